using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Garage;

/// <summary>
/// The garage's rim picker: the applied rim back on the car, trying a rim, buying it, and the video unlock.
/// Ownership and the applied rim are preference keys per car; the car's rim and its showroom preview both
/// take the design.
/// </summary>
public sealed class GarageRims(GarageManager garage)
{
    public RimDesign[] rims = RimDesigns.All;
    public int rimPrice = GaragePrices.Rim;

    /// <summary>Holds the shown car's applied rim, to go back to after a preview.</summary>
    public Material tmpMat = new("garage applied rim", Color.Grey);

    /// <summary>The rim buttons; child 2 of each is the tick.</summary>
    public SceneObject?[] rimsbtn = [];

    /// <summary>The same buttons for the save-record operations; child 1 of each is its lock mark, child 2 its tick.</summary>
    public UiButton?[] rimsButtons = [];

    public SceneObject? buyRimsButton;
    public SceneObject? watchrimButton;

    /// <summary>The rim tried last.</summary>
    public int tmpRimsID;

    /// <summary>Ticks the applied rim and fits it to the shown car (the car's own rims when none is applied).</summary>
    public void GetCarRims()
    {
        int k = garage.currentCarID;
        var prefs = garage.Runtime.Preferences;
        bool applied = false;
        for (int r = 0; r < GarageManager.RimCount; r++)
        {
            var button = r < rimsbtn.Length ? rimsbtn[r] : null;
            button?.Child(2)?.SetActive(false);
            if (prefs.GetInt(PrefKeys.Rims(r, k)) == PrefKeys.Owned && prefs.GetInt(PrefKeys.RimsNO(k)) == r)
            {
                FitRim(k, r);
                button?.Child(2)?.SetActive(true);
                applied = true;
            }
        }

        if (!applied && k >= 0 && k < CarCatalog.Shapes.Length)
        {
            foreach (var m in new[] { garage.RimOf(k), garage.RimPreviewOf(k) })
            {
                if (m != null)
                {
                    CarFinishes.ShowFactoryRim(m, k);
                }
            }
        }

        garage.NotifyChanged();
    }

    /// <summary>
    /// Tries rim <paramref name="r"/> on the shown car. An owned rim is fitted and becomes the applied one (so the
    /// lessons drive with it); another is offered for coins, except rim 0, which is not for sale.
    /// </summary>
    public void setCarRims(int r)
    {
        if (r < 0 || r >= GarageManager.RimCount)
        {
            return;
        }

        tmpRimsID = r;
        if (garage.RimPreviewOf(garage.currentCarID) is { } preview && r < rims.Length)
        {
            CarFinishes.ShowRim(preview, r);
        }

        var prefs = garage.Runtime.Preferences;
        if (prefs.GetInt(PrefKeys.Rims(r, garage.currentCarID)) == PrefKeys.Owned)
        {
            prefs.SetInt(PrefKeys.RimsNO(garage.currentCarID), r);
            GetCarRims();
            buyRimsButton?.SetActive(false);
            watchrimButton?.SetActive(false);
        }
        else
        {
            // A rim for sale can also be had for a video.
            buyRimsButton?.SetActive(r != 0);
            watchrimButton?.SetActive(r != 0);
        }

        garage.NotifyChanged();
    }

    /// <summary>Buys and fits the rim being tried; the balance must be at least 500, whatever the price.</summary>
    public void UnlockCarRims()
    {
        if (garage.Coins < GaragePrices.PickerPurchaseMinimum)
        {
            garage.notCoinPanel?.SetActive(true);
            return;
        }

        unlockRims();
        garage.AddCoins(-rimPrice);
    }

    private void unlockRims()
    {
        Apply();
        buyRimsButton?.SetActive(false);
        watchrimButton?.SetActive(false);
        SoundManager.Instance?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
        GetCarRims();
    }

    /// <summary>Asks for the rewarded video that unlocks the rim being tried.</summary>
    public void WatchRimUnLock() => admanager.Instance?.ShowRewardedVideAdGeneric(RewardKind.Rim);

    /// <summary>The rim video's reward: the rim tried last is unlocked one second later.</summary>
    public void UnlocokRimVideo()
    {
        garage.freeRimsPanel?.SetActive(false);
        garage.CallLater(nameof(GarageManager.DelayUnlocokRimVideo), 1f);
    }

    public void DelayUnlocokRimVideo()
    {
        Apply();
        watchrimButton?.SetActive(false);
        GetCarRims();
    }

    /// <summary>Fits design <paramref name="r"/> to car <paramref name="k"/>'s rim and its showroom preview.</summary>
    public void FitRim(int k, int r)
    {
        if (r >= rims.Length)
        {
            return;
        }

        foreach (var m in new[] { garage.RimOf(k), garage.RimPreviewOf(k) })
        {
            if (m != null)
            {
                CarFinishes.ShowRim(m, r);
            }
        }
    }

    /// <summary>Keeps the shown car's rim as the one to go back to after a preview.</summary>
    internal void RememberApplied()
    {
        if (garage.RimOf(garage.currentCarID) is { } rim)
        {
            CopyLook(rim, tmpMat);
        }
    }

    // A rim's look is its colour and its picture.
    internal static void CopyLook(Material from, Material to)
    {
        to.Color = from.Color;
        to.PictureName = from.PictureName;
    }

    // The rim tried last becomes owned and applied on the shown car.
    private void Apply()
    {
        var prefs = garage.Runtime.Preferences;
        prefs.SetInt(PrefKeys.Rims(tmpRimsID, garage.currentCarID), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.RimsNO(garage.currentCarID), tmpRimsID);
    }
}
