/*
 * Glides its object from the driving camera's pose toward the object tagged Stunt2ndpoint, turning
 * it to face the player. Enabling finds the objects by tag, lowers the music and schedules a
 * restore three seconds on; the after-frame step then does the moving. Restore runs from that
 * timer and again on disabling, and touches only the sound and the target point, not drvcaemrsa.
 */
using System.Numerics;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>
/// The stunt action camera: takes over from the driving camera, glides toward the ramp's camera point and
/// keeps the car in view; the music drops to a low pitch and the car's idle note is silenced until it lets go.
/// </summary>
public sealed class fooloowcar : Component
{
    public SceneObject? player;
    public float movementSpeed = 2f;
    public SceneObject? targetPosition;
    public SceneObject? drvcaemrsa;
    private CarController? controllerdrv;
    public AudioSource? bgmusicobj;

    protected override void OnEnabled()
    {
        if (bgmusicobj != null)
        {
            bgmusicobj.Pitch = 0.1f;
        }

        player = Runtime.FindWithTag("Player");
        controllerdrv = player?.GetComponent<CarController>();
        drvcaemrsa = Runtime.FindWithTag("drvCam");
        targetPosition = Runtime.FindWithTag("Stunt2ndpoint");
        targetPosition?.SetActive(true);
        if (drvcaemrsa != null)
        {
            // Taking the driving camera's pose before it is switched off below lets the glide
            // start from the view the player already had.
            Object.Position = drvcaemrsa.Position;
            Object.Rotation = drvcaemrsa.Rotation;
        }

        CallLater(nameof(unparenttrefrencpoint), 3f);
        drvcaemrsa?.SetActive(false);
    }

    protected override void OnAfterFrame()
    {
        if (player == null)
        {
            player = Runtime.FindWithTag("Player");
            var from = drvcaemrsa ?? player;
            if (from != null)
            {
                Object.Position = from.Position;
                Object.Rotation = from.Rotation;
            }
        }

        controllerdrv = player?.GetComponent<CarController>();
        if (controllerdrv != null)
        {
            controllerdrv.IdleEngineVolume = 0f;
        }

        if (targetPosition != null)
        {
            // Covers a share of the remaining distance, so the glide slows as it nears: at speed
            // 2, a 0.02 s frame closes 4% of it. The cap at 1 keeps a frame over 0.5 s from
            // overshooting.
            Object.Position += (targetPosition.Position - Object.Position) * MathF.Min(1f, Time.FrameDelta * movementSpeed);
        }

        if (player != null)
        {
            Object.Rotation = Facing.Along(player.Position - Object.Position);
        }
    }

    public void unparenttrefrencpoint()
    {
        Log.Info("dfdf");
        Restore();
    }

    protected override void OnDisabled()
    {
        // Without this, a call still pending could cut short a later run.
        CancelCalls(nameof(unparenttrefrencpoint));
        Restore();
    }

    /// <summary>
    /// Writes fixed values, not saved ones, so running it twice does no harm.
    /// </summary>
    private void Restore()
    {
        if (controllerdrv != null)
        {
            controllerdrv.IdleEngineVolume = 1f;
        }

        if (bgmusicobj != null)
        {
            bgmusicobj.Pitch = 1f;
        }

        targetPosition?.SetActive(false);
    }
}
