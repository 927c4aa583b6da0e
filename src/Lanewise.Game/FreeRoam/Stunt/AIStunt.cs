using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Timing;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>
/// Spins a car once about the vertical in one second. While it turns, its body may not tip about X; at
/// the end it stands upright again, aligned with its parent, and the body is free.
/// </summary>
public sealed class AIStunt : Component
{
    public const float SpinSeconds = 1f;

    public RigidBody? rb;
    public SceneObject? car;

    /// <summary>True while a spin is turning the car.</summary>
    public bool Spinning { get; private set; }

    public void CarRotate_fun()
    {
        if (rb != null)
        {
            rb.Constraints = BodyConstraints.FreezeRotationX;
        }

        if (car != null)
        {
            StartSequence(Spin(car));
        }
    }

    private IEnumerator Spin(SceneObject target)
    {
        Spinning = true;
        float start = target.EulerAngles.Y;
        float end = start + 360f;
        float t = 0f;
        while (t < SpinSeconds)
        {
            t += Time.FrameDelta;
            var angles = target.EulerAngles;
            float yaw = (start + (end - start) * MathF.Min(1f, t / SpinSeconds)) % 360f;
            target.EulerAngles = angles with { Y = yaw };
            yield return Wait.NextFrame;
        }

        if (rb != null)
        {
            rb.Constraints = BodyConstraints.None;
        }

        target.LocalRotation = System.Numerics.Quaternion.Identity;
        Spinning = false;
    }
}
