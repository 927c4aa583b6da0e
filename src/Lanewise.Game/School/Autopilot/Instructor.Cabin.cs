using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Autopilot;

// The cabin: the intro's skip, engine, seat belt, head-lights, wipers and indicators, all by their buttons.
public sealed partial class Instructor
{
    /// <summary>Metres before a junction the instructor signals its turn.</summary>
    public const float SignalAhead = 50f;

    /// <summary>Metres into the next road the indicator is cancelled (past the turn's reward zone).</summary>
    public const float SignalAfter = 15f;

    private void WorkCabin(DrivingManager dm)
    {
        Click(dm.skipButton);
        if (dm.engineCeneterButton is { ActiveInHierarchy: true } start && start.GetComponent<UiButton>() is { Interactable: true } big)
        {
            big.Click();
        }

        if (!Breaks(Carelessness.NoSeatBelt))
        {
            Click(dm.seatBeltBtn);
        }

        // Head-lights at night and wipers in rain, when the lesson shows their buttons.
        if (dm.Layout is { IsNight: true } && dm.playerCar?.GetComponent<PlayerLight>() is { frontLight: false } && !Breaks(Carelessness.NoHeadLights))
        {
            Click(dm.lightBtn);
        }

        if (!dm.isWiper && dm.playerCar?.GetComponent<PlayerHolder>()?.rainParticle is { ActiveInHierarchy: true } && !Breaks(Carelessness.NoWipers))
        {
            Click(dm.wiperBtn);
        }
    }

    private static void Click(SceneObject? button)
    {
        if (button is { ActiveInHierarchy: true } && button.GetComponent<UiButton>() is { Interactable: true } b)
        {
            b.Click();
        }
    }

    // Signals over the last metres before each turn and cancels once the car is round it.
    private void Signal(DrivingManager dm, InstructorPath path)
    {
        if (Breaks(Carelessness.NoIndicator))
        {
            return;
        }

        int want = 0;
        for (int l = 0; l + 1 < path.Legs.Count; l++)
        {
            int turn = path.Turns[l] == 2 ? -1 : path.Turns[l];
            if (turn == 0)
            {
                continue;
            }

            if (_s > path.Legs[l].End - SignalAhead && _s < path.Legs[l + 1].Start)
            {
                want = Breaks(Carelessness.WrongIndicator) ? -turn : turn;
                break;
            }

            // Just round the turn: a reward zone there may cancel the indicator itself; leave it be.
            if (_s >= path.Legs[l + 1].Start && _s < path.Legs[l + 1].Start + SignalAfter)
            {
                return;
            }
        }

        if ((want == -1) != dm.leftIndecator)
        {
            Click(dm.leftIndecatorButton);
        }
        else if ((want == 1) != dm.rightIndecator)
        {
            Click(dm.rightIndecatorButton);
        }
    }
}
