/*
 * Watches the town for 90 simulated seconds as walkers use the zebra crossings. Each frame
 * compares every walker's Crossing state with its Hold object and notes who has crossed and
 * whether a traffic car stopped for a blocker. Only afterwards are the referee's tallies read, so
 * a breach at any moment of the run is caught.
 */
using Lanewise.Game.FreeRoam.City;
using Lanewise.Game.Shared.Rules;
using Lanewise.Packages.traffic;

namespace Lanewise.Tests.FreeRoam;

public sealed class ZebraCrossingTests
{
    [Fact]
    public void Walkers_cross_the_zebras_now_and_then_and_the_traffic_stops_for_them_without_a_rule_broken()
    {
        using var host = FreeCity.Start();
        var walkers = host.Find(ZebraCrossers.RootName).Children.Select(c => c.GetComponent<ZebraWalker>()).OfType<ZebraWalker>().ToList();
        Assert.True(walkers.Count >= 6, $"{walkers.Count} zebra walkers");
        var flow = host.Runtime.FindComponents<TrafficFlow>(includeInactive: true).Single();
        var referee = flow.Object.GetComponent<TrafficReferee>()!;
        var crossed = new HashSet<ZebraWalker>();
        bool carWaited = false;
        // A coarse step of 0.1 s covers the 90 s in about 900 frames.
        host.FrameDuration = 0.1f;
        for (float t = 0; t < 90f; t += host.FrameDuration)
        {
            host.RunFrames(1);
            foreach (var w in walkers)
            {
                Assert.Equal(w.Crossing, w.Hold.Object.ActiveSelf); // the crossing is held exactly while a walker is on it
                if (w.Crossing)
                {
                    crossed.Add(w);
                }
            }

            // One car waiting in one frame is enough, and later frames can't clear the flag.
            carWaited |= flow.Cars.Any(c => c.StoppedFor == StopReason.Blocker);
        }

        // Integer division rounds down, so 7 walkers need only 3 to have crossed.
        Assert.True(crossed.Count >= walkers.Count / 2, $"only {crossed.Count} of {walkers.Count} walkers crossed");
        Assert.True(carWaited, "no traffic car ever waited for a walker");
        Assert.Empty(referee.Tally.Infractions.Where(j => j.Rule == RuleNames.ZebraWalker).Select(j => $"{j.T:0.0} {j.Zone}"));
        Assert.Empty(referee.Tally.Collisions.Where(c => c.With == "walker").Select(c => $"{c.T:0.0} {c.Car}"));
    }
}
