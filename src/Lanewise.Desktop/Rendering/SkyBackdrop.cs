using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// The sky gradient as a quad that fills the view just short of the far plane, drawn after the opaque
/// scenery: the depth test then skips every pixel the town already covers, where a full-screen gradient
/// drawn first would be shaded and then painted over. A quad facing the camera maps linearly onto the
/// screen, so the gradient is the same as a screen-space one from top to bottom.
/// </summary>
public readonly struct SkyBackdrop
{
    private const float DepthShare = 0.98f;

    private readonly Vector3 _centre;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly RColor _top;
    private readonly RColor _horizon;

    public SkyBackdrop(Vector3 position, Vector3 forward, Vector3 up, float fieldOfViewDegrees, float aspect, float far, RColor top, RColor horizon)
    {
        float d = far * DepthShare;
        float halfHeight = d * MathF.Tan(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 360f);
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        _centre = position + forward * d;
        _right = right * halfHeight * aspect * 1.01f;
        _up = Vector3.Normalize(Vector3.Cross(right, forward)) * halfHeight * 1.01f;
        _top = top;
        _horizon = horizon;
    }

    /// <summary>Draws the quad now (between BeginMode3D and EndMode3D), both faces, with the current blending.</summary>
    public void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Corner(_horizon, -1, -1);
        Corner(_horizon, 1, -1);
        Corner(_top, 1, 1);
        Corner(_top, -1, 1);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Corner(RColor c, float x, float y)
    {
        var p = _centre + _right * x + _up * y;
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
