using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Parking;

/// <summary>
/// The parking lesson's opening flight: one second after the scene starts the camera flies from the
/// lesson's start point through its camera points to the driving camera's rig, then hands the car to the
/// player, switches the driving camera on, shows the engine button and switches itself off. Runs in the
/// physics step.
/// </summary>
public sealed class StartCamAnim : CameraFlyIn
{
    public static StartCamAnim? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The StartCamAnim of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene).</summary>
    public static StartCamAnim? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<StartCamAnim>() is { } found && !found.Object.IsDestroyed ? found : null;

    protected override void OnCreated()
    {
        Runtime.SceneServices.Set(this);
        base.OnCreated();
    }

    protected override void OnStarted()
    {
        var pm = ParkingManager.LiveIn(Runtime);
        if (pm != null && pm.levelID == pm.LessonCount)
        {
            // The school is finished: the camera rests high over the lot behind the panel.
            Object.Position = new Vector3(0f, 22f, -60f);
            Object.Rotation = MathUtil.LookRotation(new Vector3(0f, -22f, 60f));
            return;
        }

        if (pm == null || pm.NoLesson || levelID < 0 || levelID >= pm.levels.Count)
        {
            Object.SetActive(false);
            return;
        }

        var holder = pm.levels[levelID].GetComponent<LevelHolder>();
        var points = holder?.cameraAnimation.OfType<SceneObject>().ToArray() ?? [];
        if (!Prepare(holder?.camStartPos, points))
        {
            Log.Warn($"Parking lesson {levelID}: no camera flight; the lesson starts at once.");
            EndFlight(points.Length > 0 ? points[^1] : pm.drv_Camera);
        }
    }

    protected override void Landed() => EndFlight(Points[^1]);

    private void EndFlight(SceneObject? rig)
    {
        startAnim = false;
        if (VehicleSettings.Of(Runtime).PlayerVehicle is { } car)
        {
            car.CanControl = true;
        }

        if (rig?.Child(0)?.Child(0)?.GetComponent<CameraView>() is { } view)
        {
            view.Enabled = true;
        }

        ParkingManager.LiveIn(Runtime)?.engineCeneterButton?.SetActive(true);
        Object.SetActive(false);
    }
}
