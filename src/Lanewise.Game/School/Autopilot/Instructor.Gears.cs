using Lanewise.Game.School.Lesson;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Autopilot;

// A manual car: the clutch and gears are worked by InstructorGearbox; a stall, which it should never have,
// is met with the clutch down and the engine button.
public sealed partial class Instructor
{
    private void RestartAfterStall(DrivingManager dm, CarController? car)
    {
        if (car is not { IsManual: true, EngineRunning: false, Drivetrain.Stalled: true } || dm.isEngine)
        {
            return;
        }

        _gearbox.Stalled(car);
        if (car.Drivetrain.ClutchPedal >= 1f)
        {
            Click(dm.engineBtn2);
        }
    }
}
