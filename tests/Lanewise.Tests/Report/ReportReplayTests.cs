/*
 * Covers the two replay buttons on the report's rows: which rows offer them, and how the page
 * gives way to a replay and returns. A fake replay is put into the scene services through the
 * callback of ReportPageTests.Opened, before the page is built, and records the calls it receives.
 */
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Lesson.Report;

namespace Lanewise.Tests.Report;

/// <summary>REPLAY and SHOW ME on the report's penalties, against a replay the test registers with the scene.</summary>
public sealed class ReportReplayTests
{
    /// <summary>Replays every penalty but traffic-car hits, and keeps what it was asked to play.</summary>
    private sealed class FakeReplay : IJudgementReplay
    {
        public List<(Judgement Judgement, bool ShowMe)> Played { get; } = [];

        /// <summary>
        /// Play only stores the callback, so the replay stays open until the test invokes this.
        /// </summary>
        public Action? Closed { get; private set; }

        /// <summary>
        /// It answers true for the kept stop as well, so the missing button on row 0 has to come
        /// from the page's own check for penalties.
        /// </summary>
        public bool CanReplay(Judgement judgement) => judgement.Rule != "car-hit";

        public void Play(Judgement judgement, bool showMe, Action closed)
        {
            Played.Add((judgement, showMe));
            Closed = closed;
        }
    }

    [Fact]
    public void Only_a_penalty_the_replay_holds_offers_replay_and_show_me()
    {
        var replay = new FakeReplay();
        var (host, page) = ReportPageTests.Opened(finish: true, before: h => h.Runtime.SceneServices.Set<IJudgementReplay>(replay));
        using var _ = host;

        // Row 0 is the kept stop, row 1 the speeding, row 2 the hit the recording does not hold.
        Assert.Null(page.Object.FindDescendant("ReplayButton_0"));
        Assert.NotNull(page.Object.FindDescendant("ReplayButton_1"));
        Assert.NotNull(page.Object.FindDescendant("ShowMeButton_1"));
        Assert.Null(page.Object.FindDescendant("ReplayButton_2"));
        Assert.Null(page.Object.FindDescendant("ShowMeButton_2"));
    }

    [Theory]
    [InlineData("ReplayButton_1", false)]
    [InlineData("ShowMeButton_1", true)]
    public void Pressing_one_hides_the_result_until_the_replay_closes(string button, bool showMe)
    {
        var replay = new FakeReplay();
        var (host, page) = ReportPageTests.Opened(finish: false, before: h => h.Runtime.SceneServices.Set<IJudgementReplay>(replay));
        using var _ = host;
        var result = host.Find("CompletePanel");
        host.Click(button);

        var played = Assert.Single(replay.Played);
        Assert.Same(page.Rows[1].Judgement, played.Judgement);
        Assert.Equal(showMe, played.ShowMe);
        Assert.False(result.ActiveSelf);
        // The page may be hidden through a parent, so its state in the hierarchy is checked, not
        // its own flag.
        Assert.False(page.Object.ActiveInHierarchy);
        Assert.True(page.Replaying);

        // Frames pass with the replay still open; the result comes back after the callback below.
        host.RunFrames(3);
        replay.Closed!();
        host.RunFrames(1);
        Assert.True(result.ActiveSelf);
        Assert.True(page.Object.ActiveInHierarchy);
        // The player returns to the report, so the result card underneath must stay hidden.
        Assert.False(result.FindDescendant("Card")!.ActiveSelf);
        Assert.False(page.Replaying);
    }
}
