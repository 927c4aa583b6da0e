using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Replay;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Parking;

// Set-up of the lesson, the settings panel and the per-frame work.
public sealed partial class ParkingManager
{
    /// <summary>Gear knob positions on the lever: forward, reverse, engine off.</summary>
    public static readonly Vector2 KnobForward = CabinButtons.KnobForward;
    public static readonly Vector2 KnobReverse = CabinButtons.KnobReverse;
    public static readonly Vector2 KnobOff = CabinButtons.KnobOff;

    /// <summary>The number of parking lessons; "levelID" equal to it means every lesson has been passed.</summary>
    public int LessonCount => levels.Count;

    private bool _prepared;
    private bool _noLesson;

    private CarController? Car => playerCar?.GetComponent<CarController>();

    private PlayerHolder? Holder => playerCar?.GetComponent<PlayerHolder>();

    private VehicleSettings Vehicles => VehicleSettings.Of(Runtime);

    private SoundManager? SoundService => LessonSound.In(Runtime);

    private ScoreLedger? _ledger;
    private LessonPause? _pause;

    /// <summary>The lesson's coins and its damage bar.</summary>
    internal ScoreLedger Ledger => _ledger ??= new ScoreLedger(() => Runtime.Preferences);

    /// <summary>Pause and settings: time all but stopped, the listener muted.</summary>
    private LessonPause PauseService => _pause ??= new LessonPause(Runtime);

    /// <summary>The current lesson's layout object, or null when there is none (past the last lesson).</summary>
    public SceneObject? CurrentLevel => levelID >= 0 && levelID < levels.Count ? levels[levelID] : null;

    /// <summary>The current lesson's layout record on its object.</summary>
    public LevelHolder? CurrentHolder => CurrentLevel?.GetComponent<LevelHolder>();

    protected override void OnEnabled()
    {
        AttachCabin();

        Runtime.SceneServices.Set(this);
        InstallSharedBranches();
        if (_prepared)
        {
            return;
        }

        _prepared = true;
        if (isCheck)
        {
            levelID = Runtime.Preferences.GetInt(PrefKeys.levelID);
        }

        level = levelID + 1;
        playerCar = SchoolCar.Pick(Runtime, cars, "Parking scene");
        if (levelID >= 0 && levelID < levels.Count)
        {
            playerCar?.SetActive(true);
        }

        LessonAds.hideBoxBanner(Runtime);
    }

    protected override void OnStarted()
    {
        LessonAds.hideBoxBanner(Runtime);
        Run.Begin(Runtime, () => Run.Report(levelID, LessonReports.Left, 0));
        if (GetComponent<DriveRecorder>() is { } recorder)
        {
            recorder.Ended = () => checkComplete;
            recorder.Begin(playerCar, Run.StartedAt);
        }

        if (levelID < 0 || levelID > levels.Count)
        {
            Log.Warn($"Parking scene: stored levelID {levelID} is no parking lesson; back to the main menu.");
            GoHome();
            return;
        }

        if (levelID == levels.Count)
        {
            // Next after the last lesson lands here: there is no layout to read, so the school says it is done.
            _noLesson = true;
            checkComplete = true;
            controllerButtons?.SetActive(false);
            mainCanves?.SetActive(false);
            allPassedPanel?.SetActive(true);
            return;
        }

        var layout = levels[levelID];
        layout.SetActive(true);
        var holder = layout.GetComponent<LevelHolder>();
        if (holder?.carPostion == null || holder.finishPoint == null || playerCar == null)
        {
            Log.Warn($"Parking lesson {levelID}: the layout has no start or no slot; back to the main menu.");
            _noLesson = true;
            GoHome();
            return;
        }

        if (Car is { } car)
        {
            car.EngineRunning = false;
            car.CanControl = false;
            maxSpeed = car.TopSpeed;
        }

        EngineNote.Fit(playerCar, SoundService?.drivingClip);
        playerCar.Position = holder.carPostion.Position;
        playerCar.Rotation = holder.carPostion.Rotation;
        if (levelNo != null)
        {
            levelNo.Text = "LEVEL " + level.ToString(CultureInfo.InvariantCulture);
        }

        Vehicles.BehaviourIndex = 0;
        CabinButtons.SetKnob(gearBtn, KnobForward);
        if (steerings.Length > 0 && sterringWheel?.GetComponent<UiImage>() is { } wheel)
        {
            wheel.Picture = steerings[Runtime.Random.Next(steerings.Length)];
        }

        DelaySetting();
        Vehicles.ControlMode = ControlMode.SteeringWheel;
        var autopilot = AutopilotChoice.Of(Runtime);
        if ((autopilot.Always || autopilot.Next) && GetComponent<ParkingInstructor>() == null)
        {
            // A run the player asked to watch pays nothing; the --autopilot switch keeps the lessons' payouts.
            Ledger.Watched = autopilot.Next && !autopilot.Always;
            autopilot.Next = false;
            Object.AddComponent(new ParkingInstructor());
        }

        CallLater(nameof(dealyoffbanner), 1f);
        CallLater(nameof(againdealyoffbanner), 3f);
    }

    /// <summary>True when this scene load has no lesson to drive (past the last one, or a broken layout).</summary>
    public bool NoLesson => _noLesson;

    private void dealyoffbanner() => LessonAds.hideBoxBanner(Runtime);

    private void againdealyoffbanner() => LessonAds.hideBoxBanner(Runtime);

    private void GoHome()
    {
        PauseService.Thaw();
        Runtime.Scenes.Load(GameScenes.MainMenuName);
    }

    protected override void OnFrame()
    {
        var car = Vehicles.ActivePlayerVehicle;
        if (car == null || autoDriveButton == null)
        {
            return;
        }

        // Auto drive is offered while the car rolls.
        if (car.SpeedKmh > 5f)
        {
            autoDriveButton.SetActive(true);
        }
        else if (!autoDrive)
        {
            autoDriveButton.SetActive(false);
        }
    }

    // ---- settings --------------------------------------------------------------------------

    // The parking school's quality buttons only store and tick the choice.
    private LessonSettings Settings => _settings ??= new LessonSettings(Runtime, qualityAppliesAtOnce: false);

    private LessonSettings? _settings;

    // The settings panel's parts as the scene wired them.
    private SettingsPanelView SettingsPanel => new(
        musicSlider,
        soundSlider,
        [(arrowBtn, arrowBtnSelectImg, arrowBtnImg), (steeringBtn, steeringBtnSelectImg, steeringBtnImg), (tiltBtn, tiltBtnSelectImg, tiltBtnImg)],
        [lowQualityBtn, mediumQualityBtn, highQualityBtn]);

    private void DelaySetting() => Settings.Load(SettingsPanel);

    /// <summary>A steering-mode button of the settings panel (0 arrows, 1 wheel, 2 tilt).</summary>
    public void Controls(int value) => Settings.ChooseControl(SettingsPanel, value);

    /// <summary>A quality button of the settings panel; only the choice is stored and ticked.</summary>
    public void Quality_fun(int value) => Settings.ChooseQuality(SettingsPanel, value);

    /// <summary>The background-volume slider moved.</summary>
    public void Sound() => sliderValue = Settings.BackgroundVolumeMoved(SettingsPanel);

    /// <summary>The effects-volume slider moved.</summary>
    public void Music() => musicValue = Settings.EffectsVolumeMoved(SettingsPanel);
}
