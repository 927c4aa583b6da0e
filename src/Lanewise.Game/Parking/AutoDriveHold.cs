using Lanewise.Engine.Core;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Parking;

/// <summary>While auto drive is on, holds the on-screen accelerator (the car keeps to the auto-drive top speed).</summary>
public sealed class AutoDriveHold : Component
{
    protected override void OnFrame()
    {
        if (ParkingManager.LiveIn(Runtime) is { autoDrive: true, checkComplete: false } pm
            && pm.gasButton?.GetComponent<PedalButton>() is { } gas)
        {
            gas.Pressing = true;
        }
    }
}
