/*
 * Keeps the names and colours of the parking lot's surfaces, markings and props in one place, as
 * static materials made once, no later than the first read of a field. Code that draws the lot
 * takes a material from here instead of making its own, so a colour changed here changes wherever
 * that field is used.
 */
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Parking;

/// <summary>The parking ground's paints and surfaces.</summary>
public static class ParkingMaterials
{
    public static readonly Material Asphalt = new("lot asphalt", Color.Hex("#55585d"));
    public static readonly Material Paint = new("bay paint", Color.Hex("#f2f2ee"));
    /// <summary>
    /// This and DonePaint are the two made with glow: true; the rest leave that argument at its
    /// default.
    /// </summary>
    public static readonly Material SlotPaint = new("slot paint", Color.Hex("#ffc83d"), glow: true);
    public static readonly Material DonePaint = new("parked paint", Color.Hex("#2fbf71"), glow: true);
    public static readonly Material Kerb = new("lot kerb", Color.Hex("#bdb8ad"));
    public static readonly Material Pavement = new("lot pavement", Color.Hex("#a9a498"));
    public static readonly Material ConeOrange = new("cone orange", Color.Hex("#ff6a13"));
    public static readonly Material ConeBand = new("cone band", Color.Hex("#f5f5f5"));
    public static readonly Material BarrierRed = new("barrier red", Color.Hex("#d7263d"));
    public static readonly Material BarrierWhite = new("barrier white", Color.Hex("#f3f3f3"));
    public static readonly Material Concrete = new("garage concrete", Color.Hex("#b9b3a8"));
    public static readonly Material GarageRoof = new("garage trim", Color.Hex("#6d6a66"));
    public static readonly Material Fence = new("fence", Color.Hex("#2f5d3a"));
    public static readonly Material SignBlue = new("parking sign", Color.Hex("#1f5fbf"));
}
