using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Garage;

/// <summary>
/// The garage's paint picker: the applied colour back on the car, trying a colour, buying it, and the video
/// unlock. Ownership and the applied colour are preference keys per car.
/// </summary>
public sealed class GaragePaint(GarageManager garage)
{
    public List<Color> carColors = [.. CarPaints.Colors];
    public int colorPrice = GaragePrices.Colour;

    /// <summary>Holds the shown car's applied colour, to go back to after a preview.</summary>
    public Material tmpColorMat = new("garage applied colour", Color.Grey);

    /// <summary>The colour buttons; child 2 of each is the tick on the applied colour.</summary>
    public SceneObject?[] colorsbtn = [];

    /// <summary>The same buttons for the save-record operations.</summary>
    public Lanewise.Engine.Ui.UiButton?[] colorButtons = [];

    public SceneObject? buyColorButton;
    public SceneObject? watchcolorButton;

    /// <summary>The colour tried last.</summary>
    public int tmpColorID;

    /// <summary>Colours 2, 3 and 6 are unlocked by video only.</summary>
    public static bool IsVideoColour(int c) => CarPaints.ByVideo.Contains(c);

    /// <summary>Ticks the applied colour and puts it on the shown car (the car's own paint when none is applied).</summary>
    public void GetCarColors()
    {
        int k = garage.currentCarID;
        var prefs = garage.Runtime.Preferences;
        bool applied = false;
        for (int c = 0; c < GarageManager.ColourCount; c++)
        {
            var button = c < colorsbtn.Length ? colorsbtn[c] : null;
            button?.Child(2)?.SetActive(false);
            if (prefs.GetInt(PrefKeys.Color(c, k)) == PrefKeys.Owned && prefs.GetInt(PrefKeys.ColorNO(k)) == c && c < carColors.Count)
            {
                if (garage.PaintOf(k) is { } paint)
                {
                    paint.Color = carColors[c];
                }

                button?.Child(2)?.SetActive(true);
                applied = true;
            }
        }

        // Without an applied colour the car keeps its own paint, not whatever was tried last.
        if (!applied && garage.PaintOf(k) is { } own && k >= 0 && k < CarCatalog.Shapes.Length)
        {
            own.Color = CarCatalog.Shapes[k].Paint;
        }

        garage.NotifyChanged();
    }

    /// <summary>Tries colour <paramref name="c"/> on the shown car and offers it for coins or a video.</summary>
    public void setCarColor(int c)
    {
        if (c < 0 || c >= GarageManager.ColourCount)
        {
            return;
        }

        tmpColorID = c;
        if (garage.PaintOf(garage.currentCarID) is { } paint && c < carColors.Count)
        {
            paint.Color = carColors[c];
        }

        if (garage.Runtime.Preferences.GetInt(PrefKeys.ColorNO(garage.currentCarID)) == c)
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

        garage.NotifyChanged();
    }

    /// <summary>Buys and applies the colour being tried; the balance must be at least 500, whatever the price.</summary>
    public void UnlockCarColor()
    {
        if (garage.Coins < GaragePrices.PickerPurchaseMinimum)
        {
            garage.notCoinPanel?.SetActive(true);
            return;
        }

        unlockColor();
        garage.AddCoins(-colorPrice);
    }

    private void unlockColor()
    {
        Apply();
        buyColorButton?.SetActive(false);
        SoundManager.Instance?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
        GetCarColors();
    }

    /// <summary>Asks for the rewarded video that unlocks the colour being tried.</summary>
    public void WatchColorUnLock() => admanager.Instance?.ShowRewardedVideAdGeneric(RewardKind.Colour);

    /// <summary>The colour video's reward: the colour tried last is unlocked one second later.</summary>
    public void UnlocokColorVideo()
    {
        garage.freeColorPanel?.SetActive(false);
        garage.CallLater(nameof(GarageManager.DelayUnlocokColorVideo), 1f);
    }

    public void DelayUnlocokColorVideo()
    {
        Apply();
        watchcolorButton?.SetActive(false);
        GetCarColors();
    }

    /// <summary>Keeps the shown car's paint as the one to go back to after a preview.</summary>
    internal void RememberApplied()
    {
        if (garage.PaintOf(garage.currentCarID) is { } paint)
        {
            tmpColorMat.Color = paint.Color;
        }
    }

    // The colour tried last becomes owned and applied on the shown car.
    private void Apply()
    {
        var prefs = garage.Runtime.Preferences;
        prefs.SetInt(PrefKeys.Color(tmpColorID, garage.currentCarID), PrefKeys.Owned);
        prefs.SetInt(PrefKeys.ColorNO(garage.currentCarID), tmpColorID);
    }
}
