/*
 * Drives the game with recorded pad input and checks that buttons reach the menu, the driving keys
 * and the controls page. A feed is text with a time, an event and its argument on each line.
 * FeedPlayer passes it through a PadReader into the host's input, frame by frame, and other test
 * classes can use it for wheels too. Pad buttons arrive as keys, so the tests ask whether a key is
 * down, and bindings go through the preferences before they reach the live input.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

public class PadFeedTests
{
    /// <summary>Plays a feed into the host the way the window does: each frame, the feed up to the real time since it began, then the reader.</summary>
    internal sealed class FeedPlayer(TestHost host, RecordedPad feed)
    {
        /// <summary>
        /// One reader serves the player's whole life, so several For calls carry on with the same
        /// device and held buttons.
        /// </summary>
        private readonly PadReader _reader = new();
        /// <summary>
        /// Feed times count from the moment the player is built, not from each For call. Frames run
        /// by a click between two calls also move the feed's clock, and events that fell due
        /// meanwhile are delivered at the start of the next For.
        /// </summary>
        private readonly double _start = host.Runtime.Time.RealNow;

        public void For(float seconds)
        {
            // Rounded up, so at least the asked time is played: with frames of 0.04 s, 0.1 s would
            // take 3 frames. Zero seconds plays nothing.
            int frames = (int)MathF.Ceiling(seconds / host.FrameDuration);
            for (int i = 0; i < frames; i++)
            {
                // The order matters: the feed moves the device, the reader turns it into input,
                // and only then does the game run the frame that sees it.
                feed.PlayTo(host.Runtime.Time.RealNow - _start);
                _reader.Update(feed, host.Runtime.Input);
                host.RunFrames(1);
            }
        }
    }

    /// <summary>
    /// For a feed played in one stretch. A second call would build a new player and start the
    /// feed's clock again at zero, so tests with several stretches keep their own FeedPlayer.
    /// </summary>
    private static void Play(TestHost host, RecordedPad feed, float seconds) => new FeedPlayer(host, feed).For(seconds);

    [Fact]
    public void The_d_pad_and_the_face_buttons_work_the_menu()
    {
        using var host = MenuSteps.Menu();
        var m = MenuSteps.Manager(host);
        var feed = RecordedPad.Parse("""
            0    device 6 Wireless Pad
            0.3  tap DpadRight     # shows the ring on PLAY
            0.6  tap DpadLeft      # over to GARAGE …
            0.9  tap DpadRight     # … and back
            1.2  tap FaceDown      # PLAY
            2.0  tap FaceDown      # DRIVING SCHOOL
            3.0  tap FaceRight     # B: back to the modes
            """);
        var play = new FeedPlayer(host, feed);
        // Stops at 2.5 s, after the second FaceDown at 2.0 and before the FaceRight at 3.0. The
        // next second crosses 3.0, and going back must return the focus to the button that opened
        // the list.
        play.For(2.5f);
        Assert.EndsWith("> ModePanel > DrivingListPanel", MenuSteps.OpenPanels(m));
        Assert.Equal("Lesson_0", host.Runtime.Ui.Focus.Current?.Object.Name);
        play.For(1f);
        Assert.EndsWith("> ModePanel", MenuSteps.OpenPanels(m));
        Assert.Equal("DrivingMode", host.Runtime.Ui.Focus.Current?.Object.Name);
    }

    [Theory]
    [InlineData("LeftShoulder", Key.Q)]
    [InlineData("RightShoulder", Key.E)]
    [InlineData("DpadUp", Key.L)]
    [InlineData("DpadDown", Key.V)]
    [InlineData("LeftStickPress", Key.H)]
    [InlineData("FaceLeft", Key.R)]
    [InlineData("FaceUp", Key.C)]
    [InlineData("DpadLeft", Key.B)]
    [InlineData("Start", Key.Enter)]
    [InlineData("FaceDown", Key.Space)]
    [InlineData("Back", Key.Escape)]
    public void Every_button_action_is_on_the_pad(string button, Key key)
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, MenuSteps.Returning());
        // The press has no release, so the button is still held when the feed stops at 0.2 s and
        // the key can be read as down.
        var feed = RecordedPad.Parse($"0 device 6 Wireless Pad\n0.1 press {button}");
        Play(host, feed, 0.2f);
        Assert.True(host.Runtime.Input.IsDown(key));
    }

    [Fact]
    public void A_moved_button_works_its_new_action_and_the_keyboard_still_holds_a_key_the_pad_lets_go()
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, MenuSteps.Returning());
        var prefs = host.Runtime.Preferences;
        var horn = ControlBindings.Actions.Single(a => a.GameKey == Key.H);
        var lights = ControlBindings.Actions.Single(a => a.GameKey == Key.L);
        // TryBind returns the reason for a refusal, or null once the button is bound. A refusal
        // must leave the other action alone, which the check on the lights' button confirms.
        Assert.Equal("D-pad ↑ is already used for Head-lights.", PadBindings.TryBind(prefs, horn, PadButton.DpadUp));
        Assert.Equal("Back is fixed and cannot be assigned.", PadBindings.TryBind(prefs, horn, PadButton.Back));
        Assert.Null(PadBindings.TryBind(prefs, horn, PadButton.RightStickPress));
        // TryBind works on the preferences only; Apply carries the bindings into the remap that
        // the running input uses.
        PadBindings.Apply(prefs, host.Runtime.Input.PadRemap);
        Assert.Equal(PadButton.DpadUp, PadBindings.ButtonOf(prefs, lights));

        var feed = RecordedPad.Parse("0 device 6 Wireless Pad\n0.1 press RightStickPress\n0.2 release RightStickPress\n0.3 press LeftStickPress");
        var play = new FeedPlayer(host, feed);
        play.For(0.15f);
        Assert.True(host.Runtime.Input.IsDown(Key.H));
        host.Runtime.Input.SetDeviceKey(Key.H, true); // the keyboard's H held too
        // Plays on to 0.4 s, past the release at 0.2 and the press of the old horn button at 0.3.
        // That old button is never released, so H going up later shows that it no longer works the
        // horn.
        play.For(0.25f);
        Assert.True(host.Runtime.Input.IsDown(Key.H)); // the pad let go, the keyboard still holds it
        host.Runtime.Input.SetDeviceKey(Key.H, false);
        host.RunFrames(1);
        Assert.False(host.Runtime.Input.IsDown(Key.H)); // and the old button works nothing now
    }

    [Fact]
    public void The_controls_page_takes_a_pad_button_from_the_pad_itself_and_B_is_an_answer_there_not_back()
    {
        using var host = MenuSteps.Menu();
        var m = MenuSteps.Manager(host);
        host.Click("SettingButton");
        host.Click("ControlsButton");
        var message = host.Find("ControlsMessage").GetComponent<Lanewise.Engine.Ui.UiText>()!;
        var feed = RecordedPad.Parse("""
            0    device 6 Wireless Pad
            0.2  tap RightStickPress
            1.2  tap FaceRight
            2.2  tap DpadUp
            """);
        var play = new FeedPlayer(host, feed);
        play.For(0.1f);
        // Each click makes the row wait for one button, so it must come before the matching tap:
        // the taps at 0.2, 1.2 and 2.2 s each fall in the stretch played after their click.
        host.Click("PadBind_H");
        play.For(0.4f);
        Assert.Equal("Horn is now on the pad's R-stick.", message.Text);
        Assert.Equal("R-stick", host.Find("PadBind_H").FindDescendant("Pad")!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);

        host.Click("PadBind_H");
        play.For(1f);
        Assert.Equal("Horn is now on the pad's B.", message.Text);
        Assert.True(m.Settings.controlsPage!.ActiveInHierarchy); // B answered; it did not leave the page

        host.Click("PadBind_H");
        play.For(1f);
        Assert.Equal("D-pad ↑ is already used for Head-lights.", message.Text);

        host.Click("PadBind_W");
        Assert.Equal("Accelerate is on the pad's RT, which is analogue and stays.", message.Text);
        // The refused D-pad tap changed nothing, so B still works the horn.
        Assert.Equal(Key.H, host.Runtime.Input.PadRemap.Resolve(PadButton.FaceRight));
    }
}
