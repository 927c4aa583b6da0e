using System.Numerics;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;

namespace Lanewise.Desktop.Bench;

/// <summary>Scenes the benchmarks measure.</summary>
public static class BenchScenes
{
    public const int BoxCount = 2000;

    /// <summary>The headless stress scene: 2000 static boxes, 50 dynamic bodies and 200 trigger zones.</summary>
    public static Action<Scene> Stress { get; set; } = PhysicsStressScene.Build;

    /// <summary>
    /// <paramref name="count"/> static lit boxes of random colour, size and heading on a grid, a ground
    /// plane, and a camera above at an angle that sees them all.
    /// </summary>
    public static void Boxes(Scene scene, int count, int seed = 7)
    {
        var random = new Random(seed);
        int columns = (int)MathF.Ceiling(MathF.Sqrt(count * 1.25f));
        const float spacing = 2.2f;
        var ground = scene.Add("Ground");
        ground.LocalScale = new Vector3(columns * spacing + 20, 1, columns * spacing + 20);
        ground.AddComponent(new MeshRenderer(Mesh.Plane, new Material("ground", Color.Hex("#56794a"))) { IsStatic = true });
        float half = (columns - 1) * spacing / 2;
        for (int i = 0; i < count; i++)
        {
            var o = scene.Add($"Box{i}");
            var size = new Vector3(0.6f + random.NextSingle(), 0.5f + random.NextSingle() * 1.5f, 0.6f + random.NextSingle());
            o.LocalPosition = new Vector3((i % columns) * spacing - half, size.Y / 2, (i / columns) * spacing - half);
            o.LocalScale = size;
            o.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.NextSingle() * MathF.Tau);
            var color = new Color(0.3f + 0.7f * random.NextSingle(), 0.3f + 0.7f * random.NextSingle(), 0.3f + 0.7f * random.NextSingle());
            o.AddComponent(new MeshRenderer(Mesh.Box, new Material($"box{i}", color)) { IsStatic = true });
        }

        var camera = scene.Add("Camera");
        camera.LocalPosition = new Vector3(0, half * 1.3f, -half * 1.6f);
        camera.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.62f);
        camera.AddComponent(new CameraView { FieldOfView = 60, Far = 2000 });
    }
}
