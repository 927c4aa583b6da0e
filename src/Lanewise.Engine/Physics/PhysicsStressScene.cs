using System.Numerics;
using Lanewise.Engine.Scenes;

namespace Lanewise.Engine.Physics;

/// <summary>
/// The physics load of the engine benchmark: a floor of 2000 static boxes (50 x 40 tiles of 2 m), 50
/// dynamic 1 m crates dropped onto it and 200 trigger zones standing on it, some of which the crates land in.
/// </summary>
public static class PhysicsStressScene
{
    public const int Columns = 50;
    public const int Rows = 40;
    public const int Crates = 50;
    public const int Zones = 200;
    public const float Tile = 2f;

    /// <summary>Adds the floor, the crates and the zones to <paramref name="scene"/>.</summary>
    public static void Build(Scene scene)
    {
        var floor = scene.Add("Stress Floor");
        for (int x = 0; x < Columns; x++)
        {
            for (int z = 0; z < Rows; z++)
            {
                var tile = floor.AddChild($"Tile {x},{z}");
                tile.LocalPosition = new Vector3(x * Tile, -0.5f, z * Tile);
                tile.AddComponent(new BoxCollider { Size = new Vector3(Tile, 1f, Tile) });
            }
        }

        var zones = scene.Add("Stress Zones");
        for (int i = 0; i < Zones; i++)
        {
            var zone = zones.AddChild($"Zone {i}");
            zone.LocalPosition = new Vector3(i % 20 * 5f + 1f, 1f, i / 20 * 8f + 1f);
            zone.AddComponent(new BoxCollider { Size = new Vector3(3f, 2f, 3f), IsTrigger = true });
        }

        var crates = scene.Add("Stress Crates");
        for (int i = 0; i < Crates; i++)
        {
            var crate = crates.AddChild($"Crate {i}");
            crate.LocalPosition = new Vector3(i % 10 * 10f + 1.5f, 2f + i % 3 * 0.5f, i / 10 * 16f + 1.5f);
            crate.LocalRotation = Quaternion.CreateFromYawPitchRoll(i * 0.37f, 0, 0);
            crate.AddComponent(new BoxCollider());
            crate.AddComponent(new RigidBody { Mass = 50f, Drag = 0.01f });
        }
    }
}
