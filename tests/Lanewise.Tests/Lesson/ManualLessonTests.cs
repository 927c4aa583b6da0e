/*
 * Drives a lesson from the keyboard and checks that the drivetrain, the lever knob, the rev
 * counter and the notices agree. The manual test is one unbroken drive in which each step needs
 * the state left by the last: start, first gear, up to third, stall, restart. WithClutch does its
 * gear changes and Knob reads where the lever stands. The second test runs the same lesson without
 * the gearbox preference, to show that the manual parts stay hidden.
 */
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

public class ManualLessonTests
{
    private static System.Numerics.Vector2 Knob(TestHost host) => host.Dm().gearBtn!.Child(0)!.GetComponent<UiRect>()!.Offset;

    /// <summary>
    /// The clutch is held for 0.3 s before the gear key is tapped, so that it is down in time; a
    /// gear key without it is ignored. It is let up again on return, so the car is then in gear.
    /// </summary>
    private static void WithClutch(TestHost host, Key key)
    {
        host.Hold(Key.LeftShift);
        host.Advance(0.3f);
        host.Tap(key);
        host.Release(Key.LeftShift);
    }

    [Fact]
    public void Pulling_away_changing_up_stalling_and_starting_again_with_the_keys()
    {
        // The preference is written before the lesson starts. Left unset, the gearbox is
        // automatic, as the other test shows.
        using var host = Lesson.Start(4, p => p.SetInt(PrefKeys.Gearbox, 1));
        var dm = host.Dm();
        host.StartEngine();
        host.Advance(1.5f);
        host.Tap(Key.B);
        var car = host.Car();
        Assert.True(car.EngineRunning);
        Assert.Equal(0, car.Drivetrain.Gear);
        Assert.Equal(ManualGearLever.KnobAt(0), Knob(host));
        Assert.True(host.Find("RevCounter").FindDescendant("Dial")!.ActiveSelf);
        Assert.True(host.Find("GearControl").FindDescendant("ManualGate")!.ActiveSelf);

        host.Tap(Key.Digit1); // no clutch: the gear stays out
        Assert.Equal(0, car.Drivetrain.Gear);

        WithClutch(host, Key.Digit1);
        host.Hold(Key.W);
        Assert.Equal(1, car.Drivetrain.Gear);
        Assert.Equal(ManualGearLever.KnobAt(1), Knob(host));
        Assert.True(host.RunUntil(() => car.SpeedKmh > 15f, 8f), $"never pulled away: {car.SpeedKmh:F1} km/h, {car.Drivetrain.Rpm:F0} rpm");
        Assert.True(car.EngineRunning);

        // Two changes up from first, with the throttle lifted for each. Driving on for 1.5 s after
        // each gives a stall time to show itself.
        foreach (int gear in new[] { 2, 3 })
        {
            host.Release(Key.W);
            WithClutch(host, Key.U);
            host.Hold(Key.W);
            Assert.Equal(gear, car.Drivetrain.Gear);
            host.Advance(1.5f);
            Assert.True(car.EngineRunning, $"stalled changing into {gear}");
        }

        Assert.Equal("3", host.Find("RevCounter").FindDescendant("Gear")!.GetComponent<UiText>()!.Text);
        Assert.Equal(ManualGearLever.KnobAt(3), Knob(host));

        // Braking to a stop in third with the clutch up stalls the engine: a notice, no coins.
        host.Release(Key.W);
        host.Hold(Key.S);
        // Read while the engine still runs, and compared after both the stall and the restart, so
        // neither may move the balance.
        int coins = host.Coins();
        Assert.True(host.RunUntil(() => !car.EngineRunning, 10f), "braking to a stop in gear never stalled");
        Assert.Equal(LessonNotices.StalledText, host.Status());
        Assert.True(dm.statusNotifaction!.ActiveInHierarchy, "the stall notice is not on screen");
        Assert.Equal(coins, host.Coins());
        Assert.False(dm.isEngine);
        // The rev counter's warning is checked a frame after the stall, not in the same frame.
        host.RunFrames(1);
        Assert.True(host.Find("RevCounter").FindDescendant("StallWarning")!.ActiveSelf);

        // Clutch down and the engine key: it runs again and the warning goes.
        host.Hold(Key.LeftShift);
        host.Advance(0.3f);
        host.Tap(Key.Enter);
        host.Advance(0.5f);
        Assert.True(car.EngineRunning);
        Assert.True(dm.isEngine);
        Assert.False(host.Find("RevCounter").FindDescendant("StallWarning")!.ActiveSelf);
        Assert.Equal(coins, host.Coins());
    }

    [Fact]
    public void The_automatic_lesson_shows_no_rev_counter_and_its_lever_as_before()
    {
        using var host = Lesson.Start(4);
        host.StartEngine();
        host.Advance(1.5f);
        Assert.Equal(GearboxMode.Automatic, host.Car().Drivetrain.Mode);
        Assert.False(host.Find("RevCounter").FindDescendant("Dial")!.ActiveSelf);
        Assert.False(host.Find("GearControl").FindDescendant("ManualGate")!.ActiveSelf);
        Assert.Equal(DrivingManager.KnobForward, Knob(host));
    }
}
