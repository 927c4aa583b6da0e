using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The driving lesson's controller and the hub every other piece of the school talks to through
/// <see cref="Instance"/>. This file holds its fields, filled in by the lesson scene's builder; the
/// behaviour is split by aspect: set-up and settings, notices and score, cabin controls, lesson end.
/// Children are addressed by index exactly as the scene builds them (for example child 1 of
/// <see cref="levelNo"/> is its label).
/// </summary>
public sealed partial class DrivingManager : Component, ISkippableLesson
{
    /// <summary>The lesson controller of the loaded scene; set when its object is enabled.</summary>
    public static DrivingManager? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    public DriverInput? dashboardInputs;
    public List<SceneObject> levels = new();
    public SceneObject? playerCar;
    public SceneObject? trafficHolder;
    public SceneObject? cutScenecamera;
    public SceneObject? drv_Camera;
    public SceneObject? gearUP;
    public SceneObject? gearDown;
    public SceneObject? gasButton;
    public SceneObject? brakeButton;
    public SceneObject? autoDriveButton;
    public SceneObject? leftIndecatorButton;
    public SceneObject? rightIndecatorButton;
    public SceneObject? notifactionImage;
    public SceneObject? statusNotifaction;
    public SceneObject? statusSignature;
    public SceneObject? statusEmo;
    public SceneObject? completePanel;
    public SceneObject? failPanel;
    public SceneObject? pausePanel;
    public SceneObject? handBrake;
    public SceneObject? engineStartDialog;
    public SceneObject? seatBeltDialoge;
    public SceneObject? trafficHitDialoge;
    public SceneObject? levelDialoge;
    public SceneObject? rightIndicator;
    public SceneObject? followTraffic;
    public SceneObject? notFollowTraffic;
    public SceneObject? doubleLineCross;
    public SceneObject? overSpeed;
    public SceneObject? stopSign;
    public SceneObject? stopCar;
    public SceneObject? tempObj;
    public SceneObject? lightBtn;
    public SceneObject? seatBeltBtn;
    public SceneObject? levelNo;
    public SceneObject? objectivePanel;
    public SceneObject? speedImg;
    public SceneObject? signaloff;
    public SceneObject? wiperBtn;
    public SceneObject? gearBtn;
    public SceneObject? frontLightBtn;
    public SceneObject? controllButtons;
    public SceneObject? congratesPanel;
    public SceneObject? engineBtn2;
    public SceneObject? signal;
    public SceneObject? red;
    public SceneObject? yellow;
    public SceneObject? green;
    public SceneObject? drvCanves;
    public SceneObject? completeBtn;
    public SceneObject? failBtn;
    public SceneObject? star1;
    public SceneObject? star2;
    public SceneObject? star3;
    public SceneObject? loadingPanel;
    public SceneObject? road;
    public SceneObject? warningPanel;
    public SceneObject? settingPanel;
    public SceneObject? arrowBtn;
    public SceneObject? steeringBtn;
    public SceneObject? tiltBtn;
    public SceneObject? lowQualityBtn;
    public SceneObject? mediumQualityBtn;
    public SceneObject? highQualityBtn;
    public SceneObject? engineBtn;
    public SceneObject? handAnimate;
    public SceneObject? fireWorks;
    public SceneObject? hitParticle;
    public SceneObject? seatBeltPanel;
    public SceneObject? checkPoint;
    public SceneObject? skipButton;
    public SceneObject? fadeScreen;
    public SceneObject? testImage;
    public SceneObject? finalPopUp;
    public SceneObject? engineCeneterButton;
    public SceneObject? viewCamera;
    public SceneObject? sterringWheel;
    /// <summary>The violation meter's fill image.</summary>
    public UiImage? fillerImage { get => Score.Meter; set => Score.Meter = value; }
    public SceneObject?[] stars { get => Score.StarObjects; set => Score.StarObjects = value; }
    public SceneObject?[] totalsCars = [];
    private float sliderValue;
    private float musicValue;
    public UiSlider? soundSlider;
    public UiSlider? musicSlider;
    public Color frontLightColor = Color.Hex("#ffb627");
    public Color wiperColor = Color.Hex("#2fbf71");
    public Color autodriveColor = Color.Hex("#3d8bfd");
    public UiText? speedLimitTxt;
    public UiText? statusText;
    public UiText? totalCoinCompleteTxt;
    public UiText? panelHeander;
    public UiText? totalCoinTxt;
    public int dialogueCount;
    public int levelID;
    public int level;
    public int violationCount;
    public float maxSpeed;
    public float currentSpeed;
    public float time;

