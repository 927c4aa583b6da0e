using Lanewise.Engine.Core;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Lesson;

/// <summary>Holds the on-screen accelerator down every frame while the lesson's auto drive is on.</summary>
public sealed class AutoDrive : Component
{
    protected override void OnFrame()
    {
        if (DrivingManager.LiveIn(Runtime) is { autoDrive: true, gasButton: { } gas } && gas.GetComponent<PedalButton>() is { } pedal)
        {
            pedal.Pressing = true;
        }
    }
}
