using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Menu;

/// <summary>The showroom camera's glides: home to <see cref="camPostion"/>, or in to the close-up <see cref="camPos"/>.</summary>
public sealed partial class MenuManager
{
    /// <summary>Rotations closer than this count as equal (the glide has arrived).</summary>
    public const float ArrivedDegrees = 0.1f;

    public SceneObject? mainCamera;
    public SceneObject? camPostion;
    public SceneObject? camPos;
    public SceneObject? tmpCamPos;
    public bool move;
    public bool backPressed;
    public bool rimPressed;

    protected override void OnFrame()
    {
        if (Runtime.Input.BackPressed)
        {
            EscapePressed();
        }

        if (mainCamera == null)
        {
            return;
        }

        float dt = Time.FrameDelta;
        if (rimPressed && camPos != null && Glide(camPos, Math.Clamp(2 * dt, 0, 1), dt * 1.5f))
        {
            rimPressed = false;
        }

        if ((move || backPressed) && camPostion != null && Glide(camPostion, Math.Clamp(dt, 0, 1), dt))
        {
            move = false;
            backPressed = false;
        }
    }

    /// <summary>One step of the camera towards the pose remembered when a picker opened.</summary>
    public void CameraMove()
    {
        if (tmpCamPos != null && mainCamera != null)
        {
            Glide(tmpCamPos, Math.Clamp(2 * Time.FrameDelta, 0, 1), Time.FrameDelta * 1.5f);
        }
    }

    private bool Glide(SceneObject target, float positionFactor, float rotationFactor)
    {
        var cam = mainCamera!;
        cam.Position += (target.Position - cam.Position) * positionFactor;
        cam.Rotation = Quaternion.Normalize(Quaternion.Slerp(cam.Rotation, target.Rotation, Math.Clamp(rotationFactor, 0, 1)));
        return MathUtil.Angle(cam.Rotation, target.Rotation) < ArrivedDegrees;
    }

    private void RememberPose()
    {
        if (tmpCamPos != null && mainCamera != null)
        {
            tmpCamPos.Position = mainCamera.Position;
            tmpCamPos.Rotation = mainCamera.Rotation;
        }
    }
}
