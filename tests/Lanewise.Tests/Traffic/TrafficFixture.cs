using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Rules;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Traffic;

/// <summary>A scene with the grid city's network and traffic but no scenery, its cars judged by the traffic's referee.</summary>
internal sealed class TrafficFixture : IDisposable
{
    private TrafficFixture(int count, int seed, GridLayout? layout, bool doubleLines)
    {
        Host = TestHost.Scene(scene =>
        {
            Network = TrafficBuilder.AddNetwork(scene, RoadGraph.Grid(layout));
            foreach (var i in Network.Intersections)
            {
                for (int r = 0; r < RoadGraph.RoadCount; r++)
                {
                    i.AddHead(r, TrafficBuilder.AddLampObjects(i.Object.AddChild("Signal_" + r)));
                }
            }

            Flow = TrafficBuilder.AddTraffic(scene, Network, count, seed);
            Referee = Flow.Object.AddComponent(new TrafficReferee(Flow, _ => doubleLines));
        });
        Host.RunFrames(1);
    }

    public TestHost Host { get; }

    public TrafficNetwork Network { get; private set; } = null!;

    public TrafficFlow Flow { get; private set; } = null!;

    public TrafficReferee Referee { get; private set; } = null!;

    /// <param name="doubleLines">Whether every road's centre line is the double line (crossing it is judged).</param>
    public static TrafficFixture Create(int count = 0, int seed = 1, GridLayout? layout = null, bool doubleLines = false) => new(count, seed, layout, doubleLines);

    public IntersectionNode Node(string name) => Network.Graph.Find(name)!;

    /// <summary>Puts a blocker or a player-tagged box on <paramref name="lane"/> at <paramref name="distance"/>, facing along it.</summary>
    public SceneObject PlaceOn(Lane lane, float distance, string name, string tag = "")
    {
        var obj = new SceneObject(name, tag);
        obj.Position = lane.PointAt(distance);
        var d = lane.End - lane.Start;
        // Turns the object's +Z axis along the lane: a lane towards +X gives a yaw of 90 degrees.
        obj.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(d.X, d.Z));
        // Spawned after its position and rotation are set, so it never appears at the origin.
        Host.Runtime.Spawn(obj);
        return obj;
    }

    /// <summary>Spawns cars on <paramref name="lane"/> until one plans to leave the next crossing by <paramref name="kind"/>; the others are taken off.</summary>
    public TrafficCar SpawnHeading(Lane lane, float distance, LaneKind kind)
    {
        for (int i = 0; i < 40; i++)
        {
            var car = Flow.Spawn(lane, distance);
            if (car.Route.Count > 1 && car.Route[1].Kind == kind)
            {
                return car;
            }

            car.Object.SetActive(false);
        }

        throw new InvalidOperationException($"no car planned a {kind} from {lane}");
    }

    /// <summary>Holds road <paramref name="road"/> of <paramref name="junction"/> red for good (its crossing road green) and waits for the red.</summary>
    public void RedFor(int junction, int road)
    {
        Network.SwitchToGreenForGood(junction, (road + 1) % 4);
        Assert.True(Host.RunUntil(() => Network.StateOf(junction, road) == SignalState.Red, 10f), "the light never turned red");
    }

    public void Dispose() => Host.Dispose();
}
