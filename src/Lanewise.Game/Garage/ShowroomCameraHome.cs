using Lanewise.Engine.Core;

namespace Lanewise.Game.Garage;

/// <summary>While <see cref="move"/> is set, glides the showroom camera back to its resting pose, then clears it.</summary>
public sealed class ShowroomCameraHome : Component
{
    public const float ArrivedDegrees = 0.1f;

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
        if (MathUtil.Angle(camera.Rotation, restingPose.Rotation) < ArrivedDegrees)
        {
            move = false;
        }
    }
}
