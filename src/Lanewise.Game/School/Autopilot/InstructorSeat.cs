using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Game.School.Lesson;

namespace Lanewise.Game.School.Autopilot;

/// <summary>
/// Whether the instructor drives the lessons of a runtime: for every lesson (the <c>--autopilot</c>
/// switch) or for the next one only (the "Watch the instructor" button). Sits on the lesson
/// controller's object and seats the instructor when the lesson starts.
/// </summary>
public sealed class InstructorSeat : Component
{
    /// <summary>The choice kept for the runtime across scene loads.</summary>
    public sealed class Choice
    {
        /// <summary>The instructor drives every lesson.</summary>
        public bool Always { get; set; }

        /// <summary>The instructor drives the next lesson that starts, then hands back.</summary>
        public bool Next { get; set; }
    }

    /// <summary>The runtime's choice, made on first use.</summary>
    public static Choice Of(Runtime runtime)
    {
        var c = runtime.Services.Get<Choice>();
        if (c == null)
        {
            c = new Choice();
            runtime.Services.Set(c);
        }

        return c;
    }

    protected override void OnStarted()
    {
        var choice = Of(Runtime);
        if ((choice.Always || choice.Next) && Object.GetComponent<Instructor>() == null)
        {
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
