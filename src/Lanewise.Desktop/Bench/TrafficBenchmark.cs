using System.Diagnostics;
using System.Globalization;
using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Engine.Physics;
using Lanewise.Game;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Rules;
using Lanewise.Packages.traffic;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// Does the town's traffic keep the learner's rules? The free city with its full traffic runs headless for
/// <see cref="Minutes"/> simulated minutes while the learner's car stands at the <see cref="StandingSpots"/>
/// in turn, and the traffic's referee judges every car. Prints the kilometres driven, the broken rules per
/// kilometre (by rule and in all), the collisions the traffic caused (with whom, and how many with a standing
/// car), the cars that stood stuck for a minute, and the simulated seconds per real second; then the
/// race's computer racers: their longest stand and how often one was put back on its course.
/// </summary>
public static class TrafficBenchmark
{
    public const int Minutes = 60;
    private const float Frame = 0.1f;

    public static void Run(TextWriter output)
    {
        Run(output, Minutes * 60f, seed: 1);
        RacerStands.Run(output, seed: 1);
    }

    public static void Run(TextWriter output, float seconds, int seed)
    {
        using var runtime = LanewiseGame.Create(new GameOptions { DataFolder = BenchFolders.New(), Headless = true, WriteLogFile = false, Seed = seed });
        runtime.Input.ScreenSize = new System.Numerics.Vector2(DesktopHost.Width, DesktopHost.Height);
        runtime.Start(GameScenes.FreeCity);
        for (int i = 0; i < 2000 && gameManager.LiveIn(runtime) is not { IsActiveAndEnabled: true }; i++)
        {
            runtime.Frame(HeadlessLoop.FrameDuration);
        }

        var flow = runtime.FindComponents<TrafficFlow>(includeInactive: true).Single();
        flow.Object.SetActive(true);
        var referee = flow.Object.GetComponent<TrafficReferee>()!;
        var car = gameManager.LiveIn(runtime)?.PlayerCar ?? throw new InvalidOperationException("the free city has no player car");
        var body = car.Object.GetComponent<RigidBody>()!;
        var spots = StandingSpots.Of(flow.Network.Graph, TrafficReferee.PlayerHalfWidth);

        long start = Stopwatch.GetTimestamp();
        float perSpot = seconds / spots.Count;
        foreach (var (_, position, rotation) in spots)
        {
            body.IsKinematic = true; // stands where it is put, whatever drives into it
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
            car.Object.Position = position;
            car.Object.Rotation = rotation;
            for (float t = 0; t < perSpot; t += Frame)
            {
                runtime.Frame(Frame);
            }
        }

        double real = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Print(output, referee.Tally, seconds, real);
    }

    private static void Print(TextWriter output, TrafficTally tally, float seconds, double real)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"traffic.km: {tally.Metres / 1000:0.0}"));
        output.WriteLine(string.Create(c, $"traffic.infractions: {tally.Infractions.Count}"));
        output.WriteLine(string.Create(c, $"traffic.infractions_per_km: {tally.InfractionsPerKm:0.000}"));
        foreach (var (rule, perKm) in tally.PerKmByRule())
        {
            int n = tally.Infractions.Count(j => j.Rule == rule);
            output.WriteLine(string.Create(c, $"traffic.infractions_per_km.{rule}: {perKm:0.000} ({n})"));
        }

        var with = string.Join(", ", tally.Collisions.GroupBy(x => x.With).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => $"{g.Key} {g.Count()}"));
        int standing = tally.Collisions.Count(x => x.OtherStanding && x.With is "car" or "player");
        output.WriteLine(string.Create(c, $"traffic.collisions_caused: {tally.Collisions.Count} ({(with.Length > 0 ? with : "none")}; with a standing car {standing})"));
        output.WriteLine(string.Create(c, $"traffic.stuck_cars: {tally.Stuck.Select(s => s.Zone.Split(' ')[0]).Distinct().Count()} ({tally.Stuck.Count} times)"));
        output.WriteLine(string.Create(c, $"traffic.sim_seconds_per_real_second: {seconds / real:0.0}"));

        foreach (var j in tally.Infractions.Take(12))
        {
            output.WriteLine(string.Create(c, $"traffic.infraction: {j.T:0.0} s {j.Rule} {j.Zone}: {j.Measured}"));
        }

        foreach (var x in tally.Collisions.Take(12))
        {
            output.WriteLine(string.Create(c, $"traffic.collision: {x.T:0.0} s {x.Car} into {x.With} {x.Other} at {x.Kmh:0.0} km/h{(x.OtherStanding ? ", standing" : "")}"));
        }

        foreach (var s in tally.Stuck.Take(12))
        {
            output.WriteLine(string.Create(c, $"traffic.stuck: {s.T:0.0} s {s.Zone}: {s.Measured}"));
        }
    }
}
