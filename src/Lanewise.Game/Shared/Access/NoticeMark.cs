using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;

namespace Lanewise.Game.Shared.Access;

/// <summary>
/// The tick or cross badge on a notice, so that good and bad read without colour: a disc in the palette's
/// good or bad colour with the mark on it (child 0). It shows only in the safe modes.
/// </summary>
public static class NoticeMark
{
    private static readonly Color Ink = Color.Hex("#101826");

    private static float Lightness(Color c) => (0.2126f * c.R) + (0.7152f * c.G) + (0.0722f * c.B);

    /// <summary>A game notice colour translated into the palette: the game's own good or bad green and red become the palette's.</summary>
    public static (Color Shown, bool? Good) Translate(SafePalette palette, Color color, Color good, Color bad) =>
        color == good ? (palette.Good, true) : color == bad ? (palette.Bad, false) : (color, null);

    /// <summary>Shows <paramref name="badge"/> for a good or bad notice, or hides it (no badge, Off mode, or a neutral notice).</summary>
    public static void Show(SceneObject? badge, SafePalette palette, bool? good)
    {
        if (badge == null)
        {
            return;
        }

        bool show = palette.ShowsShapes && good != null;
        badge.SetActive(show);
        if (!show)
        {
            return;
        }

        var colour = good == true ? palette.Good : palette.Bad;
        if (badge.GetComponent<UiImage>() is { } disc)
        {
            disc.Color = colour;
        }

        // The mark is white on a dark disc and ink on a light one, so it always stands out.
        if (badge.Child(0)?.GetComponent<UiImage>() is { } mark)
        {
            mark.Picture = good == true ? AccessPictures.Tick : AccessPictures.Cross;
            mark.Color = Lightness(colour) > 0.55f ? Ink : Color.White;
        }
    }
}
