/*
 * Paints one UI image by first choosing a source, an atlas region or a texture of its own for a
 * picture and raylib's shape calls without one, and then cutting it by the fill. Horizontal and
 * vertical fills shrink the rectangle, and pictures shrink their source region by the same
 * fractions. Radial fills sweep from 12 o'clock, through raylib's sector and ring calls for
 * circles and rings and through a hand-built triangle fan for the rest. Round shapes with a linear
 * fill borrow the shared clip stack, pushing and popping within one call so that the caller's clip
 * is restored.
 */
using System.Numerics;
using Lanewise.Desktop.Rendering;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Lanewise.Desktop.Ui;

/// <summary>
/// Draws one <see cref="UiImage"/>: its picture (kept in proportion when asked) or its plain shape,
/// cut by its fill fraction. A ring's thickness is <see cref="UiImage.Roundness"/> times its diameter.
/// </summary>
internal sealed class ImagePainter
{
    private const int RlTriangles = 0x0004;
    private readonly PictureTextures _textures;
    private readonly UiAtlas _atlas;
    private readonly ClipStack _clip;
    /// <summary>
    /// Scratch list of fan angles, refilled by each RadialFan call so that painting doesn't
    /// allocate a new list every time.
    /// </summary>
    private readonly List<float> _angles = new();

    public ImagePainter(PictureTextures textures, UiAtlas atlas, ClipStack clip)
    {
        _textures = textures;
        _atlas = atlas;
        _clip = clip;
    }

    public void Draw(UiImage image, Picture? picture, ScreenRect rect, float opacity)
    {
        var color = Colors.ToRaylib(image.Color, opacity);
        // Past this test both sides are positive, which the division by width and height in Vertex
        // depends on. A Fill of zero or less draws nothing, even with FillMethod.None.
        if (color.A == 0 || rect.W <= 0 || rect.H <= 0 || image.Fill <= 0)
        {
            return;
        }

        if (picture != null)
        {
            Texture2D tex;
            // A picture in the atlas is only a region of a larger texture, so the region travels
            // with the texture from here on; otherwise it spans the whole texture.
            if (_atlas.TryGet(picture, out var region))
            {
                tex = _atlas.Texture;
            }
            else
            {
                tex = _textures.Get(picture);
                region = new Rectangle(0, 0, tex.Width, tex.Height);
            }

            var dest = image.KeepAspect ? Fit(rect, picture.Width / (float)Math.Max(1, picture.Height)) : rect;
            DrawPicture(tex, region, dest, image, color);
        }
        else
        {
            DrawShape(image, rect, color);
        }
    }

    /// <summary>The largest rectangle of the given proportions centred in <paramref name="rect"/>.</summary>
    public static ScreenRect Fit(ScreenRect rect, float aspect)
    {
        // A picture of zero width gives an aspect of 0, which would divide by zero below.
        if (aspect <= 0)
        {
            return rect;
        }

        // Full width is tried first, then full height if that is too tall: a square picture in 200
        // by 100 would need height 200, so it becomes 100 by 100, inset 50 on the left.
        float w = rect.W, h = rect.W / aspect;
        if (h > rect.H)
        {
            h = rect.H;
            w = rect.H * aspect;
        }

        return new ScreenRect(rect.X + (rect.W - w) / 2, rect.Y + (rect.H - h) / 2, w, h);
    }

