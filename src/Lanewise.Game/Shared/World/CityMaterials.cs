/*
 * Creates the town's materials once, in static fields, so that scene code such as the traffic
 * lights and the town edge hands the same instances to the shapes it draws. Plain surfaces carry
 * just a colour, while billboards and shop fronts are white and take their look from a named
 * picture. Since callers receive shared references, a property changed on one of these instances
 * changes for whatever else holds it.
 */
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Art;

namespace Lanewise.Game.Shared.World;

/// <summary>The town's shared materials (one instance each, so the renderer can batch them).</summary>
public static class CityMaterials
{
    /// <summary>
    /// TownEdge also uses this for the fields beyond the hedge and for its even-numbered hills, so
    /// a new colour shows out there too.
    /// </summary>
    public static readonly Material Grass = new("grass", Color.Hex("#6f9f4c"));
    public static readonly Material Asphalt = new("asphalt", Color.Hex("#4a4d52"));
    public static readonly Material LineWhite = new("line white", Color.Hex("#eeeeea"));
    public static readonly Material LineYellow = new("line yellow", Color.Hex("#f2c230"));
    public static readonly Material Sidewalk = new("sidewalk", Color.Hex("#a8a398"));
    public static readonly Material Kerb = new("kerb", Color.Hex("#b3aea4"));
    public static readonly Material Glass = new("glass", Color.Hex("#6f8fa8"));
    public static readonly Material ShopGlass = new("shop glass", Color.Hex("#3f5a70"));
    public static readonly Material RoofDark = new("roof dark", Color.Hex("#5b5552"));
    public static readonly Material RoofTile = new("roof tile", Color.Hex("#b0573f"));
    public static readonly Material Trunk = new("trunk", Color.Hex("#6b4a32"));
    public static readonly Material Leaves = new("leaves", Color.Hex("#4f8f3f"));
    /// <summary>
    /// Tree crowns in TownEdge pick this or Leaves at random, and its odd-numbered hills use it to
    /// stand out from the Grass ones.
    /// </summary>
    public static readonly Material LeavesLight = new("leaves light", Color.Hex("#6aa84a"));
    public static readonly Material Pole = new("pole", Color.Hex("#3a3f44"));
    public static readonly Material SignalHousing = new("signal housing", Color.Hex("#1f2226"));
    public static readonly Material LampGlow = new("lamp glow", Color.Hex("#fff1c9"), glow: true);

    /// <summary>Facade colours of the town's buildings.</summary>
    public static readonly Material[] Facades =
    [
        new("facade cream", Color.Hex("#efe2c4")),
        new("facade terracotta", Color.Hex("#d98c6a")),
        new("facade sky", Color.Hex("#a9c8de")),
        new("facade sage", Color.Hex("#b5c9a4")),
        new("facade salmon", Color.Hex("#eab0a0")),
        new("facade stone", Color.Hex("#bdb6ad")),
        new("facade white", Color.Hex("#f4f1ea")),
        new("facade ochre", Color.Hex("#e2bd6b")),
        new("facade brick", Color.Hex("#a9584a")),
    ];

    /// <summary>Shop awning colours.</summary>
    public static readonly Material[] Awnings =
    [
        new("awning red", Color.Hex("#c8423c")),
        new("awning green", Color.Hex("#3f8a5a")),
        new("awning blue", Color.Hex("#3f6fa8")),
        new("awning yellow", Color.Hex("#e0a93a")),
    ];

    public static readonly Material SteelDark = new("steel dark", Color.Hex("#3b3f46"));

    /// <summary>Rooftop billboards, one material per house ad.</summary>
    public static readonly Material[] BillboardAds =
        new[] { AdPictures.Parking, AdPictures.Race, AdPictures.Stunts, AdPictures.Vip, AdPictures.Garage }
            .Select(p => new Material("billboard " + p, Color.White) { PictureName = p }).ToArray();

    /// <summary>
    /// Built in index order, so entry i carries the picture ShopFronts.Name(i).
    /// </summary>
    private static readonly Material[] ShopFrontLooks =
        Enumerable.Range(0, ShopFronts.Count).Select(i => new Material("shop front " + i, Color.White) { PictureName = ShopFronts.Name(i) }).ToArray();

    /// <summary>
    /// Accepts 0 to ShopFronts.Count - 1; the index is neither clamped nor wrapped, so anything
    /// else throws.
    /// </summary>
    public static Material ShopFront(int i) => ShopFrontLooks[i];
}
