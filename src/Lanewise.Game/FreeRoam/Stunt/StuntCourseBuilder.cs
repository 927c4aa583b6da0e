/*
 * Turns a StuntCourse layout into scene objects and hands back the AbovecityStuntmanager that runs
 * them. Build walks the layout's pieces, passing slabs, ramps and funnels to the helpers here and
 * loops to StuntLoopBuilder, and hangs them under one root, so a single switch shows or hides the
 * course. The finish, start and camera objects stand outside that root in world coordinates. The
 * cars and their StuntActionCam components must exist beforehand, as Build hands them the shared
 * camera objects.
 */
using System.Numerics;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.Ui;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>
/// Builds the stunt course: an elevated deck on pillars east of the town with a big ramp and jump, a kicker
/// with a shorter gap, a long descent back to the ground that gives the speed for a vertical loop, and the
/// end trigger past the loop; the offer spot in town, the action camera and its ramp points, and the stunt
/// offer panel.
/// </summary>
public static class StuntCourseBuilder
{
    /// <summary>
    /// Ramp measures camera points up from this height, while the start position in Build takes the
    /// layout's own Height.
    /// </summary>
    public const float Height = 16f;
    public const float X = 262f;
    public const float Width = 12f;

    /// <summary>Where the loop's foot stands along the course (course space), at the bottom of the descent.</summary>
    public const float LoopFootZ = 185f;

    public static readonly Material Deck = new("stunt deck", Color.Hex("#3c4350"));
    public static readonly Material Stripe = new("stunt stripe", Color.Hex("#ffd34d"), glow: true);
    public static readonly Material Rail = new("stunt rail", Color.Hex("#e5484d"));
    public static readonly Material Pillar = new("stunt pillar", Color.Hex("#9aa3ad"));
    public static readonly Material Purple = new("stunt purple", Color.Hex("#b05cff"), glow: true);