    /// <summary>Picture names: one objective sign per lesson.</summary>
    public string[] statusImg = [];
    public string[] trafficSign = [];
    public string[] steerings = [];
    public string completeStarImg = "";
    public string failStarImg = "";
    public string sadEmoji = "";
    public string happyEmoji = "";
    public string arrowBtnSelectImg = "";
    public string arrowBtnImg = "";
    public string steeringBtnSelectImg = "";
    public string steeringBtnImg = "";
    public string tiltBtnSelectImg = "";
    public string tiltBtnImg = "";
    public string tmpSign = "";
    public int starCount { get => Score.StarCount; set => Score.StarCount = value; }
    public bool isGear;
    public bool autoDrive;
    public bool seatBelt;
    public bool isCamera;
    public bool leftIndecator;
    public bool rightIndecator;
    public bool isAfterNotifaction;
    public bool isStop;
    public bool isCollide;
    public bool checkStop;
    public bool cheknonStop;
    public bool ispress;
    public bool checkseatBelt;
    public bool isEngine;
    public bool checkComplete;
    public bool isWiper;
    public bool handIndication;
    public Material? roadMatYellowLine;
    public Material? roadMatWithOutYellowLine;
    public UiScrollView? scrollRect;

    /// <summary>Coins, the dashboard stars and the violation meter.</summary>
    public ScoreLedger Score { get; }

    public DrivingManager() => Score = new ScoreLedger(() => Runtime.Preferences);

    private readonly ViewCache<NoticeView> _statusView = new(NoticeView.Of);
    private readonly ViewCache<InstructionView> _instructionView = new(InstructionView.Of);
    private readonly ViewCache<ObjectiveView> _objectiveView = new(ObjectiveView.Of);
    private readonly ViewCache<LabelView> _testBannerView = new(o => LabelView.Of(o, 0));
    private readonly ViewCache<SignalView> _signalView = new(SignalView.Of);

    /// <summary>The status notice's parts.</summary>
    public NoticeView? StatusView => _statusView.For(statusNotifaction);

    /// <summary>The instruction card's parts.</summary>
    public InstructionView? InstructionView => _instructionView.For(notifactionImage);

    /// <summary>The objective panel's parts.</summary>
    public ObjectiveView? ObjectiveView => _objectiveView.For(objectivePanel);

    /// <summary>The test banner's label.</summary>
    public LabelView? TestBannerView => _testBannerView.For(testImage);

    /// <summary>The traffic-light panel's parts.</summary>
    public SignalView? SignalView => _signalView.For(signal);

    /// <summary>The settings panel's volumes, steering mode and quality, kept in the preference store.</summary>
    public LessonSettings Settings => _settings ??= new LessonSettings(Runtime);

    private LessonSettings? _settings;

    /// <summary>Freezing, muting and the pause banner, for the pause and settings panels and every way out of them.</summary>
    public LessonPause Pausing => _pausing ??= new LessonPause(Runtime);

    private LessonPause? _pausing;

    /// <summary>The running lesson's record (null for a levelID without one).</summary>
    public LessonLayout? Layout => LessonLayouts.For(levelID);

    bool ISkippableLesson.IsRunning => Object?.Runtime != null;

    /// <summary>The DrivingManager of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene when enabled).</summary>
    public static DrivingManager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<DrivingManager>() is { } found && !found.Object.IsDestroyed ? found : null;
}
