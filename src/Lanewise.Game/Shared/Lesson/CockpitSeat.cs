using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>On each school car: when the car is put on the road, the driving camera takes this car's driver's eye as its cockpit view and jumps to the car.</summary>
public sealed class CockpitSeat : Component
{
    public FollowCamera? Camera { get; init; }

    /// <summary>The driver's eye in the car's own space.</summary>
    public Vector3 Eye { get; init; }

    protected override void OnEnabled()
    {
        if (Camera != null)
        {
            Camera.CockpitPoint = Eye;
            Camera.Snap();
        }
    }
}
