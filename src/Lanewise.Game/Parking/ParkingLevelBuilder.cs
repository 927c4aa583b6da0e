using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.Parking.Layouts;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.Parking;

/// <summary>
/// Builds one parking lesson's object from its record: the start pose, the slot (child 0 its "parked" paint,
/// child 1 its target paint, child 2 the anchor the car is snapped to, child 3 the "ParkingFinish" zone), the
/// parked cars ("HitCar"), the cones, barriers and walls ("Obstacle") and the fly-in's camera points, ending
/// on the driving camera's rig. The object stays inactive until its lesson starts.
/// </summary>
public static class ParkingLevelBuilder
{
    public const string SlotTag = ZoneTags.ParkingFinish;
    public const string ParkedCarTag = "HitCar";
    public const string ObstacleTag = ZoneTags.Obstacle;

    /// <summary>Height and depth (along the bay) of the slot zone's box.</summary>
    public static readonly Vector3 ZoneSize = new(1.0f, 2.0f, 0.5f);

    public static SceneObject Build(ParkingLayout layout, int index, SceneObject drivingRig, Random random)
    {
        var root = new SceneObject($"ParkingLevel{index + 1}");
        var holder = new LevelHolder();
        var start = root.AddChild("CarPosition");
        start.LocalPosition = layout.Start.At(0.05f);
        start.LocalRotation = layout.Start.Rotation;
        holder.carPostion = start;
        holder.finishPoint = Slot(root, layout.Slot);

        var cars = root.AddChild("ParkedCars");
        foreach (var car in layout.Cars)
        {
            ParkedCar(cars, car, random);
        }

        var obstacles = root.AddChild("Obstacles");
        foreach (var o in layout.Obstacles)
        {
            Obstacle(obstacles, o);
        }

        Flight(root, holder, layout, drivingRig);
        root.AddComponent(holder);
        root.SetActive(false);
        return root;
    }

    private static SceneObject Slot(SceneObject root, Bay bay)
    {
        var slot = root.AddChild("FinishPoint");
        slot.LocalPosition = bay.Centre.At(0f);
        slot.LocalRotation = bay.Centre.Rotation;

        var done = slot.AddChild("Parked");
        Frame(done, bay, ParkingMaterials.DonePaint, 0.3f);
        Shapes.Box(done, "Fill", new Vector3(0, 0.028f, 0), new Vector3(bay.Width - 0.6f, 0.01f, bay.Length - 0.6f), ParkingMaterials.DonePaint);
        done.SetActive(false);

        var target = slot.AddChild("Target");
        Frame(target, bay, ParkingMaterials.SlotPaint, 0.22f);
        var marker = target.AddChild("Marker");
        marker.LocalPosition = new Vector3(0, 3.2f, 0);
        Shapes.Box(marker, "Diamond", Vector3.Zero, new Vector3(0.55f, 0.55f, 0.55f), ParkingMaterials.SlotPaint)
            .LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        marker.AddComponent(new Animator()).AddState(
            new AnimationClip("bob", 1.6f, loop: true).Position("", (0f, new Vector3(0, 3.2f, 0)), (0.8f, new Vector3(0, 3.7f, 0)), (1.6f, new Vector3(0, 3.2f, 0))),
            isDefault: true);

        slot.AddChild("Anchor");

        var zone = slot.AddChild("SlotZone", SlotTag);
        zone.LocalPosition = new Vector3(0, ZoneSize.Y / 2f, bay.BackIn ? -bay.ZoneDepth : bay.ZoneDepth);
        zone.AddComponent(new BoxCollider { Size = ZoneSize, IsTrigger = true });

        if (!bay.Garage)
        {
            // Painted side lines, and the line at the far end of the bay.
            float far = bay.BackIn ? -bay.Length / 2f : bay.Length / 2f;
            foreach (int side in new[] { -1, 1 })
            {
                Shapes.Box(slot, "BayLine", new Vector3(side * (bay.Width / 2f + 0.06f), 0.024f, 0), new Vector3(0.12f, 0.01f, bay.Length), ParkingMaterials.Paint);
            }

            Shapes.Box(slot, "BayEnd", new Vector3(0, 0.024f, far), new Vector3(bay.Width + 0.24f, 0.01f, 0.12f), ParkingMaterials.Paint);
        }
        else
        {
            Shapes.Box(slot, "Floor", new Vector3(0, 0.022f, 0), new Vector3(bay.Width + 0.5f, 0.01f, bay.Length + 0.3f), ParkingMaterials.Pavement);
        }

        return slot;
    }

    // A rectangle of paint just inside the bay's edges.
    private static void Frame(SceneObject parent, Bay bay, Engine.Rendering.Material paint, float inset)
    {
        float w = bay.Width - 2 * inset, l = bay.Length - 2 * inset;
        Shapes.Box(parent, "Edge", new Vector3(w / 2f, 0.03f, 0), new Vector3(0.14f, 0.01f, l), paint);
        Shapes.Box(parent, "Edge", new Vector3(-w / 2f, 0.03f, 0), new Vector3(0.14f, 0.01f, l), paint);
        Shapes.Box(parent, "Edge", new Vector3(0, 0.03f, l / 2f), new Vector3(w, 0.01f, 0.14f), paint);
        Shapes.Box(parent, "Edge", new Vector3(0, 0.03f, -l / 2f), new Vector3(w, 0.01f, 0.14f), paint);
    }

