using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Menu;

/// <summary>
/// The showroom camera's glide home to <see cref="camPostion"/> (the garage screen glides in to its own
/// close-up); each frame also keeps the top bar's balances on the stored ones.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>Rotations closer than this count as equal (the glide has arrived).</summary>
    public const float ArrivedDegrees = 0.1f;

    public SceneObject? mainCamera;
    public SceneObject? camPostion;
    public bool move;
    public bool backPressed;

    protected override void OnFrame()
    {
        if (Runtime.Input.BackPressed)
        {
            EscapePressed();
        }

        FollowBalances();

        if (mainCamera == null)
        {
            return;
        }

        float dt = Time.FrameDelta;
        if ((move || backPressed) && camPostion != null && Glide(camPostion, Math.Clamp(dt, 0, 1), dt))
        {
            move = false;
            backPressed = false;
        }
    }

    private bool Glide(SceneObject target, float positionFactor, float rotationFactor)
    {
        var cam = mainCamera!;
        cam.Position += (target.Position - cam.Position) * positionFactor;
        cam.Rotation = Quaternion.Normalize(Quaternion.Slerp(cam.Rotation, target.Rotation, Math.Clamp(rotationFactor, 0, 1)));
        return MathUtil.Angle(cam.Rotation, target.Rotation) < ArrivedDegrees;
    }
}
