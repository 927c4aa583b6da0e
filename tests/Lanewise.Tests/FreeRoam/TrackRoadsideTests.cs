using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Tracks;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Cars;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

/// <summary>What stands beside the two tracks' roads: scenery kept off them, and guard rails without gaps.</summary>
public sealed class TrackRoadsideTests
{
    public static TheoryData<int, string> Tracks() => new()
    {
        { GameScenes.CoastTrack, "Coast" },
        { GameScenes.MountainTrack, "Mountain" },
    };

    private static TrackCourse Course(string name) => TrackCourses.All.Single(t => t.Name == name);

    [Theory]
    [MemberData(nameof(Tracks))]
    public void No_scenery_stands_within_a_road_width_of_the_centre_line(int buildIndex, string name)
    {
        using var host = TestHost.Game(buildIndex);
        host.RunFrames(2);
        var track = Course(name);
        var scenery = host.Find(name).FindDescendant(TrackScenery.RootName)!;
        var props = Descendants(scenery).Where(o => o.GetComponent<MeshRenderer>() != null).ToList();
        Assert.NotEmpty(props);
        var onRoad = props
            .Select(o => (o.Name, o.Position, Clear: track.DistanceToCentreLine(o.Position.X, o.Position.Z) - MathF.Max(o.WorldScale.X, o.WorldScale.Z) / 2f))
            .Where(p => p.Clear < track.Width)
            .Select(p => $"{p.Name} at {p.Position} reaches {p.Clear:0.0} m from the centre line")
            .ToList();
        Assert.True(onRoad.Count == 0, string.Join("\n", onRoad));
    }

    // Walks a line just inside each railed side of every leg, a metre at a time, and measures the longest
    // stretch no rail covers. Sharp bends are left out: the legs' rails stop short there and the bend's own
    // rail goes round the outside.
    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_guard_rail_has_no_gap_a_car_could_pass(int buildIndex, string name)
    {
        using var host = TestHost.Game(buildIndex);
        host.RunFrames(2);
        var track = Course(name);
        var rails = Descendants(host.Find(name))
            .Where(o => o.Name is "RailStop" or "BendRail")
            .Select(o => (At: o.Position, Along: o.Forward, Half: o.GetComponent<BoxCollider>()!.Size.Z / 2f))
            .ToList();
        float carLength = Enumerable.Range(0, CarModels.Count).Min(i => CarModels.Shape(i).Length);
        float offset = TrackBuilder.RailOffset(track.Width);
        var gaps = new List<string>();
        foreach (int side in new[] { -1, 1 })
        {
            // The uncovered run carries on through a gentle bend into the next leg; a loop is walked twice
            // so the run into the first leg counts too.
            float run = 0f;
            int legs = track.Loop ? 2 * track.LegCount : track.LegCount;
            for (int k = 0; k < legs; k++)
            {
                int i = k % track.LegCount;
                var (a, b) = track.Leg(i);
                var dir = Vector3.Normalize(b - a);
                var across = Vector3.Normalize(new Vector3(dir.Z, 0, -dir.X)) * side * offset;
                if (Sharp(track, i) || !Covered(rails, (a + b) / 2f + across))
                {
                    run = 0f; // a side with no rail at its middle is one the hillside bounds
                }

                if (!Covered(rails, (a + b) / 2f + across))
                {
                    continue;
                }

                float length = Vector3.Distance(a, b);
                float start = Sharp(track, i) ? 0.75f * track.Width : 0f;
                float end = length - (Sharp(track, i + 1) ? 0.75f * track.Width : 0f);
                float worst = 0f;
                for (float s = start; s <= end; s += 1f)
                {
                    run = Covered(rails, a + dir * s + across) ? 0f : run + 1f;
                    worst = MathF.Max(worst, run);
                }

                if (worst > carLength && (!track.Loop || k >= track.LegCount))
                {
                    gaps.Add($"leg {i} ({a} to {b}), side {side}: {worst:0} m without a rail");
                }
            }
        }

        Assert.True(gaps.Count == 0, string.Join("\n", gaps));
    }

    // At the first bend of the shore road, where the sand starts beyond the rail: full throttle into the
    // rail at a slant keeps the car on the road.
    [Fact]
    public void A_car_steered_into_the_shore_rail_at_a_bend_stays_on_the_road()
    {
        using var host = FreeCity.Start(buildIndex: GameScenes.CoastTrack);
        var track = TrackCourses.Coast;
        var car = gameManager.instance!.PlayerCar!;
        var (a, b) = track.Leg(0);
        var dir = Vector3.Normalize(b - a);
        var seaSide = Vector3.Normalize(new Vector3(dir.Z, 0, -dir.X));
        if (seaSide.X < 0)
        {
            seaSide = -seaSide;
        }

        var aim = Vector3.Normalize(dir + seaSide * 0.6f);
        var from = b - dir * 14f;
        car.Object.Position = from + new Vector3(0, 0.4f, 0);
        car.Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(aim.X, aim.Z));
        car.Body!.Velocity = aim * 12f;
        host.Hold(Key.W);
        host.Advance(4f);
        host.Release(Key.W);

        var at = car.Object.Position;
        float off = track.DistanceToCentreLine(at.X, at.Z);
        Assert.True(off < TrackBuilder.RailOffset(track.Width), $"the car left the road: {off:0.0} m from the centre line at {at}");
    }

    private static bool Sharp(TrackCourse track, int bend)
    {
        var points = track.Points;
        if (!track.Loop && (bend <= 0 || bend >= points.Count - 1))
        {
            return true; // an open end
        }

        var p = points[bend % points.Count];
        var into = (p - points[(bend - 1 + points.Count) % points.Count]) with { Y = 0 };
        var outOf = (points[(bend + 1) % points.Count] - p) with { Y = 0 };
        float cos = Vector3.Dot(Vector3.Normalize(into), Vector3.Normalize(outOf));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) > TrackBuilder.GentleTurn;
    }

    // Within half a metre of a rail piece's line on the ground, and near its height.
    private static bool Covered(List<(Vector3 At, Vector3 Along, float Half)> rails, Vector3 point)
    {
        foreach (var (at, along, half) in rails)
        {
            float t = Math.Clamp(Vector3.Dot(point - at, along), -half, half);
            var nearest = at + along * t - point;
            if (new Vector2(nearest.X, nearest.Z).Length() < 0.5f && MathF.Abs(nearest.Y) < 2f)
            {
                return true;
            }
        }

        return false;
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject root) => root.Children.SelectMany(c => Descendants(c).Prepend(c));
}
