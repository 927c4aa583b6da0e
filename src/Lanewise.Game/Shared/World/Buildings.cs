using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.Shared.World;

/// <summary>
/// One building: a solid body, window bands on every floor, a shop front (its picture on the glass) with an
/// awning on some, a flat or pitched roof, and on some flat roofs a billboard with one of the house ads.
/// </summary>
public static class Buildings
{
    private const float Floor = 3.2f;

    public static SceneObject Add(SceneObject parent, Vector3 centre, int facing, float width, float depth, float height, bool pitched, Random random)
    {
        var b = parent.AddChild("Building");
        b.LocalPosition = centre;
        b.LocalRotation = RoadGraph.Facing(facing); // local +Z is the street front
        var facade = CityMaterials.Facades[random.Next(CityMaterials.Facades.Length)];
        Shapes.Box(b, "Body", new Vector3(0, height / 2, 0), new Vector3(width, height, depth), facade, solid: true);

        bool shop = !pitched && random.NextDouble() < 0.6;
        int floors = Math.Max(1, (int)(height / Floor));
        for (int f = shop ? 1 : 0; f < floors; f++)
        {
            Shapes.Box(b, "Windows", new Vector3(0, f * Floor + 1.7f, 0), new Vector3(width + 0.06f, 1.1f, depth + 0.06f), CityMaterials.Glass);
        }

        // Piers across the window bands on the street front make single windows of them.
        float piers = MathF.Max(2, MathF.Round(width / 3.2f));
        float low = shop ? Floor : 0f;
        for (int p = 0; p <= piers; p++)
        {
            float x = -width / 2 + 0.25f + p * (width - 0.5f) / piers;
            Shapes.Box(b, "Pier", new Vector3(x, (low + height) / 2, depth / 2), new Vector3(0.5f, height - low, 0.16f), facade);
        }

        if (shop)
        {
            Shapes.Box(b, "ShopFront", new Vector3(0, 1.3f, depth / 2), new Vector3(width * 0.86f, 2.2f, 0.1f), CityMaterials.ShopGlass);
            Shapes.Shape(b, "ShopPicture", Mesh.Quad, new Vector3(0, 1.3f, depth / 2 + 0.056f), new Vector3(width * 0.86f, 2.2f, 1f), CityMaterials.ShopFront(Pick(centre, ShopFronts.Count)), 0f, false);
            var awning = CityMaterials.Awnings[random.Next(CityMaterials.Awnings.Length)];
            Shapes.Box(b, "Awning", new Vector3(0, 2.85f, depth / 2 + 0.7f), new Vector3(width * 0.9f, 0.14f, 1.4f), awning);
        }

        if (pitched)
        {
            float s = (depth + 0.6f) / MathF.Sqrt(2);
            var roof = Shapes.Box(b, "Roof", new Vector3(0, height, 0), new Vector3(width + 0.5f, s, s), CityMaterials.RoofTile);
            roof.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        }
        else
        {
            Shapes.Box(b, "Roof", new Vector3(0, height + 0.25f, 0), new Vector3(width + 0.3f, 0.5f, depth + 0.3f), CityMaterials.RoofDark);
            if (width >= 9f && Pick(centre, 3) == 0)
            {
                Billboard(b, new Vector3(0, height + 0.5f, depth / 2 - 1f), MathF.Min(width - 1.5f, 10f), Pick(centre * 1.7f, CityMaterials.BillboardAds.Length));
            }
        }

        return b;
    }

    /// <summary>A poster on two legs at the front edge of a flat roof, facing the street.</summary>
    private static void Billboard(SceneObject building, Vector3 foot, float width, int ad)
    {
        float h = width * 0.42f;
        for (int side = -1; side <= 1; side += 2)
        {
            Shapes.Box(building, "BillboardLeg", foot + new Vector3(side * width * 0.35f, 0.8f, 0), new Vector3(0.2f, 1.6f, 0.2f), CityMaterials.SteelDark);
        }

        Shapes.Box(building, "Billboard", foot + new Vector3(0, 1.6f + h / 2, 0), new Vector3(width + 0.3f, h + 0.3f, 0.2f), CityMaterials.SteelDark);
        Shapes.Shape(building, "BillboardPoster", Mesh.Quad, foot + new Vector3(0, 1.6f + h / 2, 0.11f), new Vector3(width, h, 1f), CityMaterials.BillboardAds[ad], 0f, false);
    }

    // A choice fixed by the building's place, so dressing the town does not move the random numbers its shape uses.
    private static int Pick(Vector3 at, int count)
    {
        uint h = (uint)(int)MathF.Round(at.X * 13.1f) * 73856093u ^ (uint)(int)MathF.Round(at.Z * 7.7f) * 19349663u;
        return (int)(h % (uint)count);
    }
}
