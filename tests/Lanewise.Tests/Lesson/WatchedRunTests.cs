/*
 * Starts lesson 4 again from the pause menu with the instructor at the wheel, presses driving keys
 * against it, then forces the finish and reads the result card. The second test brings in the
 * instructor through AutopilotChoice instead, and that run must not be marked as watched. A
 * restart brings a new driving manager, so the one held before it must not be used afterwards.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

/// <summary>"Watch the instructor": the instructor drives, the keys keep off its controls, and the run pays and opens nothing.</summary>
public sealed class WatchedRunTests
{
    [Fact]
    public void A_watched_lesson_ignores_the_driving_keys_and_pays_and_opens_nothing()
    {
        using var host = Lesson.Start(4, p =>
        {
            // Known starting values: both must read the same after the finish.
            p.SetInt(PrefKeys.drivingID, 4);
            p.SetInt(PrefKeys.totalCoins, 500);
        });
        host.FrameDuration = 1f / 25f;
        var first = host.Dm();
        host.Click("PauseButton");
        host.Click("WatchInstructorButton");
        // The old manager would satisfy a plain check for a live one at once, so the wait asks for
        // a different one.
        Assert.True(host.RunUntil(() => DrivingManager.LiveIn(host.Runtime) is { } d && d != first, 10f), "the lesson did not start again");
        var dm = host.Dm();
        // The car must be moving before the keys are tried, or a stop caused by them would not be
        // noticed.
        Assert.True(host.RunUntil(() => dm.isEngine && host.Car().SpeedKmh > 15f, 90f), "the instructor never drove off");

        // Enter would switch the engine off and strand the instructor; S and Space would stop the car.
        host.Tap(Key.Enter);
        host.Hold(Key.S);
        host.Hold(Key.Space);
        for (int i = 0; i < 20; i++)
        {
            host.RunFrames(1);
            var car = host.Car();
            bool pedal = dm.brakeButton!.GetComponent<Lanewise.Packages.vehicle.PedalButton>()!.Pressing;
            Assert.False(car.Handbrake, "Space pulled the handbrake under the instructor");
            // The instructor may brake too, and then its pedal button is pressed. A brake of 1
            // without that button would come from the S key.
            Assert.Equal(pedal ? 1f : 0f, car.Brake);
        }

        host.Release(Key.S);
        host.Release(Key.Space);
        Assert.True(dm.isEngine, "Enter switched the instructor's engine off");

        Assert.True(dm.ForceFinish());
        Assert.True(host.RunUntil(() => dm.completePanel!.ActiveSelf, 10f), "no result panel");
        Assert.Equal(500, host.Coins());
        Assert.Equal(4, host.Runtime.Preferences.GetInt(PrefKeys.drivingID));
        Assert.Equal(WatchedResult.Title, dm.panelHeander!.Text);
        Assert.False(dm.star1!.ActiveSelf || dm.star2!.ActiveSelf || dm.star3!.ActiveSelf, "a watched run shows stars");
        var note = dm.completePanel!.FindDescendant(WatchedResult.NoteName);
        // The pattern also fails on null, so the note can be used without a check below.
        Assert.True(note is { ActiveInHierarchy: true }, "the card does not say what a watched run counts for");
        var ui = host.Runtime.Ui;
        foreach (var (w, h) in Lanewise.Tests.Hosting.UiLayoutCheck.Shapes)
        {
            // The rectangles are asked for again after each change of screen size, as the layout
            // depends on it.
            host.Runtime.Input.ScreenSize = new System.Numerics.Vector2(w, h);
            var at = ui.RectOf(note!);
            Assert.False(Lanewise.Tests.Hosting.UiLayoutCheck.Overlap(at, ui.RectOf(dm.panelHeander.Object)), $"{w}x{h}: the note lies on the heading");
            Assert.False(Lanewise.Tests.Hosting.UiLayoutCheck.Overlap(at, ui.RectOf(dm.completeBtn!)), $"{w}x{h}: the note lies on the buttons");
        }
        Assert.False(dm.completeBtn!.FindDescendant(DrivingManager.NextButtonName)!.ActiveSelf, "NEXT leads into a lesson the run did not open");
    }

    [Fact]
    public void The_autopilot_switch_still_pays_so_the_lessons_payouts_stay_measurable()
    {
        using var host = Lesson.Start(4, p => p.SetInt(PrefKeys.totalCoins, 500));
        AutopilotChoice.Of(host.Runtime).Always = true;
        host.Dm().Restart_fun();
        // The manager is fetched anew on each try, because the restart replaces it.
        Assert.True(host.RunUntil(() => host.Dm().GetComponent<Instructor>() != null, 10f));
        Assert.False(host.Dm().Score.Watched);
    }
}
