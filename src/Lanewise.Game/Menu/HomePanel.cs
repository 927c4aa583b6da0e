namespace Lanewise.Game.Menu;

/// <summary>The play panel at the root of the menu: back here asks whether to quit.</summary>
public sealed class HomePanel(MenuManager menu) : MenuPanel(menu)
{
    public override int Case => 0;

    /// <summary>Home is there from the start; it never opens over anything.</summary>
    public override void Enter() => Return();

    public override void Exit()
    {
    }

    /// <summary>The play panel with the home top row: avatar, name and cash, privacy and settings buttons.</summary>
    public override void Return()
    {
        var m = Menu;
        Show(m.playPanel);
        m.SetBackImage(m.backMainImage);
        Hide(m.backButton);
        Hide(m.backbuttongarage);
        Hide(m.backButton1);
        Show(m.settingButton);
        MenuManager.SetInteractable(m.settingButton, true);
        Show(m.profileBar);
        Show(m.topAvatar);
        MenuManager.SetInteractable(m.topAvatar, true);
        Hide(m.topAvatar2); // the other panels' avatar button
        Show(m.privacyButton);
        Hide(m.profileTxt);
    }
}
