using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.FreeRoam.Countdown;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared.Ads;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>
/// The stunt course beside the town: the offer, the start on the course with the countdown, and the course
/// hidden again at its end (or when the car falls off it).
/// </summary>
public sealed class AbovecityStuntmanager : Component, IOffRoadCourse
{
    /// <summary>The stunt course of this thread's runtime; it registers itself with its scene when enabled.</summary>
    public static AbovecityStuntmanager? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    public SceneObject? startingpostunt;
    public SceneObject? levelenvi;
    public SceneObject? popupstutnm;
    public SceneObject? faedeobj;
    public SceneObject[] countingtogo = [];
    public SceneObject? currentcarref;
    private StuntActionCam? stuntactioncame;
    public bool stoptrgeragain;

    /// <summary>The celebration at the finish, started when the car reaches the end of the course.</summary>
    public CelebrationPoint? celebration;

    /// <summary>Below this height a car on the course has fallen off it.</summary>
    public float FallHeight { get; set; } = 8f;

    /// <summary>The car is on the course (from yes until the end trigger or a fall).</summary>
    public bool OnCourse { get; private set; }

    /// <summary>The course's start while the car is on the course: a lost car goes back there.</summary>
    public Pose? RestartPose => OnCourse && startingpostunt is { } start ? new Pose(start.Position, start.Rotation) : null;

    public StuntActionCam? ActionCam
    {
        get
        {
            if (stuntactioncame == null)
            {
                FindCar();
            }

            return stuntactioncame;
        }
    }

    /// <summary>The stunt course of <paramref name="runtime"/>'s loaded scene, while it is there.</summary>
    public static AbovecityStuntmanager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<AbovecityStuntmanager>() is { } found && !found.Object.IsDestroyed ? found : null;

    protected override void OnEnabled()
    {
        Runtime.SceneServices.Set(this);
        Runtime.SceneServices.Set<IOffRoadCourse>(this);
    }

    protected override void OnStarted() => FindCar();

    // The controller may start later (after the intro): the car is looked up again when first needed.
    private void FindCar()
    {
        var gm = gameManager.LiveIn(Runtime);
        if (gm != null && gm.carnumber >= 0 && gm.carnumber < gm.cars.Length)
        {
            currentcarref = gm.cars[gm.carnumber];
            stuntactioncame = currentcarref.GetComponent<StuntActionCam>();
        }
    }

    protected override void OnDestroyed()
    {
        Object.Runtime?.SceneServices.Remove(this);
        Object.Runtime?.SceneServices.Remove<IOffRoadCourse>(this);
    }

    public void yestostunt()
    {
        if (currentcarref == null)
        {
            FindCar();
        }

        faedeobj?.SetActive(true);
        StartSequence(onetothreewgo());
        levelenvi?.SetActive(true);
        popupstutnm?.SetActive(false);
        stoptrgeragain = false;
        var car = currentcarref?.GetComponent<CarController>();
        if (car != null)
        {
            car.CanControl = false;
        }

        if (currentcarref?.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = true;
        }

        stuntactioncame?.SetControls(false);
        stuntactioncame?.leftbuttonspanel?.SetActive(false);
        stuntactioncame?.SetMinimaps(false);
        OnCourse = true;
    }

    public void notostunt()
    {
        popupstutnm?.SetActive(false);
        stoptrgeragain = true; // the offer waits while the ad runs
        admanager.LiveIn(Runtime)?.ShowGenericVideoAd("stunt-offer-declined");
        CallLater(nameof(delaytoon), 3f);
    }

    public void delaytoon() => stoptrgeragain = false;

    /// <summary>The car on the course's start, held there: the driver gets it at the end of the countdown.</summary>
    public void engineoncar()
    {
        if (currentcarref != null && startingpostunt != null && currentcarref.GetComponent<CarController>() is { } car)
        {
            CarRecovery.Place(car, startingpostunt.Position, startingpostunt.Rotation);
            car.CanControl = false;
        }

        if (currentcarref?.GetComponent<RigidBody>() is { } body)
        {
            body.IsKinematic = false;
        }
    }

    // The countdown is over: the keys and the on-screen controls drive the car from here.
    private void HandOver()
    {
        if (currentcarref?.GetComponent<CarController>() is { } car)
        {
            car.CanControl = true;
            InForward(car);
        }

        stuntactioncame?.SetControls(true);
    }

    // Forward at the start, the display's gear lever with it (it may have been moved during the countdown).
    private void InForward(CarController car)
    {
        if (gameManager.LiveIn(Runtime) is { } gm)
        {
            gm.PutInForward();
        }
        else
        {
            car.ShiftUp();
        }
    }

    public IEnumerator onetothreewgo() => StartCountdown.Run(CountdownTiming.Race, new CountdownScreen(countingtogo, engineoncar, HandOver));

    /// <summary>The end of the course (or a fall off it): the course goes, the left buttons and the minimaps come back.</summary>
    public void EndCourse()
    {
        levelenvi?.SetActive(false);
        stuntactioncame?.leftbuttonspanel?.SetActive(true);
        stuntactioncame?.SetMinimaps(true);
        OnCourse = false;
    }

    protected override void OnFrame()
    {
        // A car that drops off the course lands beside the town; the course is taken away as at its end.
        if (OnCourse && currentcarref != null && currentcarref.GetComponent<RigidBody>() is { IsKinematic: false }
            && currentcarref.Position.Y < FallHeight && !OverLowEnd())
        {
            EndCourse();
        }
    }

    // From the top of the descent on, the course runs down to the ground and on through the loop: low there is no fall.
    private bool OverLowEnd() => levelenvi?.FindDescendant("Descent") is { } d && d.GetComponent<BoxCollider>() is { } box
        && currentcarref!.Position.Z > d.Position.Z - box.Size.Z / 2 - 6f
        && MathF.Abs(currentcarref.Position.X - levelenvi.Position.X) < 30f;
}
