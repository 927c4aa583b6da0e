/*
 * Runs the lesson scene headless to check which cabin buttons close the sign panel and what
 * closing resets. The button tests start the engine, raise the panel by hand through OpenNotice,
 * click one control and read NoticeClosed. The pulse test calls the delayed close directly and
 * steps the clock past it.
 */
using Lanewise.Engine.Animation;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

/// <summary>The instruction notice (the sign panel a zone opens) and the cabin buttons that close it.</summary>
public sealed class InstructionNoticeTests
{
    // Opens the notice as a zone does: the panel up and the car slowed.
    private static void OpenNotice(TestHost host)
    {
        var dm = host.Dm();
        dm.notifactionImage!.SetActive(true);
        dm.playerCar!.GetComponent<RigidBody>()!.Drag = 4f;
    }

    /// <summary>
    /// Closed needs both effects: the panel hidden and the drag back at 0.01. A hidden panel over a
    /// car still slowed at 4 counts as open.
    /// </summary>
    private static bool NoticeClosed(TestHost host) =>
        !host.Dm().notifactionImage!.ActiveSelf && host.Dm().playerCar!.GetComponent<RigidBody>()!.Drag == 0.01f;

    [Fact]
    public void The_light_and_wiper_buttons_stop_pulsing_when_the_notice_closes()
    {
        using var host = Lesson.Start(11);
        var dm = host.Dm();
        host.StartEngine();
        OpenNotice(host);
        var buttons = new[] { dm.lightBtn!, dm.wiperBtn! };
        foreach (var b in buttons)
        {
            b.GetComponent<Animator>()!.Enabled = true;
        }

        dm.CallClose_Notifaction();
        host.Advance(1f);
        // Halfway through the two second close the scale must be off 1, which proves the buttons
        // were pulsing; without this the final scale check could pass on buttons that never moved.
        Assert.All(buttons, b => Assert.NotEqual(1f, b.GetComponent<UiRect>()!.Scale.X));
        host.Advance(1.1f);

        Assert.True(NoticeClosed(host));
        Assert.All(buttons, b =>
        {
            Assert.False(b.GetComponent<Animator>()!.Enabled);
            Assert.Equal(System.Numerics.Vector2.One, b.GetComponent<UiRect>()!.Scale);
        });
    }

    [Theory]
    [InlineData("LightBtn", 1, true)]
    [InlineData("WiperBtn", 1, true)] // wipers on
    [InlineData("WiperBtn", 2, false)] // wipers off again: the notice opened after the first press stays
    public void Head_lights_and_wipers_switched_on_close_the_notice(string button, int presses, bool closes)
    {
        using var host = Lesson.Start(11);
        host.StartEngine();
        // Runs presses - 1 times, before the notice opens. With 2 presses, one click here turns
        // the wipers on, so the click under test turns them off.
        for (int i = 1; i < presses; i++)
        {
            host.Click(button);
        }

        OpenNotice(host);
        host.Click(button);
        Assert.Equal(closes, NoticeClosed(host));
    }

    [Theory]
    [InlineData(0, "LeftIndecatorButton", true)]
    [InlineData(1, "LeftIndecatorButton", true)]
    [InlineData(1, "RightIndecatorButton", true)]
    [InlineData(2, "LeftIndecatorButton", false)]
    [InlineData(10, "RightIndecatorButton", false)]
    public void In_the_first_two_lessons_an_indicator_closes_the_notice_and_shows_the_turn_mark(int levelID, string button, bool closes)
    {
        using var host = Lesson.Start(levelID);
        host.StartEngine();
        var mark = LevelHolder.Instance!.leftIndicatorCheckPoint;
        Assert.Equal(levelID == 1, mark != null); // only lesson 2 paints a mark before its first turn
        OpenNotice(host);
        Assert.False(mark?.ActiveSelf ?? false);

        host.Click(button);
        Assert.Equal(closes, NoticeClosed(host));
        // With no mark both sides are false; in levelID 1 either indicator must reveal it.
        Assert.Equal(mark != null, mark?.ActiveSelf ?? false);
    }
}
