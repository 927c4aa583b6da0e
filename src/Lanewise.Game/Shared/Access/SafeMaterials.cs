using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Access;

/// <summary>
/// The world's meaningful materials per colour-vision mode: the signal lamps, the route's gates and the
/// guidance arrow. One shared instance each, made once, so the renderer keeps batching them.
/// </summary>
public sealed class SafeMaterials
{
    private static readonly SafeMaterials[] ByMode = SafePalette.All.Select(p => new SafeMaterials(p)).ToArray();

    private SafeMaterials(SafePalette p)
    {
        string tag = p.Mode == ColourVision.Off ? "" : " (" + p.Mode + ")";
        SignalRed = new Material("signal red" + tag, p.SignalRed, glow: true);
        SignalYellow = new Material("signal yellow" + tag, p.SignalYellow, glow: true);
        SignalGreen = new Material("signal green" + tag, p.SignalGreen, glow: true);
        Gate = new Material("checkpoint gate" + tag, p.Route.WithAlpha(0.35f), glow: true);
        // The arrow glows, so it reads the same by day, by night and in rain; its edges are a darker shade
        // of it and its rim nearly black, which keeps its outline against any ground.
        Arrow = new Material("guidance arrow" + tag, p.Arrow, glow: true);
        ArrowEdge = new Material("guidance arrow edge" + tag, p.Arrow.Scaled(0.55f), glow: true);
        ArrowRim = new Material("guidance arrow rim" + tag, Color.Hex("#0b0f16"), glow: true);
    }

    public Material SignalRed { get; }

    public Material SignalYellow { get; }

    public Material SignalGreen { get; }

    public Material Gate { get; }

    public Material Arrow { get; }

    public Material ArrowEdge { get; }

    public Material ArrowRim { get; }

    public static SafeMaterials For(SafePalette palette) => ByMode[(int)palette.Mode];

    /// <summary>The materials of the mode the building runtime's player chose.</summary>
    public static SafeMaterials Current => For(SafePalette.Current);
}
