/*
 * Drives simulated cars through the grid city and checks that they obey signals, wait behind
 * obstacles, repeat exactly for a seed, avoid each other and vanish with their root. Tests of a
 * single car start from an empty TrafficFixture and spawn it on a chosen lane; the others let the
 * fixture place 10 or 30 cars from a seed. Time is advanced through the host, and the results are
 * read from each car's lane, distance, speed and stop reason.
 */
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Traffic;

public sealed class TrafficFlowTests
{
    [Fact]
    public void A_car_stops_at_red_and_goes_on_green()
    {
        using var f = TrafficFixture.Create();
        var lane = f.Node("Intersection_5").Incoming[2][0]; // arriving from the south
        f.Network.SwitchToGreenForGood("Intersection_5", 1); // east–west green, so the south road is red
        // Starts 45 m before the end of the lane, which leaves room to drive up and brake.
        var car = f.Flow.Spawn(lane, lane.Length - 45f);

        f.Host.Advance(15f);
        // Still being on the same lane shows that the car didn't enter the intersection.
        Assert.Same(lane, car.Lane);
        Assert.True(car.Speed < 0.05f, $"speed {car.Speed}");
        Assert.Equal(StopReason.Signal, car.StoppedFor);
        // Distance is measured to the car's centre, so half its length is added to get the front
        // bumper.
        float front = car.Distance + car.HalfLength;
        Assert.InRange(lane.Length - front, 0f, 2.5f); // waits at the stop line, not before or past it
        Assert.Equal(SignalState.Red, f.Network.StateOf(5, 2));
        Assert.True(f.Network.Find("Intersection_5")!.Heads(2)[0].Red.ActiveSelf);

        // A later call overrides the earlier one for good. The 12 s cover the crossing road's
        // change to red and the car's start.
        f.Network.SwitchToGreenForGood("Intersection_5", 2);
        Assert.True(f.Host.RunUntil(() => car.Lane != lane, 12f), "drove on when green");
    }

    [Theory]
    [InlineData("blocker")]
    [InlineData("player")]
    public void Traffic_waits_behind_a_blocker_and_behind_the_player(string what)
    {
        using var f = TrafficFixture.Create();
        var lane = f.Node("Intersection_1").Outgoing[0][0]; // a road lane with no signal on the first 40 m
        var obstacle = f.PlaceOn(lane, 50f, what, what == "player" ? TrafficFlow.PlayerTag : "");
        if (what == "blocker")
        {
            obstacle.AddComponent(new TrafficBlocker { Size = new(3.5f, 2f, 2f) });
        }

        var car = f.Flow.Spawn(lane, 10f);
        f.Host.Advance(12f);
        Assert.True(car.Speed < 0.05f);
        Assert.Equal(what == "player" ? StopReason.Player : StopReason.Blocker, car.StoppedFor);
        // Half the obstacle's length is taken off its centre at 50 m: 1 m for the 2 m deep
        // blocker, 2.3 m for the player. With a blocker, a car centred at 45 m with a half length
        // of 2 m leaves 50 - 1 - 47 = 2 m.
        float gap = 50f - (what == "player" ? 2.3f : 1f) - (car.Distance + car.HalfLength);
        Assert.InRange(gap, 0.3f, 3f);

        // Deactivating the obstacle must free the lane. Passing 55 m proves that the car drove
        // through the spot; a new lane means it went further still.
        obstacle.SetActive(false);
        Assert.True(f.Host.RunUntil(() => car.Distance > 55f || car.Lane != lane, 10f), "moved on once the way was clear");
    }

    [Fact]
    public void The_same_seed_gives_the_same_traffic_and_another_seed_other_traffic()
    {
        // Each run has its own fixture and returns all positions to the millimetre in the order of
        // Cars, so a change in that order also counts as a difference.
        string Run(int seed)
        {
            using var f = TrafficFixture.Create(count: 30, seed: seed);
            f.Host.RunFrames(600);
            return string.Join(";", f.Flow.Cars.Select(c => $"{c.Object.Position.X:0.000},{c.Object.Position.Z:0.000}"));
        }

        string a = Run(7);
        Assert.Equal(a, Run(7));
        Assert.NotEqual(a, Run(8));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    public void Thirty_cars_never_drive_through_each_other_and_keep_moving(int seed)
    {
        using var f = TrafficFixture.Create(count: 30, seed: seed);
        f.Host.RunFrames(1); // traffic is placed on the first physics step
        Assert.Equal(30, f.Flow.Cars.Count);
        // Indexed like Cars, so the sums are right as long as the list keeps its order and its 30
        // cars throughout the run.
        var distance = new float[30];
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            f.Host.RunFrames(1);
            var cars = f.Flow.Cars;
            for (int i = 0; i < cars.Count; i++)
            {
                // A frame is 1/60 s, so 5400 frames make 90 s, and the 100 m asked for below is an
                // average of little more than 1 m/s.
                distance[i] += cars[i].Speed / 60f;
                // Starting at i + 1 checks each pair once, 435 pairs per frame for 30 cars.
                for (int j = i + 1; j < cars.Count; j++)
                {
                    float d = (cars[i].Object.Position - cars[j].Object.Position).Length();
                    Assert.True(d > 2.2f, $"{cars[i].Name} and {cars[j].Name} overlap ({d:0.00} m) at frame {frame}: {cars[i].Lane} {cars[i].Speed:0.0} {cars[i].StoppedFor} / {cars[j].Lane} {cars[j].Speed:0.0} {cars[j].StoppedFor} {cars[i].Object.Position} {cars[j].Object.Position}");
                }
            }
        }

        // A minute and a half of town driving: every car got somewhere (no gridlock).
        Assert.All(distance, d => Assert.True(d > 100f, $"only {d:0} m"));
    }

    [Fact]
    public void Deactivating_the_traffic_root_takes_every_car_off_the_road()
    {
        using var f = TrafficFixture.Create(count: 10);
        f.Host.RunFrames(1);
        Assert.Equal(10, f.Host.Runtime.FindAllWithTag(TrafficFlow.CarTag).Count);
        f.Host.Find(TrafficFlow.RootName).SetActive(false);
        f.Host.RunFrames(5);
        Assert.Empty(f.Host.Runtime.FindAllWithTag(TrafficFlow.CarTag));
        // The fixture has no scenery, so with the cars gone no renderer may be left.
        Assert.Equal(0, f.Host.Runtime.Renderers.Count);
    }
}
