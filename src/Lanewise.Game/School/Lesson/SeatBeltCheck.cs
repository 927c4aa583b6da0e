using Lanewise.Engine.Animation;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The seat belt in a lesson: the reminder once the car moves off with the belt open, the reward for
/// fastening it, and the penalty when the reminder runs out with it still open.
/// </summary>
internal sealed class SeatBeltCheck(DrivingManager dm)
{
    /// <summary>Every frame: the reminder once the car runs over 5 km/h with the belt open.</summary>
    public void Remind(float speed)
    {
        if (dm.checkseatBelt && speed > 5f && dm.seatBeltBtn is { ActiveInHierarchy: true })
        {
            dm.Sound?.PlaySeatBeltSFX(SoundType.seatBeltSound);
            if (dm.seatBeltBtn.GetComponent<Animator>() is { } pulse)
            {
                pulse.Rebind();
                pulse.Enabled = true;
            }

            CabinButtons.Paint(dm.seatBeltBtn, Color.Red);
            dm.handAnimate?.SetActive(true);
            dm.checkseatBelt = false;
        }
    }

    /// <summary>The seat-belt button: fastened, +35 and a star.</summary>
    public void Fasten()
    {
        dm.seatBelt = true;
        dm.dialogueCount++;
        dm.Judge.Notice(SchoolRules.SeatBelt, 1.5f, Evidence.None);
        dm.Sound?.PlayRaceSFX(SoundType.clip2);
        Outcome(DrivingManager.NoticeGreen);
        CabinButtons.Replay(dm.Holder?.fireworks);

        dm.StarON_fun();
    }

    /// <summary>The seat-belt penalty: the belt stayed open through the whole reminder.</summary>
    private void Warn()
    {
        dm.dialogueCount++;
        dm.Judge.Notice(SchoolRules.SeatBeltOpen, 3f, new Evidence("the belt still open when the reminder ended", "fasten the belt before the reminder ends"));
        dm.Sound?.PlayRaceSFX(SoundType.notifaction);
        Outcome(DrivingManager.NoticeRed);
    }

    /// <summary>The reminder's pulse has run out; an open belt then costs the penalty.</summary>
    public void ReminderEnded()
    {
        if (!dm.seatBelt && dm.seatBeltBtn is { ActiveInHierarchy: true })
        {
            Warn();
        }
    }

    private void Outcome(Color textColor)
    {
        dm.seatBeltBtn?.SetActive(false);
        dm.seatBeltDialoge?.SetActive(true);
        if (dm.seatBeltDialoge?.Child(1)?.GetComponent<UiText>() is { } text)
        {
            text.Color = textColor;
        }

        dm.Sound?.StopSeatBeltSound();
        dm.handAnimate?.SetActive(false);
        dm.seatBeltPanel?.SetActive(true);
    }
}
