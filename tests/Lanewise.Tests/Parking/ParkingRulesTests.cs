/*
 * Pins down the numbers and rules of the parking school: damage per hit, slot filling, unlocking
 * and pay, the way out after the last lesson, bad levels and the stopwatch. Most tests start a
 * lesson with ParkingLesson.Start and then call the manager or the referee directly, or move the
 * car, instead of driving. The helper's frame of 1/50 s matters, because the slot test counts
 * frames as physics steps.
 */
using System.Numerics;
using Lanewise.Engine.Physics;
using Lanewise.Game.Parking;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Decor;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Parking;

public sealed class ParkingRulesTests
{
    // Hits from a full bar: what the bar shows and whether the lesson fails 1.5 s later.
    [Theory]
    [InlineData(1, 0.9f, false, false)]
    [InlineData(4, 0.6f, false, false)]
    [InlineData(5, 0.5f, true, false)]
    [InlineData(8, 0.2f, true, false)]
    [InlineData(9, 0.1f, true, true)]
    public void Parked_car_hits_drain_the_damage_bar(int hits, float bar, bool red, bool fails)
    {
        using var host = ParkingLesson.Start(1);
        host.StartEngine();
        var pm = host.Pm();
        var referee = pm.playerCar!.GetComponent<ParkingReferee>()!;
        var parked = pm.CurrentLevel!.FindDescendant("ParkedCar")!;
        // No frame runs between the hits, so the bar must drop inside the call itself.
        for (int i = 0; i < hits; i++)
        {
            referee.HitParkedCar(parked);
        }

        // Compared to four decimals because the repeated subtraction drifts. After nine hits the
        // bar reads 0.1 but lies a hair under it, which fails the lesson; a single hit from 0.2
        // lands on a tenth exactly and does not.
        Assert.Equal(bar, pm.fillerBar!.Fill, 4);
        Assert.Equal(red, pm.fillerBar.Color == ParkingManager.BarRed);
        Assert.True(pm.warningPanel!.ActiveSelf);
        Assert.NotNull(parked.GetComponent<ColorBlink>());
        Assert.Equal(fails, !pm.controllerButtons!.ActiveSelf);

        // The two waits, 1.4 s and then 0.2 s more, bracket the delay of 1.5 s: not finished at
        // 1.4, finished at 1.6. The controls, checked above, go at once.
        host.Advance(1.4f);
        Assert.False(pm.checkComplete);
        host.Advance(0.2f);
        Assert.Equal(fails, pm.checkComplete);
        if (fails)
        {
            Assert.Equal("LEVEL FAILED", pm.panelHeander!.Text);
            Assert.True(pm.failBtn!.ActiveSelf);
            Assert.False(pm.playerCar.ActiveSelf);
            Assert.Equal(ParkingManager.PausedTimeScale, host.Runtime.Time.Scale);
        }
    }

    [Fact]
    public void The_slot_fills_per_step_keeps_its_fill_outside_and_completes_after_112_steps()
    {
        using var host = ParkingLesson.Start(0);
        host.StartEngine();
        var pm = host.Pm();
        // The slot's children are found by position: 3 is the zone that fills the bar, 2 becomes
        // the parent of the parked car, and 0 is shown on completion. Reordering them breaks this
        // test.
        var zone = pm.CurrentHolder!.finishPoint!.Child(3)!;
        var car = pm.playerCar!;
        var body = car.GetComponent<RigidBody>()!;
        var away = car.Position;

        void Put(Vector3 at)
        {
            car.Position = at with { Y = car.Position.Y };
            body.Velocity = Vector3.Zero;
        }

        Put(zone.Position);
        // Stops at the first filled step, so the 49 frames after it make exactly 50 steps.
        Assert.True(host.RunUntil(() => pm.fillImage!.Fill > 0f, 0.2f));
        host.RunFrames(49);
        Assert.Equal(50 * ParkingReferee.SlotFillPerStep, pm.fillImage!.Fill, 4);
        Assert.True(pm.parkingFinishPanel!.ActiveSelf);
        Assert.False(host.Car().CanControl);
        Assert.Equal(ParkingReferee.SlotDrag, body.Drag);

        Put(away);
        host.RunFrames(20);
        Assert.False(pm.parkingFinishPanel.ActiveSelf);
        Assert.Equal(50 * ParkingReferee.SlotFillPerStep, pm.fillImage.Fill, 4);

        Put(zone.Position);
        // Fifty steps leave the bar just under 0.451, so this stops at step 51. Sixty more frames
        // make 111, still incomplete, and one more makes 112.
        Assert.True(host.RunUntil(() => pm.fillImage.Fill > 0.451f, 0.2f));
        host.RunFrames(60);
        Assert.False(pm.checkComplete);
        host.RunFrames(1);
        Assert.True(pm.checkComplete, $"not complete at 112 steps: {pm.fillImage.Fill}");
        Assert.Same(pm.CurrentHolder.finishPoint.Child(2), car.Parent);
        Assert.True(pm.CurrentHolder.finishPoint.Child(0)!.ActiveSelf);
        Assert.True(pm.carCamera!.GetComponent<CameraRotateAround>()!.Enabled);

        // A failure after the slot completed changes nothing; the snap and the result panel follow.
        pm.failCall_fun();
        Assert.NotEqual("LEVEL FAILED", pm.panelHeander!.Text);
        Assert.Equal(1f, host.Runtime.Time.Scale);
        // The car is now a child of the slot, so a local X and Z near zero means that it has been
        // drawn to the middle of its parking place.
        host.Advance(0.6f);
        Assert.InRange(new Vector2(car.LocalPosition.X, car.LocalPosition.Z).Length(), 0f, 0.1f);
        Assert.True(host.RunUntil(() => pm.completePanel!.ActiveSelf, 8f), "no result panel after the congratulation");
        Assert.True(host.RunUntil(() => pm.star3!.ActiveSelf, 3f));
    }

