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
public sealed partial class ParkingManager : LessonController, ILessonEnding
{
    /// <summary>The parking controller of the loaded scene; set whenever its object is enabled.</summary>
    public static ParkingManager? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;


    public ParkingManager()
    {
        // Reverse shows the top-down and rear cameras; leaving the cockpit keeps the arrow where it is.
        Cabin.ArrowBackOnLeave = false;
        Cabin.ReverseViews = () => [topCamera, Holder?.backCamera];
    }

    public SceneObject?[] cars = [];
    public SceneObject? topCamera;
    public SceneObject? carCamera;
    public SceneObject? drv_Canves;
    public SceneObject? controllerButtons;
    public SceneObject? mainCanves;
    public UiText? levelNo;
    public SceneObject? parkingFinishPanel;
    public UiImage? fillImage;
    public UiImage? fillerBar;
    public bool isCheck = true;

    /// <summary>Shown instead of a lesson when every parking lesson has been passed (the lesson after the last).</summary>
    public SceneObject? allPassedPanel;

    // Held for the scene; no operation uses them.
    public SceneObject? animationCamera;
    public UiText? timerTxt;
    public UiText? levelCoinsTxt;

    private float sliderValue;
    private float musicValue;

    /// <summary>The ParkingManager of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene).</summary>
    public static ParkingManager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<ParkingManager>() is { } found && !found.Object.IsDestroyed ? found : null;
}
