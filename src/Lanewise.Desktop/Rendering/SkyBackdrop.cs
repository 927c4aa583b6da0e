using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// The sky gradient as a quad facing the camera just short of the far plane, from the horizon (the view's
/// level line, where the view is cleared to the horizon's colour) up to the top of the view, drawn after the
/// opaque scenery so the depth test skips what the town covers. Software GL pays for every pixel a quad
/// touches, covered or not; the ground fills the view below the horizon, so the quad stops there. A quad
/// facing the camera maps linearly onto the screen, so the gradient runs straight from bottom to top.
/// </summary>
public readonly struct SkyBackdrop
{
    private const float DepthShare = 0.98f;

    private readonly Vector3 _centre;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly RColor _top;
    private readonly RColor _horizon;
    private readonly float _bottom;

    public SkyBackdrop(Vector3 position, Vector3 forward, Vector3 up, float fieldOfViewDegrees, float aspect, float far, RColor top, RColor horizon)
    {
        float d = far * DepthShare;
        float tan = MathF.Tan(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 360f);
        float halfHeight = d * tan;
        var right = Vector3.Normalize(Vector3.Cross(forward, up));
        var viewUp = Vector3.Normalize(Vector3.Cross(right, forward));
        _centre = position + forward * d;
        _right = right * halfHeight * aspect * 1.01f;
        _up = viewUp * halfHeight * 1.01f;
        _top = top;
        _horizon = horizon;
        _bottom = HorizonOnScreen(forward, right, viewUp, tan, tan * aspect) / 1.01f;
    }

    /// <summary>
    /// The height (−1 bottom … 1 top of the view) of the lower end of the horizon across the view; −1 when the
    /// view looks up or rolls over so far that the sky may reach its bottom edge.
    /// </summary>
    public static float HorizonOnScreen(Vector3 forward, Vector3 right, Vector3 up, float tanY, float tanX)
    {
        // A view ray f + r·x·tanX + u·y·tanY is level where its world height is 0.
        if (up.Y < 0.05f)
        {
            return -1f;
        }

        float left = -(forward.Y - right.Y * tanX) / (up.Y * tanY);
        float rightEnd = -(forward.Y + right.Y * tanX) / (up.Y * tanY);
        return Math.Clamp(MathF.Min(left, rightEnd), -1f, 1.02f);
    }

    /// <summary>Draws the quad now (between BeginMode3D and EndMode3D), both faces, with the current blending.</summary>
    public void Draw()
    {
        if (_bottom >= 1f)
        {
            return; // the horizon is above the view: no sky shows
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Quads);
        Corner(_horizon, -1, _bottom);
        Corner(_horizon, 1, _bottom);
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
