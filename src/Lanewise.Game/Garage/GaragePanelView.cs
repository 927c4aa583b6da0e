using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Garage;

/// <summary>
/// Runs the garage screen: wires its buttons to the garage, opens and closes the pickers (the applied colour or
/// rim comes back when one closes), and keeps the car name, lock marks and choice names up to date.
/// </summary>
public sealed class GaragePanelView : Component
{
    public GarageManager? garage;
    public SceneObject? backButton;
    public SceneObject? prevButton;
    public SceneObject? nextButton;
    public SceneObject? freeCoinsButton;
    public UiButton? playButton;
    public UiText? carName;
    public UiText? priceNote;
    public SceneObject? colourPicker;
    public SceneObject? rimPicker;
    public UiText? colourName;
    public UiText? rimName;
    public UiButton? colourDone;
    public UiButton? rimDone;

    /// <summary>The camera's glide, its resting pose, the close-up the rim picker looks from and the paint picker's.</summary>
    public ShowroomCameraHome? cameraHome;

    /// <summary>The stand: a picker turns the car's side, front wheel nearest, to the close-up camera.</summary>
    public Turntable? turntable;

    /// <summary>The stand's angle that shows the car's side and front wheel to the pickers' close-ups.</summary>
    public const float PickerAngle = 320f;
    public SceneObject? homePose;
    public SceneObject? closeUpPose;
    public SceneObject? paintPose;

    /// <summary>Leaving the garage (back and drive); set by the scene that holds it.</summary>
    public Action? Leave;

    /// <summary>
    /// The offers behind the free-coins button and the pickers' video buttons (the menu's watch-a-video
    /// panels), set by the scene that holds both; without one the video is asked for at once.
    /// </summary>
    public Action? OfferCoinsVideo;
    public Action? OfferColourVideo;
    public Action? OfferRimVideo;

    protected override void OnCreated()
    {
        var g = garage;
        if (g == null)
        {
            return;
        }

        Click(backButton, () => Leave?.Invoke());
        Click(prevButton, () => Browse(g.Pre_fun));
        Click(nextButton, () => Browse(g.Next_fun));
        playButton?.OnClick(() => Leave?.Invoke());
        Click(freeCoinsButton, () => Offer(OfferCoinsVideo, WatchForCoins));
        Click(g.colorButton, OpenColours);
        Click(g.wheelButton, OpenRims);
        for (int i = 0; i < g.Paint.colorButtons.Length; i++)
        {
            int c = i;
            g.Paint.colorButtons[i]?.OnClick(() => g.setCarColor(c));
        }

        for (int i = 0; i < g.Rims.rimsButtons.Length; i++)
        {
            int r = i;
            g.Rims.rimsButtons[i]?.OnClick(() => g.setCarRims(r));
        }

        Click(g.Paint.buyColorButton, g.UnlockCarColor);
        Click(g.Paint.watchcolorButton, () => Offer(OfferColourVideo, g.WatchColorUnLock));
        Click(g.Rims.buyRimsButton, g.UnlockCarRims);
        Click(g.Rims.watchrimButton, () => Offer(OfferRimVideo, g.WatchRimUnLock));
        colourDone?.OnClick(ClosePickers);
        rimDone?.OnClick(ClosePickers);
        g.Changed += Refresh;
    }

