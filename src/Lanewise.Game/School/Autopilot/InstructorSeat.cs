using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.School.Autopilot;

/// <summary>
/// Whether the instructor drives the lessons of a runtime: for every lesson (the <c>--autopilot</c>
/// switch) or for the next one only (the "Watch the instructor" button). Sits on the lesson
/// controller's object and seats the instructor when the lesson starts.
/// </summary>
public sealed class InstructorSeat : Component
{
    /// <summary>The runtime's choice, made on first use.</summary>
    public static AutopilotChoice Of(Runtime runtime) => AutopilotChoice.Of(runtime);

    protected override void OnStarted()
    {
        var choice = Of(Runtime);
        if ((choice.Always || choice.Next) && Object.GetComponent<Instructor>() == null)
        {
            // A run the player asked to watch pays nothing; the --autopilot switch keeps the lessons' payouts.
            if (choice.Next && !choice.Always && GetComponent<DrivingManager>() is { } dm)
            {
                dm.Score.Watched = true;
            }

            choice.Next = false;
            Object.AddComponent(new Instructor());
        }
    }

    /// <summary>The pause or result panel's button: the lesson starts again with the instructor driving.</summary>
    public void Watch()
    {
        Of(Runtime).Next = true;
        DrivingManager.LiveIn(Runtime)?.Restart_fun();
    }
}
