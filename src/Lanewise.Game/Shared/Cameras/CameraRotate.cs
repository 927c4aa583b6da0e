using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Cameras;

/// <summary>
/// Turns its object (a camera) round a target about the world's vertical axis: by the drag of an
/// <see cref="InputController"/> while a finger is down, otherwise slowly by itself at a twentieth of full speed.
/// </summary>
public sealed class CameraRotate : Component
{
    /// <summary>The share of full speed the camera keeps turning at with no finger down.</summary>
    public const float IdleShare = 0.05f;

    public SceneObject? target;

    /// <summary>Turns per second at full drag.</summary>
    public float speed = 0.1f;

    protected override void OnFrame()
    {
        if (target == null)
        {
            return;
        }

        var drag = DragInput.Of(Runtime);
        // Real time: the result views turn on while a failed lesson holds the game still.
        float degrees = speed * 360f * (drag.Move ? drag.Dir.X : IdleShare) * Time.RealDelta;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        var centre = target.Position;
        Object.Position = centre + Vector3.Transform(Object.Position - centre, turn);
        Object.Rotation = Quaternion.Normalize(turn * Object.Rotation);
    }
}
