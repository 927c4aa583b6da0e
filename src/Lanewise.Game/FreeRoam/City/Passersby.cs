using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.FreeRoam.Intro;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Rules;

namespace Lanewise.Game.FreeRoam.City;

/// <summary>People strolling up and down the town's pavements, so the streets look lived in.</summary>
public static class Passersby
{
    public const string RootName = "Passersby";

    private const float BodyHeight = 1.8f;

    private static readonly Material[] Shirts =
    [
        new("shirt red", Color.Hex("#c8463c")),
        new("shirt green", Color.Hex("#3f8f5a")),
        new("shirt yellow", Color.Hex("#e0b43a")),
        new("shirt white", Color.Hex("#e8e6e1")),
        CarParts.Shirt,
    ];

    /// <summary>
    /// Puts up to <paramref name="count"/> walkers on the pavements of the roads under <paramref name="town"/>,
    /// one on each pavement of the road under <paramref name="busy"/> first (where the drive starts).
    /// </summary>
    public static SceneObject Build(SceneObject town, int count, int seed, Vector3 busy)
    {
        var random = new Random(seed);
        var roads = new List<SceneObject>();
        Collect(town, roads);
        var root = town.AddChild(RootName);
        var picks = roads.Where(r => Covers(r, busy)).SelectMany(r => r.Children.Where(c => c.Name == "Sidewalk")).ToList();
        foreach (var road in roads.Where(r => !Covers(r, busy)).OrderBy(_ => random.Next()))
        {
            var pavements = road.Children.Where(c => c.Name == "Sidewalk").ToList();
            picks.Add(pavements[random.Next(pavements.Count)]);
        }

        foreach (var pavement in picks.Take(count))
        {
            var road = pavement.Parent!;
            float length = pavement.LocalScale.Z;
            if (length < 30f)
            {
                continue;
            }

            // Nearer the kerb than the lamp posts and trees at the pavement's outer edge; clear of the crossings.
            float x = pavement.LocalPosition.X - MathF.Sign(pavement.LocalPosition.X) * 0.45f;
            float y = pavement.LocalScale.Y;
            float reach = length / 2f - 9f;
            var a = road.AddChild("WalkEnd1");
            a.LocalPosition = new Vector3(x, y, reach);
            var b = road.AddChild("WalkEnd2");
            b.LocalPosition = new Vector3(x, y, -reach);

            var walker = root.AddChild("Walker");
            float along = (float)(random.NextDouble() * 2 - 1) * reach;
            walker.Position = Vector3.Transform(new Vector3(x, y, along), road.WorldMatrix);
            walker.Rotation = MathUtil.LookRotation(a.Position - walker.Position);
            Figures.Standing(walker);
            var shirt = Shirts[random.Next(Shirts.Length)];
            foreach (var part in walker.Child(0)!.Children.Where(p => p.Name is "Torso" or "Arm"))
            {
                part.GetComponent<MeshRenderer>()!.Material = shirt;
            }

            walker.AddComponent(new CharacterWalk { postion1 = a, postion2 = b, speed = 1.1f + (float)random.NextDouble() * 0.5f });
            walker.AddComponent(new StrideSwing());
            walker.AddComponent(new Pedestrian());

            // Solid but moved by its walk, not by physics: a car that runs into a walker stops as at a post,
            // and the walker is never knocked through the world.
            walker.AddComponent(new BoxCollider { Center = new Vector3(0, BodyHeight / 2f + 0.05f, 0), Size = new Vector3(0.55f, BodyHeight, 0.4f) });
        }

        return root;
    }

    private static bool Covers(SceneObject road, Vector3 point)
    {
        Matrix4x4.Invert(road.WorldMatrix, out var toRoad);
        var local = Vector3.Transform(point, toRoad);
        var pavement = road.FindDescendant("Sidewalk")!;
        return MathF.Abs(local.X) < MathF.Abs(pavement.LocalPosition.X) && MathF.Abs(local.Z) < pavement.LocalScale.Z / 2f;
    }

    private static void Collect(SceneObject o, List<SceneObject> roads)
    {
        foreach (var c in o.Children)
        {
            if (c.Name.StartsWith("Road_", StringComparison.Ordinal) && c.FindDescendant("Sidewalk") != null)
            {
                roads.Add(c);
            }
            else
            {
                Collect(c, roads);
            }
        }
    }
}
