/*
 * Runs the free city's race and stunt starts on a headless host and checks the countdown up to the
 * moment the driver gets the controls. A test accepts the offer through yestoRace or yestostunt,
 * then moves the host's clock forward and reads the scene. The other checks depend on the times
 * asserted by the race timeline test: the car on the line at 1 s, GO! at 7 s and the controls at 8
 * s. If those times change, the waits of the other two tests have to change with them.
 */
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.FreeRoam.Stunt;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Tests.FreeRoam;

public sealed class RaceStartTests
{
    // R pressed while "GO!" is up, before the car is handed over: the start still gives a car in forward, and the
    // display's gear lever says so rather than reverse.
    [Theory]
    [InlineData("race")]
    [InlineData("stunt")]
    public void A_start_hands_the_car_over_in_forward_with_the_gear_lever_agreeing(string start)
    {
        using var host = FreeCity.Start();
        var gm = gameManager.instance!;
        var car = gm.PlayerCar!;
        if (start == "race")
        {
            racemanager.instance!.yestoRace();
        }
        else
        {
            AbovecityStuntmanager.Instance!.yestostunt();
        }

        // 7.5 s falls between GO! at 7 s and the hand-over at 8 s, so the key arrives while the
        // car is still held. The later 1.5 s brings the clock to about 9 s, past the hand-over.
        host.Advance(7.5f);
        host.Tap(Key.R);
        // Proves that the key reached the lever. Without this check, the final one would also pass
        // if R had been ignored during the countdown.
        Assert.True(gm.IsGear, "the lever did not take the key during the countdown");
        host.Advance(1.5f);
        Assert.True(car.CanControl);
        Assert.Equal(1, car.Direction);
        Assert.False(gm.IsGear, "the display's lever still says reverse");
    }

    /// <summary>
    /// Steps one frame at a time and notes the game time at which each event is first seen, then
    /// compares the notes with the expected timeline. Times count from the return of yestoRace.
    /// </summary>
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
        // Runs half a second beyond the hand-over, so that the displays due to go at 8 s are also
        // seen to go.
        while (host.Runtime.Time.Now - t0 < 8.5)
        {
            host.RunFrames(1);
            double t = host.Runtime.Time.Now - t0;
            foreach (var d in displays)
            {
                if (host.Find(d).ActiveSelf)
                {
                    // TryAdd keeps the first sighting and ignores the later frames. A display
                    // counts as hidden only after it has been shown, because all five are expected
                    // to be off before their turn.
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

            // A changed play count marks a new sound even when the same clip is played again, as
            // with the three beeps. The clip's name then tells a beep from the start sound.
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
        // Both arrays run parallel to displays: Count_3 is up from 2.5 to 4.0 s, while Count_GO!
        // and StartLights share 7.0 to 8.0 s. The first three entries of from are also the times
        // of the beeps.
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

    // The accelerator held from the line-up on moves neither the race car nor the stunt car before the
    // countdown is over; once it is, the same key drives off.
    [Theory]
    [InlineData("race")]
    [InlineData("stunt")]
    public void The_car_on_the_line_stays_put_until_the_countdown_is_over(string start)
    {
        using var host = FreeCity.Start();
        var car = Lanewise.Game.FreeRoam.Drive.gameManager.instance!.PlayerCar!;
        if (start == "race")
        {
            racemanager.instance!.yestoRace();
        }
        else
        {
            Lanewise.Game.FreeRoam.Stunt.AbovecityStuntmanager.Instance!.yestostunt();
        }

        // The car reaches the line at 1 s, so its position is read at 1.2 s, after the move. Read
        // earlier, the move itself would count as leaving the line.
        host.Advance(1.2f);
        var line = car.Object.Position;
        host.Hold(Lanewise.Engine.Input.Key.W);
        host.Advance(6.6f); // to 7.8 s, just before the hand-over at 8 s
        Assert.True(System.Numerics.Vector3.Distance(line, car.Object.Position) < 0.5f, $"the car left the line before the countdown ended: {System.Numerics.Vector3.Distance(line, car.Object.Position):0.0} m");
        Assert.InRange(car.SpeedKmh, -2f, 2f);
        // Reaches about 9.3 s, which leaves the held key some 1.3 s of driving after the
        // hand-over.
        host.Advance(1.5f);
        host.Release(Lanewise.Engine.Input.Key.W);
        Assert.True(car.SpeedKmh > 5f, $"the car did not drive off after the countdown ({car.SpeedKmh:0.0} km/h)");
    }
}
