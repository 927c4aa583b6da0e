using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Access;

/// <summary>
/// Builds the subtitles' canvas: a near-opaque dark plate along the bottom with white bold text and a
/// shadow, over every scene's display and under the loading screen and the ads.
/// </summary>
public static class CaptionStrip
{
    public const string ObjectName = "Subtitles";
    public const int CanvasOrder = 30000;

    public static Subtitles Build(SceneObject parent)
    {
        var canvas = parent.AddChild(ObjectName);
        canvas.AddComponent(new UiCanvas { ReferenceSize = new Vector2(1920, 1080), MatchHeight = 0.5f, Order = CanvasOrder });
        var strip = UiBuild.Panel(canvas, "CaptionStrip", UiBuild.Bottom, new Vector2(0, -20), new Vector2(1000, 112), Color.Hex("#000000d9"), ImageShape.Rounded, 0.3f);
        strip.GetComponent<UiImage>()!.CatchesPointer = false;
        var text = UiBuild.Label(strip, "CaptionText", "", 38, UiBuild.Center, Vector2.Zero, new Vector2(950, 100), bold: true);
        text.Shadow = true;
        text.Wrap = true;
        text.ShrinkToFit = true;
        strip.SetActive(false);
        return canvas.AddComponent(new Subtitles { strip = strip, text = text });
    }
}
