using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.FreeRoam;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.Shared;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

/// <summary>
/// The street race set up cheaply: the player's car is put on the offer spot and yes is clicked, then the
/// car is placed through the gates' zones instead of driving the course.
/// </summary>
public sealed class RaceManagerTests
{
    // The course's gates in race order (the finish line comes after them).
    private static readonly string[] Gates = ["Checkpoint_5", "Checkpoint_6", "Checkpoint_7", "Checkpoint_11", "Checkpoint_10", "Checkpoint_9", "Checkpoint_8", "Checkpoint_4"];

    // The avenue the race starts and ends on runs along x (the cars race towards -x) with its lanes at these z.
    private const float InnerLane = -1.75f, OuterLane = -5.25f, OncomingLane = 1.75f;

    private const float CountdownSeconds = 8f;

    // Each step places the cars on the first two legs (start at x 89.5 → gate 5 at x 45 → gate 6 at x -45);
    // a car listed with a gate goes through that gate's zone first.
    public static readonly (string Step, float PlayerX, bool PlayerViaGate, float Ai0X, bool Ai0ViaGate, float Ai1X, bool Ai1ViaGate, string Rank)[] Standings =
    [
        ("all on the first leg, the player nearest the gate", 60f, false, 70f, false, 80f, false, "1"),
        ("one computer car nearer the gate", 70f, false, 60f, false, 80f, false, "2"),
        ("a computer car through the gate, the player closer to it from this side", 58f, false, 25f, true, 80f, false, "2"),
        ("both computer cars through the gate", 58f, false, 25f, false, 30f, true, "3"),
        ("the player through the gate and past both", 10f, true, 25f, false, 30f, false, "1"),
    ];

    [Fact]
    public void The_live_position_counts_the_computer_cars_progress_through_the_gates()
    {
        using var host = StartRace(out var player, out _);
        host.Advance(CountdownSeconds + 0.6f);
        var ai = ComputerCars(host);
        var rank = host.Find("Rank").GetComponent<UiText>()!;
        Assert.True(host.Find("RacePosition").ActiveInHierarchy, "the live position is not shown after the go");

        foreach (var (step, playerX, playerVia, ai0X, ai0Via, ai1X, ai1Via, expected) in Standings)
        {
            MoveTo(host, player, playerX, InnerLane, playerVia);
            MoveTo(host, ai[0], ai0X, OuterLane, ai0Via);
            MoveTo(host, ai[1], ai1X, InnerLane, ai1Via);
            host.RunFrames(2);
            Assert.True(expected == rank.Text, $"{step}: shown {rank.Text}, expected {expected}");
        }
    }

    [Fact]
    public void The_race_ends_once_the_last_gate_is_passed_pays_and_brakes_the_cars_past_the_line()
    {
        using var host = StartRace(out var player, out var rm);
        host.Advance(CountdownSeconds + 0.1f);
        var panel = host.Find("RaceCompletePanel");
        var finishCam = host.Find("cameraraceCom");
        var prefs = host.Runtime.Preferences;

        foreach (var gate in Gates)
        {
            MoveTo(host, player, host.Find(gate).Position.X, host.Find(gate).Position.Z, viaGate: false);
            host.RunFrames(3);
            Assert.False(host.Find(gate).FindDescendant("Gate")!.ActiveSelf, $"{gate} did not go dim when passed");
        }

        host.Advance(1.6f);
        Assert.False(finishCam.ActiveSelf, "the race ended before the finish line");
        Assert.False(panel.ActiveSelf);
        Assert.Equal(0, prefs.GetInt(PrefKeys.totalCoins));

        // Over the line at 90 km/h with no pedal held: the result comes up and the car is brought to a stop.
        MoveTo(host, player, 125f, OncomingLane, viaGate: false);
        player.Body!.Velocity = new Vector3(-25f, 0, 0);
        host.RunFrames(30);
        Assert.True(finishCam.ActiveSelf, "the finish line did not end the race");
        Assert.True(host.RunUntil(() => panel.ActiveSelf, 2f), "no result after the finish");
        int prize = prefs.GetInt(PrefKeys.totalCoins);
        Assert.InRange(prize, 15, 49);
        Assert.Equal("+" + prize, rm.coinscollect!.Text);
        Assert.True(host.RunUntil(() => player.SpeedKmh < 0.5f, 2f), $"the car still rolls at {player.SpeedKmh:0} km/h after the finish");

        // A computer car crossing the line brakes both computer cars, the other one wherever it is.
        var ai = ComputerCars(host);
        MoveTo(host, ai[0], 125f, OuterLane, viaGate: false);
        MoveTo(host, ai[1], 60f, OuterLane, viaGate: false);
        foreach (var car in ai)
        {
            car.Body!.Velocity = new Vector3(-25f, 0, 0);
        }

        host.Advance(3f);
        foreach (var car in ai)
        {
            Assert.True(car.SpeedKmh < 25f, $"{car.Object.Name} still races at {car.SpeedKmh:0} km/h after a computer car finished");
        }
    }

