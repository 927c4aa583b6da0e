using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The result panel of a run the instructor drove for the player to watch, as both schools show it: it
/// says so and hands over, with no stars (the run earned nothing and opened nothing).
/// </summary>
public static class WatchedResult
{
    public const string Title = "Driven by the instructor \u2014 now try it yourself";

    /// <summary>The line in the stars' place: what the run counts for, and where to go from here.</summary>
    public const string Note = "A watched drive earns no stars or coins. RESTART to drive it yourself; REPORT lists every judgement of the run.";

    public const string NoteName = "WatchedNote";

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

        if (header?.Object.Parent is { } card && card.FindDescendant(NoteName) == null)
        {
            var note = UiBuild.Label(card, NoteName, Note, 34, UiBuild.Top, new Vector2(0, 250), new Vector2(820, 140), color: Theme.Navy);
            note.Wrap = true;
        }

        // The empty slots too: three dimmed stars still read as three stars earned.
        foreach (var star in stars)
        {
            star?.SetActive(false);
            star?.Parent?.SetActive(false);
        }
    }
}
