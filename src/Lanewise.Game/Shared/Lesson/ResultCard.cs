using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The result card both schools show at a lesson's end: a dimmed screen, the heading, three stars, the coins,
/// and two rows of buttons (HOME / RESTART / NEXT when passed, HOME / RESTART / SKIP when failed; the failed
/// row is hidden until a lesson fails), and REPORT, which opens the run's report in the card's place, on
/// both. The panel is built inactive.
/// </summary>
public sealed record ResultCard(
    SceneObject Panel,
    UiText Heading,
    SceneObject Star1,
    SceneObject Star2,
    SceneObject Star3,
    UiText CoinsCaption,
    UiText Coins,
    SceneObject CompleteRow,
    SceneObject FailRow,
    SceneObject Card)
{
    public const string ReportButtonName = "ReportButton";

    /// <summary>What each button of the card does; without <paramref name="Report"/> the card has no REPORT.</summary>
    public sealed record Actions(Action Home, Action Restart, Action Next, Action Skip, Action? Report = null);

    /// <summary>The finished row's NEXT button, hidden where there is no next lesson to go on to.</summary>
    public const string NextButtonName = "NextButton";

    public static ResultCard Build(SceneObject overlay, Actions actions)
    {
        var panel = UiBuild.Stretch(overlay, "CompletePanel");
        UiBuild.Backdrop(panel, "Dim", Color.Hex("#000000a8"));
        var card = UiBuild.Panel(panel, "Card", UiBuild.Center, Vector2.Zero, new Vector2(1000, 820), Theme.Card, ImageShape.Rounded, 0.08f);
        var heading = UiBuild.Label(card, "Heading", "LEVEL COMPLETE", 70, UiBuild.Top, new Vector2(0, 80), new Vector2(900, 90), color: Theme.Go, bold: true);

        var starRow = UiBuild.Box(card, "Stars", UiBuild.Top, new Vector2(0, 230), new Vector2(600, 180));
        var star1 = WidgetKit.ResultStar(starRow, "Star1", -190, 150);
        var star2 = WidgetKit.ResultStar(starRow, "Star2", 0, 180);
        var star3 = WidgetKit.ResultStar(starRow, "Star3", 190, 150);

        var caption = UiBuild.Label(card, "CoinsCaption", "TOTAL COINS", 36, UiBuild.Center, new Vector2(-130, 70), new Vector2(360, 60), color: Theme.Navy, bold: true);
        var coins = UiBuild.Label(card, "Coins", "0", 56, UiBuild.Center, new Vector2(170, 70), new Vector2(300, 70), color: Theme.AccentDark, bold: true);

        var complete = ButtonRow(card, "CompleteBtn", 2, ("HomeButton", "HOME", Theme.Stop, null, actions.Home), ("RestartButton", "RESTART", Theme.Sky, null, actions.Restart), (NextButtonName, "NEXT", Theme.Go, null, actions.Next));
        var fail = ButtonRow(card, "FailBtn", 1, ("FailHomeButton", "HOME", Theme.Stop, null, actions.Home), ("FailRestartButton", "RESTART", Theme.Sky, null, actions.Restart), ("SkipLevelButton", "SKIP", Theme.Accent, Theme.TextDark, actions.Skip));
        fail.SetActive(false);
        if (actions.Report is { } report)
        {
            UiBuild.Button(card, ReportButtonName, "REPORT", UiBuild.Bottom, new Vector2(0, -185), new Vector2(320, 90), Theme.Navy).OnClick(report);
        }

        panel.SetActive(false);
        return new ResultCard(panel, heading, star1, star2, star3, caption, coins, complete, fail, card);
    }

    // Three buttons side by side along the card's bottom edge; the keyboard's focus opens on the one at <focused>.
    /// <summary>
    /// Spaces the row's shown buttons evenly about its middle, as the row is built; called after one is hidden
    /// (no NEXT after the last lesson or a watched run), so the rest do not sit off to one side.
    /// </summary>
    public static void CentreShown(SceneObject? row)
    {
        if (row == null)
        {
            return;
        }

        var shown = row.Children.Where(c => c.ActiveSelf && c.GetComponent<UiRect>() != null).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            var rect = shown[i].GetComponent<UiRect>()!;
            rect.Offset = rect.Offset with { X = (i - (shown.Count - 1) / 2f) * ButtonPitch };
        }
    }

    private const float ButtonPitch = 300f;

    private static SceneObject ButtonRow(SceneObject card, string name, int focused, params (string Name, string Text, Color Colour, Color? TextColour, Action Click)[] buttons)
    {
        var row = UiBuild.Box(card, name, UiBuild.Bottom, new Vector2(0, -50), new Vector2(900, 110));
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var button = UiBuild.Button(row, b.Name, b.Text, UiBuild.Center, new Vector2(-ButtonPitch + i * ButtonPitch, 0), new Vector2(250, 100), b.Colour, b.TextColour).OnClick(b.Click);
            button.FocusFirst = i == focused;
        }

        return row;
    }
}