    protected override void OnDestroyed()
    {
        if (garage != null)
        {
            garage.Changed -= Refresh;
        }
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame()
    {
        if (garage == null || (Runtime.Ui.Captured != null))
        {
            return;
        }

        var input = Runtime.Input;
        // A and D step through the cars; the arrows move the focus, whose ring can press the < and > buttons.
        if (input.WasPressed(Key.A))
        {
            Browse(garage.Pre_fun);
        }
        else if (input.WasPressed(Key.D))
        {
            Browse(garage.Next_fun);
        }
    }

    public void OpenColours()
    {
        if (garage == null)
        {
            return;
        }

        rimPicker?.SetActive(false);
        garage.GetCarRims();
        garage.GetCarColors();
        garage.Paint.buyColorButton?.SetActive(false);
        garage.Paint.watchcolorButton?.SetActive(false);
        colourPicker?.SetActive(true);
        ShowArrows(false);
        turntable?.Hold(PickerAngle);
        GlideTo(paintPose);
        Refresh();
    }

    public void OpenRims()
    {
        if (garage == null)
        {
            return;
        }

        colourPicker?.SetActive(false);
        garage.GetCarColors();
        garage.GetCarRims();
        garage.Rims.buyRimsButton?.SetActive(false);
        garage.Rims.watchrimButton?.SetActive(false);
        rimPicker?.SetActive(true);
        ShowArrows(false);
        turntable?.Hold(PickerAngle);
        GlideTo(closeUpPose);
        Refresh();
    }

    /// <summary>Closes the pickers and puts the applied colour and rim back on the car.</summary>
    public void ClosePickers()
    {
        if (colourPicker?.ActiveSelf != true && rimPicker?.ActiveSelf != true)
        {
            // Nothing open: the stand's buttons stay as the shown car's ownership set them.
            garage?.GetCarColors();
            garage?.GetCarRims();
            return;
        }

        colourPicker?.SetActive(false);
        rimPicker?.SetActive(false);
        ShowArrows(true);
        turntable?.Release();
        GlideTo(homePose);

        garage?.GetCarColors();
        garage?.GetCarRims();
    }

    private void GlideTo(SceneObject? pose)
    {
        if (cameraHome != null && pose != null)
        {
            cameraHome.restingPose = pose;
            cameraHome.move = true;
        }
    }

    // While a picker is open only it and the stand's controls show (DONE closes it; browsing would close it).
    private void ShowArrows(bool on)
    {
        prevButton?.SetActive(on);
        nextButton?.SetActive(on);
        garage?.colorButton?.SetActive(on);
        garage?.wheelButton?.SetActive(on);
    }

    private void Browse(Action step)
    {
        if (colourPicker?.ActiveSelf == true || rimPicker?.ActiveSelf == true)
        {
            ClosePickers();
        }

        step();
    }

    private static void Offer(Action? offer, Action ask)
    {
        SoundManager.Instance?.PlaySingleSFX(SoundType.ButtonPressed);
        (offer ?? ask)();
    }

    private static void WatchForCoins() => admanager.Instance?.ShowRewardedVideAdGeneric(RewardKind.FreeCoins);

    /// <summary>Car name, price note, lock marks (by the colour and rim keys) and the name of the choice on show.</summary>
    public void Refresh()
    {
        var g = garage;
        if (g == null || Object.Runtime == null)
        {
            return;
        }

        int k = g.currentCarID;
        var prefs = Runtime.Preferences;
        if (carName != null && k >= 0 && k < CarCatalog.Shapes.Length)
        {
            carName.Text = CarCatalog.Shapes[k].Name.ToUpperInvariant();
        }

        if (priceNote != null)
        {
            priceNote.Text = g.Coins >= g.PriceOf(k) ? "NOT OWNED YET" : "NEED " + (g.PriceOf(k) - g.Coins).ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " MORE COINS";
        }

        for (int c = 0; c < g.Paint.colorsbtn.Length; c++)
        {
            g.Paint.colorsbtn[c]?.Child(1)?.SetActive(prefs.GetInt(PrefKeys.Color(c, k)) != PrefKeys.Owned);
        }

        for (int r = 0; r < g.Rims.rimsbtn.Length; r++)
        {
            g.Rims.rimsbtn[r]?.Child(1)?.SetActive(r != 0 && prefs.GetInt(PrefKeys.Rims(r, k)) != PrefKeys.Owned);
        }

        if (colourName != null && colourPicker?.ActiveSelf == true)
        {
            int c = g.Paint.tmpColorID;
            colourName.Text = c >= 0 && c < CarPaints.Count ? CarPaints.Names[c] + (GarageManager.IsVideoColour(c) ? "  (video)" : "") : "";
        }

        if (rimName != null && rimPicker?.ActiveSelf == true)
        {
            int r = g.Rims.tmpRimsID;
            rimName.Text = r >= 0 && r < RimDesigns.Count ? RimDesigns.All[r].Name : "";
        }
    }

    private static void Click(SceneObject? o, Action action)
    {
        if (o == null)
        {
            return;
        }

        (o.GetComponent<UiButton>() ?? o.AddComponent(new UiButton())).OnClick(action);
    }
}
