/*
 * Keeps a fixed table whose array index is the rim number. Each row passes that same number to
 * Picture for its image name, so moving a row means changing its argument too.
 */
using System.Globalization;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Cars;

/// <summary>The garage's ten rim designs, by rim number.</summary>
public static class RimDesigns
{
    /// <summary>
    /// Written by hand rather than read from All, so adding or removing a row there means changing
    /// this number as well.
    /// </summary>
    public const int Count = 10;

    public static readonly RimDesign[] All =
    [
        new("Classic Five", Picture(0), Color.Hex("#c9ccd1"), Color.Hex("#8a9099"), 5, RimStyle.Spoke),
        new("Black Six", Picture(1), Color.Hex("#2b2d31"), Color.Hex("#55595f"), 6, RimStyle.Spoke),
        new("Gold Mesh", Picture(2), Color.Hex("#d4a93a"), Color.Hex("#9c7a1c"), 16, RimStyle.Mesh),
        new("Twin Spoke", Picture(3), Color.Hex("#dfe2e6"), Color.Hex("#7e858e"), 5, RimStyle.Split),
        new("Bronze Dish", Picture(4), Color.Hex("#a8703a"), Color.Hex("#6e4520"), 6, RimStyle.Dish),
        new("Turbine", Picture(5), Color.Hex("#b9c0c8"), Color.Hex("#3d8bfd"), 8, RimStyle.Turbine),
        new("Red Star", Picture(6), Color.Hex("#c62828"), Color.Hex("#f1f1f1"), 5, RimStyle.Spoke),
        new("Gunmetal Mesh", Picture(7), Color.Hex("#4a4f57"), Color.Hex("#8d939b"), 12, RimStyle.Mesh),
        new("White Dish", Picture(8), Color.Hex("#f2f2ee"), Color.Hex("#b3b7bd"), 5, RimStyle.Dish),
        new("Chrome Split", Picture(9), Color.Hex("#e9edf2"), Color.Hex("#2b2d31"), 7, RimStyle.Split),
    ];

    /// <summary>
    /// Picture(3) gives "rim_3". The number is not checked against the table, so 12 gives "rim_12".
    /// </summary>
    public static string Picture(int rim) => "rim_" + rim.ToString(CultureInfo.InvariantCulture);
}
