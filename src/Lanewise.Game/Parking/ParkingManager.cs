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
public sealed partial class ParkingManager : Component, IParkingLesson
{
    /// <summary>The parking controller of the loaded scene; set whenever its object is enabled.</summary>
    public static ParkingManager? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    public SceneObject? playerCar;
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
    public SceneObject? gearUP;
    public SceneObject? gearDown;
    public SceneObject? gearBtn;
    public SceneObject? gasButton;
    public SceneObject? brakeButton;
    public SceneObject? autoDriveButton;
    public SceneObject? lightBtn;
    public SceneObject? leftIndecatorButton;
    public SceneObject? rightIndecatorButton;
    public SceneObject? seatBeltDialoge;
    public SceneObject? engineCeneterButton;
    public SceneObject? engineBtn2;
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
    public Color frontLightColor = Color.Hex("#ffb627");
    public Color autodriveColor = Color.Hex("#3d8bfd");
    public float maxSpeed;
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
    public bool isGear;
    public bool autoDrive;
    public bool isCamera;
    public bool leftIndecator;
    public bool rightIndecator;
    public bool seatBelt;
    public bool checkComplete;
    public bool isEngine;

    /// <summary>The ParkingManager of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene).</summary>
    public static ParkingManager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<ParkingManager>() is { } found && !found.Object.IsDestroyed ? found : null;
}
