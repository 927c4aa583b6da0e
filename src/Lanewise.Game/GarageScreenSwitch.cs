using Lanewise.Engine.Core;
using Lanewise.Game.Garage;

namespace Lanewise.Game;

/// <summary>
/// The menu's garage panel: while it is active the garage's screens are shown over the showroom and the
/// menu's top bar (whose title, back and coins the garage has its own of) is hidden. While the shop lies
/// over the garage the two swap: the shop shows with the bar's title and its own back button.
/// </summary>
public sealed class GarageScreenSwitch : Component
{
    public GarageShowroom? showroom;
    public SceneObject? menuTopBar;
    public SceneObject? shopPanel;

    protected override void OnEnabled()
    {
        _shopOver = false;
        showroom?.SetScreenVisible(true);
        menuTopBar?.SetActive(false);
    }

    private bool _shopOver;

    protected override void OnFrame()
    {
        bool shop = shopPanel is { ActiveSelf: true };
        if (shop == _shopOver)
        {
            return;
        }

        _shopOver = shop;
        showroom?.SetScreenVisible(!shop);
        menuTopBar?.SetActive(shop);
    }

    protected override void OnDisabled()
    {
        if (showroom == null)
        {
            return;
        }

        showroom.View.ClosePickers();
        showroom.SetScreenVisible(false);
        menuTopBar?.SetActive(true);
    }
}
