using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Garage;

/// <summary>
/// The colour and rim operations that keep ownership in the car's flag lists of the save file rather than in
/// preference keys (n = <see cref="tmpNumber"/>, shared by both pickers; k = the shown car).
/// </summary>
public sealed class SaveRecordPicker(GarageManager garage)
{
    /// <summary>The colour or rim chosen last.</summary>
    public int tmpNumber;

    /// <summary>The colour button chosen last.</summary>
    public SceneObject? tmpButton;

    private GaragePaint Paint => garage.Paint;

    private GarageRims Rims => garage.Rims;

    private int Car => garage.currentCarID;

    /// <summary>Colour <paramref name="v"/>: applied at once when owned, else tried with the buy button shown.</summary>
    public void Color_fun(int v)
    {
        tmpNumber = v;
        if (v < 0 || v >= Paint.carColors.Count)
        {
            return;
        }

        if (PaintFlag(Car, v))
        {
            Paint.buyColorButton?.SetActive(false);
            tmpButton = v < Paint.colorButtons.Length ? Paint.colorButtons[v]?.Object : null;
            tmpButton?.Child(2)?.SetActive(true);
            if (garage.PaintOf(Car) is { } paint)
            {
                paint.Color = Paint.carColors[v];
            }

            SoundManager.Instance?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
        }
        else
        {
            Paint.buyColorButton?.SetActive(true);
            if (garage.PaintOf(Car) is { } paint)
            {
                paint.Color = Paint.carColors[v];
            }
        }

        garage.NotifyChanged();
    }

    /// <summary>Buys colour n into the save record for its price.</summary>
    public void BuyColor()
    {
        if (garage.Coins < Paint.colorPrice)
        {
            garage.notCoinPanel?.SetActive(true);
            return;
        }

        if (!garage.TryBuy(PurchaseItem.Paint, tmpNumber, Paint.colorPrice))
        {
            return;
        }

        Paint.buyColorButton?.SetActive(false);
        tmpButton?.Child(1)?.SetActive(true);
        Color_fun(tmpNumber);
    }

    /// <summary>Leaving the picker: colour n stays when owned, else the applied colour comes back.</summary>
    public void SwitchMatColor()
    {
        if (garage.PaintOf(Car) is not { } paint)
        {
            return;
        }

        if (PaintFlag(Car, tmpNumber) && tmpNumber < Paint.carColors.Count)
        {
            paint.Color = Paint.carColors[tmpNumber];
            Paint.tmpColorMat.Color = paint.Color;
        }
        else
        {
            paint.Color = Paint.tmpColorMat.Color;
        }

        garage.NotifyChanged();
    }

    /// <summary>Leaving the rim picker: rim n stays when owned, else the applied rim comes back.</summary>
    public void SwitchMat()
    {
        if (garage.RimOf(Car) is not { } rim)
        {
            return;
        }

        if (RimFlag(Car, tmpNumber))
        {
            Rims.FitRim(Car, tmpNumber);
            GarageRims.CopyLook(rim, Rims.tmpMat);
        }
        else
        {
            GarageRims.CopyLook(Rims.tmpMat, rim);
            if (garage.RimPreviewOf(Car) is { } preview)
            {
                GarageRims.CopyLook(Rims.tmpMat, preview);
            }
        }

        garage.NotifyChanged();
    }

    /// <summary>Buys rim n into the save record for its price.</summary>
    public void RimBuy_fun()
    {
        if (garage.Coins < Rims.rimPrice)
        {
            garage.notCoinPanel?.SetActive(true);
            SoundManager.Instance?.PlaySingleSFX(SoundType.getReward);
            return;
        }

        if (!garage.TryBuy(PurchaseItem.Rim, tmpNumber, Rims.rimPrice))
        {
            return;
        }

        Rims.buyRimsButton?.SetActive(false);
        SoundManager.Instance?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
    }

    /// <summary>Lock marks of the rim buttons: owned rims show neither lock nor tick, others the lock.</summary>
    public void RimLock_fun()
    {
        for (int i = 0; i < Paint.colorButtons.Length && i < Rims.rimsButtons.Length; i++)
        {
            if (Rims.rimsButtons[i]?.Object is not { } button)
            {
                continue;
            }

            bool owned = RimFlag(Car, i);
            button.Child(1)?.SetActive(!owned);
            button.Child(2)?.SetActive(false);
        }
    }

    private bool PaintFlag(int car, int c) => garage.Record(car)?.paintUnlocked is { } f && c >= 0 && c < f.Count && f[c];

    private bool RimFlag(int car, int r) => garage.Record(car)?.rimsUnlocked is { } f && r >= 0 && r < f.Count && f[r];
}
