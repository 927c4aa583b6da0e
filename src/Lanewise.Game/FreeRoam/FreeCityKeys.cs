/*
 * Polls the keyboard each frame and turns key events into calls on the city's manager, with
 * Backspace going to the dashboard instead. Pause, horn, gear, belt and map are sent as words to
 * gm.methods, while drive type and camera have calls of their own.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;

namespace Lanewise.Game.FreeRoam;

/// <summary>
/// The display's commands on the keyboard: Esc pause, H horn (held), G gear, B seat belt, C camera,
/// M map, Backspace reset, 1–3 front / rear / all-wheel drive.
/// </summary>
public sealed class FreeCityKeys : Component
{
    public gameManager? Manager { get; init; }

    public deadZone? Dashboard { get; set; }

    protected override void OnFrame()
    {
        var gm = Manager;
        var input = Runtime.Input;
        // Nothing is read while there is no manager or either panel is open; a panel that is not
        // set counts as closed, since null == true is false.
        if (gm == null || gm.pausedPanel?.ActiveSelf == true || gm.settingPanel?.ActiveSelf == true)
        {
            return;
        }

        if (input.WasPressed(Key.Escape))
        {
            gm.methods("paused");
        }

        if (input.WasPressed(Key.H))
        {
            gm.methods("horn");
        }

        if (input.WasReleased(Key.H))
        {
            gm.methods("hornStop");
        }

        Word(Key.G, "gear");
        Word(Key.B, "belt");
        Word(Key.M, "map");
        if (input.WasPressed(Key.Digit1))
        {
            gm.DriveButton("fwd");
        }

        if (input.WasPressed(Key.Digit2))
        {
            gm.DriveButton("rwd");
        }

        if (input.WasPressed(Key.Digit3))
        {
            gm.DriveButton("awd");
        }

        if (input.WasPressed(Key.C))
        {
            gm.SwitchCamera();
        }

        if (input.WasPressed(Key.Backspace))
        {
            Dashboard?.Reset();
        }

        // Shared by the keys that send one word per press and need nothing on release.
        void Word(Key key, string word)
        {
            if (input.WasPressed(key))
            {
                gm.methods(word);
            }
        }
    }
}
