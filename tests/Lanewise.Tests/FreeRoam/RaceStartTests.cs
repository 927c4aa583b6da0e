using Lanewise.Engine.Ui;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Tests.FreeRoam;

public sealed class RaceStartTests
{
    [Fact]
    public void The_race_puts_the_car_on_the_line_at_1_s_counts_1_5_s_apart_and_hands_over_the_controls_at_8_s()
    {
        using var host = FreeCity.Start();
        var rm = racemanager.instance!;
        var controls = host.Find("DrvCanves").GetComponent<UiCanvas>()!;
        var sfx = SoundManager.Instance!.SfxAudioSource!;
        string[] displays = ["Count_3", "Count_2", "Count_1", "Count_GO!", "StartLights"];
        var shown = new Dictionary<string, double>();
        var hidden = new Dictionary<string, double>();
        var beeps = new List<double>();
        var starts = new List<double>();
        double onLine = -1, drive = -1;
        int plays = sfx.PlayCount;
        var line = rm.racestartingPos!.Position;

        rm.yestoRace();
        double t0 = host.Runtime.Time.Now;
        while (host.Runtime.Time.Now - t0 < 8.5)
        {
            host.RunFrames(1);
            double t = host.Runtime.Time.Now - t0;
            foreach (var d in displays)
            {
                if (host.Find(d).ActiveSelf)
                {
                    shown.TryAdd(d, t);
                }
                else if (shown.ContainsKey(d))
                {
                    hidden.TryAdd(d, t);
                }
            }

            if (onLine < 0 && System.Numerics.Vector3.Distance(rm.currentcarRefrence!.Position, line) < 0.5f)
            {
                onLine = t;
            }

            if (drive < 0 && controls.Enabled)
            {
                drive = t;
            }

            if (sfx.PlayCount != plays)
            {
                plays = sfx.PlayCount;
                if (sfx.Clip?.Name == "raceStart")
                {
                    starts.Add(t);
                }
                else if (sfx.Clip?.Name == "CountDown")
                {
                    beeps.Add(t);
                }
            }
        }

        static void Near(double expected, double actual) => Assert.InRange(actual, expected - 0.05, expected + 0.05);
        Near(1.0, onLine);
        double[] from = [2.5, 4.0, 5.5, 7.0, 7.0];
        double[] to = [4.0, 5.5, 7.0, 8.0, 8.0];
        for (int i = 0; i < displays.Length; i++)
        {
            Near(from[i], shown[displays[i]]);
            Near(to[i], hidden[displays[i]]);
        }

        Assert.Equal(3, beeps.Count);
        for (int i = 0; i < 3; i++)
        {
            Near(from[i], beeps[i]);
        }

        Near(7.0, Assert.Single(starts));
        Near(8.0, drive);
    }
}
