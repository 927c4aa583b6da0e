using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Lesson.Report;

/// <summary>
/// Builds the rows of the report list: the tick or cross, the sentence, the time and the coins, and on a
/// penalty that can be replayed its REPLAY and SHOW ME buttons. Rows stretch with the list's width.
/// </summary>
public static class ReportRows
{
    /// <summary>Height of a row without buttons and with them, and the gap between rows (reference units).</summary>
    public const float Plain = 140f;

    public const float WithButtons = 214f;

    public const float Gap = 12f;

    public const float SentenceSize = 28f;

    public static readonly Color Shade = Color.Hex("#f4f7fb");
    public static readonly Color Chosen = Color.Hex("#fff1cc");

    /// <summary>What a row's buttons and a tap on it do.</summary>
    public sealed record Actions(Action Select, Action? Replay, Action? ShowMe);

    public static ReportRow Build(SceneObject content, UiScrollView list, int index, Judgement j, string sentence, float top, Actions actions)
    {
        string n = index.ToString(CultureInfo.InvariantCulture);
        bool buttons = actions.Replay != null;
        float height = buttons ? WithButtons : Plain;
        var root = content.AddChild("ReportRow_" + n);
        root.AddComponent(new UiRect
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = new Vector2(1, 0),
            Pivot = new Vector2(0.5f, 0),
            Offset = new Vector2(0, top),
            Size = new Vector2(-16, height),
        });
        var background = UiBuild.Image(root, Shade, ImageShape.Rounded, roundness: 0.12f);
        root.AddComponent(new ReportRowPress { List = list, Tapped = actions.Select });

        // The selected row's bar down its left edge: the choice shows by shape as well as by its shade.
        var marker = ReportArea.Add(root, "Selected", Vector2.Zero, new Vector2(0, 1), 0, 10, -10, 10);
        UiBuild.Image(marker, Theme.AccentDark, ImageShape.Rounded, roundness: 0.5f).CatchesPointer = false;
        marker.SetActive(false);

        bool penalty = JudgementWords.IsPenalty(j);
        var mark = UiBuild.Box(root, "Mark", UiBuild.TopLeft, new Vector2(22, 22), new Vector2(60, 60));
        UiBuild.Image(mark, Color.White, picture: penalty ? ReportPictures.Cross : GamePictures.Check).CatchesPointer = false;

        var text = ReportArea.Add(root, "Sentence", Vector2.Zero, new Vector2(1, 0), 100, 12, 190, -(Plain - 12));
        text.AddComponent(new UiText { Text = sentence, FontSize = SentenceSize, Align = TextAlign.Left, Color = Theme.TextDark });

        var time = UiBuild.Label(root, "Time", "at " + JudgementWords.Clock(j.T), 26, UiBuild.TopRight, new Vector2(-20, 16), new Vector2(160, 40), TextAlign.Right, Theme.Muted);
        time.ShrinkToFit = true;
        string coins = JudgementWords.Coins(j.Coins) + (j.Coins == 0 ? "" : " coins");
        UiBuild.Label(root, "Coins", coins, 30, UiBuild.TopRight, new Vector2(-20, 60), new Vector2(160, 50), TextAlign.Right, penalty ? Theme.Stop : Theme.Go, bold: true);

        if (buttons)
        {
            UiBuild.Button(root, "ReplayButton_" + n, "REPLAY", UiBuild.TopLeft, new Vector2(100, Plain), new Vector2(220, 60), Theme.Sky, fontSize: 26).OnClick(actions.Replay!);
            UiBuild.Button(root, "ShowMeButton_" + n, "SHOW ME", UiBuild.TopLeft, new Vector2(340, Plain), new Vector2(220, 60), Theme.Accent, Theme.TextDark, 26).OnClick(actions.ShowMe!);
        }

        return new ReportRow(j, root, background, marker, top, height);
    }

    /// <summary>Shows <paramref name="row"/> chosen or not.</summary>
    public static void Choose(ReportRow row, bool chosen)
    {
        row.Background.Color = chosen ? Chosen : Shade;
        row.Marker.SetActive(chosen);
    }
}
