/*
 * Drives the report page as a player would, with clicks, keys, wheel and drags, and checks its
 * rows, pins, map and layout. Opened sets the scene for the tests: it starts a lesson, feeds
 * judgements to the judge, ends the run and presses the report button on the result card. Row i,
 * pin i and judgement i belong together, and the tests lean on that order. The host comes back
 * with the page, and the caller disposes it.
 */
using System.Numerics;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Lesson.Report;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Lesson;

namespace Lanewise.Tests.Report;

/// <summary>The report page of the driving lesson, opened from the result card as the player opens it.</summary>
public sealed class ReportPageTests
{
    /// <summary>
    /// Evidence takes the measured text, the threshold text and the name of the object involved,
    /// which is empty where there is none.
    /// </summary>
    private static readonly Evidence Stop = new("0.4 km/h after 9 steps at the stop line", StopLineWatch.StopThreshold, "CheckStop_1");
    private static readonly Evidence Fast = new("52.0 km/h for 2.0 s", "limit 40 km/h: over it for 2 s, or at the next sign", "");
    private static readonly Evidence Hit = new("31.0 km/h into TrafficCar_3", "a traffic car hit over 10 km/h", "TrafficCar_3");

    /// <summary>Lesson 4 with a kept stop, a speeding and a hit, ended as asked, with its report open.</summary>
    internal static (TestHost Host, ReportPage Page) Opened(bool finish, int extra = 0, Action<TestHost>? before = null)
    {
        // Lessons count from zero here, so index 3 is lesson 4.
        var host = Lanewise.Tests.Lesson.Lesson.Start(3);
        var dm = host.Dm();
        // Runs before the judging and before the page opens, so a service swapped or a route added
        // here is in place when the report is built.
        before?.Invoke(host);
        // The order of these three calls fixes the row numbers used by the tests: 0 is the kept
        // stop, 1 the speeding, 2 the hit. Extra judgements follow from row 3 on.
        dm.Judge.StopSign(Stop);
        dm.Judge.OverSpeed(Fast);
        dm.Judge.CarHit(Hit);
        for (int i = 0; i < extra; i++)
        {
            dm.Judge.Record(SchoolRules.GiveWay, new Evidence("0.2 km/h in the give-way zone", StopLineWatch.GiveWayThreshold, "GiveWay_" + i));
        }

        if (finish)
        {
            Assert.True(dm.ForceFinish());
            // A finished run shows its result card only after a while, so this waits up to 8 s; a
            // forced failure needs just one frame.
            Assert.True(host.RunUntil(() => dm.completePanel!.ActiveSelf, 8f), "no result card");
        }
        else
        {
            dm.ForceFailure();
            host.RunFrames(1);
        }

        host.Click(ResultCard.ReportButtonName);
        return (host, host.Get<ReportPage>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_judgement_of_the_run_is_a_row_and_a_pin_however_the_run_ended(bool finish)
    {
        // Without the lesson's replay, as a scene that records nothing.
        var (host, page) = Opened(finish, before: h => h.Runtime.SceneServices.Remove(h.Runtime.SceneServices.Require<IJudgementReplay>()));
        using var _ = host;
        var judged = host.Dm().Judge.Judgements.All;
        Assert.Equal(3, judged.Count);
        // The result card steps aside while the report is open, and the back button at the end of
        // the test must bring it back.
        Assert.False(host.Find("CompletePanel").FindDescendant("Card")!.ActiveSelf);
        Assert.Equal(judged, page.Rows.Select(r => r.Judgement));
        Assert.Equal(judged.Count, page.Pins.Count);
        for (int i = 0; i < judged.Count; i++)
        {
            // The kept stop is no penalty and gets the check; the speeding and the hit get the
            // cross. Row and pin must carry the same picture.
            string mark = JudgementWords.IsPenalty(judged[i]) ? ReportPictures.Cross : GamePictures.Check;
            Assert.Equal(SchoolSentences.Of(judged[i]), page.Rows[i].Root.FindDescendant("Sentence")!.Text().Text);
            Assert.Equal(mark, page.Rows[i].Root.FindDescendant("Mark")!.GetComponent<UiImage>()!.Picture);
            Assert.Equal(mark, page.Pins[i].GetComponent<UiImage>()!.Picture);
            Assert.Equal(JudgementWords.Coins(judged[i].Coins) + " coins", page.Rows[i].Root.FindDescendant("Coins")!.Text().Text);
        }

        // No replay is offered where the scene has none.
        Assert.Null(page.Object.FindDescendant("ReplayButton_1"));

        host.Click("ReportBackButton");
        Assert.False(page.Object.ActiveSelf);
        Assert.True(host.Find("CompletePanel").FindDescendant("Card")!.ActiveSelf);
    }

    [Fact]
    public void The_map_draws_the_route_driven_with_one_stroke_per_straight_stretch()
    {
        // A drive round a block that ends where the car stands: 60 m one way, 40 m across, and back.
        var (host, page) = Opened(finish: true, before: h =>
        {
            var trace = h.Dm().GetComponent<RouteTrace>()!;
            var car = h.Dm().playerCar!.Position;
            var at = new Vector2(car.X, car.Z);
            // Each leg is a unit step, so the inner loop adds one point per metre. The four legs
            // cancel out, and the route closes where the car stands.
            Vector2[] legs = [new(0, 1), new(-1, 0), new(0, -1), new(1, 0)];
            float[] lengths = [60, 40, 60, 40];
            for (int leg = 0; leg < legs.Length; leg++)
            {
                for (int m = 0; m < lengths[leg]; m++)
                {
                    at += legs[leg];
                    trace.Add(at);
                }
            }
        });
        using var _ = host;
        var layer = page.Object.FindDescendant("MapLayer")!;
        // 200 points are added, yet points on one straight line must merge into one stroke, which
        // leaves one per leg.
        Assert.Equal(4, layer.Children.Count(c => c.Name == "Route"));
        // A lower bound rather than an exact count, so it only proves that roads are drawn at all.
        Assert.True(layer.Children.Count(c => c.Name == "Ground") > 10, "the town's roads are not drawn under the route");
    }

    [Fact]
    public void A_row_rings_its_pin_and_a_pin_selects_its_row()
    {
        var (host, page) = Opened(finish: true);
        using var _ = host;
        host.Click(page.Pins[2]);
        AssertSelected(page, 2);

        host.Click(page.Rows[0].Root);
        AssertSelected(page, 0);

        host.Tap(Key.Down);
        AssertSelected(page, 1);
        host.Tap(Key.Up);
        AssertSelected(page, 0);
    }

    [Fact]
    public void The_list_scrolls_with_the_wheel_the_page_keys_the_arrows_and_a_drag()
    {
        // With 20 extra judgements the list has 23 rows, enough to overflow its view; without that
        // nothing could scroll.
        var (host, page) = Opened(finish: true, extra: 20);
        using var _ = host;
        var list = page.Object.FindDescendant("ReportList")!.GetComponent<UiScrollView>()!;
        var input = host.Runtime.Input;
        var centre = host.Runtime.Ui.RectOf(list.Object).Center;
        Assert.Equal(0f, list.Position.Y);

        // The pointer rests on the list unpressed, so the wheel has a target under it and no drag
        // begins.
        input.SetPointer(centre, false);
        input.Wheel = -1f;
        host.RunFrames(1);
        float wheeled = list.Position.Y;
        Assert.True(wheeled > 0f, "the wheel did not scroll");

        host.Tap(Key.PageDown);
        Assert.True(list.Position.Y > wheeled, "Page Down did not scroll");
        host.Tap(Key.PageUp);
        // Page Up must undo Page Down exactly. That holds only while neither step is cut short by
        // an end of the list.
        Assert.Equal(wheeled, list.Position.Y, 3);

        // A drag that starts on a row scrolls the list and selects nothing.
        float before = list.Position.Y;
        // Press, move and release each get a frame of their own, so the UI sees a held pointer
        // travel 150 units before it is let go.
        input.SetPointer(centre, true);
        host.RunFrames(1);
        input.SetPointer(centre - new Vector2(0, 150), true);
        host.RunFrames(1);
        input.SetPointer(centre - new Vector2(0, 150), false);
        host.RunFrames(1);
        Assert.True(list.Position.Y > before, "the drag did not scroll");
        // Selected is -1 while no row is chosen. A click on a row would have selected it, so the
        // release after a drag must not count as one.
        Assert.Equal(-1, page.Selected);

        // The arrows walk the selection to the last row, and the list follows it to the end.
        for (int i = 0; i < page.Rows.Count; i++)
        {
            // Selection starts at -1, so the first press picks row 0 and 23 presses end on row 22,
            // the last.
            host.Tap(Key.Down);
        }

        AssertSelected(page, page.Rows.Count - 1);
        // The scroll position runs from 0 at the top to 1 at the end.
        Assert.Equal(1f, list.Position.Y, 3);
        var last = host.Runtime.Ui.RectOf(page.Rows[^1].Root);
        Assert.True(UiLayoutCheck.Inside(last, host.Runtime.Ui.RectOf(list.Object)), "the selected row is out of view");
    }

    [Fact]
    public void The_page_fits_every_window_shape_and_its_rows_stay_readable()
    {
        var (host, page) = Opened(finish: true, extra: 4);
        using var _ = host;
        string[] parts = ["ReportTitle", "ReportSummary", "ReportList", "ReportMap", "ReportHint", "ReportLegend", "ReportBackButton"];
        var shown = parts.Select(n => page.Object.FindDescendant(n)!).ToList();
        var problems = UiLayoutCheck.Problems(host, shown);
        Assert.True(problems.Count == 0, string.Join("; ", problems));

        var ui = host.Runtime.Ui;
        foreach (var (w, h) in UiLayoutCheck.Shapes)
        {
            host.Runtime.Input.ScreenSize = new Vector2(w, h);
            // The new screen size needs a frame before the rectangles below are read.
            host.RunFrames(1);
            var list = ui.RectOf(page.Object.FindDescendant("ReportList")!);
            var map = ui.RectOf(page.Object.FindDescendant("ReportMap")!);
            float scale = ui.ScaleOf(page.Object);
            // Sizes are in canvas units, so they are multiplied by the page's scale to get pixels
            // on this window; 16 is the smallest allowed.
            Assert.True(ReportRows.SentenceSize * scale >= 16f, $"{w}x{h}: sentences drawn at {ReportRows.SentenceSize * scale:0} px");
            foreach (var row in page.Rows)
            {
                var r = ui.RectOf(row.Root);
                var sentence = ui.RectOf(row.Root.FindDescendant("Sentence")!);
                // Half a pixel of slack on both sides absorbs rounding in the layout.
                Assert.True(r.X >= list.X - 0.5f && r.X + r.W <= list.X + list.W + 0.5f, $"{w}x{h}: {row.Root.Name} leaves the list");
                Assert.True(sentence.W >= list.W * 0.5f, $"{w}x{h}: {row.Root.Name}'s sentence is only {sentence.W:0} px wide");
            }

            foreach (var pin in page.Pins)
            {
                Assert.True(UiLayoutCheck.Inside(ui.RectOf(pin), map), $"{w}x{h}: {pin.Name} lies off the map");
            }
        }
    }

    /// <summary>
    /// Walks all rows, not just the chosen one, so a marker or ring left on from an earlier
    /// selection fails too. A pin's first child is its ring, and the chosen pin is drawn at 1.5
    /// times its size.
    /// </summary>
    private static void AssertSelected(ReportPage page, int index)
    {
        Assert.Equal(index, page.Selected);
        for (int i = 0; i < page.Rows.Count; i++)
        {
            Assert.Equal(i == index, page.Rows[i].Marker.ActiveSelf);
            Assert.Equal(i == index, page.Pins[i].Child(0)!.ActiveSelf);
            Assert.Equal(i == index ? 1.5f : 1f, page.Pins[i].GetComponent<UiRect>()!.Scale.X);
        }
    }
}
