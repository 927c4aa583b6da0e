using Lanewise.Engine;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>Whether the instructor drives the lessons of a runtime; kept across scene loads, made on first use.</summary>
public sealed class AutopilotChoice
{
    /// <summary>The instructor drives every lesson (the <c>--autopilot</c> switch).</summary>
    public bool Always { get; set; }

    /// <summary>The instructor drives the next lesson that starts, then hands back.</summary>
    public bool Next { get; set; }

    public static AutopilotChoice Of(Runtime runtime)
    {
        var c = runtime.Services.Get<AutopilotChoice>();
        if (c == null)
        {
            c = new AutopilotChoice();
            runtime.Services.Set(c);
        }

        return c;
    }
}
