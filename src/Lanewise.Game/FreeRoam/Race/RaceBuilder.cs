/*
 * Lays out the race and ties its parts to one racemanager, which is returned. Build turns the
 * course's list of junctions into two sequences that both end at the finish: the points a
 * RaceDriver follows, and the checkpoints held by racewinnigmanager. Checkpoint adds posts and a
 * marker to a trigger box from Zone, while ComputerCar is handed over as a recipe to be run later.
 * The cars in world.Cars also get a driver for the same points, so that list must be filled before
 * Build is called.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>
/// Builds the free city's race: the offer spot, the course round the town's avenue and outer streets with
/// its checkpoint gates, the start places, the computer cars' recipe, the finish camera and effects, and
/// the race's panels.
/// </summary>
public static class RaceBuilder
{
    public static readonly Material Orange = new("race orange", Color.Hex("#ff7a1a"), glow: true);
    public static readonly Material Chequer = new("race chequer", Color.Hex("#f5f5f5"), glow: true);

    public static racemanager Build(Scene scene, DriveWorld world, RoadGraph graph, RaceCourse race, SceneObject hudMain, SceneObject overlay, SceneObject? pickups)
    {
        var startLanes = graph.Intersections[race.StartJunction].Outgoing[race.StartRoad];
        // A lane number beyond the road's last lane falls back to the last one. The grid below
        // therefore needs two lanes: with one, Place(0, x) and Place(1, x) are the same spot.
        Pose Place(int lane, float along) => new(startLanes[Math.Min(lane, startLanes.Length - 1)].PointAt(along) + new Vector3(0, 0.05f, 0), RoadGraph.Facing(race.StartRoad));

        var offers = scene.Add("racetriggers");
        var spot = graph.Intersections[race.OfferJunction].Outgoing[race.OfferRoad][0].PointAt(race.OfferAlong);
        var raceSpot = Offers.Spot(offers, "RaceOffer", spot, Orange, Color.Hex("#ff7a1a"), "RACE");
        raceSpot.AddComponent(new triggertorace());
        SpotLabels.Add(raceSpot, "RACE", world.View);

        var course = new SceneObject("raceobjs");
        scene.Add(course);
        var points = course.AddChild("CoursePoints");
        // Takes the small lift of Place off again, so the finish zone stands at height 0.
        var finish = Place(0, race.FinishAlong).Position with { Y = 0 };
        var manager = course.AddComponent(new racewinnigmanager());
        // No gate comes before the first, so its incoming direction is measured from the finish.
        var previous = finish;
        var gates = race.Gates;
        for (int i = 0; i < gates.Count; i++)
        {
            var centre = graph.Intersections[gates[i]].Centre;
            var next = i + 1 < gates.Count ? graph.Intersections[gates[i + 1]].Centre : finish;
            // Neighbouring points must lie apart: normalising a zero vector gives NaN, which would
            // spread into the course points.
            var dirIn = Vector3.Normalize(centre - previous);
            var dirOut = Vector3.Normalize(next - centre);
            // The dot product is the cosine of the turn: 1 is straight on, 0 a right angle, and
            // below 0.7 is a turn of more than about 46 degrees.
            if (Vector3.Dot(dirIn, dirOut) < 0.7f)
            {
                // A corner: aim in and out of it on the right-hand lanes, so the line through it is tight.
                points.AddChild("Point").Position = centre - dirIn * 14f + Right(dirIn) * 2f;
                // Arriving along +X at (100, 0, 0) and leaving along +Z, the two points are (86,
                // 0, 2) and (98, 0, 14).
                points.AddChild("Point").Position = centre + dirOut * 14f + Right(dirOut) * 2f;
            }
            else
            {
                points.AddChild("Point").Position = centre + Right(dirIn) * 2f;
            }

            // Added in driving order, with the finish line following after the loop.
            manager.checkpoints.Add(Checkpoint(course, "Checkpoint_" + gates[i], centre, race.GateSize));
            previous = centre;
        }

        points.AddChild("Point").Position = finish;
        manager.checkpoints.Add(Checkpoint(course, "FinishLine", finish, race.FinishSize));
        // Confetti and BrakeZone fill the same box as the finish line but are separate objects,
        // each with its own trigger component.
        Zone(course, "Confetti", finish, race.FinishSize).AddComponent(new confetiactive());
        Zone(course, "BrakeZone", finish, race.FinishSize).AddComponent(new brakingai());

        var ai0 = course.AddChild("AiStart0");
        (ai0.Position, ai0.Rotation) = (Place(1, race.StartAlong).Position, Place(1, race.StartAlong).Rotation);
        // The first computer car starts level with the player in the next lane, the second in the
        // player's lane, BackRow behind.
        var ai1 = course.AddChild("AiStart1");
        (ai1.Position, ai1.Rotation) = (Place(0, race.StartAlong - race.BackRow).Position, Place(0, race.StartAlong - race.BackRow).Rotation);
        manager.aiinitialpos = [ai0, ai1];

        var celebration = course.AddChild("Celebration");
        var fireworks = celebration.AddChild("paticleseff");
        DriveEffects.Firework(fireworks, "Firework1", finish + new Vector3(6, 16, 10), DriveEffects.Gold);
        DriveEffects.Firework(fireworks, "Firework2", finish + new Vector3(-6, 19, -10), DriveEffects.Confetti);
        fireworks.SetActive(false);
        var confetti = celebration.AddChild("confeties");
        DriveEffects.ConfettiRain(confetti, "Confetti", finish + new Vector3(0, 9, 0));
        confetti.SetActive(false);

        // Down the avenue past the finish, looking back at the gate: the gate sits left of the middle, clear of
        // the result card at the right, with the fireworks above it.
        var heading = RoadGraph.Direction(race.StartRoad);
        var aside = -Right(heading) * 5f;
        var look = course.AddChild("FinishLook");
        look.Position = finish + aside + new Vector3(0, 2f, 0);
        var finishCam = scene.Add("cameraraceCom");
        // Camera and look point share the same sideways shift, so the view runs straight back
        // along the road. It is 26 along and 5 down, which makes the distance about 26.5 and the
        // angle about 11 degrees, within the limits of 3 and 60 set below.
        finishCam.Position = finish + aside + heading * 26f + new Vector3(0, 7f, 0);
        finishCam.Rotation = Facing.Along(look.Position - finishCam.Position);
        finishCam.AddComponent(new CameraView { FieldOfView = 55f, Depth = 6 });
        // Drag to look round the finish while the result is up; kept above the road.
        finishCam.AddComponent(new rotation
        {
            target = look,
            distance = Vector3.Distance(finishCam.Position, look.Position),
            sensitivity = new Vector2(0.25f, 0.3f),
            minVerticalAngle = 3f,
            maxVerticalAngle = 60f,
        });
        finishCam.SetActive(false);
        // Points, zones, start places and celebration are all children of the course, so this one
        // switch keeps them out of play until it is activated.
        course.SetActive(false);

        var start = course.AddChild("racestartingPos");
        (start.Position, start.Rotation) = (Place(0, race.StartAlong).Position, Place(0, race.StartAlong).Rotation);

        // The entries of raceAicarspre are functions, so no computer car is built here; each call
        // makes a new one that follows the same points.
        var rm = new racemanager
        {
            racetriggers = offers,
            raceobjs = course,
            racestartingPos = start,
            coins_mainenv = pickups,
            cameraraceCom = finishCam,
            paticleseff = fireworks,
            confeties = confetti,
            raceAicarspre = [k => ComputerCar(k, points), k => ComputerCar(k, points)],
        };
        RacePanels.Build(hudMain, overlay, rm, manager);
        // The lambda reads popuptorace anew at each call, so a panel assigned later is still
        // found.
        world.Keys.Offers.Add(new DriveOffer(() => rm.popuptorace, rm.yestoRace, rm.notorace));
        foreach (var car in world.Cars)
        {
            // The trailing Enabled = false applies to the added RaceDriver, not to the car, which
            // stays free for the player to drive.
            car.AddComponent(new RaceDriver { Course = points, Loop = false, RaceSpeed = 88f, CornerSpeed = 34f }).Enabled = false;
            car.AddComponent(new RacerRescue());
        }

        scene.Add("RaceManager").AddComponent(rm);
        return rm;
    }

    /// <summary>A computer race car: its own colour and pace, its driver off until the start.</summary>
    public static SceneObject ComputerCar(int k, SceneObject course)
    {
        // k = 0 asks for model 2 and k = 1 for model 5; the remainder keeps any larger number
        // within the models there are.
        int model = (k * 3 + 2) % CarModels.Count;
        var car = CarModels.Build(model);
        car.Name = "AIcar_" + k;
        car.Tag = "AIcar";
        car.FindDescendant("Arrow")?.SetActive(false);
        var controller = CarController.Create(car, CarTuning.For(model));
        for (int w = 0; w < 4; w++)
        {
            // Relies on the model's child order: children 1 to 4 must be the wheels, in the
            // controller's order 0 to 3.
            controller.SetWheelVisual(w, car.Child(1 + w));
        }

        // Car 0 is the quicker one, on the straight and in corners; any other k gets the slower
        // pair of speeds.
        car.AddComponent(new RaceDriver { Course = course, Loop = false, RaceSpeed = k == 0 ? 84f : 76f, CornerSpeed = k == 0 ? 36f : 32f }).Enabled = false;
        car.AddComponent(new RacerRescue());
        car.AddComponent(new MapMarker { Color = Color.Hex("#e5484d"), Size = 12 });
        return car;
    }

    private static SceneObject Checkpoint(SceneObject course, string name, Vector3 at, Vector3 size)
    {
        var zone = Zone(course, name, at, size);
        var gate = zone.AddChild("Gate");
        // The finish is told from a gate by its size alone, so FinishSize must be under 10 in X
        // and GateSize at least 10, or the posts and colour come out as the other kind.
        bool finish = size.X < 10f;
        var material = finish ? Chequer : Orange;
        float hx = size.X / 2, hz = size.Z / 2;
        // The finish gets two posts at the ends of its Z extent, a gate one at each corner.
        foreach (var (x, z) in finish ? new[] { (0f, -hz), (0f, hz) } : new[] { (-hx, -hz), (hx, -hz), (-hx, hz), (hx, hz) })
        {
            Shapes.Cylinder(gate, "Post", new Vector3(x, 2f, z), 0.5f, 4f, material);
        }

        if (finish)
        {
            // The banner spans Z and nothing here is rotated, so it crosses the road only where
            // the road runs along X. It reaches from 3.9 to 4.9, just overlapping the post tops at
            // 4.
            Shapes.Box(gate, "Banner", new Vector3(0, 4.4f, 0), new Vector3(0.4f, 1f, size.Z), material);
        }

        zone.GetComponent<BoxCollider>()!.Enabled = true;
        zone.AddComponent(new triggerscheckpoints { Gate = gate });
        zone.AddComponent(new MapMarker { Color = Color.Hex("#ff7a1a"), Size = 10 });
        return zone;
    }

    private static SceneObject Zone(SceneObject parent, string name, Vector3 at, Vector3 size)
    {
        var zone = parent.AddChild(name);
        zone.Position = at;
        // Raising the centre by half the height stands the box on the given point: a height of 6
        // covers 0 to 6 above it.
        zone.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0), IsTrigger = true });
        return zone;
    }

    // The right-hand side of a heading (traffic keeps right).
    private static Vector3 Right(Vector3 heading) => Vector3.Normalize(new Vector3(-heading.Z, 0, heading.X));
}
