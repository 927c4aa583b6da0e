using System.Numerics;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.School.Lesson;

// Staying in (once per physics step) and leaving the rule zones go to the rule table.
public sealed partial class CollisionHandler
{
    /// <summary>Both dot products of the traffic-light exit test must exceed this for a crossing to be judged.</summary>
    public const float LightExitDot = LightWatch.LightExitDot;

    protected override void OnZoneStay(Collider other) => Rules.Stay(this, other.Object);

    protected override void OnZoneLeave(Collider other) => Rules.Leave(this, other.Object);

    /// <inheritdoc cref="LightWatch.LeavesPastLight"/>
    public static bool LeavesPastLight(Vector3 car, Vector3 carForward, Vector3 zone, Vector3 zoneForward) =>
        LightWatch.LeavesPastLight(car, carForward, zone, zoneForward);
}
