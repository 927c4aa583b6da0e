using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.World;

namespace Lanewise.Game.School;

/// <summary>
/// A hill across the whole road: a climb of <see cref="UpLength"/> metres to <see cref="Rise"/> metres up, a
/// short level top and a descent, each a solid slab of asphalt the wheels ride on, with white edge lines.
/// Its foot is at the prop's place on the route; the climb faces the arriving car.
/// </summary>
public static class HillShape
{
    public const float UpLength = 16f;
    public const float TopLength = 6f;
    public const float DownLength = 14f;
    public const float Rise = 1.1f;
    private const float Thickness = 0.6f;

    private static readonly Material Edge = new("hill edge", Color.Hex("#f2f2f2"));

    /// <summary>The whole hill's length along the road, metres.</summary>
    public const float Length = UpLength + TopLength + DownLength;

    /// <summary>The climb's gradient (rise over run).</summary>
    public static float UpGradient => Rise / UpLength;

    internal static void Build(SceneObject parent, string name, RoutePlace at)
    {
        var hill = parent.AddChild(name);
        var roadCentre = at.HalfCentre - at.Right * (at.HalfWidth / 2f);
        hill.Position = roadCentre;
        hill.Rotation = at.Rotation;
        float width = at.HalfWidth * 2f;
        Slab(hill, "Climb", 0f, UpLength, 0f, Rise, width);
        Slab(hill, "Top", UpLength, TopLength, Rise, Rise, width);
        Slab(hill, "Descent", UpLength + TopLength, DownLength, Rise, 0f, width);
    }

    // One slab from (along, fromHeight) to (along + length, toHeight), its top face on that line.
    private static void Slab(SceneObject hill, string name, float along, float length, float fromHeight, float toHeight, float width)
    {
        float rise = toHeight - fromHeight;
        float pitch = MathF.Atan2(rise, length);
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -pitch); // raises the far end for a climb
        var up = Vector3.Transform(Vector3.UnitY, slope);
        var topCentre = new Vector3(0f, (fromHeight + toHeight) / 2f, along + length / 2f);
        float slant = MathF.Sqrt(length * length + rise * rise);

        var slab = hill.AddChild(name);
        slab.LocalPosition = topCentre - up * (Thickness / 2f);
        slab.LocalRotation = slope;
        Shapes.Box(slab, "Road", Vector3.Zero, new Vector3(width, Thickness, slant), CityMaterials.Asphalt, solid: true);
        foreach (float side in (float[])[-1f, 1f])
        {
            Shapes.Box(slab, side < 0 ? "EdgeLeft" : "EdgeRight", new Vector3(side * (width / 2f - 0.4f), Thickness / 2f + 0.01f, 0f), new Vector3(0.15f, 0.02f, slant), Edge);
        }
    }
}
