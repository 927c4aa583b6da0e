using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Driver;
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
public sealed partial class DrivingManager : LessonController, ISkippableLesson, ILessonEnding, IWalkInHost
{
    /// <summary>The lesson controller of the loaded scene; set when its object is enabled.</summary>
    public static DrivingManager? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;


    public DriverInput? dashboardInputs;
    public SceneObject? trafficHolder;
    public SceneObject? cutScenecamera;
    public SceneObject? notifactionImage;
    public SceneObject? statusNotifaction;
    public SceneObject? statusSignature;
    public SceneObject? statusEmo;
    public SceneObject? failPanel;
    public SceneObject? handBrake;
    public SceneObject? engineStartDialog;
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
    public SceneObject? seatBeltBtn;
    public SceneObject? levelNo;
    public SceneObject? objectivePanel;
    public SceneObject? speedImg;
    public SceneObject? signaloff;
    public SceneObject? wiperBtn;
    public SceneObject? frontLightBtn;
    public SceneObject? controllButtons;
    public SceneObject? signal;
    public SceneObject? red;
    public SceneObject? yellow;
    public SceneObject? green;
    public SceneObject? drvCanves;
    public SceneObject? road;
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
    public SceneObject? viewCamera;
    /// <summary>The violation meter's fill image.</summary>
    public UiImage? fillerImage { get => Score.Meter; set => Score.Meter = value; }
    public SceneObject?[] stars { get => Score.StarObjects; set => Score.StarObjects = value; }
    public SceneObject?[] totalsCars = [];
    private float sliderValue;
    private float musicValue;
    public UiText? speedLimitTxt;
    public UiText? statusText;
    public UiText? totalCoinCompleteTxt;
    public int dialogueCount;
    public int violationCount;
    public float currentSpeed;
    public float time;

    /// <summary>Picture names: one objective sign per lesson.</summary>
    public string[] statusImg = [];
    public string[] trafficSign = [];
    public string completeStarImg = "";
    public string sadEmoji = "";
    public string happyEmoji = "";
    public string tmpSign = "";
    public int starCount { get => Score.StarCount; set => Score.StarCount = value; }
    public bool isAfterNotifaction;
    public bool isStop;
    public bool isCollide;
    public bool checkStop;
    public bool cheknonStop;
    public bool ispress;
    public bool checkseatBelt;
    public bool isWiper;
    public bool handIndication;
    public Material? roadMatYellowLine;
    public Material? roadMatWithOutYellowLine;
    public UiScrollView? scrollRect;

    // The seat belt's reminder, reward and penalty.
    internal SeatBeltCheck Belt { get; }

    // The objective card and the skip of the intro.
    private LessonObjective Objective { get; }

    // What the lesson sets up as it starts.
    private LessonStage Stage { get; }

    // Passed, failed, the result card and the way on.
    private LessonEnd End { get; }

    // The instruction card and the stop reminder.
    private LessonNotices Notices { get; }

    // The first start and what the display watches while driving.
    private LessonFirstStart FirstStart { get; }

    /// <summary>Coins, the dashboard stars and the violation meter.</summary>
    public ScoreLedger Score => Judge.Score;

    /// <summary>The lesson's judgements: their notices, coins, stars and meter, and the run's report.</summary>
    public LessonJudge Judge { get; }

    public DrivingManager()
    {
        Belt = new SeatBeltCheck(this);
        Objective = new LessonObjective(this);
        Stage = new LessonStage(this);
        End = new LessonEnd(this);
        Notices = new LessonNotices(this);
        FirstStart = new LessonFirstStart(this);
        Judge = new LessonJudge(this);
        Cabin.IndicatorPressed += IndicatorPressed;
        Cabin.HeadLightsPressed += HeadLightsPressed;
        Cabin.EngineStalled += Notices.EngineStalled;
    }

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

    SceneObject? IWalkInHost.objectivePanel => objectivePanel;

    bool ISkippableLesson.IsRunning => Object?.Runtime != null;

    /// <summary>The DrivingManager of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene when enabled).</summary>
    public static DrivingManager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<DrivingManager>() is { } found && !found.Object.IsDestroyed ? found : null;
}
