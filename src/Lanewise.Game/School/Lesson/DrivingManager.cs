using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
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
    public static DrivingManager? Instance;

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
    public UiImage? fillerImage;
    public SceneObject?[] stars = new SceneObject?[3];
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
    public int starCount;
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

    bool ISkippableLesson.IsRunning => Object?.Runtime != null;

    /// <summary>The controller when it belongs to a live scene of <paramref name="runtime"/> (a leftover from a closed runtime does not count).</summary>
    public static DrivingManager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        Instance is { } dm && !dm.Object.IsDestroyed && dm.Object.Runtime == runtime ? dm : null;
}
