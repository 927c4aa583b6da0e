using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Cars;

/// <summary>The garage's ten paint colours, by colour number.</summary>
public static class CarPaints
{
    public const int Count = 10;

    public static readonly Color[] Colors =
    [
        Color.Hex("#d7261e"), // 0 racing red
        Color.Hex("#1f5fbf"), // 1 ocean blue
        Color.Hex("#f2c12e"), // 2 sun yellow
        Color.Hex("#2e9e5b"), // 3 forest green
        Color.Hex("#f4f4f0"), // 4 pearl white
        Color.Hex("#1c1d21"), // 5 midnight black
        Color.Hex("#ee7a1f"), // 6 tangerine
        Color.Hex("#7a3fb0"), // 7 royal purple
        Color.Hex("#9aa3ad"), // 8 silver grey
        Color.Hex("#e85d9a"), // 9 candy pink
    ];

    /// <summary>The paints a rewarded video unlocks instead of coins.</summary>
    public static readonly IReadOnlySet<int> ByVideo = new HashSet<int> { 2, 3, 6 };

    public static readonly string[] Names =
    [
        "Racing Red", "Ocean Blue", "Sun Yellow", "Forest Green", "Pearl White",
        "Midnight Black", "Tangerine", "Royal Purple", "Silver Grey", "Candy Pink",
    ];
}
