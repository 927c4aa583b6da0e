using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Demo;

/// <summary>
/// The intro's opening camera: it waits at the layout's camera start, then glides down to the camera end
/// behind the car; on arrival (or 4 s after the glide began at the latest) the car's following camera takes over.
/// </summary>
public sealed class CutSceneCam : Component
{
    public static CutSceneCam? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    public static CutSceneCam? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<CutSceneCam>() is { } found && !found.Object.IsDestroyed ? found : null;

    public SceneObject? startPos;
    public SceneObject? EndPos;
    public float posSpeed = 1.2f;
    public float RotSpeed = 1.6f;
    public bool startAnim;

    /// <summary>How many times the hand-over ran (on arrival and from the timer it may run twice).</summary>
    public int Completions { get; private set; }

    protected override void OnCreated() => startAnim = false;

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    protected override void OnStarted()
    {
        TakeLayoutPositions();
        CallLater(nameof(Delay), 2.5f);
    }

    /// <summary>
    /// Reads the camera start and end of the live lesson layout and stands at the start. The intro's
    /// controller wakes the layout on its own first frame, which may come after this camera's, so it calls
    /// this again once the layout is live.
    /// </summary>
    public void TakeLayoutPositions()
    {
        if (LevelHolder.LiveIn(Runtime) is not { } holder)
        {
            return;
        }

        startPos = holder.camStartPos;
        EndPos = holder.camEndPos;
        if (startPos != null && !startAnim)
        {
            Object.Position = startPos.Position;
            Object.Rotation = startPos.Rotation;
        }
    }

    private void Delay()
    {
        startAnim = true;
        CallLater(nameof(CompleteCutSceneEnd), 4f);
    }

    protected override void OnPhysicsStep()
    {
        if (!startAnim || EndPos == null)
        {
            return;
        }

        const float step = GameTime.PhysicsStep;
        Object.Position = Vector3.Lerp(Object.Position, EndPos.Position, Math.Clamp(posSpeed * step, 0f, 1f));
        Object.Rotation = Quaternion.Slerp(Object.Rotation, EndPos.Rotation, Math.Clamp(RotSpeed * step, 0f, 1f));
        if (Quaternion.Dot(Object.Rotation, EndPos.Rotation) > 0.999999f)
        {
            startAnim = false;
            CompleteCutSceneEnd();
        }
    }

    /// <summary>Has no effect.</summary>
    public void Check_fun()
    {
    }

    private void CompleteCutSceneEnd()
    {
        startAnim = false;
        Completions++;
        var m = CutSceneManager.LiveIn(Runtime);
        if (m == null)
        {
            return;
        }

        m.myCam?.SetActive(false);
        m.carCam?.SetActive(true);
        m.dialogPanel?.SetActive(false);
        m.playerCar?.GetComponent<PlayerLight>()?.LightOFF_fun();
        m.Drive(true);
        m.SetDrag(CutSceneCollision.RollDrag);
    }
}
