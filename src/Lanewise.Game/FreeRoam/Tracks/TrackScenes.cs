using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.Sounds;

namespace Lanewise.Game.FreeRoam.Tracks;

/// <summary>
/// The two further drives, each with the open drive's display and controls: a coastal highway loop by the
/// sea (<see cref="GameScenes.CoastTrack"/>) and a mountain road climbing through hairpins to a summit
/// (<see cref="GameScenes.MountainTrack"/>). T switches slow motion on both, as in the free city.
/// </summary>
public static class TrackScenes
{
    public static readonly Material Sand = new("sand", Color.Hex("#e3cf9a"));
    public static readonly Material Sea = new("sea", Color.Hex("#2a78b8"));
    public static readonly Material Grass = new("track grass", Color.Hex("#79a957"));
    public static readonly Material Rock = new("rock", Color.Hex("#8b8378"));
    public static readonly Material RockDark = new("rock dark", Color.Hex("#6d665d"));
    public static readonly Material Snow = new("snow", Color.Hex("#f4f7fa"));
    public static readonly Material Trunk = new("palm trunk", Color.Hex("#8a6a45"));
    public static readonly Material Leaves = new("palm leaves", Color.Hex("#3f8f3f"));

    public static void BuildCoast(Scene scene, Random random, SoundLibrary sounds)
    {
        Sky(scene, Color.Hex("#58a6e8"), Color.Hex("#dff0fb"));
        var world = scene.Add("Coast");
        // The grass stops where the beach starts, so both lie level with the ground and under the shore road.
        Shapes.Box(world, "Ground", new Vector3(-165, -0.5f, 0), new Vector3(870, 1, 1200), Grass, solid: true);
        Shapes.Box(world, "Beach", new Vector3(330, -0.5f, 0), new Vector3(120, 1, 1200), Sand, solid: true);
        Shapes.Box(world, "Sea", new Vector3(900, -0.9f, 0), new Vector3(1100, 1, 2400), Sea);

        // A loop along the shore and back through the hills behind it, with a long sweeping climb.
        var points = new List<Vector3>();
        for (int i = 0; i < 28; i++)
        {
            float a = i / 28f * MathF.PI * 2f;
            float x = 120f + 170f * MathF.Cos(a) + 25f * MathF.Cos(3 * a);
            float z = 330f * MathF.Sin(a);
            float y = 0.05f + MathF.Max(0f, -MathF.Cos(a)) * 9f;
            points.Add(new Vector3(x, y, z));
        }

        var layout = TrackBuilder.Lay(world, points, 11f, loop: true, embankment: Grass, shelf: 6f);
        for (int i = 0; i < 70; i++)
        {
            var at = new Vector3(300 + (float)random.NextDouble() * 60, 0, -560 + i * 16 + (float)random.NextDouble() * 6);
            Palm(world, at, random);
        }

        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(-140 - (float)random.NextDouble() * 250, 0, -500 + (float)random.NextDouble() * 1000);
            float h = 6 + (float)random.NextDouble() * 26;
            Shapes.Sphere(world, "Hill", at, new Vector3(50 + h * 2, h * 2, 50 + h * 2), Grass);
        }

