using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Engine.Rendering;

/// <summary>
/// A camera. The view is drawn from the enabled camera with the highest <see cref="Depth"/> (the most
/// recently enabled wins a tie); cameras with a smaller <see cref="Viewport"/> draw over it as insets.
/// </summary>
public sealed class CameraView : Component
{
    private static long _enableCounter;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 1200f;

    public int Depth { get; set; }

    /// <summary>Normalised screen rectangle (x, y, width, height), y down; full screen by default.</summary>
    public (float X, float Y, float W, float H) Viewport { get; set; } = (0, 0, 1, 1);

    public bool IsInset => Viewport.W < 0.999f || Viewport.H < 0.999f;

    internal long EnabledOrder { get; private set; }

    protected internal override void OnEnabled()
    {
        EnabledOrder = Interlocked.Increment(ref _enableCounter);
        Runtime.Cameras.Add(this);
    }

    protected internal override void OnDisabled() => Runtime.Cameras.Remove(this);

    /// <summary>
    /// Where <paramref name="world"/> lands on a full-screen view of <paramref name="screen"/> pixels (y down),
    /// and its depth along the view in metres; null behind the camera or closer than its near plane.
    /// </summary>
    public (Vector2 Point, float Depth)? ToScreen(Vector3 world, Vector2 screen)
    {
        var to = world - Object.Position;
        var forward = Object.Forward;
        float depth = Vector3.Dot(to, forward);
        if (depth < Near || screen.X <= 0 || screen.Y <= 0)
        {
            return null;
        }

        var up = Vector3.Transform(Vector3.UnitY, Object.Rotation);
        var right = Vector3.Cross(forward, up);
        float half = depth * MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = screen.X / screen.Y;
        float x = Vector3.Dot(to, right) / (half * aspect);
        float y = Vector3.Dot(to, up) / half;
        return (new Vector2((x + 1f) * 0.5f * screen.X, (1f - y) * 0.5f * screen.Y), depth);
    }

    /// <summary>The height in metres that fills the whole screen at <paramref name="depth"/> metres along the view.</summary>
    public float ScreenHeightAt(float depth) => 2f * depth * MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>The full-screen camera the scene is seen through, or null.</summary>
    public static CameraView? Main(Runtime runtime)
    {
        CameraView? best = null;
        foreach (var c in runtime.Cameras)
        {
            if (!c.IsActiveAndEnabled || c.IsInset)
            {
                continue;
            }

            if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && c.EnabledOrder > best.EnabledOrder))
            {
                best = c;
            }
        }

        return best;
    }
}
