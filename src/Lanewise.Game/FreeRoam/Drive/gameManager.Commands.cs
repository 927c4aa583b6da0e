/*
 * Carries out the display's words and keeps the buttons, the car and the sounds in step with them.
 * The switch in methods does short commands in place and hands longer ones to private helpers,
 * while SwitchCamera, DriveButton and SetMode are button entries that add settings and highlights.
 * The helpers share IsGear, Isbelt, mute and carnumber with the rest of the class, and carnumber
 * is range-checked before it indexes a per-car array. Paint and At let the colouring loops pass
 * over missing objects and shorter lists.
 */
using Lanewise.Engine.Animation;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Art;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Drive;

// The display's command words and the colouring of its buttons.
public sealed partial class gameManager
{
    /// <summary>Time scale while the pause or settings panel is open.</summary>
    public const float PausedTimeScale = 0f;

    /// <summary>Runs one display command; an unknown word is logged and ignored.</summary>
    public void methods(string? methodName)
    {
        switch (methodName)
        {
            case null:
                return;
            case "paused":
                pausedPanel?.SetActive(true);
                Runtime.Time.Scale = PausedTimeScale;
                admanager.LiveIn(Runtime)?.pubex?.ShowBottomLeftLargeBanner();
                admanager.LiveIn(Runtime)?.ShowGenericVideoAd("pause");
                break;
            case "resume":
                admanager.LiveIn(Runtime)?.pubex?.HideLargeBannerPubex();
                Runtime.Time.Scale = 1f;
                break;
            case "setting":
                settingPanel?.SetActive(true);
                Runtime.Time.Scale = PausedTimeScale;
                break;
            case "home":
                Runtime.Time.Scale = 1f;
                // The destination is left in the preferences and the loading panel is shown; this
                // case makes no scene load call itself.
                Runtime.Preferences.SetInt(PrefKeys.LoadScene, GameScenes.MainMenu);
                loadingPanel?.SetActive(true);
                break;
            case "restart":
                // Pausing leaves the scale at 0, so it is put back before the active scene is
                // loaded again.
                Runtime.Time.Scale = 1f;
                Runtime.Scenes.LoadAsync(Runtime.ActiveScene.BuildIndex);
                break;
            case "bgMusic":
                ToggleMusic();
                break;
            case "sound":
            case "music":
                // Known words with nothing to do here; listing them keeps them out of the warning
                // in the default case.
                break;
            case "horn":
                if (audioSource != null)
                {
                    audioSource.Clip = horn;
                    // Loops until "hornStop". The gear sound uses the same source, so SetGear has
                    // to set both Clip and Loop again.
                    audioSource.Loop = true;
                    audioSource.Play();
                }

                break;
            case "hornStop":
                if (audioSource != null)
                {
                    audioSource.Loop = false;
                    audioSource.Stop();
                }

                break;
            case "gear":
                Gear();
                break;
            case "belt":
                Belt();
                break;
            case "fwd":
                SetDrive(Lanewise.Packages.vehicle.DriveType.FrontWheel);
                break;
            case "rwd":
                SetDrive(Lanewise.Packages.vehicle.DriveType.RearWheel);
                // Highlights its own buttons because getAllReference sends "rwd" directly at the
                // start, without going through DriveButton.
                foreach (var b in weelRwd)
                {
                    Paint(b.Child(0), Selected);
                }

                break;
            case "awd":
                SetDrive(Lanewise.Packages.vehicle.DriveType.AllWheel);
                break;
            case "arcade":
                foreach (var b in arcadeModeBtn)
                {
                    Paint(b.Child(0), Selected);
                }

                // smokeemit reacts only to behaviours 1 and 2, so with 3 it leaves its emitters as
                // they are.
                VehicleSettings.Of(Runtime).BehaviourIndex = 3;
                break;
            case "fpsCam":
                CabinView(CameraMode.Cockpit, cockpit: true);
                break;
            case "tpsCam":
                CabinView(CameraMode.ThirdPerson, cockpit: false);
                break;
            case "map":
                foreach (var m in map)
                {
                    m.SetActive(!m.ActiveSelf);
                }

                foreach (var m in mapbg)
                {
                    m.SetActive(!m.ActiveSelf);
                }

                break;
            case "miniCAM":
                // infoBtn only limits the count here: with 2 info buttons and 3 cameras, the first
                // 2 cameras go on.
                for (int i = 0; i < infoBtn.Length && i < miniMapCAMERA.Length; i++)
                {
                    miniMapCAMERA[i].SetActive(true);
                }

                break;
            default:
                Log.Warn($"Free city: unknown display command '{methodName}'.");
                break;
        }
    }