        Finish(scene, random, sounds, layout, points, loop: true, botSpeed: 80f, botCornerSpeed: 45f, botReach: 7f);
    }

    public static void BuildMountain(Scene scene, Random random, SoundLibrary sounds)
    {
        Sky(scene, Color.Hex("#6d9fd6"), Color.Hex("#e7eef5"));
        var world = scene.Add("Mountain");
        Shapes.Box(world, "Ground", new Vector3(0, -0.5f, 0), new Vector3(1400, 1, 1400), Grass, solid: true);

        // Up the slope in five legs joined by hairpins, then along the ridge to the summit.
        var points = new List<Vector3> { new(0, 0.05f, -260), new(0, 0.05f, -200) };
        float y = 0.05f;
        for (int leg = 0; leg < 5; leg++)
        {
            float x = leg % 2 == 0 ? 110f : -110f;
            y += 11f;
            float z = -200f + (leg + 1) * 40f;
            points.Add(new Vector3(x, y, z - 20f));
            points.Add(new Vector3(x, y, z));
            y += 1f;
        }

        points.Add(new Vector3(0, y + 6f, 60f));
        points.Add(new Vector3(0, y + 8f, 160f));
        points = TrackBuilder.WithLandings(points, 9f);
        var layout = TrackBuilder.Lay(world, points, 10f, loop: false, embankment: Rock, shelf: 20f, uphill: Vector3.UnitZ);

        // Peaks around the valley.
        for (int i = 0; i < 14; i++)
        {
            float a = i / 14f * MathF.PI * 2f;
            var at = new Vector3(MathF.Cos(a) * 480f, 0, MathF.Sin(a) * 480f);
            float h = 90 + (float)random.NextDouble() * 110;
            Shapes.Sphere(world, "Peak", at + new Vector3(0, h * 0.3f, 0), new Vector3(220, h * 1.6f, 220), Rock);
            Shapes.Sphere(world, "Snowcap", at + new Vector3(0, h * 1.05f, 0), new Vector3(80, h * 0.35f, 80), Snow);
        }

        // The summit: a rock top at the road's end, standing on the ground.
        float summitTop = y + 8f;
        Shapes.Box(world, "Summit", new Vector3(0, summitTop / 2f - 1f, 200f), new Vector3(60, summitTop + 2f, 80), Rock, solid: true);
        Shapes.Box(world, "SummitTop", new Vector3(0, summitTop - 0.1f, 200f), new Vector3(60.2f, 0.3f, 80.2f), Snow);
        Finish(scene, random, sounds, layout, points, loop: false, botSpeed: 30f, botCornerSpeed: 8f, botReach: 4f);
    }

    private static void Finish(Scene scene, Random random, SoundLibrary sounds, RoadLayout layout, List<Vector3> points, bool loop, float botSpeed, float botCornerSpeed, float botReach)
    {
        var d = points[1] - points[0];
        var start = new Pose(points[0] + Vector3.Normalize(d) * 8f + new Vector3(0, 0.6f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z)));
        Shared.Ads.TopBannerHold.AddTo(scene);
        var world = new DriveWorld(scene, layout, start, null);
        var gm = world.Build(random, sounds);
        TrackStart.Build(scene, world.Input);
        SlowMotionKey.Build(scene, world, gm);
        // The autopilot's driver, at a pace the track's bends allow.
        var botRoot = scene.Add("TrackBot");
        botRoot.AddComponent(new TrackBot
        {
            DriverInput = world.Input,
            Course = TrackBot.BuildCourse(botRoot, points.Select(p => p + new Vector3(0, 0.4f, 0)).ToList(), loop),
            Loop = loop,
            RaceSpeed = botSpeed,
            CornerSpeed = botCornerSpeed,
            ReachRadius = botReach,
        });
        var coins = scene.Add(Pickups.RootName);
        for (int i = 2; i < points.Count - 1; i += 2)
        {
            var a = points[i];
            var b = points[i + 1];
            for (int k = 1; k <= 3; k++)
            {
                coins.Add(Pickups.CoinObject(Vector3.Lerp(a, b, k / 4f) + new Vector3(0, 1.3f, 0)));
            }
        }

    }

    private static void Palm(SceneObject parent, Vector3 at, Random random)
    {
        float h = 5 + (float)random.NextDouble() * 3;
        Shapes.Cylinder(parent, "Trunk", at + new Vector3(0, h / 2, 0), 0.35f, h, Trunk);
        Shapes.Sphere(parent, "Crown", at + new Vector3(0, h, 0), new Vector3(3.4f, 1.2f, 3.4f), Leaves);
    }

    private static void Sky(Scene scene, Color top, Color horizon)
    {
        var l = scene.Lighting;
        l.SkyTop = top;
        l.SkyHorizon = horizon;
        l.FogColor = horizon;
        l.FogDensity = 0.0018f;
        l.SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    }
}
