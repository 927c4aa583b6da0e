/*
 * Checks that keys can be reassigned on the menu's controls page and that stored bindings are read
 * back with clashes removed. A binding leads from a key on the keyboard to the action's fixed game
 * key, so game code keeps asking for W whichever key the player chose. The first test reopens the
 * same data folder with a second host; the second works on a bare preference store and KeyRemap.
 */
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Input;
using Lanewise.Game.Menu;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

public class ControlBindingTests
{
    [Fact]
    public void An_action_moves_to_a_free_key_a_taken_or_fixed_key_is_refused_and_the_choice_survives_a_restart()
    {
        string folder = TestHost.NewDataFolder();
        using (var host = TestHost.Game(1, MenuSteps.Returning(), dataFolder: folder))
        {
            host.RunFrames(3);
            var m = MenuSteps.Manager(host);
            host.Click("SettingButton");
            host.Click("ControlsButton");
            var page = m.controlsPage!.GetComponent<ControlsPage>()!;
            var message = host.Find("ControlsMessage").GetComponent<Lanewise.Engine.Ui.UiText>()!;

            host.Click("Bind_W"); // accelerate
            host.TapDevice(Key.I);
            Assert.Equal("Accelerate is now on I.", message.Text);

            host.Click("Bind_S"); // brake onto the accelerator's new key
            // A refused key leaves the capture open, which is why F11 can be tried next without
            // another click on Bind_S.
            host.TapDevice(Key.I);
            Assert.Equal("I is already used for Accelerate.", message.Text);
            host.TapDevice(Key.F11);
            Assert.Equal("F11 is fixed and cannot be assigned.", message.Text);
            // Capturing holds the number of the action waiting for a key, and -1 when none is
            // waiting.
            Assert.Equal(1, page.Capturing);
            host.Tap(Key.Escape); // cancels the capture, the page stays
            Assert.Equal(-1, page.Capturing);
            Assert.True(m.controlsPage.ActiveSelf);

            // The keyboard's I now works the accelerator everywhere; W no longer does.
            host.Runtime.Input.SetDeviceKey(Key.I, true);
            host.RunFrames(1);
            Assert.True(host.Runtime.Input.IsDown(Key.W));
            host.Runtime.Input.SetDeviceKey(Key.I, false);
            // With Accelerate moved away, the keyboard's own W must not reach the game key W any
            // more.
            host.Runtime.Input.SetDeviceKey(Key.W, true);
            host.RunFrames(1);
            Assert.False(host.Runtime.Input.IsDown(Key.W));
            host.Runtime.Input.SetDeviceKey(Key.W, false);
        }

        // The second host starts in scene 3, not in the menu, so the binding must apply without
        // the controls page being opened.
        using (var again = TestHost.Game(3, MenuSteps.Returning(), dataFolder: folder))
        {
            again.Runtime.Input.SetDeviceKey(Key.I, true);
            again.RunFrames(1);
            Assert.True(again.Runtime.Input.IsDown(Key.W));
            Assert.Equal(Key.I, ControlBindings.KeyOf(again.Runtime.Preferences, ControlBindings.Actions[0]));
        }

        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("W=Q S=K", "Accelerate", "S=K")] // Accelerate moved onto the left indicator's Q
    [InlineData("H=X V=X", "Horn", "V=X")] // two actions moved onto one key: the first in the list (Wipers) keeps it
    public void A_stored_key_that_clashes_drops_only_that_binding(string stored, string dropped, string kept)
    {
        Log.ClearRecent();
        var prefs = new Lanewise.Engine.Preferences.PreferenceStore();
        foreach (string pair in stored.Split(' '))
        {
            // "W=Q" is stored as Q under Bind_W: the first letter is the game key, the rest the
            // chosen key.
            prefs.SetString("Bind_" + pair[0], pair[2..]);
        }

        var remap = new KeyRemap();
        ControlBindings.Apply(prefs, remap);

        var keptPairs = kept.Split(' ').ToDictionary(p => Enum.Parse<Key>(p[..1]), p => Enum.Parse<Key>(p[2..]));
        foreach (var a in ControlBindings.Actions)
        {
            // An action missing from the kept list must answer with its own game key. In the first
            // row W falls back to W while S stays on K.
            var expected = keptPairs.TryGetValue(a.GameKey, out var moved) ? moved : a.GameKey;
            Assert.Equal(expected, ControlBindings.KeyOf(prefs, a));
        }

        var (from, to) = keptPairs.Single();
        // The remap is asked the other way round: pressing K must give S.
        Assert.Equal(from, remap.Resolve(to));
        Assert.Single(Log.Recent(), l => l.Contains($"Controls: {dropped} was stored on"));
    }
}
