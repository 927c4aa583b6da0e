using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>The privacy notice of the first start and the personalised-data prompt of the top bar's privacy button.</summary>
public sealed class PrivacyPrompts(MenuManager menu) : MenuPart(menu)
{
    /// <summary>The privacy notice's accept button: from now on the first-run defaults are not written again.</summary>
    public void Accept_fun()
    {
        Prefs.SetString(PrefKeys.PRIVACY, "Yes");
        Hide(Menu.privacyPanel);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>The top bar's privacy button: the personalised-data prompt.</summary>
    public void OpenDataPanel_fun()
    {
        Show(Menu.dataPanel);
        Sound?.PlaySingleSFX(SoundType.pageOpen);
    }

    public void AcceptData()
    {
        Prefs.SetInt(PrefKeys.Accept, 1);
        Hide(Menu.dataPanel);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    public void Decline2()
    {
        Prefs.SetInt(PrefKeys.Accept, 2);
        Hide(Menu.dataPanel);
    }
}
