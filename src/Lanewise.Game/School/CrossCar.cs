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
/// The scripted car of a give-way junction: it waits on the cross road to the arriving driver's left, in
/// the lane nearest the driver, until a "cross" zone enables its animator; then it pulls away, drives over
/// the junction in front of the driver and on down the road, and is switched off out of sight. It counts as
/// traffic: the referee judges a hit, and the town's traffic keeps clear of it.
/// </summary>
public static class CrossCar
{
    /// <summary>The animator's one state: the drive across.</summary>
    public const string Clip = "cross";

    /// <summary>Metres from the junction's centre, to the driver's left, where the car waits.</summary>
    public const float WaitsAt = 48f;

    /// <summary>Metres past the junction's centre, to the driver's right, where it is switched off.</summary>
    public const float GoneAt = 70f;

    /// <summary>Its speed once under way, m/s (about 29 km/h).</summary>
    public const float Cruise = 8f;

    private const float PullAway = 2.5f; // m/s²
    private const int Model = 2;

    /// <summary>Builds the car for the junction the driver reaches at <paramref name="arriving"/>, as <paramref name="holder"/>'s car.</summary>
    public static SceneObject? Build(SceneObject root, RoadGraph graph, LevelHolder holder, RoutePlace arriving, int levelId)
    {
        if (arriving.Lane.ToIntersection < 0)
        {
            Log.Warn($"Lesson {levelId}: the cross car stands at no junction; left out.");
            return null;
        }

        var centre = graph.Intersections[arriving.Lane.ToIntersection].Centre;
        var across = arriving.Right;
        var lane = centre - (arriving.Forward * (RoutePlace.LaneWidth * 0.5f)) + new Vector3(0, 0.02f, 0);
        var from = lane - (across * WaitsAt);
        var to = lane + (across * GoneAt);

        var shape = CarModels.Shape(Model);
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

    /// <summary>Seconds from the start until the car has come <paramref name="metres"/> along its way.</summary>
    public static float TimeToCover(float metres)
    {
        float rampTime = Cruise / PullAway;
        float ramp = 0.5f * PullAway * rampTime * rampTime;
        return metres <= ramp ? MathF.Sqrt(2f * metres / PullAway) : rampTime + ((metres - ramp) / Cruise);
    }

    // Pulls away from rest, then keeps its speed to the far end, where it is switched off.
    private static AnimationClip Drive(Vector3 from, Vector3 to)
    {
        float length = Vector3.Distance(from, to);
        var dir = (to - from) / length;
        var keys = new List<(float, Vector3)>();
        for (float t = 0f; t < Cruise / PullAway; t += 0.4f)
        {
            keys.Add((t, from + (dir * (0.5f * PullAway * t * t))));
        }

        float end = TimeToCover(length);
        keys.Add((Cruise / PullAway, from + (dir * TravelAt(Cruise / PullAway))));
        keys.Add((end, to));
        return new AnimationClip(Clip, end).Position("", [.. keys]).Active("", (0f, true), (end, false));
    }

    private static float TravelAt(float t)
    {
        float rampTime = Cruise / PullAway;
        return t <= rampTime ? 0.5f * PullAway * t * t : (0.5f * PullAway * rampTime * rampTime) + (Cruise * (t - rampTime));
    }
}
