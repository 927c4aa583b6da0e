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