    public static AbovecityStuntmanager Build(Scene scene, DriveWorld world, RoadGraph graph, StuntCourse layout, SceneObject hudMain, SceneObject overlay, SceneObject[] countdown, SceneObject? music)
    {
        var offers = scene.Add("stunttriggers");
        // The offer spot lies 48 along the first outgoing path of this junction; a graph without
        // the junction stops the build here with an exception.
        var spotAt = graph.Find("Intersection_5")!.Outgoing[0][0].PointAt(48f);
        var stuntSpot = Offers.Spot(offers, "StuntOffer", spotAt, Purple, Color.Hex("#b05cff"), "STUNT");
        stuntSpot.AddComponent(new startstuntabove());
        SpotLabels.Add(stuntSpot, "STUNT", world.View);

        var course = scene.Add("levelenvi");
        // Only X is shifted, so y and z in course space equal world y and z.
        course.Position = new Vector3(layout.X, 0, 0);
        // Stays zero when the layout has no loop, which puts the end trigger at z 38. With a loop
        // it becomes the spot where the loop sets the car down.
        var exit = Vector3.Zero;
        foreach (var piece in layout.Pieces)
        {
            switch (piece)
            {
                case StuntSlab slab:
                    Slab(course, slab.Name, slab.FromZ, slab.FromY, slab.ToZ, slab.ToY, slab.X, slab.Width ?? layout.Width, slab.RaysOnly);
                    break;
                case StuntRamp ramp:
                    Ramp(course, ramp.Name, ramp.Z, ramp.Y, ramp.Tag, ramp.CameraPoint);
                    break;
                case StuntFunnel funnel:
                    Funnel(course, funnel.FromZ, funnel.ToZ, funnel.Width);
                    break;
                case StuntLoop loop:
                    StuntLoopBuilder.Build(course, loop.Name, new Vector3(0, 0.05f, loop.FootZ), Deck, Stripe, Rail);
                    exit = new Vector3(0, 0, loop.FootZ) + StuntLoopBuilder.ExitOffset;
                    break;
            }
        }

        var end = course.AddChild("EndTrigger");
        end.LocalPosition = new Vector3(exit.X, 0, exit.Z + 38f);
        end.AddComponent(new BoxCollider { Size = new Vector3(StuntLoopBuilder.TrackWidth + 4f, 6f, 4f), Center = new Vector3(0, 3f, 0), IsTrigger = true });
        end.AddComponent(new trunoffenv());
        // Hidden until yestostunt shows it; EndCourse hides it again.
        course.SetActive(false);
        // World coordinates, hence the added layout.X. It lies 24 further along than the end
        // trigger (62 against 38) and is no child of the course, so hiding the course leaves it
        // alone.
        var celebration = StuntFinishBuilder.Build(scene, new Vector3(layout.X + exit.X - 9f, 0, exit.Z + 62f));

        var start = scene.Add("startingpostunt");
        // Set 0.6 above the deck height, so the car is put down from just over the surface and not
        // inside it.
        start.Position = new Vector3(layout.X, layout.Height + 0.6f, layout.StartZ);
        start.Rotation = Quaternion.Identity;

        var point = scene.Add("Stunt2ndpoint", "Stunt2ndpoint");
        point.SetActive(false);
        var actionCam = scene.Add("StuntActionCamera");
        actionCam.AddComponent(new CameraView { FieldOfView = 62f, Depth = 8 });
        actionCam.AddComponent(new fooloowcar { bgmusicobj = music?.GetComponentInChildren<AudioSource>() });
        actionCam.SetActive(false);

        var flip = UiBuild.Label(hudMain, "StuntText", "STUNT!", 120, UiBuild.Center, new Vector2(0, -260), new Vector2(900, 160), color: Color.Hex("#ffd34d"), bold: true);
        flip.Shadow = true;
        flip.Object.SetActive(false);

        // The driving camera is found by position, as the first child of the first child of the
        // camera's object; reordering that hierarchy changes what the cars receive.
        var drvcam = world.Camera.Object.Child(0)!.Child(0)!;
        foreach (var car in world.Cars)
        {
            if (car.GetComponent<StuntActionCam>() is { } sac)
            {
                sac.stuntAcam = actionCam;
                sac.drvcam = drvcam;
                sac.reftargetPosition = point;
                sac.flipcar = flip.Object;
            }
        }

        var sm = new AbovecityStuntmanager
        {
            startingpostunt = start,
            levelenvi = course,
            countingtogo = countdown,
            faedeobj = Offers.Fade(overlay, "StuntFade"),
            celebration = celebration,
        };
        // Made after the manager because the panel's two buttons call methods on that instance.
        sm.popupstutnm = Offers.Panel(overlay, "StuntOfferPanel", "STUNT COURSE",
            "Take the elevated course east of town: one big jump, one kicker and a loop.\nKeep your speed up on the ramps!", "YES, JUMP!", sm.yestostunt, sm.notostunt);
        world.Keys.Offers.Add(new DriveOffer(() => sm.popupstutnm, sm.yestostunt, sm.notostunt));
        // Joins the scene only now, with its fields filled, so its start-up code finds them set.
        scene.Add("AbovecityStuntmanager").AddComponent(sm);
        return sm;
    }

