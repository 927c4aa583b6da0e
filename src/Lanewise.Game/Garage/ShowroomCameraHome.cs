using Lanewise.Engine.Core;

namespace Lanewise.Game.Garage;

/// <summary>While <see cref="move"/> is set, glides the showroom camera to its resting pose, then clears it once there.</summary>
public sealed class ShowroomCameraHome : Component
{
    public const float ArrivedDegrees = 0.1f;

    /// <summary>How near the pose the camera has to be as well (two poses may look almost the same way).</summary>
    public const float ArrivedMetres = 0.02f;

    public SceneObject? camera;
    public SceneObject? restingPose;
    public bool move;

    protected override void OnFrame()
    {
        if (!move || camera == null || restingPose == null)
        {
            return;
        }

        float t = Math.Clamp(2.5f * Time.FrameDelta, 0, 1);
        camera.Position += (restingPose.Position - camera.Position) * t;
        camera.Rotation = System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Slerp(camera.Rotation, restingPose.Rotation, t));
        if (MathUtil.Angle(camera.Rotation, restingPose.Rotation) < ArrivedDegrees && System.Numerics.Vector3.Distance(camera.Position, restingPose.Position) < ArrivedMetres)
        {
            move = false;
        }
    }
}