    // "parkingID" after completing lesson levelID with the stored value before.
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(2, 5, 5)]
    [InlineData(6, 3, 4)]
    [InlineData(14, 14, 15)]
    [InlineData(13, 14, 14)]
    [InlineData(14, 15, 15)]
    public void Completing_a_lesson_unlocks_the_next_and_the_last_passes_the_school(int levelID, int unlocked, int after)
    {
        // A lesson at or above the stored value raises it by one, never straight to the lesson's
        // number: lesson 6 with 3 stored gives 4. Replaying an earlier lesson leaves it alone, yet
        // still pays the coins.
        using var host = ParkingLesson.Start(levelID, p => p.SetInt(PrefKeys.parkingID, unlocked));
        var prefs = host.Runtime.Preferences;
        int coins = prefs.GetInt(PrefKeys.totalCoins);
        host.Pm().Complete_fun();
        Assert.Equal(after, prefs.GetInt(PrefKeys.parkingID));
        Assert.Equal(coins + ParkingManager.FinishCoins, prefs.GetInt(PrefKeys.totalCoins));
    }

    [Fact]
    public void Next_after_the_last_lesson_leads_to_the_school_finished_panel()
    {
        using var host = ParkingLesson.Start(14, p => p.SetInt(PrefKeys.parkingID, 14));
        host.Pm().Next();
        var prefs = host.Runtime.Preferences;
        // Lessons run from 0 to 14, so 15 stands for the finished school and brings up
        // allPassedPanel on loading. Next moves only levelID; parkingID stays at 14 because
        // Complete_fun was not called.
        Assert.Equal(15, prefs.GetInt(PrefKeys.levelID));
        Assert.Equal(14, prefs.GetInt(PrefKeys.parkingID));
        Assert.Equal(GameScenes.ParkingSchool, prefs.GetInt(PrefKeys.LoadScene));
        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 10f), "the loading overlay never offered the tap");
        host.Click("TapToContinue");
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.Name == GameScenes.ParkingSchoolName && ParkingManager.LiveIn(host.Runtime)?.allPassedPanel?.ActiveSelf == true, 20f),
            "the parking scene did not come back with its school-finished panel");
        host.RunFrames(5);
        host.Click("AllPassedHomeButton");
        host.RunFrames(3);
        Assert.Equal(GameScenes.MainMenuName, host.Runtime.ActiveScene.Name);
    }

    /// <summary>
    /// The value 15 is missing here on purpose: it is one past the last lesson and leads to the
    /// school-finished panel, not to the menu.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    public void A_level_outside_the_school_goes_back_to_the_menu(int levelID)
    {
        using var host = ParkingLesson.Start(levelID);
        host.RunFrames(3);
        Assert.Equal(GameScenes.MainMenuName, host.Runtime.ActiveScene.Name);
    }

    [Fact]
    public void A_layout_without_its_slot_is_logged_and_sends_the_player_home()
    {
        // Does not use ParkingLesson.Start, since that already runs three frames; the slot has to
        // be removed before the manager's first frame looks for it.
        using var host = TestHost.Game(GameScenes.ParkingSchool, p => p.SetInt(PrefKeys.levelID, 3));
        var pm = ParkingManager.LiveIn(host.Runtime)!;
        pm.levels[3].GetComponent<LevelHolder>()!.finishPoint = null;
        host.RunFrames(3);
        Assert.Equal(GameScenes.MainMenuName, host.Runtime.ActiveScene.Name);
    }

    /// <summary>
    /// One second is added before splitting: 59 becomes 60 and shows 01:00. Minutes do not roll
    /// over into hours and may take three digits, as 6000 s shows 100:01.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:01")]
    [InlineData(59f, "01:00")]
    [InlineData(3599f, "60:00")]
    [InlineData(6000f, "100:01")]
    public void The_stopwatch_shows_minutes_and_seconds_a_second_ahead(float seconds, string shown) =>
        Assert.Equal(shown, timerScript.Show(seconds));
}