    /// <summary>A solid strip of course whose top runs from (z0, y0) to (z1, y1) in the course's space, with rails.</summary>
    private static SceneObject Slab(SceneObject course, string name, float z0, float y0, float z1, float y1, float x = 0f, float width = Width, bool raysOnly = false)
    {
        const float thick = 0.8f;
        float length = MathF.Sqrt((z1 - z0) * (z1 - z0) + (y1 - y0) * (y1 - y0));
        float angle = MathF.Atan2(y1 - y0, z1 - z0);
        // Perpendicular to the slope in the y-z plane. Moving the centre down it by half the
        // thickness puts the top face, not the middle, on the given end points: a flat deck at 16
        // has its centre at 15.6.
        var normal = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle));
        var mid = new Vector3(x, (y0 + y1) / 2, (z0 + z1) / 2) - normal * (thick / 2);
        var slab = course.AddChild(name);
        slab.LocalPosition = mid;
        // Negated because a positive turn about X tips +Z downwards, while a positive angle here
        // means a climb.
        slab.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        var body = Shapes.Box(slab, "Top", Vector3.Zero, new Vector3(width, thick, length), Deck);
        body.GetComponent<MeshRenderer>()!.IsStatic = false;
        slab.AddComponent(new BoxCollider { Size = new Vector3(width, thick, length), RaysOnly = raysOnly });
        Shapes.Box(slab, "Stripe", new Vector3(0, thick / 2 + 0.01f, 0), new Vector3(0.4f, 0.02f, length), Stripe).GetComponent<MeshRenderer>()!.IsStatic = false;
        for (int side = -1; side <= 1; side += 2)
        {
            // With width 12 the rail centres sit at 5.8 either side, so the outer faces end flush
            // with the deck edge and 11.2 stays free between them.
            var rail = Shapes.Box(slab, "Rail", new Vector3(side * (width / 2 - 0.2f), thick / 2 + 0.35f, 0), new Vector3(0.4f, 0.7f, length), Rail);
            rail.GetComponent<MeshRenderer>()!.IsStatic = false;
            rail.AddComponent(new BoxCollider());
        }

        // Pillars down to the ground under raised parts.
        for (float z = z0 + 5f; z < z1 - 2f; z += 20f)
        {
            // The deck's underside at this z, interpolated between the ends: a flat deck at 16
            // gives 15.2. On a slope the true underside is slightly lower, so the pillar's top
            // ends inside the deck and leaves no gap.
            float y = y0 + (y1 - y0) * (z - z0) / (z1 - z0) - thick;
            if (y > 2f)
            {
                // A child of the course, not of the tilted slab, so it stands upright; its centre
                // at half its height puts the foot on the ground.
                Shapes.Cylinder(course, name + "Pillar", new Vector3(x, y / 2, z), 1.6f, y, Pillar);
            }
        }

        return slab;
    }

    /// <summary>Two slanted rails that narrow the course from its full width to <paramref name="width"/> between z0 and z1.</summary>
    private static void Funnel(SceneObject course, float z0, float z1, float width)
    {
        // The narrowing on one side. From 12 to 8, dx is 2 and the rail's middle is at 4.8, so it
        // runs from 5.8, in line with the deck rails, to 3.8.
        float dx = (Width - width) / 2, dz = z1 - z0;
        float length = MathF.Sqrt(dx * dx + dz * dz);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (Width / 2 - dx / 2 - 0.2f);
            // The yaw takes the opposite sign on each side, so the two rails mirror each other.
            // The fixed y of 0.4 suits only a stretch at ground level.
            var rail = Shapes.Box(course, "FunnelRail", new Vector3(x, 0.4f, (z0 + z1) / 2), new Vector3(0.4f, 0.9f, length), Rail, yaw: -side * MathF.Atan2(dx, dz), solid: true);
            rail.GetComponent<MeshRenderer>()!.IsStatic = false;
        }
    }

    /// <summary>The trigger at a ramp's lip (tagged for the stunt moment) and the point the action camera flies to.</summary>
    private static void Ramp(SceneObject course, string name, float z, float y, string tag, Vector3 cameraPoint)
    {
        var trigger = course.AddChild(name, tag);
        trigger.LocalPosition = new Vector3(0, y, z);
        // Reaches from 0.5 below the lip to 3.5 above it, and 1 before and after it.
        trigger.AddComponent(new BoxCollider { Size = new Vector3(Width, 4f, 2f), Center = new Vector3(0, 1.5f, 0), IsTrigger = true });
        var point = trigger.AddChild("CameraPoint");
        // Turns a point given relative to Height into the trigger's own space. For cameraPoint
        // (10, 5, 100) and a lip at y 20, z 90 the result is (10, 1, 10), which is y 21 in the
        // course, or 16 + 5.
        point.LocalPosition = cameraPoint - new Vector3(0, y, z) + new Vector3(0, Height, 0);
    }
}
