using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Garage;

/// <summary>Rims: the applied rim back on the car, trying a rim, buying it, and the video unlock.</summary>
public sealed partial class GarageManager
{
    /// <summary>Ticks the applied rim and fits it to the shown car (the car's own rims when none is applied).</summary>
    public void GetCarRims()
    {
        int k = currentCarID;
        var prefs = Runtime.Preferences;
        bool applied = false;
        for (int r = 0; r < RimCount; r++)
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
            foreach (var m in new[] { RimOf(k), RimPreviewOf(k) })
            {
                if (m != null)
                {
                    CarFinishes.ShowFactoryRim(m, k);
                }
            }
        }

        Changed?.Invoke();
    }

    /// <summary>
    /// Tries rim <paramref name="r"/> on the shown car. An owned rim is fitted and becomes the applied one (so the
    /// lessons drive with it); another is offered for coins, except rim 0, which is not for sale.
    /// </summary>
    public void setCarRims(int r)
    {
        if (r < 0 || r >= RimCount)
        {
            return;
        }

        tmpRimsID = r;
        if (RimPreviewOf(currentCarID) is { } preview && r < rims.Length)
        {
            CarFinishes.ShowRim(preview, r);
        }

        var prefs = Runtime.Preferences;
        if (prefs.GetInt(PrefKeys.Rims(r, currentCarID)) == PrefKeys.Owned)
        {
            prefs.SetInt(PrefKeys.RimsNO(currentCarID), r);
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

        Changed?.Invoke();
    }

    /// <summary>Buys and fits the rim being tried; the balance must be at least 500, whatever the price.</summary>
    public void UnlockCarRims()
    {
        if (Coins < GaragePrices.PickerPurchaseMinimum)
        {
            notCoinPanel?.SetActive(true);
            return;
        }

        unlockRims();
        AddCoins(-rimPrice);
    }

    private void unlockRims()
    {
        var prefs = Runtime.Preferences;
        prefs.SetInt(PrefKeys.Rims(tmpRimsID, currentCarID), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.RimsNO(currentCarID), tmpRimsID);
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
        freeRimsPanel?.SetActive(false);
        CallLater(nameof(DelayUnlocokRimVideo), 1f);
    }

    public void DelayUnlocokRimVideo()
    {
        var prefs = Runtime.Preferences;
        prefs.SetInt(PrefKeys.Rims(tmpRimsID, currentCarID), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.RimsNO(currentCarID), tmpRimsID);
        watchrimButton?.SetActive(false);
        GetCarRims();
    }

    // The rim material of the car and its showroom preview both take the design.
    private void FitRim(int k, int r)
    {
        if (r >= rims.Length)
        {
            return;
        }

        foreach (var m in new[] { RimOf(k), RimPreviewOf(k) })
        {
            if (m != null)
            {
                CarFinishes.ShowRim(m, r);
            }
        }
    }
}
