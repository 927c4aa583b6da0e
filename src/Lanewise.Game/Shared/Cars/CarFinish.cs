using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Cars;

/// <summary>
/// On a garage car: when the car first appears, its shared paint and rim materials take the colour and rim the
/// garage applied (so a lesson or the free city drives the car as it left the showroom, also after a restart).
/// </summary>
public sealed class CarFinish : Component
{
    public int car;

    protected override void OnCreated() => CarFinishes.Restore(Runtime.Preferences, car);
}
