using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Tests.Referee;

/// <summary>Moves a kinematic car straight along its heading at exactly <see cref="SpeedKmh"/>, every physics step.</summary>
public sealed class ProbeDriver : Component
{
    public float SpeedKmh { get; set; }

    protected override void OnPhysicsStep()
    {
        if (GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Object.Forward * (SpeedKmh / 3.6f);
        }
    }
}
