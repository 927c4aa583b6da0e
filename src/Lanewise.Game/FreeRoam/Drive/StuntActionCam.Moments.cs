/*
 * Runs a stunt moment from trigger to return. OnZoneEnter picks the length by the trigger's tag,
 * and StuntMoment switches the objects on, starts the return sequence and raises isSlowMotion.
 * OnFrame takes that flag down and starts the slow-motion sequence, which changes the time scale
 * of the whole runtime. From then on the return and the slow motion run side by side.
 */
using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Timing;

namespace Lanewise.Game.FreeRoam.Drive;

// Stunt moments: a ramp's trigger switches to the action camera and a short slow motion, and a return
// sequence brings the driving camera back 3 s ("stuntactioncam") or 1 s ("stuntactioncamnew") of game time later.
public sealed partial class StuntActionCam
{
    public const float LongReturnSeconds = 3f;
    public const float ShortReturnSeconds = 1f;
    public const float SlowMotionDelay = 0.15f;
    /// <summary>
    /// Waited out at a scale of 0.1, so 0.16 s of game time lasts about 1.6 s of real time. Slow
    /// motion ends about 0.15 + 0.16 = 0.31 s of game time in, before the shorter return at 1 s.
    /// </summary>
    public const float SlowMotionLength = 0.16f;

    public SceneObject? stuntAcam;
    public SceneObject? drvcam;
    public SceneObject? reftargetPosition;
    public SceneObject? flipcar;
    private readonly float slowMotionFactor = 0.1f;
    private bool isSlowMotion;

    public float SlowMotionFactor => slowMotionFactor;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.Object.Tag == "stuntactioncam")
        {
            StuntMoment(other.Object, longMoment: true);
        }
        else if (other.Object.Tag == "stuntactioncamnew")
        {
            StuntMoment(other.Object, longMoment: false);
        }
    }

    /// <summary>Starts a stunt moment at a ramp; the action camera flies to the ramp's camera point.</summary>
    public void StuntMoment(SceneObject? ramp, bool longMoment)
    {
        if (reftargetPosition != null && ramp?.FindDescendant("CameraPoint") is { } point)
        {
            reftargetPosition.Position = point.Position;
        }

        reftargetPosition?.SetActive(true);
        stuntAcam?.SetActive(true);
        flipcar?.SetActive(true);
        isSlowMotion = true;
        StartSequence(longMoment ? backontrack() : backontracksec());
    }

    protected override void OnFrame()
    {
        if (isSlowMotion)
        {
            // Cleared before the sequence starts, so one stunt moment gives one slow motion and
            // not a new one each frame.
            isSlowMotion = false;
            StartSequence(StartSlowMotion());
        }
    }

    private IEnumerator StartSlowMotion()
    {
        yield return Wait.Seconds(SlowMotionDelay);
        Runtime.Time.Scale = slowMotionFactor;
        yield return Wait.Seconds(SlowMotionLength);
        StopSlowMotion();
    }

    public void StopSlowMotion()
    {
        Runtime.Time.Scale = 1f;
        isSlowMotion = false;
    }

    private IEnumerator backontrack()
    {
        yield return Wait.Seconds(LongReturnSeconds);
        BackToDriving();
    }

    private IEnumerator backontracksec()
    {
        yield return Wait.Seconds(ShortReturnSeconds);
        BackToDriving();
    }

    private void BackToDriving()
    {
        flipcar?.SetActive(false);
        reftargetPosition?.SetActive(false);
        // The driving camera comes on before the action camera goes off, so no step here has both
        // off.
        drvcam?.SetActive(true);
        stuntAcam?.SetActive(false);
    }
}
