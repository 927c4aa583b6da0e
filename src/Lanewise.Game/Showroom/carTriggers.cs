using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.Shared.Ads;

namespace Lanewise.Game.Showroom;

/// <summary>A car's spot in the VIP showroom: the walking figure stepping on it brings up that car's offer.</summary>
public sealed class carTriggers : Component
{
    public const string PlayerTag = "Player";

    public vipModeMenu? vipModeMenu;
    public int carNum;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.CompareTag(PlayerTag) && vipModeMenu != null)
        {
            vipModeMenu.carNumber = carNum;
            VipUnlock.Of(Runtime).OfferChanged = true;
        }
    }

    protected override void OnZoneLeave(Collider other)
    {
        if (other.CompareTag(PlayerTag))
        {
            VipUnlock.Of(Runtime).OfferChanged = false;
            if (vipModeMenu?.carNumber == carNum)
            {
                vipModeMenu.LeftSpot();
            }
        }
    }
}