    /// <summary>The display's camera button: switches the view, then shows the cabin or the body to match.</summary>
    public void SwitchCamera()
    {
        var settings = VehicleSettings.Of(Runtime);
        settings.CameraMode = settings.CameraMode == CameraMode.Cockpit ? CameraMode.ThirdPerson : CameraMode.Cockpit;
        // The word is chosen from the setting just written, so the two agree; a mode other than
        // Cockpit has become Cockpit by now.
        methods(settings.CameraMode == CameraMode.Cockpit ? "fpsCam" : "tpsCam");
    }

    /// <summary>A drive-type button (or its key): the drive type, and its button highlighted alone.</summary>
    public void DriveButton(string word)
    {
        methods(word);
        // Words other than "fwd" and "awd" fall to the rear-wheel buttons. Only the first button
        // of the set ends up highlighted, as colorSetWheelsModes first resets the ones that "rwd"
        // painted.
        var buttons = word switch { "fwd" => weelFwd, "awd" => weelAwd, _ => weelRwd };
        if (buttons.Length > 0)
        {
            colorSetWheelsModes(buttons[0]);
        }
    }

    /// <summary>A mode button other than arcade: its driving behaviour, and the button highlighted.</summary>
    public void SetMode(SceneObject button, int behaviourIndex)
    {
        changeColor(button);
        VehicleSettings.Of(Runtime).BehaviourIndex = behaviourIndex;
    }

    private void ToggleMusic()
    {
        var source = bhMusic?.GetComponentInChildren<AudioSource>();
        // The flag still holds the state before this press: true means the music was off, so it
        // plays, and the flag flips afterwards, even when there is no source.
        if (mute)
        {
            source?.Play();
        }
        else
        {
            source?.Stop();
        }

        mute = !mute;
    }

    // The gear lever puts the car in reverse (and back); nitro only works going forward.
    private void Gear() => SetGear(!IsGear, sound: true);

    /// <summary>
    /// The car in its forward gear, with the lever's picture and the nitro button agreeing: a race or stunt start
    /// hands the car over so, whatever the lever was set to during the countdown.
    /// </summary>
    public void PutInForward() => SetGear(reverse: false, sound: false);

    /// <summary>
    /// Sets IsGear first, since the picture, the shift and the nitro button below follow it, and
    /// deadZone reads it before it switches the flames.
    /// </summary>
    private void SetGear(bool reverse, bool sound)
    {
        IsGear = reverse;
        if (gearPicture != null)
        {
            gearPicture.Picture = IsGear ? HudPictures.GearReverse : HudPictures.GearDrive;
        }
        if (sound && audioSource != null && gearSound != null)
        {
            audioSource.Clip = gearSound;
            audioSource.Loop = false;
            audioSource.Play();
        }

        // The shift is sent on each call, even if IsGear already had this value, so PutInForward
        // calls ShiftUp on a car that is already in forward.
        var car = PlayerCar;
        if (car != null)
        {
            if (IsGear)
            {
                car.ShiftDown();
            }
            else
            {
                car.ShiftUp();
            }
        }

        var nos = carnumber >= 0 && carnumber < nosBtn.Length ? nosBtn[carnumber] : null;
        if (nos == null)
        {
            return;
        }

        // Reverse disables the nitro button whatever nosActive says. Forward enables it only while
        // nosActive is true; otherwise the button keeps its state.
        if (IsGear)
        {
            nos.Interactable = false;
        }
        else if (nosActive)
        {
            nos.Interactable = true;
        }
    }

