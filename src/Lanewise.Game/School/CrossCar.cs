using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School;

/// <summary>
/// The scripted car of a give-way junction: it stands first in the lane nearest the driver on the cross road
/// to the driver's left, at its stop line, until a "cross" zone enables its animator; then, after a moment,
/// it pulls away, drives over the junction in front of the driver and on down the road, and is switched off
/// out of sight. It counts as traffic: the referee judges a hit, and the town's traffic keeps clear of it
/// (so the cars queued behind it stay behind it).
/// </summary>
public static class CrossCar
{
    /// <summary>The animator's one state: the drive across.</summary>
    public const string Clip = "cross";

    /// <summary>Seconds it still stands after the zone is entered, while the driver reaches the line.</summary>
    public const float Pause = 5f;

    /// <summary>Metres past the junction's centre, to the driver's right, where it is switched off.</summary>
    public const float GoneAt = 45f;

    /// <summary>Its speed once under way, m/s (about 29 km/h).</summary>
    public const float Cruise = 8f;

    private const float PullAway = 2.5f; // m/s²
    private const int Model = 2;

    /// <summary>Builds the car for the junction the driver reaches at <paramref name="arriving"/>, as <paramref name="holder"/>'s car.</summary>
    public static SceneObject? Build(SceneObject root, RoadGraph graph, LevelHolder holder, RoutePlace arriving, int levelId)
    {
        int junction = arriving.Lane.ToIntersection;
        var fromLeft = junction < 0 ? null : graph.Intersections[junction].Incoming[(arriving.Heading + 3) % RoadGraph.RoadCount];
        if (fromLeft is not { Length: > 0 })
        {
            Log.Warn($"Lesson {levelId}: no road comes into the junction from the driver's left; no cross car.");
            return null;
        }

        var shape = CarModels.Shape(Model);
        var across = arriving.Right;
        var lift = new Vector3(0, 0.02f, 0);
        var from = fromLeft[0].End - (across * ((shape.Length / 2f) + 0.8f)) + lift;
        var lane = graph.Intersections[junction].Centre - (arriving.Forward * (RoutePlace.LaneWidth * 0.5f)) + lift;
        var to = lane + (across * GoneAt);

        var car = root.Add(new SceneObject("CrossCar", TrafficFlow.CarTag));
        car.Position = from;
        car.Rotation = RoadGraph.Facing(arriving.Heading + 1);
        car.Add(CarModels.BuildTrafficBody(Model, new Random(levelId)));
        car.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false, Mass = 1300f });
        car.AddComponent(new BoxCollider { Center = new Vector3(0, 0.8f, 0), Size = new Vector3(shape.Width, 1.4f, shape.Length) });
        car.AddComponent(new TrafficBlocker { Size = new Vector3(shape.Width + 0.4f, 2f, shape.Length + 1f) });
        var anim = car.AddComponent(new Animator());
        anim.AddState(Drive(from, to), isDefault: true);
        anim.Enabled = false;
        holder.car = car;
        return car;
    }

    // Stands a moment, pulls away from rest, then keeps its speed to the far end, where it is switched off.
    private static AnimationClip Drive(Vector3 from, Vector3 to)
    {
        float length = Vector3.Distance(from, to);
        var dir = (to - from) / length;
        float rampTime = Cruise / PullAway;
        float ramp = 0.5f * PullAway * rampTime * rampTime;
        var keys = new List<(float, Vector3)> { (0f, from) };
        for (float t = 0f; t < rampTime; t += 0.4f)
        {
            keys.Add((Pause + t, from + (dir * (0.5f * PullAway * t * t))));
        }

        keys.Add((Pause + rampTime, from + (dir * ramp)));
        float end = Pause + rampTime + ((length - ramp) / Cruise);
        keys.Add((end, to));
        return new AnimationClip(Clip, end).Position("", [.. keys]).Active("", (0f, true), (end, false));
    }
}
