using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// One lesson's layout: where the car starts, where the intro cameras go, the checkpoints in driving
/// order, the speed limit in force and the lesson's scripted extras. Only the active lesson object is
/// enabled, and it registers itself as <see cref="Instance"/>.
/// </summary>
public sealed class LevelHolder : Component
{
    /// <summary>The current lesson's layout; set when its object is enabled.</summary>
    public static LevelHolder? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The LevelHolder of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene when enabled).</summary>
    public static LevelHolder? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<LevelHolder>() is { } found && !found.Object.IsDestroyed ? found : null;

    public SceneObject? carPostion;
    public SceneObject? camStartPos;
    public SceneObject? camEndPos;
    public SceneObject? leftIndicatorCheckPoint;
    public SceneObject? signal;
    public SceneObject? car;
    public SceneObject?[] cameraAnimation = [];
    public SceneObject? finishPoint;
    public string levelSymbol = "";
    public SceneObject? bus;
    public SceneObject? girl;
    public SceneObject? waypoint;
    public SceneObject? levelCam;
    public SceneObject? stopTraffic;
    public SceneObject? beforeTurn;
    public SceneObject? afterTurn;
    public List<SceneObject> checkPoints = new();
    public Material? cargoEnterMat;
    public Material? cargoExitMat;
    public int chekPointCount;
    public float speedLimit;
    public string levelDialoge = "";
    public string instruction = "";
    public List<SceneObject> signals = new();

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    protected override void OnStarted()
    {
        var dm = DrivingManager.LiveIn(Runtime);
        if (dm != null && chekPointCount >= 0 && chekPointCount < checkPoints.Count)
        {
            var next = checkPoints[chekPointCount];
            next.SetActive(true);
            if (ArrowFollow.LiveIn(Runtime) is { } arrow)
            {
                arrow.target = next;
                arrow.isCheck = true;
            }

            if (next.GetComponent<Animator>() is { } anim)
            {
                anim.Enabled = true;
            }
        }

        if (dm?.playerCar != null && carPostion != null)
        {
            dm.playerCar.Position = carPostion.Position;
            dm.playerCar.Rotation = carPostion.Rotation;
        }

        CallLater(nameof(Delay), 0.1f);
    }

    private void Delay()
    {
        foreach (var s in signals)
        {
            s.SetActive(false);
        }
    }
}
