using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.FreeRoam.Tracks;

/// <summary>
/// The palms, hills and peaks round the two tracks, all under one "Scenery" object. Each is placed at
/// random but kept off the road: nothing stands nearer the road's centre line than the road is wide, so
/// the carriageway, its verges and the guard rails stay clear.
/// </summary>
public static class TrackScenery
{
    public const string RootName = "Scenery";

    /// <summary>Half the width of a palm's crown, the widest part of it (m).</summary>
    public const float PalmReach = 1.7f;

    // Fresh spots tried for a thing that lands on the road before it is left out.
    private const int Tries = 12;

    /// <summary>Whether a thing reaching <paramref name="radius"/> metres round <paramref name="at"/> keeps the road's width from its centre line.</summary>
    public static bool ClearOfRoad(TrackCourse track, Vector3 at, float radius) =>
        track.DistanceToCentreLine(at.X, at.Z) - radius >= track.Width;

    /// <summary>Palms along the beach between the shore road and the sea, and green hills inland.</summary>
    public static SceneObject Coast(SceneObject world, TrackCourse track, Random random)
    {
        var root = world.AddChild(RootName);
        for (int i = 0; i < 70; i++)
        {
            float z = -560 + i * 16;
            if (Spot(track, random, PalmReach, () => new Vector3(300 + Next(random) * 80, 0, z + Next(random) * 6)) is { } at)
            {
                Palm(root, at, random);
            }
        }

        for (int i = 0; i < 40; i++)
        {
            float h = 6 + Next(random) * 26;
            float radius = 25 + h;
            if (Spot(track, random, radius, () => new Vector3(-140 - Next(random) * 250, 0, -500 + Next(random) * 1000)) is { } at)
            {
                Shapes.Sphere(root, "Hill", at, new Vector3(2 * radius, h * 2, 2 * radius), TrackScenes.Grass);
            }
        }

        return root;
    }

    /// <summary>Snow-capped peaks in a ring round the valley.</summary>
    public static SceneObject Mountain(SceneObject world, TrackCourse track, Random random)
    {
        var root = world.AddChild(RootName);
        for (int i = 0; i < 14; i++)
        {
            float a = i / 14f * MathF.PI * 2f;
            var at = new Vector3(MathF.Cos(a) * 480f, 0, MathF.Sin(a) * 480f);
            float h = 90 + Next(random) * 110;
            if (!ClearOfRoad(track, at, 110f))
            {
                continue;
            }

            Shapes.Sphere(root, "Peak", at + new Vector3(0, h * 0.3f, 0), new Vector3(220, h * 1.6f, 220), TrackScenes.Rock);
            Shapes.Sphere(root, "Snowcap", at + new Vector3(0, h * 1.05f, 0), new Vector3(80, h * 0.35f, 80), TrackScenes.Snow);
        }

        return root;
    }

    private static Vector3? Spot(TrackCourse track, Random random, float radius, Func<Vector3> pick)
    {
        for (int k = 0; k < Tries; k++)
        {
            var at = pick();
            if (ClearOfRoad(track, at, radius))
            {
                return at;
            }
        }

        return null;
    }

    private static void Palm(SceneObject parent, Vector3 at, Random random)
    {
        float h = 5 + Next(random) * 3;
        Shapes.Cylinder(parent, "Trunk", at + new Vector3(0, h / 2, 0), 0.35f, h, TrackScenes.Trunk);
        Shapes.Sphere(parent, "Crown", at + new Vector3(0, h, 0), new Vector3(2 * PalmReach, 1.2f, 2 * PalmReach), TrackScenes.Leaves);
    }

    private static float Next(Random random) => (float)random.NextDouble();
}
