/*
 * Tests the pause panel of a parking lesson: its layout, and its button that hands the lesson to
 * the instructor. The layout test measures the rectangles of the live UI. The instructor test
 * follows the restart into a new ParkingManager, lets the instructor park, and checks that the
 * player gains nothing from it.
 */
using Lanewise.Game.Parking;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Parking;

public sealed class ParkingPauseTests
{
    /// <summary>
    /// The order matters: the layout test takes the first entry as the resume row and the second as
    /// the restart row below it.
    /// </summary>
    private static readonly string[] PanelButtons = ["ResumeButton", "PauseRestartButton", "PauseHomeButton", "WatchInstructorButton"];

    [Fact]
    public void The_pause_panel_fits_every_window_shape_with_no_empty_strip_under_its_title()
    {
        using var host = ParkingLesson.Start(1);
        host.Click("PauseButton");
        var panel = host.Find("PausePanel");
        var buttons = PanelButtons.Select(host.Find).ToList();
        var problems = UiLayoutCheck.Problems(host, [panel.Child(1)!, .. buttons]);
        Assert.True(problems.Count == 0, string.Join("\n", problems));

        // The space under the title is no wider than twice the space between the button rows.
        var ui = host.Runtime.Ui;
        var title = ui.RectOf(host.Find("Heading"));
        var resume = ui.RectOf(buttons[0]);
        var restart = ui.RectOf(buttons[1]);
        // Y grows downward, so a gap is the lower item's top minus the upper one's bottom. With a
        // title ending at 140, resume from 200 to 250 and restart at 280, the gaps are 60 and 30,
        // which just passes.
        float underTitle = resume.Y - (title.Y + title.H);
        float betweenRows = restart.Y - (resume.Y + resume.H);
        Assert.True(underTitle <= 2f * betweenRows, $"{underTitle:0} px under the title, {betweenRows:0} px between rows");
    }

    [Fact]
    public void Watch_the_instructor_hands_the_lesson_to_the_instructor_who_parks_it()
    {
        using var host = ParkingLesson.Start(1, p =>
        {
            // Lesson 1 is the newest unlocked one, so a player's own parking would raise parkingID
            // to 2 and add coins. Unchanged values at the end therefore prove that the watched run
            // earned nothing.
            p.SetInt(PrefKeys.parkingID, 1);
            p.SetInt(PrefKeys.totalCoins, 700);
        });
        host.FrameDuration = 1f / 25f;
        var first = host.Pm();
        host.Click("PauseButton");
        host.Click("WatchInstructorButton");
        // The old manager may still be live just after the click, so the wait is for a different
        // instance; pm must be read again afterwards.
        Assert.True(host.RunUntil(() => ParkingManager.LiveIn(host.Runtime) is { } pm && pm != first, 10f), "the lesson did not start again");

        var pm = host.Pm();
        host.RunFrames(2);
        Assert.NotNull(pm.GetComponent<ParkingInstructor>());
        Assert.False(AutopilotChoice.Of(host.Runtime).Next, "the choice should be spent on this lesson only");
        Assert.True(host.RunUntil(() => pm.checkComplete, 240f), "the instructor did not finish the lesson");
        Assert.True(pm.fillImage!.Fill >= 1f, "the lesson ended without the slot");
        Assert.True(host.RunUntil(() => pm.completeBtn!.ActiveInHierarchy, 10f), "no result panel");

        // The instructor parked it, not the player: no coins, no lesson opened, and the card says so.
        Assert.Equal(700, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        Assert.Equal(1, host.Runtime.Preferences.GetInt(PrefKeys.parkingID));
        Assert.Equal(WatchedResult.Title, pm.panelHeander!.Text);
        host.Advance(3.5f); // past the star sequence a paid run would play
        Assert.False(pm.star1!.ActiveSelf || pm.star2!.ActiveSelf || pm.star3!.ActiveSelf, "a watched run shows stars");
        Assert.False(pm.completeBtn!.FindDescendant(ResultCard.NextButtonName)!.ActiveSelf);
    }
}
