using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Garage;

/// <summary>Paint: the applied colour back on the car, trying a colour, buying it, and the video unlock.</summary>
public sealed partial class GarageManager
{
    /// <summary>Colours 2, 3 and 6 are unlocked by video only.</summary>
    public static bool IsVideoColour(int c) => c is 2 or 3 or 6;

    /// <summary>Ticks the applied colour and puts it on the shown car (the car's own paint when none is applied).</summary>
    public void GetCarColors()
    {
        int k = currentCarID;
        var prefs = Runtime.Preferences;
        bool applied = false;
        for (int c = 0; c < ColourCount; c++)
        {
            var button = c < colorsbtn.Length ? colorsbtn[c] : null;
            button?.Child(2)?.SetActive(false);
            if (prefs.GetInt(PrefKeys.Color(c, k)) == PrefKeys.Owned && prefs.GetInt(PrefKeys.ColorNO(k)) == c && c < carColors.Count)
            {
                if (PaintOf(k) is { } paint)
                {
                    paint.Color = carColors[c];
                }

                button?.Child(2)?.SetActive(true);
                applied = true;
            }
        }

        // Without an applied colour the car keeps its own paint, not whatever was tried last.
        if (!applied && PaintOf(k) is { } own && k >= 0 && k < CarCatalog.Shapes.Length)
        {
            own.Color = CarCatalog.Shapes[k].Paint;
        }

        Changed?.Invoke();
    }

    /// <summary>Tries colour <paramref name="c"/> on the shown car and offers it for coins or a video.</summary>
    public void setCarColor(int c)
    {
        if (c < 0 || c >= ColourCount)
        {
            return;
        }

        tmpColorID = c;
        if (PaintOf(currentCarID) is { } paint && c < carColors.Count)
        {
            paint.Color = carColors[c];
        }

        if (Runtime.Preferences.GetInt(PrefKeys.ColorNO(currentCarID)) == c)
        {
            buyColorButton?.SetActive(false);
            watchcolorButton?.SetActive(false);
        }
        else if (IsVideoColour(c))
        {
            watchcolorButton?.SetActive(true);
            buyColorButton?.SetActive(false);
        }
        else
        {
            buyColorButton?.SetActive(true);
            watchcolorButton?.SetActive(false);
        }

        Changed?.Invoke();
    }

    /// <summary>Buys and applies the colour being tried; the balance must be at least 500, whatever the price.</summary>
    public void UnlockCarColor()
    {
        if (Coins < GaragePrices.PickerPurchaseMinimum)
        {
            notCoinPanel?.SetActive(true);
            return;
        }

        unlockColor();
        AddCoins(-colorPrice);
    }

    private void unlockColor()
    {
        var prefs = Runtime.Preferences;
        prefs.SetInt(PrefKeys.Color(tmpColorID, currentCarID), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.ColorNO(currentCarID), tmpColorID);
        buyColorButton?.SetActive(false);
        SoundManager.Instance?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
        GetCarColors();
    }

    /// <summary>Asks for the rewarded video that unlocks the colour being tried.</summary>
    public void WatchColorUnLock() => admanager.Instance?.ShowRewardedVideAdGeneric(RewardKind.Colour);

    /// <summary>The colour video's reward: the colour tried last is unlocked one second later.</summary>
    public void UnlocokColorVideo()
    {
        freeColorPanel?.SetActive(false);
        CallLater(nameof(DelayUnlocokColorVideo), 1f);
    }

    public void DelayUnlocokColorVideo()
    {
        var prefs = Runtime.Preferences;
        prefs.SetInt(PrefKeys.Color(tmpColorID, currentCarID), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.ColorNO(currentCarID), tmpColorID);
        watchcolorButton?.SetActive(false);
        GetCarColors();
    }
}
