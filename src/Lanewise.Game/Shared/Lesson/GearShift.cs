using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Audio;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The gear lever's forward / reverse toggle of both schools: the dashboard gear button is pressed, the knob
/// moves, the gear sound plays. <c>reverseViews</c> are shown while in reverse and hidden again in forward
/// (the parking school's top-down and rear cameras; the driving school passes none).
/// </summary>
public static class GearShift
{
    /// <summary>Flips between forward and reverse; returns whether the car is now in reverse.</summary>
    public static bool Flip(
        bool reversing,
        CarController? car,
        SceneObject? gearUp,
        SceneObject? gearDown,
        SceneObject? gearLever,
        SoundManager? sound,
        params SceneObject?[] reverseViews)
    {
        if (reversing)
        {
            CabinButtons.PressGear(gearDown, DashboardAction.GearUp, car);
            CabinButtons.SetKnob(gearLever, CabinButtons.KnobForward);
        }
        else
        {
            CabinButtons.PressGear(gearUp, DashboardAction.GearDown, car);
            CabinButtons.SetKnob(gearLever, CabinButtons.KnobReverse);
        }

        foreach (var view in reverseViews)
        {
            view?.SetActive(!reversing);
        }

        sound?.PlaySingleSFX(SoundType.gearSound);
        return !reversing;
    }
}
