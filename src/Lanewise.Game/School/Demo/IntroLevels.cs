using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.World;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School.Demo;

/// <summary>
/// Turns the <see cref="IntroLayouts"/> into the intro scene's layout objects. Each is built by the
/// lesson builder from the start of its lesson's route (so the signs, zebra and pedestrian stand where the
/// lesson has them), then given what only a demonstration needs: the self-driving route, the close-up
/// camera, the traffic-light lamps, the give-way bus and the roads held green along the way.
/// </summary>
public static class IntroLevels
{
    /// <summary>Metres between the points of the self-driving route.</summary>
    public const float WaypointSpacing = 4f;

    private static readonly Material BusPaint = new("intro bus", Color.Hex("#f2b705"));
    private static readonly Material BusGlass = new("intro bus glass", Color.Hex("#24313f"));
    private static readonly Material LampOff = new("intro lamp off", Color.Hex("#1c2230"));
    private static readonly Material PoleMaterial = new("intro signal pole", Color.Hex("#3a3f47"));

    /// <summary>The demonstrations in <see cref="IntroLayouts.All"/> order, switched off, under <paramref name="parent"/>.</summary>
    public static SceneObject?[] Build(City city, SceneObject parent)
    {
        var built = new SceneObject?[IntroLayouts.All.Count];
        for (int i = 0; i < built.Length; i++)
        {
            var intro = IntroLayouts.All[i];
            var layout = LayoutFor(intro);
            if (layout == null)
            {
                Log.Warn($"Intro {intro.LevelId}: the lesson has no layout; no demonstration.");
                continue;
            }

            foreach (var problem in LayoutCheck.Route(layout, city.Graph))
            {
                Log.Warn($"Intro {intro.LevelId}: {problem}");
            }

            var level = LessonBuilder.Build(layout, city.Graph, city.Network);
            level.Name = $"Intro_{intro.LevelId}";
            Dress(level, intro, layout, city);
            parent.Add(level);
            built[i] = level;
        }

        return built;
    }

    /// <summary>
    /// The lesson layout the demonstration is built from: the first legs of the lesson's route with the
    /// demonstration's zones, the lesson's pedestrian, the opening camera and the closing "Stop" zone.
    /// </summary>
    public static LessonLayout? LayoutFor(IntroLayout intro)
    {
        if (LessonLayouts.For(intro.LevelId) is not { } lesson || lesson.Route.Count < intro.Legs + 1)
        {
            return null;
        }

        var stop = RoutePoint.BeforeJunction(intro.Legs - 1, intro.StopMetres);
        return lesson with
        {
            Route = lesson.Route.Take(intro.Legs + 1).ToArray(),
            CheckPoints = [],
            Lights = [],
            UTurnLeg = null,
            IndicatorMark = null,
            Finish = stop,
            Props = lesson.Props.Where(p => p.Kind == PropKind.Pedestrian && p.At.Leg < intro.Legs).ToArray(),
            Camera = [intro.Glide],
            Zones = [.. intro.Zones, new ZonePlan(IntroTags.Stop, stop) { Name = "RouteEnd", Size = new(3.5f, 3f, 3f) }],
            Instruction = intro.Instruction.Length > 0 ? intro.Instruction : lesson.Instruction,
        };
    }

    private static void Dress(SceneObject level, IntroLayout intro, LessonLayout layout, City city)
    {
        var holder = level.GetComponent<LevelHolder>()!;
        holder.waypoint = Waypoints(level, layout, city.Graph);

        var cam = level.AddChild("LevelCam");
        cam.AddComponent(new CameraView { FieldOfView = 45f, Far = 600f, Depth = 10 });
        var closeUp = cam.AddComponent(new CloseUpShot());
        cam.SetActive(false);
        holder.levelCam = cam;

        // A traffic-light demonstration is filmed at its signal; the others at their sign boards.
        foreach (var zone in level.FindDescendant("Zones")?.Children ?? [])
        {
            if (zone.Tag == IntroTags.TrafficLight)
            {
                closeUp.Signs.Add(SignalPost(level, zone));
            }
        }

        if (closeUp.Signs.Count == 0)
        {
            closeUp.Signs.AddRange(level.GetComponentsInChildren<SignBoard>().Select(s => s.Object));
        }

        if (intro.BusAtLeg is { } leg && RoutePlace.Resolve(city.Graph, layout.Route, RoutePoint.BeforeJunction(leg, 0.01f)) is { } at)
        {
            holder.bus = Bus(level, city.Graph.Intersections[at.Lane.ToIntersection].Centre, at);
        }

        level.AddComponent(new IntroRoads { Held = GreenRoads(layout, city.Graph) });
    }

    // The self-driving route: the instructor's lane line over the demonstration's legs, a point every few metres.
    private static SceneObject? Waypoints(SceneObject level, LessonLayout layout, RoadGraph graph)
    {
        if (InstructorPath.For(layout, graph) is not { } path || path.Points.Count < 2)
        {
            Log.Warn($"Intro {layout.LevelId}: no drivable line along the route.");
            return null;
        }

        var route = level.AddChild("Waypoints");
        var startObj = level.FindDescendant("CarStart");
        var start = startObj?.Position ?? path.Points[0];
        var facing = startObj?.Forward ?? Vector3.UnitZ;
        var last = start;
        bool started = false;
        foreach (var p in path.Points)
        {
            // The route begins at the first point well ahead of the car, so it never turns back for one.
            if (!started)
            {
                started = Vector3.Dot(p - start, facing) > 6f && Vector3.Distance(p, start) < 30f;
                if (!started)
                {
                    continue;
                }
            }

            if (Vector3.Distance(p, last) < WaypointSpacing)
            {
                continue;
            }

            route.AddChild($"Point_{route.ChildCount}").Position = p;
            last = p;
        }

        route.AddChild($"Point_{route.ChildCount}").Position = path.Points[^1];
        return route;
    }

