using Lanewise.Engine.Core;
using Lanewise.Game.Garage;

namespace Lanewise.Game;

/// <summary>
/// The menu's garage panel: while it is active the garage's screens are shown over the showroom and the
/// menu's top bar (whose title, back and coins the garage has its own of) is hidden.
/// </summary>
public sealed class GarageScreenSwitch : Component
{
    public GarageShowroom? showroom;
    public SceneObject? menuTopBar;

    protected override void OnEnabled()
    {
        showroom?.SetScreenVisible(true);
        menuTopBar?.SetActive(false);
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
