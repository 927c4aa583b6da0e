using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Lesson.Report;

/// <summary>
/// The report page over the result card: every judgement of the run in order, each in a plain sentence
/// with its time and coins, beside a map of the route with a pin where each was made. Selecting a row
/// rings its pin and a pin selects its row. The list scrolls with the wheel, a drag, the arrow keys (which
/// move the selection) and Page Up / Page Down. Where the scene offers an <see cref="IJudgementReplay"/>,
/// a penalty it can replay carries REPLAY and SHOW ME; the result is hidden while the replay runs.
/// </summary>
public sealed class ReportPage : Component
{
    private readonly List<ReportRow> _rows = new();
    private IReadOnlyList<Judgement> _judgements = [];
    private SceneObject _content = null!;
    private UiScrollView _list = null!;
    private SceneObject _mapClip = null!;
    private UiText _summary = null!;
    private UiText _empty = null!;
    private ReportMap? _map;

    /// <summary>What the page shows.</summary>
    public ReportSource Source { get; init; } = null!;

    /// <summary>The result card the page stands in for while it is open.</summary>
    public SceneObject? Card { get; init; }

    /// <summary>The whole result panel, hidden while a replay plays.</summary>
    public SceneObject? ResultPanel { get; init; }

    /// <summary>The selected row, or -1.</summary>
    public int Selected { get; private set; } = -1;

    /// <summary>Whether a replay opened from the page is playing.</summary>
    public bool Replaying { get; private set; }

    public IReadOnlyList<ReportRow> Rows => _rows;

    /// <summary>The map's pins, one per row, in the same order.</summary>
    public IReadOnlyList<SceneObject> Pins => _map?.Pins ?? [];

    /// <summary>Builds the page, inactive, over <paramref name="resultPanel"/>; <paramref name="card"/> is the card it replaces while open.</summary>
    public static ReportPage Build(SceneObject resultPanel, SceneObject card, ReportSource source)
    {
        var page = UiBuild.Stretch(resultPanel, "ReportPage");
        var sheet = UiBuild.Stretch(page, "Sheet", 24);
        UiBuild.Image(sheet, Theme.Card, ImageShape.Rounded, roundness: 0.03f);
        UiBuild.Label(sheet, "ReportTitle", "REPORT", 56, UiBuild.TopLeft, new Vector2(40, 24), new Vector2(360, 72), TextAlign.Left, Theme.TextDark, bold: true);
        var summary = ReportArea.Add(sheet, "ReportSummary", Vector2.Zero, new Vector2(1, 0), 420, 30, 40, -90)
            .AddComponent(new UiText { FontSize = 32, Align = TextAlign.Left, Color = Theme.Navy });

        var listArea = ReportArea.Add(sheet, "ReportList", Vector2.Zero, new Vector2(0.56f, 1), 30, 110, 10, 130);
        UiBuild.Image(listArea, Theme.CardShade, ImageShape.Rounded, roundness: 0.03f);
        var list = listArea.AddComponent(new UiScrollView { Vertical = true });
        var content = UiBuild.Box(listArea, "Content", UiBuild.TopLeft, Vector2.Zero, new Vector2(100, 100));
        list.Content = content;
        var empty = UiBuild.Label(listArea, "NoJudgements", "Nothing was judged in this run.", 32, UiBuild.Center, Vector2.Zero, new Vector2(700, 80), color: Theme.Muted);

        var mapArea = ReportArea.Add(sheet, "ReportMap", new Vector2(0.56f, 0), Vector2.One, 20, 110, 30, 130);
        UiBuild.Image(mapArea, Color.Hex("#e3ecdc"), ImageShape.Rounded, roundness: 0.03f);
        mapArea.AddComponent(new UiScrollView { Vertical = false, Horizontal = false }); // clips the map to its box

        var hint = ReportArea.Add(sheet, "ReportHint", new Vector2(0, 1), new Vector2(0.56f, 1), 30, -115, 10, 20);
        hint.AddComponent(new UiText { Text = "Scroll with the wheel, a drag, \u2191 \u2193 or Page Up / Page Down. Choose a row or a pin.", FontSize = 26, Align = TextAlign.Left, Color = Theme.Muted });
        var legend = ReportArea.Add(sheet, "ReportLegend", new Vector2(0.56f, 1), Vector2.One, 20, -115, 340, 20);
        legend.AddComponent(new UiText { Text = "\u2713 kept   \u2717 broken   \u2014 your route", FontSize = 28, Align = TextAlign.Left, Color = Theme.TextDark });

        var component = page.AddComponent(new ReportPage { Source = source, Card = card, ResultPanel = resultPanel });
        UiBuild.Button(sheet, "ReportBackButton", "BACK", UiBuild.BottomRight, new Vector2(-30, -20), new Vector2(290, 90), Theme.Stop).OnClick(component.Close);
        component._content = content;
        component._list = list;
        component._mapClip = mapArea;
        component._summary = summary;
        component._empty = empty;
        page.SetActive(false);
        return component;
    }

    /// <summary>Shows the page in place of the card, with the run's judgements as they are now.</summary>
    public void Open()
    {
        Card?.SetActive(false);
        Object.SetActive(true);
        Fill(Source.Judgements());
    }

