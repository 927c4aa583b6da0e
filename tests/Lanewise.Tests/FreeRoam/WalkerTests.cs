using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.FreeRoam;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

[Collection(SceneCollection.Name)]
public sealed class WalkerTests
{
    [Fact]
    public void A_walker_goes_to_its_first_point_then_turns_back_and_forth_between_the_two()
    {
        CharacterWalk? walk = null;
        SceneObject? a = null, b = null;
        using var host = TestHost.Scene(scene =>
        {
            a = scene.Add("A");
            a.Position = new Vector3(4, 0, 0);
            b = scene.Add("B");
            b.Position = new Vector3(-6, 0, 0);
            var walker = scene.Add("Walker");
            walk = walker.AddComponent(new CharacterWalk { postion1 = a, postion2 = b, speed = 2f });
        });
        var arrivals = new List<(double Time, string Point, Vector3 Facing)>();
        var previous = walk!.target;
        double t0 = host.Runtime.Time.Now;
        for (int frame = 0; frame < 60 * 13; frame++)
        {
            host.RunFrames(1);
            if (walk.target != previous)
            {
                arrivals.Add((host.Runtime.Time.Now - t0, previous?.Name ?? "", walk.Object.Forward));
                previous = walk.target;
            }
        }

        // 4 m to A at 2 m/s, then 10 m each way.
        Assert.Equal(["", "A", "B", "A"], arrivals.Select(x => x.Point).ToArray()[..4]);
        Assert.InRange(arrivals[1].Time, 1.95, 2.1);
        Assert.InRange(arrivals[2].Time, 6.95, 7.1);
        Assert.InRange(arrivals[3].Time, 11.95, 12.1);
        Assert.True(Vector3.Distance(arrivals[1].Facing, -Vector3.UnitX) < 1e-3f, $"facing {arrivals[1].Facing} after A");
        Assert.True(Vector3.Distance(arrivals[2].Facing, Vector3.UnitX) < 1e-3f, $"facing {arrivals[2].Facing} after B");
        Assert.InRange(walk.Object.Position.X, -6f, 4f);
    }

    [Fact]
    public void The_town_has_people_walking_its_pavements()
    {
        using var host = FreeCity.Start();
        var walkers = host.Find(Passersby.RootName).Children;
        Assert.True(walkers.Count >= 8, $"{walkers.Count} walkers");
        var before = walkers.Select(w => w.Position).ToArray();
        host.Advance(2f);
        for (int i = 0; i < walkers.Count; i++)
        {
            Assert.InRange(Vector3.Distance(before[i], walkers[i].Position), 1.5f, 4f);
            Assert.InRange(walkers[i].Position.Y, 0.1f, 0.2f);
        }
    }
}
