using System.Collections;
using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Driver;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.World;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Lesson;

// Lesson set-up, the objective, the per-frame display work, pause and the settings panel.
public sealed partial class DrivingManager
{
    /// <summary>Seconds the objective stays up before the engine prompt.</summary>
    public const float ObjectiveSeconds = 4f;

    /// <summary>Scene exposure of a daytime lesson: the town's natural daylight (a brighter sky washes the lit town out).</summary>
    public const float DayExposure = 1f;

    /// <summary>Scene exposure of the night lesson: sky and town dark, lamps and head-lights still bright.</summary>
    public const float NightExposure = 0.15f;

    private bool _badLesson;

    private CarController? Car => playerCar?.GetComponent<CarController>();

    private PlayerHolder? Holder => playerCar?.GetComponent<PlayerHolder>();

    private VehicleSettings Vehicles => VehicleSettings.Of(Runtime);

    /// <summary>The sound service of this runtime, or null (no sound then).</summary>
    private SoundManager? Sound => LessonSound.In(Runtime);

    protected override void OnEnabled()
    {
        Runtime.SceneServices.Set(this);
        Runtime.SceneServices.Set<ISkippableLesson>(this);
        Runtime.SceneServices.Set<ILessonEnding>(this);
        Runtime.SceneServices.Set<IWalkInHost>(this);
    }

    protected override void OnCreated()
    {
        AttachCabin();
        levelID = Runtime.Preferences.GetInt(PrefKeys.levelID);
        level = levelID + 1;
        _badLesson = levelID < 0 || levelID >= levels.Count;
        Vehicles.BehaviourIndex = 0;

        playerCar = SchoolCar.Pick(Runtime, totalsCars, "Lesson scene");
        playerCar?.SetActive(true);
    }

    protected override void OnStarted()
    {
        if (_badLesson)
        {
            // Hand-edited preferences or Next past the last lesson: there is no layout to set up.
            Log.Warn($"Lesson scene: stored levelID {levelID} has no lesson; back to the main menu.");
            Runtime.Scenes.Load(GameScenes.MainMenuName);
            return;
        }

        Runtime.Display.KeepAwake = true;
        Judge.Begin();
        if (Layout is not { HasFlight: true })
        {
            viewCamera?.SetActive(false);
            Holder?.walkDriver?.SetActive(true);
            skipButton?.SetActive(true);
        }

        // The lesson's music is the scene's gameplay track, which starts a few seconds in; the splash
        // or menu tune stops here.
        Sound?.StopMusic();
        FitEngineSound();
        levels[levelID].SetActive(true);
        var layout = LevelHolder.Instance;
        if (layout?.camStartPos != null && cutScenecamera != null)
        {
            cutScenecamera.Position = layout.camStartPos.Position;
            cutScenecamera.Rotation = layout.camStartPos.Rotation;
        }

        if (layout?.camEndPos != null && drv_Camera != null)
        {
            drv_Camera.Position = layout.camEndPos.Position;
            drv_Camera.Rotation = layout.camEndPos.Rotation;
        }

        var lighting = Runtime.ActiveScene.Lighting;
        lighting.Exposure = DayExposure;
        if (Layout is { IsNight: true })
        {
            lighting.Exposure = NightExposure;
            SetRoadLook(yellowLine: false);
        }
        else
        {
            SetRoadLook(yellowLine: true);
        }

        if (Layout is { IsRainy: true })
        {
            RainyWeather.Overcast(lighting);
        }

        if (Layout is { TrafficOff: true })
        {
            CallLater(nameof(Traffic_OFF), 0.1f);
        }

        if (speedLimitTxt != null)
        {
            speedLimitTxt.Text = (levels[levelID].GetComponent<LevelHolder>()?.speedLimit ?? 0f).ToString(CultureInfo.InvariantCulture);
        }

        maxSpeed = Car?.TopSpeed ?? 0f;
        if (levelNo?.Child(1)?.GetComponent<UiText>() is { } plate)
        {
            plate.Text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
        }

        if (Holder is { arrow: { } arrow } holder)
        {
            holder.currentpos = arrow.LocalPosition;
        }

        if (Car is { } car)
        {
            car.EngineRunning = false;
        }

        DelaySetting();
        CallLater(nameof(dealyoffbanner), 1f);
    }

    // Every road segment shows the double yellow centre line, or (at night) the dashed white one instead.
    private void SetRoadLook(bool yellowLine)
    {
        road?.Visit(o =>
        {
            if (o.GetComponent<RoadMarkings>() is { } marks)
            {
                marks.DoubleLine = yellowLine;
            }
        });
    }

    private void Traffic_OFF() => trafficHolder?.SetActive(false);

    private void dealyoffbanner() => LessonAds.hideBoxBanner(Runtime);

    // ---- the objective ---------------------------------------------------------------------

    /// <summary>Shows the objective; called when the driver has boarded, and by the skip.</summary>
    public void ObjectiveCall()
    {
        skipButton?.SetActive(false);
        Objective_fun();
        if (Sound?.BgAudioSource is { } bg)
        {
            bg.Volume = 0f;
        }
    }

