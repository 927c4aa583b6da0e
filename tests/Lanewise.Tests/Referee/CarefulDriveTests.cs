using Lanewise.Engine.Physics;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Referee;

/// <summary>
/// A careful drive over each written lesson in the real lesson scene, the car kept exactly in lane at a
/// speed under every limit with the watched lights green: no zone may penalise it, every checkpoint is
/// reached in turn and the finish line ends the lesson.
/// </summary>
public sealed class CarefulDriveTests
{
    private sealed record Run(int Delta, List<string> Penalties, bool Finished, int CheckPointsLeft, bool RefereeGone, int DrivingId);

    /// <summary>
    /// Drives lesson <paramref name="levelID"/> along its route; the player presses the left indicator at each spoken
    /// turn cue when <paramref name="indicate"/>. Through each zone of tag <paramref name="slowTag"/>, from 3 m before it
    /// to 3 m past it, the car keeps <paramref name="slowKmh"/> instead.
    /// </summary>
    private static Run Drive(int levelID, float kmh = 25f, float side = 0f, bool indicate = false, string? slowTag = null, float slowKmh = 0f, Func<CollisionHandler, float?>? speedNow = null)
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, p => p.SetInt(PrefKeys.levelID, levelID));
        host.FrameDuration = 1f / 25f;
        host.RunFrames(3);
        var dm = DrivingManager.LiveIn(host.Runtime)!;

        // The learner is seated before the drive: the intro runs to its skip button, which cuts the walk-in short.
        Assert.True(host.RunUntil(() => dm.skipButton!.ActiveSelf, 60f), "the intro never offered its skip");
        dm.Skip_fun();
        dm.trafficHolder?.SetActive(false);
        var layout = LessonLayouts.For(levelID)!;
        var network = TrafficNetwork.Instance!;
        foreach (var light in layout.Lights)
        {
            var lane = RoutePlace.Resolve(network.Graph, layout.Route, RoutePoint.BeforeJunction(light.Leg, 3f))!.Value.Lane;
            network.SwitchToGreenForGood(network.Graph.Intersections[lane.ToIntersection].Name, lane.ToRoad);
        }

        host.Advance(4f); // past the yellow of the roads that were green

        var car = dm.playerCar!;
        var referee = car.GetComponent<CollisionHandler>()!;
        car.GetComponent<RigidBody>()!.IsKinematic = true;
        var follower = car.AddComponent(new RouteFollower { SpeedKmh = kmh, Side = side });
        follower.Follow(network.Graph, layout);
        if (speedNow != null)
        {
            follower.SpeedNow = () => speedNow(referee);
        }

        var slow = new List<(System.Numerics.Vector3 At, float Reach)>();
        LevelHolder.Instance!.Object.Visit(o =>
        {
            if (o.Tag == slowTag && o.GetComponent<BoxCollider>() is { } box)
            {
                slow.Add((o.Position, (box.Size.Z / 2f) + 3f));
            }
        });
        var prefs = host.Runtime.Preferences;
        int start = prefs.GetInt(PrefKeys.totalCoins), coins = start;
        var penalties = new List<string>();
        Lanewise.Engine.Core.SceneObject? cue = null;
        bool finished = host.RunUntil(
            () =>
            {
                int now = prefs.GetInt(PrefKeys.totalCoins);
                if (now < coins)
                {
                    penalties.Add(dm.statusText!.Text);
                }

                coins = now;
                if (slowTag != null)
                {
                    var at = car.Position;
                    follower.SpeedKmh = slow.Any(z => System.Numerics.Vector2.Distance(new(at.X, at.Z), new(z.At.X, z.At.Z)) < z.Reach) ? slowKmh : kmh;
                }

                if (indicate && !dm.checkComplete && referee.LastZoneEntered is { Tag: "Voice" } voice && voice != cue)
                {
                    cue = voice;
                    if (!dm.leftIndecator)
                    {
                        dm.LeftSide_Indecator();
                    }
                }

                return dm.checkComplete;
            },
            400f);

        int delta = prefs.GetInt(PrefKeys.totalCoins) - start;
        var level = LevelHolder.Instance!;
        bool gone = car.GetComponent<CollisionHandler>() == null;
        host.Advance(2f);
        return new Run(delta, penalties, finished, level.checkPoints.Count - 1 - level.chekPointCount, gone, prefs.GetInt(PrefKeys.drivingID));
    }

    [Theory]
    [InlineData(0, 240)] // six green lights, +40 each
    [InlineData(1, 5 * 30)] // five left turns, each indicated
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void A_careful_drive_collects_no_penalty_and_reaches_the_finish(int levelID, int delta)
    {
        var run = Drive(levelID, indicate: levelID == 1);
        Assert.Empty(run.Penalties);
        Assert.True(run.Finished, "the finish line was not reached");
        Assert.Equal(delta, run.Delta);
        Assert.Equal(0, run.CheckPointsLeft);
        Assert.True(run.RefereeGone);
        Assert.Equal(1, run.DrivingId);
    }

    [Fact]
    public void Turning_without_the_indicator_costs_each_turn_its_penalty()
    {
        var run = Drive(1);
        Assert.Equal(Enumerable.Repeat("Left Indecator :  - 30", 5), run.Penalties);
        Assert.Equal(5 * -30, run.Delta);
        Assert.True(run.Finished);
    }

    [Fact]
    public void Driving_on_the_double_line_costs_once_per_lane_zone()
    {
        var run = Drive(2, side: -1.75f);
        Assert.Equal(Enumerable.Repeat("Double Line Cross :  - 40", 5), run.Penalties);
        Assert.True(run.Finished);
    }

    [Theory]
    [InlineData(0.9f, 3 * 25, "")] // a stop: under 1 km/h with 7 steps counted in the zone
    [InlineData(1.1f, 3 * -25, "Stop for stop sign :  - 25 ")] // rolling over the line is no stop
    public void Creeping_over_each_stop_line_is_a_stop_only_under_one_kmh(float kmh, int delta, string penalty)
    {
        var run = Drive(4, slowTag: Lanewise.Game.Shared.Lesson.ZoneTags.CheckStop, slowKmh: kmh);
        Assert.True(run.Finished);
        Assert.Equal(penalty == "" ? [] : Enumerable.Repeat(penalty, 3), run.Penalties);
        Assert.Equal(delta, run.Delta);
    }

    [Theory]
    [InlineData(7, 25 - (2 * 25), 2)] // under 1 km/h for the 7 steps the zone counts: a stop
    [InlineData(6, 3 * -25, 3)] // off again at 25 km/h on the seventh step: no stop
    public void Creeping_into_the_first_stop_line_is_a_stop_only_from_its_seventh_step(int creepSteps, int delta, int penalties)
    {
        // The first stop line's zone, reached at 0.9 km/h; from the step the referee has counted the creep steps on, 25 km/h.
        Lanewise.Engine.Core.SceneObject? first = null;
        bool gone = false;
        var run = Drive(4, speedNow: referee =>
        {
            if (first == null)
            {
                var lines = new List<Lanewise.Engine.Core.SceneObject>();
                LevelHolder.Instance!.Object.Visit(o =>
                {
                    if (o.Tag == Lanewise.Game.Shared.Lesson.ZoneTags.CheckStop)
                    {
                        lines.Add(o);
                    }
                });
                first = lines.MinBy(o => System.Numerics.Vector3.Distance(o.Position, referee.Object.Position));
            }

            if (gone || first == null || System.Numerics.Vector3.Distance(referee.Object.Position, first.Position) > 8f)
            {
                return null;
            }

            gone = referee.StepCount >= creepSteps;
            return gone ? null : 0.9f;
        });
        Assert.True(run.Finished);
        Assert.Equal(Enumerable.Repeat("Stop for stop sign :  - 25 ", penalties), run.Penalties);
        Assert.Equal(delta, run.Delta);
    }

    [Theory]
    [InlineData(9.5f, 0, "")] // rolling slowly through judges nothing
    [InlineData(10.5f, 2 * -35, "GiveWay the Signal :  - 35 ")] // over 10 km/h at each junction
    public void Rolling_through_each_give_way_is_judged_only_over_ten_kmh(float kmh, int delta, string penalty)
    {
        var run = Drive(5, slowTag: Lanewise.Game.Shared.Lesson.ZoneTags.GiveWay, slowKmh: kmh);
        Assert.True(run.Finished);
        Assert.Equal(penalty == "" ? [] : Enumerable.Repeat(penalty, 2), run.Penalties);
        Assert.Equal(delta, run.Delta);
    }

    [Fact]
    public void Speeding_past_the_signs_is_judged_against_the_limit_before_each()
    {
        // 45 km/h: over 40 at the first sign, over 30 at the second, under 50 at the third, over 40 at the fourth.
        var run = Drive(3, kmh: 45f);
        Assert.Equal(Enumerable.Repeat("Over Speed Limit :  - 45", 3), run.Penalties);
        Assert.Equal(-135, run.Delta);
    }
}
