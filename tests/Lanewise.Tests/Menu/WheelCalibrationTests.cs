/*
 * Checks that the calibrate page learns a steering wheel from recorded axis movements, that the
 * drive reads it at once, and that the result survives a restart. The page tests play a feed with
 * PadFeedTests.FeedPlayer and click CalibrateNext at the end of each stage, so the feed's times
 * and the clicks must stay in step. One test leaves out the host and feeds a PadReader and
 * InputState directly, to look at single frames.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.Menu;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

public class WheelCalibrationTests
{
    // Each feed: hands off (0–1 s), full left (1–2), full right (2–3), accelerator (3–4), brake (4–5), then
    // at 5.5 the wheel held a quarter left with the accelerator half down.
    private const string SeparatePedals = """
        0    device 3 Racing Wheel Pro
        0    axis 1 1          # the pedals rest at +1 and go to -1 when pressed
        0    axis 2 1
        1.2  axis 0 -1
        1.8  axis 0 0
        2.2  axis 0 1
        2.8  axis 0 0
        3.2  axis 1 -1
        3.8  axis 1 1
        4.2  axis 2 -1
        4.8  axis 2 1
        5.5  axis 0 -0.25
        5.5  axis 1 0
        """;

    /// <summary>
    /// The last two lines mean the same as in the other feed: 0.225 is a quarter of the 0.9 that
    /// counts as full left, and -0.5 is half of the accelerator's travel. Both feeds can therefore
    /// share the expected values.
    /// </summary>
    private const string CombinedInverted = """
        0    device 2 Budget Wheel
        1.2  axis 0 0.9        # the steering runs the other way: full left reads +0.9
        1.8  axis 0 0
        2.2  axis 0 -0.9
        2.8  axis 0 0
        3.2  axis 1 -1         # one pedal axis: the accelerator below its rest …
        3.8  axis 1 0
        4.2  axis 1 1          # … the brake above
        4.8  axis 1 0
        5.5  axis 0 0.225
        5.5  axis 1 -0.5
        """;

    [Theory]
    [InlineData(SeparatePedals, "Racing Wheel Pro", false)]
    [InlineData(CombinedInverted, "Budget Wheel", true)]
    public void The_calibrate_page_learns_a_wheel_and_the_drive_reads_it_at_once(string feedText, string name, bool combined)
    {
        string folder = TestHost.NewDataFolder();
        using (var host = MenuSteps.Menu())
        {
            host.Click("SettingButton");
            host.Click("ControlsButton");
            host.Click("CalibrateButton");
            var page = host.Get<CalibratePage>();
            var play = new PadFeedTests.FeedPlayer(host, RecordedPad.Parse(feedText));
            // Stops inside the hands-off second, before the first movement at 1.2 s, so that the
            // first click records the rest positions.
            play.For(0.9f);
            Assert.Equal($"Wheel: {name}", host.Find("CalibrateDevice").GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
            // Each round lasts one second of feed time, the click's two frames included, so the
            // clicks fall at about 0.9, 1.9, 2.9, 3.9 and 4.9 s. By then each control is back at
            // rest (full left ends at 1.8), so the page must remember how far it went during the
            // stage and not read it at the click.
            for (int step = 0; step < 5; step++)
            {
                host.Click("CalibrateNext"); // two frames
                play.For(1f - 2 * host.FrameDuration);
            }

            Assert.Equal(WheelCalibrator.Step.Done, page.Step);
            var input = host.Runtime.Input;
            var w = input.Wheels[name];
            Assert.Equal(combined, w.CombinedPedals);
            Assert.True(host.Runtime.Preferences.HasKey(WheelSettings.PrefKey(name)));

            play.For(0.6f);
            // Steering is measured against the learned full left: -0.25 of -1, or 0.225 of 0.9 on
            // the inverted wheel, both give a quarter left. The accelerator at 0 is halfway from
            // +1 to -1, and at -0.5 halfway from 0 to -1, so both give a half before the dead
            // zone.
            Assert.InRange(input.WheelSteer, -0.26f, -0.2f); // a quarter left, less the small dead zone
            Assert.InRange(input.WheelThrottle, 0.45f, 0.5f);
            Assert.Equal(0f, input.WheelBrake);

            host.Click("Invert0"); // the steering's invert
            play.For(0.1f);
            Assert.InRange(input.WheelSteer, 0.2f, 0.26f);
            host.Click("DeadMore1"); // the accelerator's dead zone up a step
            play.For(0.1f);
            Assert.Equal(0.06f, input.Wheels[name].Accelerator.DeadZone, 3);
            // Saved explicitly so that the file holds the inverted steering and the new dead zone
            // before it is copied for the second start.
            host.Runtime.Preferences.SaveNow();
            File.Copy(Path.Combine(host.DataFolder, "preferences.json"), Path.Combine(Directory.CreateDirectory(folder).FullName, "preferences.json"));
        }

        // Stored by the device's name: the next start reads the wheel without asking.
        using var again = TestHost.Game(GameScenes.DrivingSchool, dataFolder: folder);
        // Only the device line of the feed is reused, since the stored setting is found by that
        // name. The same quarter left then reads as a quarter right, because the invert was saved
        // too.
        var feed = new PadFeedTests.FeedPlayer(again, RecordedPad.Parse(feedText.Split('\n')[0] + "\n0 axis 0 " + (combined ? "0.225" : "-0.25")));
        feed.For(0.1f);
        Assert.True(again.Runtime.Input.WheelConnected);
        Assert.InRange(again.Runtime.Input.WheelSteer, 0.2f, 0.26f); // inverted, as saved
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_calibrated_wheel_is_read_in_the_frame_its_axes_arrive()
    {
        var input = new InputState();
        // Here an axis setting is the axis number, its rest value and its value at full travel, as
        // the pedals show with 1 and -1. Dead zones are zero so that exact values can be compared.
        input.Wheels["W"] = new WheelSetting(new AxisSetting(0, 0f, -1f, DeadZone: 0f), 1f, new AxisSetting(1, 1f, -1f, DeadZone: 0f), new AxisSetting(2, 1f, -1f, DeadZone: 0f));
        var feed = RecordedPad.Parse("0 device 3 W\n0 axis 1 1\n0 axis 2 1\n1 axis 1 -1\n1 axis 0 0.5");
        var reader = new PadReader();
        // With no host there is no clock, so the test gives the feed its time: 0.5 s is after the
        // rest values and before the movements at 1 s.
        feed.PlayTo(0.5);
        reader.Update(feed, input);
        Assert.Equal(0f, input.WheelThrottle);
        feed.PlayTo(1.0);
        reader.Update(feed, input);
        Assert.Equal(1f, input.WheelThrottle); // no smoothing: full on the first frame
        Assert.Equal(0.5f, input.WheelSteer);
        Assert.Equal(System.Numerics.Vector2.Zero, input.LeftStick); // a wheel's axes are not a pad's sticks
    }

    /// <summary>
    /// In the first case 0.1 is too small a turn to count as full left. In the second, left is
    /// accepted at -1, but -0.6 is still left of centre when right is asked for.
    /// </summary>
    [Theory]
    [InlineData("0 device 3 W\n1.2 axis 0 0.1", "Turn the wheel further to the left.")]
    [InlineData("0 device 3 W\n1.2 axis 0 -1\n2.2 axis 0 -0.6", "Turn the wheel further to the right.")]
    public void A_step_the_wheel_did_not_do_is_asked_again(string feedText, string said)
    {
        using var host = MenuSteps.Menu();
        host.Click("SettingButton");
        host.Click("ControlsButton");
        host.Click("CalibrateButton");
        var play = new PadFeedTests.FeedPlayer(host, RecordedPad.Parse(feedText));
        play.For(0.9f);
        host.Click("CalibrateNext");
        play.For(1f);
        host.Click("CalibrateNext");
        play.For(1f);
        // The third click ends the right stage in the second case. In the first case the page is
        // still on the left stage, so it refuses again with the same message.
        host.Click("CalibrateNext");
        Assert.Equal(said, host.Find("CalibrateMessage").GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
    }
}
