using Lanewise.Engine.Input;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The keys of a manual car's gears in a lesson: gear up and down (U / J unless moved), the number keys
/// 1 … 5 for the gears and 0 for neutral; reverse is the reverse-gear key, through the gear lever. Each
/// goes in only with the clutch down (the cabin refuses it otherwise). An automatic car ignores them.
/// </summary>
public static class ManualGearKeys
{
    public static void Read(InputState input, LessonCabin? cabin)
    {
        // Like the lever's own key, they work only while the lever is on screen (not in the intro, not after the finish).
        if (cabin?.Car is not { IsManual: true } || cabin.gearBtn is not { ActiveInHierarchy: true })
        {
            return;
        }

        if (input.WasPressed(Key.U))
        {
            cabin.ShiftManual(1);
        }
        else if (input.WasPressed(Key.J))
        {
            cabin.ShiftManual(-1);
        }

        for (int gear = 0; gear < ControlBindings.GearKeys.Count; gear++)
        {
            if (input.WasPressed(ControlBindings.GearKeys[gear]))
            {
                cabin.SelectGear(gear);
            }
        }
    }
}