    /// <summary>Draws the part <paramref name="region"/> (texels) of <paramref name="tex"/> into <paramref name="dest"/>.</summary>
    private void DrawPicture(Texture2D tex, Rectangle region, ScreenRect dest, UiImage image, RColor color)
    {
        float fill = image.Method == FillMethod.None ? 1f : image.Fill;
        // A full radial fill covers the whole rectangle, so it takes the plain quad path below.
        if (image.Method == FillMethod.Radial && fill < 1f)
        {
            RadialFan(dest, fill, image.FillFromEnd, color, tex, region);
            return;
        }

        var src = region;
        var d = new Rectangle(dest.X, dest.Y, dest.W, dest.H);
        if (fill < 1f)
        {
            var (part, u0, v0, u1, v1) = LinearPart(dest, image.Method, fill, image.FillFromEnd);
            d = new Rectangle(part.X, part.Y, part.W, part.H);
            // Source and destination are cut by the same fractions, so the picture is cropped
            // rather than squeezed: a horizontal fill of 0.25 maps the first 16 texels of a
            // 64-texel region onto the first quarter of the rectangle.
            src = new Rectangle(region.X + u0 * region.Width, region.Y + v0 * region.Height, (u1 - u0) * region.Width, (v1 - v0) * region.Height);
        }

        DrawTexturePro(tex, src, d, Vector2.Zero, 0, color);
    }

    private void DrawShape(UiImage image, ScreenRect rect, RColor color)
    {
        float fill = image.Method == FillMethod.None ? 1f : image.Fill;
        if (fill >= 1f)
        {
            FullShape(image, rect, color);
            return;
        }

        if (image.Method == FillMethod.Radial)
        {
            // Raylib measures these angles in degrees from the right, growing clockwise on screen,
            // so -90 is 12 o'clock. A fill of 0.25 covers -90 to 0, or -180 to -90 from the end;
            // Min and Max below put the two ends in ascending order.
            float start = -90f, sweep = 360f * fill * (image.FillFromEnd ? -1 : 1);
            switch (image.Shape)
            {
                case ImageShape.Circle:
                    DrawCircleSector(rect.Center, MathF.Min(rect.W, rect.H) / 2, MathF.Min(start, start + sweep), MathF.Max(start, start + sweep), 48, color);
                    break;
                case ImageShape.Ring:
                    var (inner, outer) = RingRadii(image, rect);
                    DrawRing(rect.Center, inner, outer, MathF.Min(start, start + sweep), MathF.Max(start, start + sweep), 48, color);
                    break;
                default:
                    // Raylib's own shapes texture lets the textured fan paint a plain colour.
                    // Rounded images come here too and are swept as full rectangles.
                    RadialFan(rect, fill, image.FillFromEnd, color, GetShapesTexture(), GetShapesTextureRectangle());
                    break;
            }

            return;
        }

        var (part, _, _, _, _) = LinearPart(rect, image.Method, fill, image.FillFromEnd);
        if (image.Shape == ImageShape.Rectangle)
        {
            DrawRectangleRec(new Rectangle(part.X, part.Y, part.W, part.H), color);
            return;
        }

        // Round shapes keep their outline: draw the whole shape clipped to the filled part.
        _clip.Push(part);
        // The filled part may lie outside an enclosing clip, leaving nothing to draw; Pop still
        // has to run to balance the Push.
        if (!_clip.Empty)
        {
            FullShape(image, rect, color);
        }

        _clip.Pop();
    }

    private static void FullShape(UiImage image, ScreenRect rect, RColor color)
    {
        var r = new Rectangle(rect.X, rect.Y, rect.W, rect.H);
        switch (image.Shape)
        {
            case ImageShape.Rounded:
                // Raylib takes the corner radius as half the shorter side times its roundness, so
                // doubling makes Roundness a share of the shorter side: 0.25 on 100 by 40 gives a
                // radius of 10.
                DrawRectangleRounded(r, Math.Clamp(image.Roundness * 2, 0f, 1f), 8, color);
                break;
            case ImageShape.Circle:
                DrawCircleV(rect.Center, MathF.Min(rect.W, rect.H) / 2, color);
                break;
            case ImageShape.Ring:
                var (inner, outer) = RingRadii(image, rect);
                DrawRing(rect.Center, inner, outer, 0, 360, 48, color);
                break;
            default:
                DrawRectangleRec(r, color);
                break;
        }
    }

    private static (float Inner, float Outer) RingRadii(UiImage image, ScreenRect rect)
    {
        float outer = MathF.Min(rect.W, rect.H) / 2;
        // The cap of 0.5 makes the thickness equal to the outer radius, which closes the hole. In
        // a 100 by 60 rectangle, a Roundness of 0.1 gives an outer radius of 30, a thickness of 6
        // and an inner radius of 24.
        float thickness = Math.Clamp(image.Roundness, 0.01f, 0.5f) * outer * 2;
        return (MathF.Max(0, outer - thickness), outer);
    }

