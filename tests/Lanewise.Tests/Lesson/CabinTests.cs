/*
 * Works the cabin controls of a running lesson (engine, seat belt, indicators, auto-drive, gear,
 * lights, camera and mirror) and checks their effect on the display, the car and the coins. Tests
 * mostly click buttons by name or hold keys, then read DrivingManager's public state and the car's
 * own, so the two must agree. Starting the engine comes before the other controls are used,
 * because it hands them over, and it pays 33 coins that later sums include. The ring test needs no
 * lesson and runs in a bare scene; the mirror test leaves the engine off.
 */
using Lanewise.Engine.Animation;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

public class CabinTests
{
    [Fact]
    public void The_first_engine_start_pays_33_lights_a_star_and_hands_over_the_controls()
    {
        // Starting from zero coins makes the balance equal to the rewards and fines of this test
        // alone.
        using var host = Lesson.Start(4, p => p.SetInt("totalCoins", 0));
        var dm = host.Dm();
        host.StartEngine();
        Assert.Equal("First start the Engine :  + 33", host.Status());
        Assert.Equal(33, host.Coins());
        Assert.Equal(1, dm.starCount);
        Assert.True(dm.isEngine && dm.checkseatBelt);
        Assert.True(dm.controllButtons!.ActiveSelf && dm.drvCanves!.ActiveSelf);
        Assert.Equal(DrivingManager.KnobForward, dm.gearBtn!.Child(0)!.GetComponent<UiRect>()!.Offset);
        Assert.Equal(65f, VehicleSettings.Of(host.Runtime).MinThirdPersonFieldOfView);

        // The ring fades for 25 frames and then takes the big button away; "ENGINE STARTED" comes after
        // it, never over it.
        for (int frame = 0; frame < 30; frame++)
        {
            // The check comes before the step, so frame 0 is the state StartEngine leaves behind.
            // Thirty frames outlast the 25-frame fade, so the hand-over from button to dialogue
            // falls inside the loop.
            Assert.False(dm.engineCeneterButton!.ActiveInHierarchy && dm.engineStartDialog!.ActiveSelf, $"frame {frame}: the dialogue shows over the fading button");
            host.RunFrames(1);
        }

        Assert.False(dm.engineCeneterButton!.ActiveSelf);
        Assert.True(dm.engineStartDialog!.ActiveSelf, "no ENGINE STARTED after the fade");
        // The engine may take up to a second to be running, though the reward and the controls
        // come straight away.
        host.Advance(1f);
        Assert.True(host.Car().EngineRunning);
    }

