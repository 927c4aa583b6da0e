using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.Parking;

/// <summary>
/// The parking lesson's controller and the hub the other parking pieces reach through <see cref="Instance"/>:
/// the car, the lesson layouts, the cameras and the display, filled in by the parking scene's builder. The
/// behaviour is split by aspect: set-up and settings, cabin controls, hits and the end of the lesson,
/// navigation.
/// </summary>
public sealed partial class ParkingManager : Component, ILessonEnding
{
    /// <summary>The parking controller of the loaded scene; set whenever its object is enabled.</summary>
    public static ParkingManager? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    // The cabin's widgets and state, kept by the shared cabin; these are the names the lesson pieces know.
    public SceneObject? playerCar { get => Cabin.playerCar; set => Cabin.playerCar = value; }

    public SceneObject? engineBtn2 { get => Cabin.engineBtn2; set => Cabin.engineBtn2 = value; }

    public SceneObject? gearBtn { get => Cabin.gearBtn; set => Cabin.gearBtn = value; }

    public SceneObject? gearUP { get => Cabin.gearUP; set => Cabin.gearUP = value; }

    public SceneObject? gearDown { get => Cabin.gearDown; set => Cabin.gearDown = value; }

    public SceneObject? gasButton { get => Cabin.gasButton; set => Cabin.gasButton = value; }

    public SceneObject? autoDriveButton { get => Cabin.autoDriveButton; set => Cabin.autoDriveButton = value; }

    public SceneObject? lightBtn { get => Cabin.lightBtn; set => Cabin.lightBtn = value; }

    public SceneObject? leftIndecatorButton { get => Cabin.leftIndecatorButton; set => Cabin.leftIndecatorButton = value; }

    public SceneObject? rightIndecatorButton { get => Cabin.rightIndecatorButton; set => Cabin.rightIndecatorButton = value; }

    public Color frontLightColor { get => Cabin.frontLightColor; set => Cabin.frontLightColor = value; }

    public Color autodriveColor { get => Cabin.autodriveColor; set => Cabin.autodriveColor = value; }

    public float maxSpeed { get => Cabin.maxSpeed; set => Cabin.maxSpeed = value; }

    public bool isEngine { get => Cabin.isEngine; set => Cabin.isEngine = value; }

    public bool isGear { get => Cabin.isGear; set => Cabin.isGear = value; }

    public bool leftIndecator { get => Cabin.leftIndecator; set => Cabin.leftIndecator = value; }

    public bool rightIndecator { get => Cabin.rightIndecator; set => Cabin.rightIndecator = value; }

    public bool autoDrive { get => Cabin.autoDrive; set => Cabin.autoDrive = value; }

    public bool isCamera { get => Cabin.isCamera; set => Cabin.isCamera = value; }


    /// <summary>The cabin: engine, gear, indicators, lights, camera and auto drive.</summary>
    public LessonCabin Cabin { get; }

    public ParkingManager()
    {
        // Reverse shows the top-down and rear cameras; leaving the cockpit keeps the arrow where it is.
        Cabin = new LessonCabin { ArrowBackOnLeave = false };
        Cabin.ReverseViews = () => [topCamera, Holder?.backCamera];
    }

    public SceneObject?[] cars = [];
    public List<SceneObject> levels = new();
    public SceneObject? topCamera;
    public SceneObject? carCamera;
    public SceneObject? drv_Camera;
    public SceneObject? drv_Canves;
    public SceneObject? controllerButtons;
    public SceneObject? mainCanves;
    public SceneObject? completePanel;
    public SceneObject? congratesPanel;
    public SceneObject? completeBtn;
    public SceneObject? failBtn;
    public SceneObject? star1;
    public SceneObject? star2;
    public SceneObject? star3;
    public UiText? panelHeander;
    public UiText? totalCoinTxt;
    public UiText? levelNo;
    public SceneObject? pausePanel;
    public SceneObject? settingPanel;
    public SceneObject? loadingPanel;
    public SceneObject? warningPanel;
    public SceneObject? parkingFinishPanel;
    public UiImage? fillImage;
    public UiImage? fillerBar;
    public SceneObject? brakeButton;
    public SceneObject? seatBeltDialoge;
    public SceneObject? engineCeneterButton;
    public SceneObject? sterringWheel;
    public string[] steerings = [];
    public SceneObject? arrowBtn;
    public SceneObject? steeringBtn;
    public SceneObject? tiltBtn;
    public string arrowBtnImg = "";
    public string arrowBtnSelectImg = "";
    public string steeringBtnImg = "";
    public string steeringBtnSelectImg = "";
    public string tiltBtnImg = "";
    public string tiltBtnSelectImg = "";
    public SceneObject? lowQualityBtn;
    public SceneObject? mediumQualityBtn;
    public SceneObject? highQualityBtn;
    public UiSlider? soundSlider;
    public UiSlider? musicSlider;
    public string failStarImg = "";
    public bool isCheck = true;

    /// <summary>Shown instead of a lesson when every parking lesson has been passed (the lesson after the last).</summary>
    public SceneObject? allPassedPanel;

    // Held for the scene; no operation uses them.
    public SceneObject? animationCamera;
    public UiText? timerTxt;
    public UiText? levelCoinsTxt;
    public Color wiperColor = Color.Hex("#2fbf71");

    public int levelID;
    public int level;
    private float sliderValue;
    private float musicValue;
    public bool seatBelt;
    public bool checkComplete;

    /// <summary>The ParkingManager of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene).</summary>
    public static ParkingManager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<ParkingManager>() is { } found && !found.Object.IsDestroyed ? found : null;
}
