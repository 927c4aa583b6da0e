using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>
/// The shop opened from the top bar (or the not-enough-coins dialog) over whatever panel is open; its own
/// back button puts that panel's top bar back as it was.
/// </summary>
public sealed class TopBarShopPanel(MenuManager menu) : MenuPanel(menu)
{
    public override int Case => OverHome ? 20 : Below!.Case;

    public override string? Title => "SHOP";

    /// <summary>The panel below stays as it was under the shop; it is not shown afresh.</summary>
    public override bool ReturnsBelow => false;

    private bool OverHome => Below is HomePanel;

    public override void Enter()
    {
        var m = Menu;
        Show(m.shopPanel);
        MenuManager.SetInteractable(m.settingButton, false);
        m.SetBackImage(m.backPanelImage);
        MenuManager.Sound?.PlaySingleSFX(SoundType.pageOpen);
        MenuManager.SetInteractable(m.topAvatar2, false);
        MenuManager.SetInteractable(m.topAvatar, false);
        Hide(m.backButton);
        Hide(m.backbuttongarage);
        Hide(m.backButton1);
        Show(m.backShopButton);
        Hide(m.profileBar);
        Hide(m.privacyButton);
        m.Title("SHOP");
        if (OverHome)
        {
            Hide(m.settingButton);
        }

        Hide(m.Offers.notCoinPanel);
    }

    public override void Exit()
    {
        var m = Menu;
        Hide(m.shopPanel);
        MenuManager.SetInteractable(m.topAvatar2, true);
        MenuManager.SetInteractable(m.topAvatar, true);
        MenuManager.SetInteractable(m.settingButton, true);
        Hide(m.Offers.notCoinPanel);
        Hide(m.backShopButton);
        if (OverHome)
        {
            Hide(m.topAvatar2);
            Show(m.settingButton);
            Show(m.profileBar);
            Show(m.privacyButton);
            Hide(m.profileTxt);
            return;
        }

        if (Below is GarageScreenPanel)
        {
            // In the garage its own back and home buttons stand where the main one would.
            Show(m.backbuttongarage);
            Show(m.backButton1);
        }
        else
        {
            Show(m.backButton);
        }

        if (Below?.Title is { } title)
        {
            m.panelTextSet(title);
        }
    }

    /// <summary>Nothing opens over this shop; its shop button, still on screen, shows it afresh instead.</summary>
    public override void Return() => Show(Menu.shopPanel);
}
