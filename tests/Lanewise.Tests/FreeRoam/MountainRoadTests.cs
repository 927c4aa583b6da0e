using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.FreeRoam;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

[Collection(SceneCollection.Name)]
public sealed class MountainRoadTests
{
    [Fact]
    public void Every_raised_leg_has_ground_beside_it_rock_down_to_the_valley_and_rails_along_it()
    {
        using var host = TestHost.Game(TrackScenes.MountainIndex);
        host.RunFrames(2);
        var legs = host.Find("Mountain").Children.Where(c => c.Name.StartsWith("Road_", StringComparison.Ordinal)).ToList();
        var raised = legs.Where(l => l.Position.Y > 3f).ToList();
        Assert.True(raised.Count >= 8, $"{raised.Count} raised legs");
        foreach (var leg in raised)
        {
            var surface = leg.Position + leg.Up * 0.4f;
            foreach (float side in new[] { -1f, 1f })
            {
                // Just off the road's edge a car finds the verge, not a drop to the valley.
                var beside = surface + leg.Right * side * 9f;
                Assert.True(host.Runtime.Physics.Raycast(beside + Vector3.UnitY * 3f, -Vector3.UnitY, 10f, out var hit), $"{leg.Name}: nothing beside the road");
                Assert.InRange(hit.Point.Y, surface.Y - 1.5f, surface.Y + 0.5f);
            }

            var rock = leg.FindDescendant("Embankment")!;
            float bottom = rock.Position.Y - rock.LocalScale.Y / 2f * MathF.Abs(leg.Up.Y) - rock.LocalScale.Z / 2f * MathF.Abs(leg.Forward.Y);
            Assert.True(bottom < 0f, $"{leg.Name}: the rock stops {bottom:0.0} m above the valley floor");
            Assert.Equal(2, leg.Children.Count(c => c.Name == "RailStop"));
        }
    }
}
