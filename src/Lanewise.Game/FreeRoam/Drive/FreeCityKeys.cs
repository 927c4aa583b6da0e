using Lanewise.Engine.Core;
using Lanewise.Engine.Input;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// The display's commands on the keyboard: Esc pause (and back out of the pause), H horn (held), R reverse gear, B seat belt, C camera,
/// M map, Backspace reset, 1–3 front / rear / all-wheel drive, P practice (where the town has it); Enter and Esc answer a race or stunt offer.
/// </summary>
public sealed class FreeCityKeys : Component
{
    public gameManager? Manager { get; init; }

    public deadZone? Dashboard { get; set; }

    /// <summary>What P does: the free city's practice switch (nothing on the tracks).</summary>
    public Action? Practice { get; set; }

    /// <summary>The offers whose open panel takes Enter and Esc, in the order they are asked.</summary>
    public List<DriveOffer> Offers { get; } = new();

    protected override void OnFrame()
    {
        var gm = Manager;
        var input = Runtime.Input;
        if (gm == null)
        {
            return;
        }

        // Over the pause or settings panel only Esc counts: it closes the panel as RESUME and BACK do.
        if (gm.pausedPanel?.ActiveSelf == true || gm.settingPanel?.ActiveSelf == true)
        {
            if (input.WasPressed(Key.Escape))
            {
                gm.pausedPanel?.SetActive(false);
                gm.settingPanel?.SetActive(false);
                gm.methods("resume");
            }

            return;
        }

        foreach (var offer in Offers)
        {
            if (Offer(offer.Panel(), offer.Yes, offer.No))
            {
                return;
            }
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

        // The reverse gear is the player's "Reverse gear" key (R unless moved), as in the lessons; the pad's left face button too.
        if (input.WasPressed(Key.R) || input.WasPressed(PadButton.FaceLeft))
        {
            gm.methods("gear");
        }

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

        if (input.WasPressed(Key.P))
        {
            Practice?.Invoke();
        }

        if (input.WasPressed(Key.Backspace))
        {
            Dashboard?.Reset();
        }

        // An open offer takes Enter for yes and Esc for no.
        bool Offer(SceneObject? panel, Action yes, Action no)
        {
            if (panel is not { ActiveSelf: true })
            {
                return false;
            }

            if (input.WasPressed(Key.Enter))
            {
                yes();
            }
            else if (input.WasPressed(Key.Escape))
            {
                no();
            }

            return true;
        }

        void Word(Key key, string word)
        {
            if (input.WasPressed(key))
            {
                gm.methods(word);
            }
        }
    }
}
