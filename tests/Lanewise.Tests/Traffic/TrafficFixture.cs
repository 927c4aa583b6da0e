/*
 * Sets up a host with the road network, signal heads and a chosen number of cars, for tests that
 * need traffic but no town. The scene callback fills Network and Flow, so they are ready once
 * Create returns.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Traffic;

/// <summary>A scene with the grid city's network and traffic but no scenery.</summary>
internal sealed class TrafficFixture : IDisposable
{
    private TrafficFixture(int count, int seed)
    {
        Host = TestHost.Scene(scene =>
        {
            // The network comes first, since both the signal heads and the traffic are attached to
            // it.
            Network = TrafficBuilder.AddNetwork(scene, RoadGraph.Grid());
            foreach (var i in Network.Intersections)
            {
                for (int r = 0; r < RoadGraph.RoadCount; r++)
                {
                    i.AddHead(r, TrafficBuilder.AddLampObjects(i.Object.AddChild("Signal_" + r)));
                }
            }

            Flow = TrafficBuilder.AddTraffic(scene, Network, count, seed);
        });
        Host.RunFrames(1);
    }

    public TestHost Host { get; }

    public TrafficNetwork Network { get; private set; } = null!;

    public TrafficFlow Flow { get; private set; } = null!;

    /// <summary>
    /// No cars by default, so a test can spawn its own and nothing else gets in their way.
    /// </summary>
    public static TrafficFixture Create(int count = 0, int seed = 1) => new(count, seed);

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

    public void Dispose() => Host.Dispose();
}