    public void Objective_fun()
    {
        time = ObjectiveSeconds;
        if (Layout is { } objective)
        {
            if (ObjectiveView?.Text is { } text)
            {
                text.Text = objective.Objective;
            }

            var network = TrafficNetwork.Instance is { } n && n.Object.Runtime == Runtime ? n : null;
            foreach (var (intersection, road) in objective.GreenRoads)
            {
                network?.SwitchToGreenForGood(intersection, road);
            }

            if (objective.TestBanner != null && TestBannerView?.Text is { } banner)
            {
                banner.Text = objective.TestBanner;
            }

            objectivePanel?.SetActive(true);
            if (levelID < statusImg.Length && InstructionView?.Sign is { } sign)
            {
                sign.Picture = statusImg[levelID];
            }
        }

        StartSequence(HideObjective_fun());
    }

    /// <summary>Ends the intro at once (the skip button) and shows the objective.</summary>
    public void Skip_fun()
    {
        time = ObjectiveSeconds;
        skipButton?.SetActive(false);
        if (Holder is { } holder)
        {
            holder.driver?.SetActive(true);
            holder.walkDriver?.SetActive(false);
            holder.jumpDriver?.SetActive(false);
            CabinButtons.Blink(holder.leftIndecator, false);
            CabinButtons.Blink(holder.rightIndecator, false);
        }

        if (DrivingCamera?.GetComponent<CameraView>() is { } view)
        {
            view.Enabled = true;
        }

        Vehicles.MinThirdPersonFieldOfView = 47f;
        ObjectiveCall();
    }

    private IEnumerator HideObjective_fun()
    {
        time = ObjectiveSeconds;
        yield return Wait.Seconds(ObjectiveSeconds);
        objectivePanel?.SetActive(false);
        engineBtn?.SetActive(true);
        Log.Info("Lesson: the engine prompt is shown.");
        fadeScreen?.SetActive(false);
        Vehicles.MinThirdPersonFieldOfView = 55f;
        BgSound();
        yield return Wait.Seconds(5f);
        if (seatBeltBtn is { ActiveInHierarchy: true })
        {
            handAnimate?.SetActive(true);
        }
    }

    // ---- every frame -----------------------------------------------------------------------

    protected override void OnFrame()
    {
        var car = Vehicles.ActivePlayerVehicle;
        if (car == null)
        {
            return;
        }

        float speed = car.SpeedKmh;
        if (speed > 5f)
        {
            autoDriveButton?.SetActive(true);
        }
        else
        {
            autoDriveButton?.SetActive(false);
            Paint(autoDriveButton, Color.White);
        }

        float limit = LevelHolder.Instance?.speedLimit ?? 0f;
        if (speed > limit)
        {
            SetPulse(speedImg, true);
        }
        else if (speed < limit)
        {
            SetPulse(speedImg, false);
        }

        SeatBeltReminder(speed);
    }

    /// <summary>Paints child 0 (the icon) of a button.</summary>
    private static void Paint(SceneObject? button, Color color) => CabinButtons.Paint(button, color);

    /// <summary>Starts or stops a button's pulse animation; a stopped pulse leaves the button at its normal size.</summary>
    private static void SetPulse(SceneObject? obj, bool on) => CabinButtons.SetPulse(obj, on);

    // ---- settings and pause ----------------------------------------------------------------

    private void DelaySetting() => Settings.Load(SettingsPanel);

    /// <summary>The time scale of pause and settings: stopped.</summary>
    public const float PausedTimeScale = 0f;

    public void Pause_fun() => Pausing.OpenPause(pausePanel, PausedTimeScale);

    public void Resume_fun() => Pausing.ClosePause(pausePanel);

    public void Setting_fun() => Pausing.OpenSettings(settingPanel, Settings, SettingsPanel, PausedTimeScale);

    public void BackSetting_fun() => Pausing.CloseSettings(settingPanel);

    /// <summary>The background-volume slider moved.</summary>
    public void Sound_fun() => sliderValue = Settings.BackgroundVolumeMoved(SettingsPanel);

    /// <summary>The effects-volume slider moved.</summary>
    public void Music_fun() => musicValue = Settings.EffectsVolumeMoved(SettingsPanel);

    public void Control_fun(int value) => Settings.ChooseControl(SettingsPanel, value);

    public void Quality_fun(int value) => Settings.ChooseQuality(SettingsPanel, value);

    // The settings panel's parts as the scene wired them.
    private SettingsPanelView SettingsPanel => new(
        musicSlider,
        soundSlider,
        [(arrowBtn, arrowBtnSelectImg, arrowBtnImg), (steeringBtn, steeringBtnSelectImg, steeringBtnImg), (tiltBtn, tiltBtnSelectImg, tiltBtnImg)],
        [lowQualityBtn, mediumQualityBtn, highQualityBtn]);

    // The chosen car's running-engine note, at the effects volume.
    private void FitEngineSound() => EngineNote.Fit(playerCar, Sound?.drivingClip);

    private void BgSound()
    {
        Sound?.ChangeSfxVolume(StoredSettings.Volume(Runtime.Preferences, PrefKeys.MusicValue));
        Sound?.ChangeBgVolume(StoredSettings.Volume(Runtime.Preferences, PrefKeys.BGValue));
    }

    public void ShowHomeAnalytics(string a)
    {
    }
}
