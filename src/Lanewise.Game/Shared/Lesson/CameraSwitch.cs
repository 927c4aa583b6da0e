using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The camera button of both schools: between the chase view and the cockpit view. Into the cockpit the
/// guidance arrow moves to where the driver sees it; <c>arrowBackOnLeave</c> moves it back to its chase-view
/// place on the way out (the driving school), otherwise it stays (the parking school).
/// </summary>
public static class CameraSwitch
{
    /// <summary>Flips the view; returns whether the cockpit view is now in use.</summary>
    public static bool Flip(bool cockpit, VehicleSettings vehicles, PlayerHolder? holder, bool arrowBackOnLeave, SoundManager? sound)
    {
        var arrow = holder?.arrow;
        if (cockpit)
        {
            vehicles.CameraMode = CameraMode.ThirdPerson;
            if (arrowBackOnLeave && arrow != null)
            {
                arrow.LocalPosition = holder!.currentpos;
            }
        }
        else
        {
            vehicles.CameraMode = CameraMode.Cockpit;
            vehicles.CockpitOrbit = false;
            if (arrow != null)
            {
                arrow.LocalPosition = holder!.frontViewpos;
            }
        }

        sound?.PlaySingleSFX(SoundType.click);
        return !cockpit;
    }
}
