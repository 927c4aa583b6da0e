using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Decor;

/// <summary>
/// A picture floating in the world that turns to face the camera, bobbing up and down, so it
/// reads as a hint ("look here") from any side: the pointing hand over a sign. Its object carries the
/// quad that shows the picture. However near the camera comes, the picture never takes more than
/// <see cref="MaxShare"/> of the screen's height (nor of its width in a tall window): a billboard that
/// turns to the camera only grows as the camera closes in, and from a chase camera passing by it would
/// otherwise sweep across half the screen.
/// </summary>
public sealed class FloatingHint : Component
{
    private Vector3 _home;
    private float _size = 1f;

    /// <summary>Metres it rises and falls.</summary>
    public float Bob { get; set; } = 0.35f;

    /// <summary>Bobs per second.</summary>
    public float Rate { get; set; } = 1.4f;

    /// <summary>Turn of the picture in its own plane, degrees (180 points an upward hand down).</summary>
    public float Roll { get; set; }

    /// <summary>The largest share of the screen the picture may cover, across or down.</summary>
    public float MaxShare { get; set; } = 0.2f;

    /// <summary>The picture's side in metres when the camera is far enough for it to fit.</summary>
    public float Size => _size;

    /// <summary>Adds a hint showing <paramref name="picture"/> at <paramref name="size"/> metres to <paramref name="obj"/>.</summary>
    public static FloatingHint Show(SceneObject obj, string picture, float size, float roll = 0)
    {
        obj.LocalScale = new Vector3(size, size, 1f);
        obj.AddComponent(new MeshRenderer(Mesh.Quad, new Material("hint " + picture, Color.White, glow: true) { PictureName = picture }));
        return obj.AddComponent(new FloatingHint { Roll = roll, _size = size });
    }

    protected override void OnEnabled()
    {
        _home = Object.LocalPosition;
        Fit();
    }

    protected override void OnDisabled() => Object.LocalPosition = _home;

    protected override void OnAfterFrame()
    {
        float t = (float)Time.RealNow * Rate * MathF.Tau;
        Object.LocalPosition = _home + new Vector3(0, Bob * MathF.Sin(t), 0);
        Fit();
    }

    // Turns the picture to the camera and sizes it to its share of the screen; it is drawn the frame it is
    // shown, so this runs when it is enabled as well as after every frame.
    private void Fit()
    {
        if (CameraView.Main(Runtime) is not { } camera)
        {
            return;
        }

        // Off the view's axis a picture is drawn larger than at its depth alone: by the distance over the depth.
        var screen = Runtime.Input.ScreenSize;
        var to = Object.Position - camera.Object.Position;
        float depth = MathF.Max(Vector3.Dot(to, camera.Object.Forward), 0f);
        float distance = MathF.Max(to.Length(), 1e-3f);
        float tall = screen.X > 0 && screen.Y > 0 ? MathF.Min(1f, screen.X / screen.Y) : 1f;
        float fits = MaxShare * tall * camera.ScreenHeightAt(depth * depth / distance);
        float side = MathF.Min(_size, fits);
        Object.LocalScale = new Vector3(side, side, 1f);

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
