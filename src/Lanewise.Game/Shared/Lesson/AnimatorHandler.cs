using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// Methods the congratulation, warning and seat-belt animations call by event, and the boom barriers a
/// sensor zone opens. The congratulation and the warning go on to the loaded lesson's controller.
/// </summary>
public sealed class AnimatorHandler : Component
{
    public List<SceneObject> boomBarriers = new();

    private ILessonEnding? Lesson => Runtime.SceneServices.Get<ILessonEnding>();

    /// <summary>The congratulation panel's animation has played.</summary>
    public void Complete_funCall() => Lesson?.CongratulationPlayed();

    /// <summary>The warning panel's animation has played.</summary>
    public void HidePanel() => Lesson?.WarningPlayed();

    /// <summary>Hides the object this sits on (the end of the seat-belt panel's animation).</summary>
    public void SeatBelt_fun() => Object.SetActive(false);
}
