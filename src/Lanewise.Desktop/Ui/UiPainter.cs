using Lanewise.Desktop.Rendering;
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Raylib_cs;

namespace Lanewise.Desktop.Ui;

/// <summary>
/// Draws the UI over the 3D view: canvases in order, each tree depth first (later children on top),
/// opacity groups multiplying their alpha down the tree, scroll views clipping their content, images
/// turned about their pivot by their rotation. Needs an open window; call after the scene is drawn.
/// </summary>
public sealed class UiPainter : IDisposable
{
    private readonly ClipStack _clip = new();
    private readonly PictureTextures _textures;
    private readonly UiAtlas _atlas = new();
    private readonly bool _ownsTextures;
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;
    private Runtime _runtime = null!;

    /// <param name="textures">The scene's picture textures, to share; null makes the painter its own.</param>
    public UiPainter(FontSet fonts, PictureTextures? textures = null)
    {
        Fonts = fonts;
        _ownsTextures = textures == null;
        _textures = textures ?? new PictureTextures();
        _atlas.Open();
        _images = new ImagePainter(_textures, _atlas, _clip);
        _texts = new TextPainter(fonts);
    }

    public FontSet Fonts { get; }

    public void Paint(Runtime runtime)
    {
        _runtime = runtime;

        // UI quads may be mirrored or turned; culling them would hide some.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in runtime.Ui.Canvases())
        {
            PaintObject(canvas.Object, 1f);
        }

        _clip.Reset();
        FocusRing.Draw(runtime);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void PaintObject(SceneObject obj, float opacity)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (obj.GetComponent<UiOpacityGroup>() is { IsActiveAndEnabled: true } group)
        {
            opacity *= group.Alpha;
        }

        if (opacity <= 0.002f)
        {
            return;
        }

        var ui = _runtime.Ui;
        var rect = ui.RectOf(obj);
        foreach (var c in obj.Components)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            if (c is UiImage image)
            {
                PaintImage(obj, image, rect, opacity);
            }
            else if (c is UiText text)
            {
                _texts.Draw(text, rect, ui.ScaleOf(obj), opacity);
            }
        }

        bool clips = obj.GetComponent<UiScrollView>() is { IsActiveAndEnabled: true };
        if (clips)
        {
            _clip.Push(rect);
        }

        if (!clips || !_clip.Empty)
        {
            foreach (var child in obj.Children)
            {
                PaintObject(child, opacity);
            }
        }

        if (clips)
        {
            _clip.Pop();
        }
    }

    private void PaintImage(SceneObject obj, UiImage image, ScreenRect rect, float opacity)
    {
        var picture = string.IsNullOrEmpty(image.Picture) ? null : _runtime.Pictures.Get(image.Picture);
        float rotation = obj.GetComponent<UiRect>() is { } r ? r.Rotation : 0f;
        if (rotation == 0f)
        {
            _images.Draw(image, picture, rect, opacity);
            return;
        }

        // Turn the drawing about the pivot; positive angles are clockwise on screen (y points down).
        var pr = obj.GetComponent<UiRect>()!;
        float px = rect.X + rect.W * pr.Pivot.X, py = rect.Y + rect.H * pr.Pivot.Y;
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.Translatef(px, py, 0);
        Rlgl.Rotatef(rotation, 0, 0, 1);
        Rlgl.Translatef(-px, -py, 0);
        _images.Draw(image, picture, rect, opacity);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    public void Dispose()
    {
        _atlas.Dispose();
        if (_ownsTextures)
        {
            _textures.Dispose();
        }
    }
}