    // Every junction the demonstration arrives at shows green for it, so the car never drives through a red.
    private static List<(int Junction, int Road)> GreenRoads(LessonLayout layout, RoadGraph graph)
    {
        var roads = new List<(int, int)>();
        for (int leg = 0; leg < layout.Route.Count - 1; leg++)
        {
            if (RoutePlace.Resolve(graph, layout.Route, RoutePoint.BeforeJunction(leg, 2f)) is { Lane.ToIntersection: >= 0 } at)
            {
                roads.Add((at.Lane.ToIntersection, at.Lane.ToRoad));
            }
        }

        return roads;
    }

    // A signal post at the kerb beside the zone, with two heads whose lamps the demonstration switches.
    private static SceneObject SignalPost(SceneObject level, SceneObject zone)
    {
        var data = zone.GetComponent<messageHolder>()!;
        var post = level.AddChild("DemoSignal");
        var right = Vector3.Transform(Vector3.UnitX, zone.Rotation);
        post.Position = zone.Position + (right * 6.2f) + (zone.Forward * 3f);
        post.Rotation = zone.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var pole = post.AddChild("Pole");
        pole.LocalPosition = new Vector3(0, 1.8f, 0);
        pole.LocalScale = new Vector3(0.14f, 3.6f, 0.14f);
        pole.AddComponent(new MeshRenderer(Mesh.Cylinder, PoleMaterial));
        var near = Head(post, "Head", new Vector3(0, 3.6f, 0));
        var high = Head(post, "Head2", new Vector3(0, 5.2f, -0.2f));
        (data.redLight, data.yellowLight, data.greenLight) = (near[0], near[1], near[2]);
        (data.redLight2, data.yellowLight2, data.greenLight2) = (high[0], high[1], high[2]);

        // Where the close-up aims: the lower head.
        var aim = post.AddChild("Aim");
        aim.LocalPosition = new Vector3(0, 1.6f, 0);
        return aim;
    }

    private static SceneObject[] Head(SceneObject post, string name, Vector3 at)
    {
        var head = post.AddChild(name);
        head.LocalPosition = at;
        var box = head.AddChild("Box");
        box.LocalScale = new Vector3(0.45f, 1.3f, 0.3f);
        box.AddComponent(new MeshRenderer(Mesh.Box, PoleMaterial));
        var palette = SafePalette.Current;
        var looks = SafeMaterials.For(palette);
        Material[] on = [looks.SignalRed, looks.SignalYellow, looks.SignalGreen];
        var lit = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            float y = 0.4f - (i * 0.4f);
            var off = head.AddChild($"Off{i}");
            off.LocalPosition = new Vector3(0, y, 0.16f);
            off.LocalScale = new Vector3(0.3f, 0.3f, 0.1f);
            off.AddComponent(new MeshRenderer(Mesh.Sphere, LampOff));
            lit[i] = head.AddChild($"Lamp{i}");
            lit[i].LocalPosition = new Vector3(0, y, 0.18f);
            lit[i].LocalScale = new Vector3(0.32f, 0.32f, 0.12f);
            // In the colour-safe modes the lamps are shaped as on the town's signals: square, diamond, round.
            lit[i].AddComponent(new MeshRenderer(palette.ShowsShapes && i < 2 ? Mesh.Box : Mesh.Sphere, on[i]));
            if (palette.ShowsShapes && i == 1)
            {
                lit[i].LocalScale = new Vector3(0.23f, 0.23f, 0.12f);
                lit[i].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
            }
            lit[i].SetActive(i == 0);
        }

        return lit;
    }

    // The bus of the give-way demonstration: it crosses the junction from the driver's left, on a loop.
    private static SceneObject Bus(SceneObject level, Vector3 centre, RoutePlace arriving)
    {
        var bus = level.AddChild("Bus");
        var across = arriving.Right;
        var lane = centre - (arriving.Forward * (RoutePlace.LaneWidth * 0.5f));
        bus.Position = lane - (across * 70f);
        bus.Rotation = Shared.Cameras.FollowShot.LookAt(across);
        var body = bus.AddChild("Body");
        body.LocalPosition = new Vector3(0, 1.7f, 0);
        body.LocalScale = new Vector3(2.5f, 2.8f, 10f);
        body.AddComponent(new MeshRenderer(Mesh.Box, BusPaint));
        var glass = bus.AddChild("Windows");
        glass.LocalPosition = new Vector3(0, 2.3f, 0.2f);
        glass.LocalScale = new Vector3(2.56f, 0.9f, 8.8f);
        glass.AddComponent(new MeshRenderer(Mesh.Box, BusGlass));
        var anim = bus.AddComponent(new Animator());
        anim.AddState(
            new AnimationClip("drive", 20f).Looping().Position("", (0f, lane - (across * 70f)), (20f, lane + (across * 70f))),
            isDefault: true);
        anim.Enabled = false;
        return bus;
    }
}
