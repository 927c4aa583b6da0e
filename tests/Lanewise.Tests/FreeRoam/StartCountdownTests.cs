/*
 * Checks the countdown that opens a track, which begins with the scene and needs no offer to be
 * accepted. The first test follows it frame by frame up to the release of the DriverInput object,
 * the second calls the start word's handlers directly, and the third checks the layout. Expected
 * times come from the constants of TrackStart, so the tests follow a change to those.
 */
using Lanewise.Game.FreeRoam.Countdown;
using Lanewise.Game.FreeRoam.Tracks;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class StartCountdownTests
{
    [Fact]
    public void A_track_start_counts_three_one_second_steps_then_releases_the_car_with_one_start_sound()
    {
        using var host = TestHost.Game(GameScenes.MountainTrack);
        host.RunFrames(1);
        var input = host.Find("DriverInput");
        string[] digits = ["Count_3", "Count_2", "Count_1"];
        // All three digits are up from the start and go out one after another, so the loop below
        // notes when each one is hidden, not when it appears.
        Assert.All(digits, d => Assert.True(host.Find(d).ActiveSelf));
        Assert.False(input.ActiveSelf);

        var sfx = SoundManager.Instance!.SfxAudioSource!;
        var hidden = new Dictionary<string, double>();
        var starts = new List<double>();
        int beeps = 0, plays = sfx.PlayCount;
        double released = -1;
        double t0 = host.Runtime.Time.Now;
        // Runs half a second past GoOffAt, so that the canvas has had time to go before the last
        // check.
        while (host.Runtime.Time.Now - t0 < TrackStart.GoOffAt + 0.5)
        {
            host.RunFrames(1);
            double t = host.Runtime.Time.Now - t0;
            foreach (var d in digits)
            {
                if (!host.Find(d).ActiveSelf)
                {
                    hidden.TryAdd(d, t);
                }
            }

            if (released < 0 && input.ActiveSelf)
            {
                released = t;
            }

            // The play count reveals each new sound even if the clip stays the same. Starts are
            // kept as a list so that a second start sound would fail Assert.Single.
            if (sfx.PlayCount != plays)
            {
                plays = sfx.PlayCount;
                if (sfx.Clip?.Name == "raceStart")
                {
                    starts.Add(t);
                }
                else if (sfx.Clip?.Name == "CountDown")
                {
                    beeps++;
                }
            }
        }

        const float from = TrackStart.CountFrom;
        for (int i = 0; i < 3; i++)
        {
            // Digit i goes out i + 1 seconds after CountFrom: Count_3 after 1 s, Count_2 after 2 s
            // and Count_1 after 3 s, which is also when the car is released and the start sound
            // plays.
            Assert.InRange(hidden[digits[i]], from + i + 1 - 0.05, from + i + 1 + 0.05);
        }

        Assert.Equal(3, beeps);
        Assert.InRange(released, from + 2.95, from + 3.05);
        var start = Assert.Single(starts);
        Assert.InRange(start, from + 2.95, from + 3.05);
        Assert.False(host.Find(TrackStart.CanvasName).ActiveSelf);
    }

    [Fact]
    public void The_start_word_handler_shows_the_word_with_the_start_sound()
    {
        using var host = TestHost.Game(GameScenes.CoastTrack);
        host.RunFrames(1);
        var countdown = host.Find("StartDirector").GetComponent<CutScene>()!;
        var sfx = SoundManager.Instance!.SfxAudioSource!;
        int plays = sfx.PlayCount;
        // Called by hand, so the result doesn't depend on the countdown's timing. The count must
        // rise by exactly one, which rules out a doubled sound.
        countdown.Go_fun();
        Assert.True(host.Find("GoText").ActiveSelf);
        Assert.Equal(plays + 1, sfx.PlayCount);
        Assert.Equal("raceStart", sfx.Clip?.Name);
        countdown.GoOFF_fun();
        Assert.False(host.Find("GoText").ActiveSelf);
        Assert.False(host.Find(TrackStart.CanvasName).ActiveSelf);
    }

    [Fact]
    public void The_countdown_sits_clear_of_the_display_at_every_window_shape()
    {
        using var host = TestHost.Game(GameScenes.MountainTrack);
        host.RunFrames(2);
        string[] names = ["Count_3", "GetReady", "Totals", "MiniMapBg", "LeftButtonsPanel", "ButtonRow", "MenuButton"];
        // Problems returns what it finds wrong with the named elements, so an empty result is a
        // pass. An element added to the display is covered only once its name is in this list.
        Assert.Empty(UiLayoutCheck.Problems(host, names.Select(host.Find).ToList()));
    }
}