    private static void ParkedCar(SceneObject parent, ParkedCar car, Random random)
    {
        var shape = CarModels.Shape(car.Model);
        var o = parent.AddChild("ParkedCar", ParkedCarTag);
        o.LocalPosition = car.Centre.At(0f);
        o.LocalRotation = car.Centre.Rotation;
        o.Add(CarModels.BuildTrafficBody(car.Model, random));
        float height = shape.Top;
        o.AddComponent(new BoxCollider { Center = new Vector3(0, height / 2f + 0.05f, 0), Size = new Vector3(shape.Width, height - 0.1f, shape.Length) });
    }

    private static void Obstacle(SceneObject parent, Obstacle o)
    {
        var obj = parent.AddChild(o.Kind.ToString(), ObstacleTag);
        obj.LocalPosition = o.Centre.At(0f);
        obj.LocalRotation = o.Centre.Rotation;
        switch (o.Kind)
        {
            case ObstacleKind.Cone:
                Shapes.Box(obj, "Base", new Vector3(0, 0.03f, 0), new Vector3(o.Width, 0.06f, o.Length), ParkingMaterials.ConeOrange);
                Shapes.Shape(obj, "Body", Engine.Rendering.Mesh.Cone, new Vector3(0, 0.06f + (o.Height - 0.06f) / 2f, 0), new Vector3(o.Width * 0.8f, o.Height - 0.06f, o.Length * 0.8f), ParkingMaterials.ConeOrange, 0f, false);
                Shapes.Cylinder(obj, "Band", new Vector3(0, o.Height * 0.55f, 0), o.Width * 0.45f, 0.1f, ParkingMaterials.ConeBand);
                break;
            case ObstacleKind.Barrier:
                for (int i = 0; i < 5; i++)
                {
                    float z = -o.Length / 2f + o.Length * (i + 0.5f) / 5f;
                    Shapes.Box(obj, "Stripe", new Vector3(0, o.Height * 0.7f, z), new Vector3(o.Width * 0.5f, o.Height * 0.3f, o.Length / 5f), i % 2 == 0 ? ParkingMaterials.BarrierRed : ParkingMaterials.BarrierWhite);
                }

                Shapes.Box(obj, "LegA", new Vector3(0, o.Height * 0.3f, -o.Length / 2f + 0.2f), new Vector3(o.Width, o.Height * 0.6f, 0.12f), ParkingMaterials.BarrierWhite);
                Shapes.Box(obj, "LegB", new Vector3(0, o.Height * 0.3f, o.Length / 2f - 0.2f), new Vector3(o.Width, o.Height * 0.6f, 0.12f), ParkingMaterials.BarrierWhite);
                Zone(parent, o);
                break;
            default:
                Shapes.Box(obj, "Wall", new Vector3(0, o.Height / 2f, 0), new Vector3(o.Width, o.Height, o.Length), ParkingMaterials.Concrete);
                Shapes.Box(obj, "Coping", new Vector3(0, o.Height + 0.05f, 0), new Vector3(o.Width + 0.06f, 0.1f, o.Length + 0.06f), ParkingMaterials.GarageRoof);
                Zone(parent, o);
                break;
        }

        obj.AddComponent(new BoxCollider { Center = new Vector3(0, o.Height / 2f, 0), Size = new Vector3(o.Width, o.Height, o.Length) });
    }

    // Near a wall or barrier the top-down cameras come on: a trigger a metre and a half round it.
    private static void Zone(SceneObject parent, Obstacle o)
    {
        var zone = parent.AddChild("ObstacleZone", ObstacleTag);
        zone.LocalPosition = o.Centre.At(1f);
        zone.LocalRotation = o.Centre.Rotation;
        zone.AddComponent(new BoxCollider { Size = new Vector3(o.Width + 3f, 2f, o.Length + 3f), IsTrigger = true });
    }

    // The fly-in: from high behind the start over the slot, back over the car and down to the driving rig.
    private static void Flight(SceneObject root, LevelHolder holder, ParkingLayout layout, SceneObject rig)
    {
        var cams = root.AddChild("CameraPoints");
        SceneObject Point(string name, Vector3 at)
        {
            var p = cams.AddChild(name);
            p.LocalPosition = at;
            return p;
        }

        var s = layout.Start;
        var slot = layout.Slot.Centre.At(0.5f);
        var mid = (s.At(0f) + slot) / 2f;
        var begin = Point("CamStart", s.Offset(-16f, 6f).At(16f));
        begin.LocalRotation = Engine.Core.MathUtil.LookRotation(mid - begin.LocalPosition);
        holder.camStartPos = begin;
        // Look points follow the flight's rule: the first leg looks at point 0, the next at its destination,
        // the last two at the point before theirs. So the camera sweeps over the slot, dives to a point ahead
        // of the car, backs over the car looking forward, and ends behind it on the driving rig.
        var ahead = s.Offset(10f, 0f).At(3.5f);
        holder.cameraAnimation =
        [
            Point("LookSlot", slot),
            Point("OverSlot", slot + new Vector3(0, 12f, 0) - Vector3.Normalize(slot - s.At(0f) + new Vector3(0.01f, 0, 0)) * 8f),
            Point("AheadOfCar", ahead),
            Point("OverCar", s.Offset(1f, 0f).At(4f)),
            rig,
        ];
    }
}
