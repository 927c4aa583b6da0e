/*
 * Turns a TrackCourse into a playable scene. Each public build method sets the sky, adds the
 * course's ground boxes, lays the road and scatters scenery, then hands over to Finish. Finish
 * puts the player's car, countdown, slow-motion key, computer driver and coins on the road, using
 * the RoadLayout that Lay returned and the course's own points. The materials declared here also
 * colour the courses and the scenery.
 */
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
    /// <summary>
    /// TrackCourses reads these materials while its own static fields initialise, so none of them
    /// may be made from a TrackCourses value: that circle could leave a material null.
    /// </summary>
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
        var track = TrackCourses.Coast;
        Sky(scene, Color.Hex("#58a6e8"), Color.Hex("#dff0fb"));
        var world = scene.Add("Coast");
        Grounds(world, track);
        // The sea's top lies at -0.4, below the beach's at 0, and its near edge at x = 350 runs
        // under the beach, which ends at x = 390, so no gap shows at the shoreline.
        Shapes.Box(world, "Sea", new Vector3(900, -0.9f, 0), new Vector3(1100, 1, 2400), Sea);
        var layout = Lay(world, track);
        // Scenery draws from the same random that Finish passes on, so one more draw here changes
        // what the drive gets from a given seed.
        TrackScenery.Coast(world, track, random);
        Finish(scene, random, sounds, layout, track);
    }

    public static void BuildMountain(Scene scene, Random random, SoundLibrary sounds)
    {
        var track = TrackCourses.Mountain;
        Sky(scene, Color.Hex("#6d9fd6"), Color.Hex("#e7eef5"));
        var world = scene.Add("Mountain");
        Grounds(world, track);
        var layout = Lay(world, track);
        TrackScenery.Mountain(world, track, random);

        // The summit: a rock top at the road's end, standing on the ground.
        float summitTop = track.Points[^1].Y;
        // Reaches from 2 m below zero up to summitTop, and from z = 160, where the last of the
        // mountain's points lies, to z = 240.
        Shapes.Box(world, "Summit", new Vector3(0, summitTop / 2f - 1f, 200f), new Vector3(60, summitTop + 2f, 80), Rock, solid: true);
        // Stands 5 cm above the rock and 10 cm out on each side, so the two boxes share no face.
        Shapes.Box(world, "SummitTop", new Vector3(0, summitTop - 0.1f, 200f), new Vector3(60.2f, 0.3f, 80.2f), Snow);
        Finish(scene, random, sounds, layout, track);
    }

    /// <summary>
    /// TrackCourseCheck tests the road against these same boxes, so what it passes is what the car
    /// drives on.
    /// </summary>
    private static void Grounds(SceneObject world, TrackCourse track)
    {
        foreach (var g in track.Grounds)
        {
            Shapes.Box(world, g.Name, g.Centre, g.Size, g.Material, solid: true);
        }
    }

    private static RoadLayout Lay(SceneObject world, TrackCourse track) =>
        TrackBuilder.Lay(world, track.Points, track.Width, track.Loop, track.Embankment, track.Shelf, track.Uphill);

    private static void Finish(Scene scene, Random random, SoundLibrary sounds, RoadLayout layout, TrackCourse track)
    {
        var points = track.Points;
        bool loop = track.Loop;
        var d = points[1] - points[0];
        // 8 m along the first leg, turned to face down it: yaw 0 looks along +Z, and a leg along
        // +X gives a quarter turn. The first two points must differ, or the direction is not a
        // number.
        var start = new Pose(points[0] + Vector3.Normalize(d) * 8f + new Vector3(0, 0.6f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z)));
        Shared.Ads.TopBannerHold.AddTo(scene);
        var world = new DriveWorld(scene, layout, start, null);
        var gm = world.Build(random, sounds);
        // Switches world.Input off until the countdown ends.
        TrackStart.Build(scene, world.Input);
        SlowMotionKey.Build(scene, world, gm);
        // The autopilot's driver, at a pace the track's bends allow.
        var botRoot = scene.Add("TrackBot");
        botRoot.AddComponent(new TrackBot
        {
            DriverInput = world.Input,
            Course = TrackBot.BuildCourse(botRoot, points.Select(p => p + new Vector3(0, 0.4f, 0)).ToList(), loop),
            Loop = loop,
            RaceSpeed = track.BotSpeed,
            CornerSpeed = track.BotCornerSpeed,
            ReachRadius = track.BotReach,
        });
        var coins = scene.Add(Pickups.RootName);
        // Three coins, at a quarter, half and three quarters of every second leg, from the third
        // on. Coast's 28 points give i = 2 to 26, so 39 coins; a loop's closing leg gets none.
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

    private static void Sky(Scene scene, Color top, Color horizon)
    {
        var l = scene.Lighting;
        l.SkyTop = top;
        l.SkyHorizon = horizon;
        // Fog takes the horizon's colour so that distant things fade into the sky.
        l.FogColor = horizon;
        l.FogDensity = 0.0018f;
        l.SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
    }
}
