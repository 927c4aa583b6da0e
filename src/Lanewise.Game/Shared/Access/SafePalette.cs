using Lanewise.Engine;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Art;

namespace Lanewise.Game.Shared.Access;

/// <summary>
/// The colours that carry meaning, for one colour-vision mode: the signal lamps, the notices' good and bad,
/// the guided route's gates, the guidance arrow and the damage bar. Off keeps the game's own colours; the
/// safe modes move good and bad onto a pair the chosen kind of colour blindness still tells apart (blue and
/// orange for red-green, teal and magenta for blue-yellow).
/// </summary>
public sealed record SafePalette(
    ColourVision Mode,
    Color SignalRed,
    Color SignalYellow,
    Color SignalGreen,
    Color Good,
    Color Bad,
    Color Route,
    Color Arrow)
{
    public static readonly SafePalette Off = new(
        ColourVision.Off,
        Color.Hex("#ff3b30"), Color.Hex("#ffcc00"), Color.Hex("#34c759"),
        Color.Hex("#39d353"), Color.Hex("#ff4d4f"),
        Color.Hex("#3ddc84"), Color.Hex("#21d4ff"));

    public static readonly SafePalette RedGreen = new(
        ColourVision.RedGreen,
        Color.Hex("#ff6a00"), Color.Hex("#fff03c"), Color.Hex("#1e90ff"),
        Color.Hex("#8ccfff"), Color.Hex("#ff7000"),
        Color.Hex("#3aa0ff"), Color.Hex("#4fc3ff"));

    public static readonly SafePalette BlueYellow = new(
        ColourVision.BlueYellow,
        Color.Hex("#ff1f5a"), Color.Hex("#ffa8c8"), Color.Hex("#00d9a0"),
        Color.Hex("#19e3b0"), Color.Hex("#e0005a"),
        Color.Hex("#00d9a0"), new Color(0.1f, 0.9f, 0.65f));

    public static IReadOnlyList<SafePalette> All { get; } = [Off, RedGreen, BlueYellow];

    /// <summary>True in the safe modes: lamps then also show their shape and notices a tick or a cross.</summary>
    public bool ShowsShapes => Mode != ColourVision.Off;

    /// <summary>The picture of lamp 0 (red), 1 (yellow) or 2 (green): a square, a diamond or a disc in the safe modes, none (a plain disc) when off.</summary>
    public string LampPicture(int lamp) =>
        !ShowsShapes ? "" : lamp switch
        {
            0 => AccessPictures.LampSquare,
            1 => AccessPictures.LampDiamond,
            _ => AccessPictures.LampRound,
        };

    public static SafePalette For(ColourVision mode) => mode switch
    {
        ColourVision.RedGreen => RedGreen,
        ColourVision.BlueYellow => BlueYellow,
        _ => Off,
    };

    /// <summary>The palette the player chose, read from the runtime's preferences.</summary>
    public static SafePalette Of(Runtime runtime) => For(AccessSettings.Colours(runtime.Preferences));

    /// <summary>The palette of the runtime that is building or running a scene (Off when there is none).</summary>
    public static SafePalette Current => Runtime.Current is { } r ? Of(r) : Off;
}
