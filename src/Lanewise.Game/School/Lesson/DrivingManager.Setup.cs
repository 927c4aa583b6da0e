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

    internal CarController? Car => playerCar?.GetComponent<CarController>();

    internal PlayerHolder? Holder => playerCar?.GetComponent<PlayerHolder>();

    internal VehicleSettings Vehicles => VehicleSettings.Of(Runtime);

    /// <summary>The sound service of this runtime, or null (no sound then).</summary>
    internal SoundManager? Sound => LessonSound.In(Runtime);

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
        Cabin.UseGearbox(StoredSettings.Gearbox(Runtime.Preferences));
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
        }

        // The skip is there from the first frame: through the camera flight and the walk-in alike.
        skipButton?.SetActive(true);

        Stage.Set();
        LessonTape.Begin(this);
        DelaySetting();
        CallLater(nameof(dealyoffbanner), 1f);
    }

    internal void Traffic_OFF() => trafficHolder?.SetActive(false);

    private void dealyoffbanner() => LessonAds.hideBoxBanner(Runtime);

    // ---- the objective ---------------------------------------------------------------------

    /// <summary>Shows the objective; called when the driver has boarded, and by the skip.</summary>
    public void ObjectiveCall() => Objective.Call();

    public void Objective_fun() => Objective.Show();

    /// <summary>Ends the intro at once (the skip button) and shows the objective.</summary>
    public void Skip_fun() => Objective.Skip();

    // ---- every frame -----------------------------------------------------------------------

    protected override void OnFrame() => FirstStart.Watch();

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
    internal void FitEngineSound() => EngineNote.Fit(playerCar, Sound?.drivingClip);

    internal void BgSound()
    {
        Sound?.ChangeSfxVolume(StoredSettings.Volume(Runtime.Preferences, PrefKeys.MusicValue));
        Sound?.ChangeBgVolume(StoredSettings.Volume(Runtime.Preferences, PrefKeys.BGValue));
    }

    public void ShowHomeAnalytics(string a)
    {
    }
}