    /// <summary>The filled part of a horizontal or vertical fill, with its texture coordinates.</summary>
    private static (ScreenRect Part, float U0, float V0, float U1, float V1) LinearPart(ScreenRect r, FillMethod method, float fill, bool fromEnd)
    {
        if (method == FillMethod.Horizontal)
        {
            float w = r.W * fill;
            return fromEnd
                ? (new ScreenRect(r.X + r.W - w, r.Y, w, r.H), 1 - fill, 0, 1, 1)
                : (new ScreenRect(r.X, r.Y, w, r.H), 0, 0, fill, 1);
        }

        // Any method other than Horizontal is handled as vertical. With height 100 and fill 0.3,
        // the part starts 70 down, is 30 high and takes V from 0.7 to 1.
        float h = r.H * fill;

        // Vertical fills grow from the bottom unless they fill from the end (the top).
        return fromEnd
            ? (new ScreenRect(r.X, r.Y, r.W, h), 0, 0, 1, fill)
            : (new ScreenRect(r.X, r.Y + r.H - h, r.W, h), 0, 1 - fill, 1, 1);
    }

    /// <summary>
    /// A clock-hand fill of a rectangle from 12 o'clock, clockwise (or anticlockwise from the end): a fan
    /// of triangles from the centre to the border, split at the corners so the edges stay straight.
    /// </summary>
    private void RadialFan(ScreenRect r, float fill, bool anticlockwise, RColor color, Texture2D tex, Rectangle region)
    {
        float hw = r.W / 2, hh = r.H / 2;
        // Angle from 12 o'clock to the top right corner, 45 degrees for a square and about 63 for
        // 200 by 100; symmetry gives the other three corners, listed below in ascending order.
        float corner = MathF.Atan2(hw, hh);
        float end = MathF.Tau * fill;
        _angles.Clear();
        _angles.Add(0);
        foreach (float c in (ReadOnlySpan<float>)[corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner])
        {
            // Only corners the hand has passed are added, and the strict test avoids an empty
            // triangle when it stops exactly on one. A square at fill 0.25 gets 0, 45 and 90
            // degrees, so two triangles.
            if (c < end)
            {
                _angles.Add(c);
            }
        }

        _angles.Add(end);
        var centre = r.Center;
        // Converts the region from texels to the 0 to 1 texture coordinates that Rlgl expects.
        var uv = new Vector4(region.X / tex.Width, region.Y / tex.Height, region.Width / tex.Width, region.Height / tex.Height);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(RlTriangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 1 < _angles.Count; i++)
        {
            var a = Border(centre, hw, hh, _angles[i], anticlockwise);
            var b = Border(centre, hw, hh, _angles[i + 1], anticlockwise);
            Vertex(centre, r, uv);
            Vertex(a, r, uv);
            Vertex(b, r, uv);
        }

        Rlgl.End();
        // Unbinds the texture so that later Rlgl vertices don't sample it.
        Rlgl.SetTexture(0);
    }

    private static Vector2 Border(Vector2 c, float hw, float hh, float angle, bool anticlockwise)
    {
        // Screen Y grows downwards, so angle 0 points up at (0, -1); negating dx mirrors the
        // sweep.
        float dx = MathF.Sin(angle) * (anticlockwise ? -1 : 1), dy = -MathF.Cos(angle);
        float tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
        float ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }

    /// <summary>A vertex at <paramref name="p"/>, its texture coordinate taken within <paramref name="uv"/> (x, y, width, height).</summary>
    private static void Vertex(Vector2 p, ScreenRect r, Vector4 uv)
    {
        Rlgl.TexCoord2f(uv.X + uv.Z * (p.X - r.X) / r.W, uv.Y + uv.W * (p.Y - r.Y) / r.H);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