    [Fact]
    public void A_second_race_puts_fresh_computer_cars_back_on_their_start_places_and_they_drive_off_at_the_go()
    {
        using var host = StartRace(out var player, out _);
        var starts = new[] { host.Find("AiStart0").Position, host.Find("AiStart1").Position };
        host.Advance(CountdownSeconds + 2f);
        var first = ComputerCars(host);
        AssertDroveOff(first, starts, "first race");

        PassEveryGate(host, player);
        Assert.True(host.RunUntil(() => host.Find("RaceCompletePanel").ActiveSelf, 2f), "the first race did not end");
        host.Click("ContinueButton");
        foreach (var car in first)
        {
            Assert.True(car.Object.IsDestroyed, $"{car.Object.Name} of the first race was left in the city");
        }

        AcceptOffer(host, player);
        host.Advance(2f);
        var second = ComputerCars(host);
        Assert.True(Vector3.Distance(host.Find("racestartingPos").Position, player.Object.Position) < 0.5f, $"the player's car waits at {player.Object.Position}, not on the start line");
        for (int k = 0; k < 2; k++)
        {
            Assert.True(second[k].Object.ActiveInHierarchy, $"{second[k].Object.Name} is not in the city for the second race");
            Assert.True(Vector3.Distance(starts[k], second[k].Object.Position) < 0.5f, $"{second[k].Object.Name} starts the second race at {second[k].Object.Position}, not {starts[k]}");
        }

        Assert.All(Gates.Append("FinishLine"), gate => Assert.True(host.Find(gate).FindDescendant("Gate")!.ActiveSelf, $"{gate} still dim in the second race"));
        host.Advance(CountdownSeconds - 2f + 0.1f);
        host.Hold(Key.W);
        host.Advance(2f);
        AssertDroveOff(second, starts, "second race");
        Assert.True(player.SpeedKmh > 20f, $"the player's car is held at {player.SpeedKmh:0} km/h in the second race");
        Assert.False(host.Find("cameraraceCom").ActiveSelf, "the second race ended before a gate was passed");

        host.Release(Key.W);
        PassEveryGate(host, player);
        Assert.True(host.RunUntil(() => host.Find("RaceCompletePanel").ActiveSelf, 2f), "the second race did not end at its finish line");
    }

    // The result of a race in which a computer car has been round every gate and stands on the line (its
    // driver off), or has rolled on past it, when the player crosses it; or in which none has.
    [Theory]
    [InlineData(false, 0f, "YOU WIN")]
    [InlineData(true, 0f, "YOU LOSE")]
    [InlineData(true, 40f, "YOU LOSE")]
    public void The_result_says_whether_a_computer_car_crossed_the_line_first(bool computerFirst, float rolledOn, string result)
    {
        using var host = StartRace(out var player, out var rm);
        host.Advance(CountdownSeconds + 0.6f);
        if (computerFirst)
        {
            var ai = ComputerCars(host)[0];
            ai.Object.GetComponent<RaceDriver>()!.Enabled = false;
            foreach (var gate in Gates.Append("FinishLine"))
            {
                MoveTo(host, ai, host.Find(gate).Position.X, host.Find(gate).Position.Z, viaGate: false);
                host.RunFrames(2);
            }

            // The race runs towards -x: a car that rolls on goes further that way.
            var line = host.Find("FinishLine").Position;
            MoveTo(host, ai, line.X - rolledOn, line.Z, viaGate: false);
            host.RunFrames(2);
        }

        PassEveryGate(host, player, finishLane: OncomingLane);
        Assert.True(host.RunUntil(() => host.Find("RaceCompletePanel").ActiveSelf, 2f), "no result after the finish");
        Assert.Equal(result, rm.winorlosetext!.Text);
    }

    private static TestHost StartRace(out CarController player, out racemanager rm)
    {
        var host = FreeCity.Start();
        player = gameManager.instance!.PlayerCar!;
        AcceptOffer(host, player);
        rm = racemanager.instance!;
        Assert.True(rm.Running);
        return host;
    }

    // Comes onto the offer spot, stops there, and takes the race.
    private static void AcceptOffer(TestHost host, CarController player)
    {
        CarRecovery.Place(player, new Vector3(0, 0.3f, 260f), player.Object.Rotation);
        host.RunFrames(3);
        CarRecovery.Place(player, host.Find("RaceOffer").Position with { Y = 0.3f }, player.Object.Rotation);
        host.RunFrames(40);
        host.Click("YesButton");
    }

    // Places the player's car in each gate's zone in race order, the finish line (in the lane given) last.
    private static void PassEveryGate(TestHost host, CarController player, float? finishLane = null)
    {
        foreach (var gate in Gates.Append("FinishLine"))
        {
            var at = host.Find(gate).Position;
            MoveTo(host, player, at.X, gate == "FinishLine" ? finishLane ?? at.Z : at.Z, viaGate: false);
            host.RunFrames(3);
        }
    }

    // The two computer cars of the race under way, in start order.
    private static CarController[] ComputerCars(TestHost host)
    {
        var cars = host.Runtime.FindAllWithTag("AIcar").OrderBy(c => c.Name, StringComparer.Ordinal).ToArray();
        Assert.Equal(2, cars.Length);
        return cars.Select(c => c.GetComponent<CarController>()!).ToArray();
    }

    // Places a car at rest on the avenue facing along the race; through the first gate on the way when asked.
    private static void MoveTo(TestHost host, CarController car, float x, float z, bool viaGate)
    {
        var facing = host.Find("racestartingPos").Rotation;
        if (viaGate)
        {
            CarRecovery.Place(car, host.Find("Checkpoint_5").Position with { Y = 0.3f, Z = z }, facing);
            host.RunFrames(3);
        }

        CarRecovery.Place(car, new Vector3(x, 0.3f, z), facing);
    }

    private static void AssertDroveOff(CarController[] cars, Vector3[] starts, string race)
    {
        for (int k = 0; k < 2; k++)
        {
            Assert.True(Vector3.Distance(starts[k], cars[k].Object.Position) > 3f, $"{cars[k].Object.Name} did not drive off in the {race}");
        }
    }
}
