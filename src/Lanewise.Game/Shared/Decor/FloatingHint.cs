using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Decor;

/// <summary>
/// A picture floating in the world that turns to face the camera, bobbing up and down, so it
/// reads as a hint ("look here") from any side: the pointing hand over a turn. Its object carries the
/// quad that shows the picture.
/// </summary>
public sealed class FloatingHint : Component
{
    private Vector3 _home;

    /// <summary>Metres it rises and falls.</summary>
    public float Bob { get; set; } = 0.35f;

    /// <summary>Bobs per second.</summary>
    public float Rate { get; set; } = 1.4f;

    /// <summary>Turn of the picture in its own plane, degrees (180 points an upward hand down).</summary>
    public float Roll { get; set; }

    /// <summary>Adds a hint showing <paramref name="picture"/> at <paramref name="size"/> metres to <paramref name="obj"/>.</summary>
    public static FloatingHint Show(SceneObject obj, string picture, float size, float roll = 0)
    {
        obj.LocalScale = new Vector3(size, size, 1f);
        obj.AddComponent(new MeshRenderer(Mesh.Quad, new Material("hint " + picture, Color.White, glow: true) { PictureName = picture }));
        return obj.AddComponent(new FloatingHint { Roll = roll });
    }

    protected override void OnEnabled() => _home = Object.LocalPosition;

    protected override void OnDisabled() => Object.LocalPosition = _home;

    protected override void OnAfterFrame()
    {
        float t = (float)Time.RealNow * Rate * MathF.Tau;
        Object.LocalPosition = _home + new Vector3(0, Bob * MathF.Sin(t), 0);
        if (CameraView.Main(Runtime) is not { } camera)
        {
            return;
        }

        var toward = camera.Object.Position - Object.Position;
        toward.Y = 0;
        if (toward.LengthSquared() < 1e-6f)
        {
            return;
        }

        var forward = Vector3.Normalize(toward);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var facing = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            0, 1, 0, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Roll * MathF.PI / 180f) * Quaternion.CreateFromRotationMatrix(facing);
    }
}
