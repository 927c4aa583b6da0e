/*
 * Runs the shared stress scene for 100 frames and checks that its crates have come to rest with
 * their centres near 0.5 m.
 */
using Lanewise.Engine.Physics;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Physics;

public class StressSceneTests
{
    [Fact]
    public void Stress_scene_runs_100_frames_and_its_crates_settle()
    {
        using var host = BodyTests.Host(PhysicsStressScene.Build);

        host.RunFrames(100);

        var bodies = host.Runtime.FindComponents<RigidBody>();
        Assert.Equal(PhysicsStressScene.Crates, bodies.Count);
        Assert.All(bodies, b => Assert.True(b.Speed < 0.05f, $"{b.Object.Name} still moves at {b.Speed}"));
        Assert.All(bodies, b => Assert.InRange(b.Object.Position.Y, 0.45f, 0.55f));
        // BodyCount takes in the grid and the zones as well as the crates that FindComponents
        // returned.
        Assert.Equal(PhysicsStressScene.Columns * PhysicsStressScene.Rows + PhysicsStressScene.Zones + PhysicsStressScene.Crates, host.Runtime.Physics.BodyCount);
    }
}
