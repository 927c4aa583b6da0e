using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Garage;

/// <summary>The paint, rim and stats operations by the names the pickers and the lessons know, passed on to their parts.</summary>
public sealed partial class GarageManager
{
    // The pickers' and the stats card's widgets, as the garage's checks read them.
    public SceneObject?[] colorsbtn => Paint.colorsbtn;

    public SceneObject? buyColorButton => Paint.buyColorButton;

    public SceneObject? watchcolorButton => Paint.watchcolorButton;

    public SceneObject?[] rimsbtn => Rims.rimsbtn;

    public UiButton?[] rimsButtons => Rims.rimsButtons;

    public SceneObject? buyRimsButton => Rims.buyRimsButton;

    public UiText? speedTxt => StatsCard.speedTxt;

    public UiImage? speedBlueLine => StatsCard.speedBlueLine;

    public UiImage? speedYellowLine => StatsCard.speedYellowLine;

    public UiText? brakeTxt => StatsCard.brakeTxt;

    /// <summary>The colour or rim the save-record picker chose last.</summary>
    public int tmpNumber { get => Picker.tmpNumber; set => Picker.tmpNumber = value; }

    /// <summary>Colours 2, 3 and 6 are unlocked by video only.</summary>
    public static bool IsVideoColour(int c) => GaragePaint.IsVideoColour(c);

    public void GetCarColors() => Paint.GetCarColors();

    public void setCarColor(int c) => Paint.setCarColor(c);

    public void UnlockCarColor() => Paint.UnlockCarColor();

    public void WatchColorUnLock() => Paint.WatchColorUnLock();

    public void UnlocokColorVideo() => Paint.UnlocokColorVideo();

    public void DelayUnlocokColorVideo() => Paint.DelayUnlocokColorVideo();

    public void GetCarRims() => Rims.GetCarRims();

    public void setCarRims(int r) => Rims.setCarRims(r);

    public void UnlockCarRims() => Rims.UnlockCarRims();

    public void WatchRimUnLock() => Rims.WatchRimUnLock();

    public void UnlocokRimVideo() => Rims.UnlocokRimVideo();

    public void DelayUnlocokRimVideo() => Rims.DelayUnlocokRimVideo();

    public void Color_fun(int v) => Picker.Color_fun(v);

    public void BuyColor() => Picker.BuyColor();

    public void SwitchMatColor() => Picker.SwitchMatColor();

    public void SwitchMat() => Picker.SwitchMat();

    public void RimBuy_fun() => Picker.RimBuy_fun();

    public void RimLock_fun() => Picker.RimLock_fun();

    /// <summary>Shows the shown car's stats on the card.</summary>
    public void VehicleCustomization() => StatsCard.Show(currentCarID);
}
