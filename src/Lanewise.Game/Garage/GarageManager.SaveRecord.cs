using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Garage;

/// <summary>
/// The colour and rim operations that keep ownership in the car's flag lists of the save file rather than in
/// preference keys (n = <see cref="tmpNumber"/>, k = the shown car).
/// </summary>
public sealed partial class GarageManager
{
    /// <summary>Colour <paramref name="v"/>: applied at once when owned, else tried with the buy button shown.</summary>
    public void Color_fun(int v)
    {
        tmpNumber = v;
        if (v < 0 || v >= carColors.Count)
        {
            return;
        }

        if (PaintFlag(currentCarID, v))
        {
            buyColorButton?.SetActive(false);
            tmpButton = v < colorButtons.Length ? colorButtons[v]?.Object : null;
            tmpButton?.Child(2)?.SetActive(true);
            if (PaintOf(currentCarID) is { } paint)
            {
                paint.Color = carColors[v];
            }

            SoundManager.Instance?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
        }
        else
        {
            buyColorButton?.SetActive(true);
            if (PaintOf(currentCarID) is { } paint)
            {
                paint.Color = carColors[v];
            }
        }

        Changed?.Invoke();
    }

    /// <summary>Buys colour n into the save record for its price.</summary>
    public void BuyColor()
    {
        if (Coins < colorPrice)
        {
            notCoinPanel?.SetActive(true);
            return;
        }

        if (!GaragePurchase.TryBuy(Runtime.Preferences, _saves, currentCarID, PurchaseItem.Paint, tmpNumber, colorPrice))
        {
            return;
        }

        RefreshTotal();
        buyColorButton?.SetActive(false);
        tmpButton?.Child(1)?.SetActive(true);
        Color_fun(tmpNumber);
    }

    /// <summary>Leaving the picker: colour n stays when owned, else the applied colour comes back.</summary>
    public void SwitchMatColor()
    {
        if (PaintOf(currentCarID) is not { } paint)
        {
            return;
        }

        if (PaintFlag(currentCarID, tmpNumber) && tmpNumber < carColors.Count)
        {
            paint.Color = carColors[tmpNumber];
            tmpColorMat.Color = paint.Color;
        }
        else
        {
            paint.Color = tmpColorMat.Color;
        }

        Changed?.Invoke();
    }

    /// <summary>Leaving the rim picker: rim n stays when owned, else the applied rim comes back.</summary>
    public void SwitchMat()
    {
        if (RimOf(currentCarID) is not { } rim)
        {
            return;
        }

        if (RimFlag(currentCarID, tmpNumber))
        {
            FitRim(currentCarID, tmpNumber);
            CopyLook(rim, tmpMat);
        }
        else
        {
            CopyLook(tmpMat, rim);
            if (RimPreviewOf(currentCarID) is { } preview)
            {
                CopyLook(tmpMat, preview);
            }
        }

        Changed?.Invoke();
    }

    /// <summary>Buys rim n into the save record for its price.</summary>
    public void RimBuy_fun()
    {
        if (Coins < rimPrice)
        {
            notCoinPanel?.SetActive(true);
            SoundManager.Instance?.PlaySingleSFX(SoundType.getReward);
            return;
        }

        if (!GaragePurchase.TryBuy(Runtime.Preferences, _saves, currentCarID, PurchaseItem.Rim, tmpNumber, rimPrice))
        {
            return;
        }

        RefreshTotal();
        buyRimsButton?.SetActive(false);
        SoundManager.Instance?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
    }

    /// <summary>Lock marks of the rim buttons: owned rims show neither lock nor tick, others the lock.</summary>
    public void RimLock_fun()
    {
        for (int i = 0; i < colorButtons.Length && i < rimsButtons.Length; i++)
        {
            if (rimsButtons[i]?.Object is not { } button)
            {
                continue;
            }

            bool owned = RimFlag(currentCarID, i);
            button.Child(1)?.SetActive(!owned);
            button.Child(2)?.SetActive(false);
        }
    }

    private bool PaintFlag(int car, int c) => Record(car)?.paintUnlocked is { } f && c >= 0 && c < f.Count && f[c];

    private bool RimFlag(int car, int r) => Record(car)?.rimsUnlocked is { } f && r >= 0 && r < f.Count && f[r];
}
