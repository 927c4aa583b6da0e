using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Art;

/// <summary>
/// The lesson report's marks: a cross for a broken rule (the kept rule's tick is <see cref="GamePictures.Check"/>)
/// and the ring round the selected pin. The cross and the tick differ in shape, not only in colour.
/// </summary>
public static class ReportPictures
{
    public const string Cross = "report_cross";
    public const string Halo = "report_halo";

    public static void Register(PictureLibrary library)
    {
        library.AddRecipe(Cross, DrawCross);
        library.AddRecipe(Halo, DrawHalo);
    }

    private static Picture DrawCross()
    {
        var c = new VectorCanvas(128, 128);
        c.Circle(new Vector2(0.5f, 0.5f), 0.46f, Color.Hex("#e5484d"));
        c.Line(new Vector2(0.32f, 0.32f), new Vector2(0.68f, 0.68f), 0.11f, Color.White);
        c.Line(new Vector2(0.68f, 0.32f), new Vector2(0.32f, 0.68f), 0.11f, Color.White);
        return c.ToPicture(Cross);
    }

    private static Picture DrawHalo()
    {
        var c = new VectorCanvas(128, 128);
        c.Ring(new Vector2(0.5f, 0.5f), 0.49f, 0.36f, Color.Hex("#13233a"));
        c.Ring(new Vector2(0.5f, 0.5f), 0.45f, 0.40f, Color.Hex("#ffb627"));
        return c.ToPicture(Halo);
    }
}