    /// <summary>Back to the result card.</summary>
    public void Close()
    {
        Object.SetActive(false);
        Card?.SetActive(true);
    }

    /// <summary>Selects row <paramref name="index"/> (clamped to the list), rings its pin and scrolls it into view.</summary>
    public void Select(int index)
    {
        if (_rows.Count == 0)
        {
            return;
        }

        Selected = Math.Clamp(index, 0, _rows.Count - 1);
        for (int i = 0; i < _rows.Count; i++)
        {
            ReportRows.Choose(_rows[i], i == Selected);
        }

        _map?.Highlight(Selected);
        ScrollIntoView(_rows[Selected]);
    }

    private void Fill(IReadOnlyList<Judgement> judgements)
    {
        foreach (var row in _rows)
        {
            Runtime.DestroyNow(row.Root);
        }

        _rows.Clear();
        _judgements = judgements;
        Selected = -1;
        var replay = Runtime.SceneServices.Get<IJudgementReplay>();
        float top = ReportRows.Gap;
        for (int i = 0; i < judgements.Count; i++)
        {
            var j = judgements[i];
            int index = i;
            bool canReplay = replay != null && JudgementWords.IsPenalty(j) && replay.CanReplay(j);
            var actions = new ReportRows.Actions(() => Select(index), canReplay ? () => Replay(j, false) : null, canReplay ? () => Replay(j, true) : null);
            var row = ReportRows.Build(_content, _list, i, j, Source.Sentence(j), top, actions);
            _rows.Add(row);
            top += row.Height + ReportRows.Gap;
        }

        _content.GetComponent<UiRect>()!.Size = new Vector2(ListWidth(), top);
        _list.Position = Vector2.Zero;
        _empty.Object.SetActive(judgements.Count == 0);
        int broken = judgements.Count(JudgementWords.IsPenalty);
        _summary.Text = judgements.Count == 0
            ? ""
            : string.Create(CultureInfo.InvariantCulture, $"{judgements.Count} judgements: {judgements.Count - broken} kept, {broken} broken, {judgements.Sum(x => x.Coins):+#;-#;0} coins");
        DrawMap();
    }

    private void DrawMap()
    {
        if (_map != null)
        {
            Runtime.DestroyNow(_map.Layer);
        }

        _map = ReportMap.Draw(_mapClip, MapBox(), Source, _judgements, Select);
        _map.Highlight(Selected);
    }

    private void Replay(Judgement j, bool showMe)
    {
        if (Runtime.SceneServices.Get<IJudgementReplay>() is not { } replay || Replaying)
        {
            return;
        }

        Replaying = true;
        ResultPanel?.SetActive(false);
        replay.Play(j, showMe, () =>
        {
            Replaying = false;
            ResultPanel?.SetActive(true);
            Object.SetActive(true);
            Card?.SetActive(false);
        });
    }

    protected override void OnFrame()
    {
        // The list's rows stretch with it and the map refits when the window changes shape.
        var content = _content.GetComponent<UiRect>()!;
        float width = ListWidth();
        if (MathF.Abs(content.Size.X - width) > 0.5f)
        {
            content.Size = content.Size with { X = width };
        }

        if (_map != null && Vector2.Distance(_map.Box, MapBox()) > 0.5f)
        {
            DrawMap();
        }

        var input = Runtime.Input;
        if (input.WasPressed(Key.Escape))
        {
            Close();
            return;
        }

        if (input.WasPressed(Key.Down))
        {
            Select(Selected + 1);
        }
        else if (input.WasPressed(Key.Up))
        {
            Select(Selected < 0 ? 0 : Selected - 1);
        }

        float page = Runtime.Ui.RectOf(_list.Object).H;
        if (input.WasPressed(Key.PageDown))
        {
            _list.ScrollBy(new Vector2(0, page));
        }
        else if (input.WasPressed(Key.PageUp))
        {
            _list.ScrollBy(new Vector2(0, -page));
        }
    }

    private void ScrollIntoView(ReportRow row)
    {
        float scale = Runtime.Ui.ScaleOf(_list.Object);
        if (scale <= 0)
        {
            return;
        }

        float view = Runtime.Ui.RectOf(_list.Object).H / scale;
        float range = _content.GetComponent<UiRect>()!.Size.Y - view;
        if (range <= 0)
        {
            return;
        }

        float offset = _list.Position.Y * range;
        if (row.Top - ReportRows.Gap < offset)
        {
            offset = row.Top - ReportRows.Gap;
        }
        else if (row.Top + row.Height + ReportRows.Gap > offset + view)
        {
            offset = row.Top + row.Height + ReportRows.Gap - view;
        }

        _list.Position = new Vector2(0, offset / range);
        if (_list.Bar != null)
        {
            _list.Bar.Value = _list.Position.Y;
        }
    }

    private float ListWidth() => SizeOf(_list.Object).X;

    private Vector2 MapBox() => SizeOf(_mapClip) - new Vector2(24);

    // An object's size in reference units at the window's present shape.
    private Vector2 SizeOf(SceneObject o)
    {
        float scale = Runtime.Ui.ScaleOf(o);
        var r = Runtime.Ui.RectOf(o);
        return scale <= 0 ? Vector2.One : new Vector2(r.W, r.H) / scale;
    }
}
