using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The result panel of a run the instructor drove for the player to watch, as both schools show it: it
/// says so and hands over, with no stars (the run earned nothing and opened nothing).
/// </summary>
public static class WatchedResult
{
    public const string Title = "Driven by the instructor \u2014 now try it yourself";

    // The heading is sized for "LEVEL COMPLETE"; the longer line takes a smaller size on two rows at most.
    private const float TitleSize = 44f;

    public static void Show(UiText? header, IEnumerable<SceneObject?> stars)
    {
        if (header != null)
        {
            header.Text = Title;
            header.FontSize = TitleSize;
            header.Wrap = true;
        }

        // The empty slots too: three dimmed stars still read as three stars earned.
        foreach (var star in stars)
        {
            star?.SetActive(false);
            star?.Parent?.SetActive(false);
        }
    }
}
