using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// What both schools' lesson controllers are made of: the cabin, and the widgets and state that both
/// scenes build under the same names (the result card, the pause and settings panels, the steering and
/// quality choices, the lesson number). Each school's controller adds its own rules on top.
/// </summary>
public abstract class LessonController : Component
{
    public Color wiperColor = Color.Hex("#2fbf71");
    public List<SceneObject> levels = new();
    public SceneObject? arrowBtn;
    public SceneObject? brakeButton;
    public SceneObject? completeBtn;
    public SceneObject? completePanel;
    public SceneObject? congratesPanel;
    public SceneObject? drv_Camera;
    public SceneObject? engineCeneterButton;
    public SceneObject? failBtn;
    public SceneObject? highQualityBtn;
    public SceneObject? loadingPanel;
    public SceneObject? lowQualityBtn;
    public SceneObject? mediumQualityBtn;
    public SceneObject? pausePanel;
    public SceneObject? seatBeltDialoge;
    public SceneObject? settingPanel;
    public SceneObject? star1;
    public SceneObject? star2;
    public SceneObject? star3;
    public SceneObject? steeringBtn;
    public SceneObject? sterringWheel;
    public SceneObject? tiltBtn;
    public SceneObject? warningPanel;
    public UiSlider? musicSlider;
    public UiSlider? soundSlider;
    public UiText? panelHeander;
    public UiText? totalCoinTxt;
    public bool checkComplete;
    public bool seatBelt;
    public int level;
    public int levelID;
    public string arrowBtnImg = "";
    public string arrowBtnSelectImg = "";
    public string failStarImg = "";
    public string steeringBtnImg = "";
    public string steeringBtnSelectImg = "";
    public string tiltBtnImg = "";
    public string tiltBtnSelectImg = "";
    public string[] steerings = [];

    /// <summary>The driving camera itself: child 0's child 0 of the driving camera's rig.</summary>
    public SceneObject? DrivingCamera => drv_Camera?.Child(0)?.Child(0);

    /// <summary>The cabin: engine, gear, indicators, lights, camera and auto drive.</summary>
    public LessonCabin Cabin { get; } = new();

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

    /// <summary>Takes the result card's parts under the names the lesson pieces know.</summary>
    public void TakeResultCard(ResultCard card)
    {
        panelHeander = card.Heading;
        (star1, star2, star3) = (card.Star1, card.Star2, card.Star3);
        completeBtn = card.CompleteRow;
        failBtn = card.FailRow;
        completePanel = card.Panel;
        failStarImg = Art.HudPictures.StarFail;
    }

    /// <summary>Takes the on-screen driving controls the lesson pieces press: the gear buttons, the pedals, the wheel.</summary>
    public void TakeControls(Lanewise.Packages.vehicle.DrivingControlSet set)
    {
        gearUP = set.GearUp?.Object;
        gearDown = set.GearDown?.Object;
        gasButton = set.Accelerator?.Object;
        brakeButton = set.BrakePedal?.Object;
        sterringWheel = set.SteeringWheel?.Object;
    }

    /// <summary>Puts the cabin on the controller's object, so its buttons and keys act in the scene's runtime.</summary>
    protected void AttachCabin()
    {
        if (Cabin.Object == null)
        {
            Object.AddComponent(Cabin);
        }
    }
}