    [Fact]
    public void The_ring_finishes_after_exactly_25_frames()
    {
        // A scene holding just the ring, with no frame run before the count starts, makes the
        // number exact. The reference is taken first and stays readable after the ring switches
        // itself off.
        using var host = TestHost.Scene(s => s.Add("Ring").AddComponent(new ColorChange()));
        var ring = host.Find("Ring");
        host.RunFrames(24);
        Assert.True(ring.ActiveSelf);
        host.RunFrames(1);
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void The_seat_belt_reminder_fires_once_above_5_kmh_and_fastening_pays_35()
    {
        using var host = Lesson.Start(4, p => p.SetInt("totalCoins", 0));
        var dm = host.Dm();
        host.StartEngine();
        host.Hold(Key.W);
        // Waits for slightly more than the 5 km/h threshold, then gives the reminder two frames to
        // notice.
        Assert.True(host.RunUntil(() => host.Car().SpeedKmh > 5.1f, 10f));
        host.RunFrames(2);
        host.Release(Key.W);
        // The flag was true after the engine start and drops when the reminder fires.
        Assert.False(dm.checkseatBelt);
        Assert.True(dm.handAnimate!.ActiveSelf);
        Assert.True(dm.seatBeltBtn!.GetComponent<Animator>()!.Enabled);

        host.Click("SeatBeltBtn");
        Assert.Equal("Put on the SeatBelt :  + 35", host.Status());
        // 33 for the engine start plus 35 for the belt.
        Assert.Equal(68, host.Coins());
        Assert.False(dm.seatBeltBtn.ActiveSelf);
        Assert.False(dm.handAnimate.ActiveSelf);
        Assert.Equal(2, dm.starCount);
    }

    [Fact]
    public void A_belt_left_open_through_the_reminder_costs_35_once()
    {
        using var host = Lesson.Start(4, p => p.SetInt("totalCoins", 0));
        var dm = host.Dm();
        host.StartEngine();
        host.Hold(Key.W);
        Assert.True(host.RunUntil(() => host.Car().SpeedKmh > 5.1f, 10f));
        host.RunFrames(2);
        host.Release(Key.W);
        // The wait follows the alarm's own constant, with 0.2 s to spare, so changing the
        // reminder's length does not break the test.
        host.Advance(Lanewise.Game.School.Hud.SeatBeltAlarm.RemindSeconds + 0.2f);
        // The fine is taken in full even when the coins don't cover it: 33 - 35 leaves a balance
        // of -2.
        Assert.Equal(33 - 35, host.Coins());
        Assert.Equal(DrivingManager.NoticeRed, dm.seatBeltDialoge!.Child(1)!.GetComponent<UiText>()!.Color);
        Assert.False(dm.seatBeltBtn!.ActiveSelf);
        // Ten more seconds with the belt still open would show a second fine if the alarm
        // repeated.
        host.Advance(10f);
        Assert.Equal(-2, host.Coins());
    }

    [Fact]
    public void An_indicator_press_lights_its_side_and_a_press_inside_the_turn_check_arms_no_reward()
    {
        using var host = Lesson.Start(4);
        var dm = host.Dm();
        host.StartEngine();
        // The zone is built here and handed to the manager through isCollide and tempObj, so the
        // car need not be driven to a turn. Its ExitTurn child starts inactive, and becoming
        // active would mean a reward was armed.
        var zone = host.Runtime.Spawn(new Lanewise.Engine.Core.SceneObject("CheckTurn"));
        var reward = zone.AddChild("ExitTurn");
        reward.SetActive(false);
        dm.isCollide = true; // the car is already in the turn's check zone: too late to pay
        dm.tempObj = zone;

        host.Click("LeftIndecatorButton");
        var car = host.Car();
        Assert.True(dm.leftIndecator);
        Assert.True(dm.ispress);
        Assert.True(dm.playerCar!.GetComponent<PlayerHolder>()!.leftIndecator!.GetComponent<Animator>()!.Enabled);
        Assert.Equal(IndicatorState.Left, car.Indicator);
        Assert.False(reward.ActiveSelf);

        // A second press of the same button switches the indicator off and clears ispress as well.
        host.Click("LeftIndecatorButton");
        Assert.False(dm.leftIndecator);
        Assert.False(dm.ispress);
        Assert.Equal(IndicatorState.Off, car.Indicator);

        host.Click("RightIndecatorButton");
        Assert.True(dm.rightIndecator);
        Assert.False(dm.leftIndecator);
        Assert.Equal(IndicatorState.Right, car.Indicator);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_arrows_lamps_and_tick_follow_one_indicator_state_through_a_cancel(bool left)
    {
        using var host = Lesson.Start(1);
        var dm = host.Dm();
        host.StartEngine();
        var arrow = host.Runtime.Find("DashboardArrows")!.FindDescendant(left ? "ArrowLeft" : "ArrowRight")!.GetComponent<UiImage>()!;
        var lamp = (left ? dm.playerCar!.GetComponent<PlayerHolder>()!.leftIndecator : dm.playerCar!.GetComponent<PlayerHolder>()!.rightIndecator)!.GetComponent<Animator>()!;
        var tick = LessonSound.In(host.Runtime)!.SfxIndicatorAudioSource!;
        host.Click(left ? "LeftIndecatorButton" : "RightIndecatorButton");

        // Switched on: the arrow blinks (lit, then dark, then lit) with the lamp and the tick.
        var seen = new HashSet<bool>();
        // Forty frames are two thirds of a second, long enough to see the arrow both lit and dark.
        for (int i = 0; i < 40; i++)
        {
            host.RunFrames(1);
            seen.Add(arrow.Enabled);
        }

        // The set holds each state once and the descending order puts true first, so this passes
        // only if both were seen. An arrow that stayed lit would give just true.
        Assert.Equal([true, false], seen.OrderDescending());
        Assert.True(lamp.Enabled);
        Assert.True(tick.IsPlaying);

        // The stalk cancels itself after a turn: arrow, lamp and tick all stop.
        dm.Cabin.CancelIndicator(left);
        // The arrow is checked on every frame because a blink still running is dark part of the
        // time, and a single look could miss it.
        for (int i = 0; i < 40; i++)
        {
            host.RunFrames(1);
            Assert.False(arrow.Enabled);
        }

        Assert.False(lamp.Enabled);
        Assert.False(tick.IsPlaying);
        Assert.False(left ? dm.leftIndecator : dm.rightIndecator);
    }

    [Fact]
    public void Auto_drive_holds_the_accelerator_at_40_and_restores_the_top_speed()
    {
        using var host = Lesson.Start(4);
        var dm = host.Dm();
        // Read before auto-drive lowers it to 40, so there is a value to compare with after
        // switching off.
        float top = host.Car().TopSpeed;
        host.StartEngine();
        host.Hold(Key.W);
        // The button appears only once the car is being driven, so the key is held until then. It
        // is released before the click, which leaves auto-drive as the only thing pressing the
        // pedal.
        Assert.True(host.RunUntil(() => dm.autoDriveButton!.ActiveSelf, 10f));
        host.Release(Key.W);
        host.Click("AutoDriveButton");
        Assert.Equal(40f, host.Car().TopSpeed);
        host.RunFrames(2);
        Assert.True(dm.gasButton!.GetComponent<PedalButton>()!.Pressing);

        host.Click("AutoDriveButton");
        Assert.Equal(top, host.Car().TopSpeed);
        Assert.Equal(dm.maxSpeed, top);
        Assert.False(dm.gasButton.GetComponent<PedalButton>()!.Pressing);
    }

    [Fact]
    public void Engine_off_in_reverse_puts_the_knob_in_the_middle_and_back_to_reverse()
    {
        using var host = Lesson.Start(4);
        var dm = host.Dm();
        host.StartEngine();
        var knob = dm.gearBtn!.Child(0)!.GetComponent<UiRect>()!;
        // Gear_fun toggles between forward and reverse; the last call of this test uses it to go
        // back.
        dm.Gear_fun();
        Assert.True(host.Car().IsReversing);
        Assert.Equal(DrivingManager.KnobReverse, knob.Offset);
        host.Click("EngineBtn2");
        Assert.Equal(DrivingManager.KnobOff, knob.Offset);
        Assert.False(host.Car().CanControl);
        host.Click("EngineBtn2");
        // The car stays in reverse while the engine is off, so restarting must return the knob to
        // reverse and not to forward.
        Assert.Equal(DrivingManager.KnobReverse, knob.Offset);
        dm.Gear_fun();
        Assert.False(host.Car().IsReversing);
    }

    [Fact]
    public void Head_lights_toggle_the_beam_and_the_icon_and_camera_switches_views()
    {
        using var host = Lesson.Start(6);
        var dm = host.Dm();
        host.StartEngine();
        var holder = dm.playerCar!.GetComponent<PlayerHolder>()!;
        host.Click("LightBtn");
        Assert.True(holder.headLight!.ActiveSelf);
        Assert.Equal(dm.frontLightColor, dm.frontLightBtn!.Child(0)!.GetComponent<UiImage>()!.Color);
        host.Click("LightBtn");
        Assert.False(holder.headLight.ActiveSelf);

        host.Click("CameraBtn");
        Assert.Equal(CameraMode.Cockpit, VehicleSettings.Of(host.Runtime).CameraMode);
        // The arrow belongs to the car and has one position per view: frontViewpos in the cockpit
        // and currentpos once the next click leaves it.
        Assert.Equal(holder.frontViewpos, holder.arrow!.LocalPosition);
        host.Click("CameraBtn");
        Assert.Equal(holder.currentpos, holder.arrow.LocalPosition);
    }

    [Fact]
    public void A_mirror_held_towards_its_bound_stops_just_short_of_it()
    {
        using var host = Lesson.Start(4);
        var mirror = host.Runtime.FindComponent<MirrorAdjust>()!;
        // Set here so that the test does not depend on the scene's own speed; the 3 s hold is
        // meant to end at the bound, not on the way to it.
        mirror.rotationSpeed = 40f;
        mirror.OnRightButtonDown();
        host.Advance(3f);
        // InRange includes both ends, so the upper limit sits a hair under 45 to fail a mirror
        // that reaches the bound itself.
        Assert.InRange(mirror.CurrentRotation, 44f, 45f - 1e-4f);
        mirror.OnRightButtonUp();
    }
}
