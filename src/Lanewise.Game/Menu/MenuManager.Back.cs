using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>The back buttons and Esc: each closes the panel on top of <see cref="Panels"/>.</summary>
public sealed partial class MenuManager
{
    /// <summary>
    /// Closes the panel on top and plays the click. On home it asks whether to quit; the top bar's shop
    /// closes only by its own back button.
    /// </summary>
    public void BackButton()
    {
        if (Panels.Top is HomePanel)
        {
            Show(exitPanel);
        }
        else if (Panels.Top is not TopBarShopPanel)
        {
            Panels.Pop();
        }

        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>Closes the shop that was opened from the top bar over the current panel.</summary>
    public void BackShopTopButton()
    {
        if (Panels.Top is TopBarShopPanel)
        {
            Panels.Pop();
        }
    }

    /// <summary>
    /// The garage's own back button: back to the lesson list when the garage was opened by choosing a
    /// lesson, otherwise to the play panel. The garage screen's drive button calls it too, after the drive
    /// has opened the mode panel: then the garage is no longer on top and only the click plays.
    /// </summary>
    public void GarageBack_fun()
    {
        if (Panels.Top is GarageScreenPanel)
        {
            Panels.Pop();
        }

        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>The garage's home button: straight back to the play panel, whatever list it was reached from.</summary>
    public void GarageHome_fun()
    {
        Panels.PopToRoot();
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>Esc on the desktop: the back button that is on screen (see <see cref="EscapeKey"/>).</summary>
    public void EscapePressed() => Escape.Press();
}
