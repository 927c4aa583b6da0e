using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Cars;

/// <summary>
/// Keeps the guidance arrow's face turned to the camera: the arrow itself (this object's parent) only
/// turns level towards where it leads, and this picture of it, on a child, leans its tip up a little and
/// rolls about its own length until its face looks as straight at the camera as that length allows. A flat
/// arrow seen from a chase camera just above it is otherwise seen edge-on and reads as a smudge. It also
/// bobs gently.
/// </summary>
public sealed class ArrowLook : Component
{
    private Vector3 _home;

    /// <summary>Degrees the tip leans up from level, so an arrow leading straight away still shows its face.</summary>
    public float Lean { get; set; } = 24f;

    /// <summary>Metres it rises and falls.</summary>
    public float Bob { get; set; } = 0.06f;

    /// <summary>Bobs per second.</summary>
    public float Rate { get; set; } = 0.9f;

    protected override void OnEnabled() => _home = Object.LocalPosition;

    protected override void OnDisabled() => Object.LocalPosition = _home;

    protected override void OnAfterFrame()
    {
        float t = (float)Time.RealNow * Rate * MathF.Tau;
        Object.LocalPosition = _home + new Vector3(0, Bob * MathF.Sin(t), 0);
        if (Object.Parent is not { } arrow || CameraView.Main(Runtime) is not { } camera || !Matrix4x4.Invert(arrow.WorldMatrix, out var toArrow))
        {
            return;
        }

        Object.LocalRotation = Facing(Vector3.Transform(camera.Object.Position, toArrow) - Object.LocalPosition, Lean);
    }

    /// <summary>The turn that leans +Z up by <paramref name="lean"/> degrees and rolls +Y towards <paramref name="toCamera"/> (in the arrow's own frame).</summary>
    public static Quaternion Facing(Vector3 toCamera, float lean)
    {
        float a = lean * MathF.PI / 180f;
        var along = new Vector3(0, MathF.Sin(a), MathF.Cos(a));
        var face = toCamera.LengthSquared() > 1e-6f ? Vector3.Normalize(toCamera) : Vector3.UnitY;
        face -= Vector3.Dot(face, along) * along;

        // The camera straight along the arrow's length: any roll shows it edge-on, so keep it upright.
        face = face.LengthSquared() > 0.01f ? Vector3.Normalize(face) : new Vector3(0, MathF.Cos(a), -MathF.Sin(a));
        var side = Vector3.Cross(face, along);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            side.X, side.Y, side.Z, 0,
            face.X, face.Y, face.Z, 0,
            along.X, along.Y, along.Z, 0,
            0, 0, 0, 1));
    }
}
