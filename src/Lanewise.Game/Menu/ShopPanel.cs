/*
 * Swaps the play panel for the shop and sets the shared top bar to match; leaving hides only the
 * shop, so the bar stays as Enter set it.
 */
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>The shop opened by the play panel's SHOP tile.</summary>
public sealed class ShopPanel(MenuManager menu) : MenuPanel(menu)
{
    public override int Case => 2;

    /// <summary>
    /// TopBarShopPanel's Exit reads this from the panel below it to put the heading back.
    /// </summary>
    public override string? Title => "SHOP";

    public override void Enter()
    {
        var m = Menu;
        Hide(m.playPanel);
        Show(m.shopPanel);
        m.SetBackImage(m.backPanelImage);
        MenuManager.Sound?.PlaySingleSFX(SoundType.pageOpen);
        Show(m.backButton);
        Hide(m.settingButton);
        Hide(m.topAvatar);
        Show(m.topAvatar2);
        Hide(m.profileBar);
        Hide(m.privacyButton);
        m.Title("SHOP");
    }

    public override void Exit() => Hide(Menu.shopPanel);

    public override void Return() => Show(Menu.shopPanel);
}
