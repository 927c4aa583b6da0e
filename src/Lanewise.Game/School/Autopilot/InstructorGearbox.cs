using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Autopilot;

/// <summary>
/// The instructor's left foot and gear hand in a manual car. It pulls away in first on a slipping clutch,
/// letting the pedal up as the revs rise and pressing it back when they sag; it changes up above
/// <see cref="UpRpm"/> and down below <see cref="DownRpm"/>, each time with the clutch down and the
/// accelerator off; slowing down, it keeps the clutch up for the engine braking until the revs fall
/// towards idle, then treads the clutch and puts first in for the next start. Any gear goes in through the
/// cabin, so the lever and the gear sound follow. An automatic car is left alone.
/// </summary>
public sealed class InstructorGearbox
{
    /// <summary>Revs at which the instructor changes up while accelerating.</summary>
    public const float UpRpm = 2800f;

    /// <summary>Revs below which it changes down (in second and above).</summary>
    public const float DownRpm = 1300f;

    /// <summary>Revs in first below which it treads the clutch unless it is pulling away.</summary>
    public const float ClutchInRpm = 1150f;

    /// <summary>Revs at which the pulling-away clutch is let up fully.</summary>
    private const float BiteFullRpm = 2600f;

    /// <summary>Revs at which the pulling-away clutch is held at the biting point.</summary>
    private const float BiteStartRpm = 1300f;

    /// <summary>Below this speed the instructor moves off in first whatever gear it finds.</summary>
    private const float PullAwayKmh = 6f;

    private int? _changingTo;

    /// <summary>
    /// Works the clutch and the gears for this frame, given what the instructor's feet decided; returns the
    /// accelerator as it may be pressed now (off while a gear goes in).
    /// </summary>
    public bool Work(LessonCabin? cabin, CarController car, bool gas, bool brake)
    {
        var d = car.Drivetrain;
        if (!car.IsManual || cabin == null)
        {
            return gas;
        }

        if (_changingTo is { } target)
        {
            // Clutch down; the gear goes in once the pedal is past the biting point.
            d.HeldClutch = 1f;
            if (d.Engagement <= 0f && cabin.SelectGear(target))
            {
                _changingTo = null;
            }

            return false;
        }

        float rpm = d.Rpm;
        int gear = d.Gear;
        if (brake || !gas)
        {
            // Slowing or rolling: engine braking while the revs allow, then the clutch down and first ready.
            if (gear >= 1 && rpm < (gear == 1 ? ClutchInRpm : DownRpm))
            {
                d.HeldClutch = 1f;
                if (gear != 1 && d.Engagement <= 0f)
                {
                    cabin.SelectGear(1);
                }

                return false;
            }

            d.HeldClutch = gear == 0 ? 1f : 0f;
            return false;
        }

        // Moving off from neutral, reverse or a standstill in a higher gear (a car taken over from a learner): first.
        if (gear <= 0 || (gear > 1 && car.SpeedKmh < PullAwayKmh))
        {
            Change(1);
            return false;
        }

        if (gear == 1 && (d.Slipping || d.ClutchPedal > Drivetrain.FullTake))
        {
            // Pulling away: the pedal follows the revs, up as they rise, back to the bite when they sag.
            float take = Math.Clamp((rpm - BiteStartRpm) / (BiteFullRpm - BiteStartRpm), 0f, 1f);
            d.HeldClutch = rpm < 1000f ? 1f : take >= 1f ? 0f : Drivetrain.BitingPoint - take * (Drivetrain.BitingPoint - Drivetrain.FullTake);
            return true;
        }

        d.HeldClutch = 0f;
        if (rpm > UpRpm && gear < d.Gears.ForwardGears)
        {
            Change(gear + 1);
            return false;
        }

        if (rpm < DownRpm && gear > 1)
        {
            Change(gear - 1);
            return false;
        }

        // Just after a change the clutch is still coming up: no gas until it holds.
        return d.ClutchPedal <= Drivetrain.FullTake + 0.1f;
    }

    /// <summary>
    /// After a stall (which it should never have): the clutch down, then the engine button, so the engine
    /// starts cleanly; nothing while the engine runs or was switched off by hand.
    /// </summary>
    public void RestartAfterStall(CarController? car, bool engineOn, SceneObject? engineButton)
    {
        if (car is not { IsManual: true, EngineRunning: false, Drivetrain.Stalled: true } || engineOn)
        {
            return;
        }

        car.Drivetrain.HeldClutch = 1f;
        _changingTo = null;
        if (car.Drivetrain.ClutchPedal >= 1f && engineButton is { ActiveInHierarchy: true } && engineButton.GetComponent<UiButton>() is { Interactable: true } button)
        {
            button.Click();
        }
    }

    /// <summary>Takes the foot off the clutch (the instructor lets go of the car).</summary>
    public static void LetGo(CarController? car)
    {
        if (car != null)
        {
            car.Drivetrain.HeldClutch = 0f;
        }
    }

    private void Change(int gear) => _changingTo = gear;
}