    private void Belt()
    {
        // Fastening works once: nothing here unfastens the belt, and a second press must not
        // restart the hide timer.
        if (Isbelt)
        {
            return;
        }

        Isbelt = true;
        Shared.Audio.SoundManager.LiveIn(Runtime)?.StopSeatBeltSound();
        for (int i = 0; i < beltBtn.Length; i++)
        {
            var button = beltBtn[i];
            var animator = button.GetComponent<Animator>();
            if (animator != null)
            {
                animator.Enabled = false;
                // Stopping the animator can leave the button at any size of its pulse, so the
                // scale is put back to one.
                button.LocalScale = System.Numerics.Vector3.One;
            }

            button.GetComponent<AudioSource>()?.Stop();
            if (i < belt.Length)
            {
                belt[i].SetActive(true);
            }

            var image = button.GetComponent<UiImage>();
            if (image != null)
            {
                image.Color = Selected;
            }
        }

        // The belt objects switched on above stay visible until beltHide switches them off.
        CallLater(nameof(beltHide), 2f);
    }

    private void SetDrive(Lanewise.Packages.vehicle.DriveType type)
    {
        if (PlayerCar is { } car)
        {
            car.DriveType = type;
        }
    }

    private void CabinView(CameraMode mode, bool cockpit)
    {
        foreach (var camera in drv_camera)
        {
            // Without a camera in the wanted mode nothing changes. OnFrame sets the cabin and body
            // again from drv_camera[0], so that camera's mode decides what stays visible; the info
            // buttons are not set there.
            if (camera.Mode != mode)
            {
                continue;
            }

            if (carnumber >= 0 && carnumber < carInterior.Length)
            {
                carInterior[carnumber]?.SetActive(cockpit);
                carBody[carnumber]?.SetActive(!cockpit);
            }

            foreach (var info in infoBtn)
            {
                info.SetActive(cockpit);
            }
        }
    }

    public void colorSetModes()
    {
        // driftModesBtn sets the count for the four lists. With 2 drift buttons, indexes 0 and 1
        // are reset in each list, and At gives null where another list is shorter.
        for (int i = 0; i < driftModesBtn.Length; i++)
        {
            Paint(driftModesBtn[i].Child(0), Unselected);
            Paint(At(arcadeModeBtn, i)?.Child(0), Unselected);
            Paint(At(simulatorModesBtn, i)?.Child(0), Unselected);
            Paint(At(racingModesBtn, i)?.Child(0), Unselected);
        }
    }

    /// <summary>Resets every mode button, then highlights <paramref name="gameObject"/> if it was plain unselected.</summary>
    public void changeColor(SceneObject gameObject)
    {
        // The reset has to come first: a button that was already Selected turns Unselected here
        // and so passes the test below.
        colorSetModes();
        var child = gameObject.Child(0);
        if (child?.GetComponent<UiImage>() is { } image)
        {
            if (image.Color == Unselected)
            {
                image.Color = Selected;
            }
        }
        else if (child?.GetComponent<UiText>() is { } text && text.Color == Unselected)
        {
            text.Color = Selected;
        }
    }

    public void colorSetWheelsModes(SceneObject gameObject)
    {
        // weelRwd sets the count here, so front and all-wheel buttons are reset only at indexes it
        // also has.
        for (int i = 0; i < weelRwd.Length; i++)
        {
            Paint(weelRwd[i].Child(0), Unselected);
            Paint(At(weelFwd, i)?.Child(0), Unselected);
            Paint(At(weelAwd, i)?.Child(0), Unselected);
        }

        Paint(gameObject.Child(0), Selected);
    }

    /// <summary>
    /// Toggles the object's own image, not its first child's, between Selected and white. Another
    /// colour, such as Unselected, matches neither test and stays.
    /// </summary>
    public void colorSet(SceneObject obj)
    {
        if (obj.GetComponent<UiImage>() is not { } image)
        {
            return;
        }

        if (image.Color == Selected)
        {
            image.Color = Color.White;
        }
        else if (image.Color == Color.White)
        {
            image.Color = Selected;
        }
    }

    /// <summary>
    /// Forces white whatever the colour was, so the next colorSet on the same object turns it
    /// Selected.
    /// </summary>
    public void colorPffModes(SceneObject obj)
    {
        if (obj.GetComponent<UiImage>() is { } image)
        {
            image.Color = Color.White;
        }
    }

    private static SceneObject? At(SceneObject[] list, int i) => i < list.Length ? list[i] : null;

    /// <summary>
    /// Skips a null object or one without an image, so callers can pass Child(0) and At results
    /// unchecked.
    /// </summary>
    private static void Paint(SceneObject? obj, Color color)
    {
        if (obj?.GetComponent<UiImage>() is { } image)
        {
            image.Color = color;
        }
    }
}
