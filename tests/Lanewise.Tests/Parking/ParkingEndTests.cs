/*
 * Checks both endings of a parking lesson in the running game: what the player sees, hears and is
 * paid. The tests start a lesson with ParkingLesson.Start and StartEngine, then skip the driving:
 * one moves the car straight into the slot, the other sets the damage bar and reports a hit to
 * ParkingReferee. Sound plays, coins and vibrations are read after the engine start and before the
 * event, so the checks measure what the event itself adds. Both tests look right after the event
 * and again once the result is due.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Physics;
using Lanewise.Game.Parking;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Packages.device;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Parking;

/// <summary>How a parking lesson ends: parked in the slot, or failed on parked-car hits.</summary>
public sealed class ParkingEndTests
{
    // What the player drives with: the pedals and wheel, the cabin dashboard and the top bar.
    private static readonly string[] DrivingControls = ["DrvCanves", "ControllerButtons", "MainCanves"];

    /// <summary>
    /// Relies on Runtime.Find returning null for an object that is switched off; host.Find, by
    /// contrast, also returns hidden ones.
    /// </summary>
    private static bool Shown(TestHost host, string name) => host.Runtime.Find(name) != null;

    private static SoundManager Sound(TestHost host) => LessonSound.In(host.Runtime) ?? throw new InvalidOperationException("No sound service.");

    [Fact]
    public void Holding_still_in_the_slot_parks_the_car_pays_and_shows_only_the_result()
    {
        using var host = ParkingLesson.Start(0, p => p.SetInt(PrefKeys.parkingID, 0));
        host.StartEngine();
        var pm = host.Pm();
        var prefs = host.Runtime.Preferences;
        int coins = prefs.GetInt(PrefKeys.totalCoins);
        var effects = Sound(host).SfxAudioSource!;
        int plays = effects.PlayCount;
        var slot = pm.CurrentHolder!.finishPoint!;
        var zone = slot.FindDescendant("SlotZone")!;
        var car = pm.playerCar!;
        Assert.True(host.Car().EngineRunning);

        // The car keeps its own height and takes only X and Z from the zone. Its speed is cleared
        // next, so that it does not roll out again before the bar is full.
        car.Position = zone.Position with { Y = car.Position.Y };
        car.GetComponent<RigidBody>()!.Velocity = Vector3.Zero;
        // The slot needs 112 steps, one per frame of 1/50 s, so about 2.24 s; the limit of 3 s
        // leaves a small margin.
        Assert.True(host.RunUntil(() => pm.checkComplete, 3f), $"the slot never completed: bar {pm.fillImage!.Fill:0.00}");

        // The moment the slot bar fills.
        Assert.Same(Sound(host).celebrationClip, effects.Clip);
        Assert.True(effects.PlayCount > plays && effects.IsPlaying, "no celebration");
        Assert.False(host.Car().EngineRunning, "the engine still runs in the slot");
        Assert.True(slot.FindDescendant("Parked")!.ActiveInHierarchy, "the slot is not painted as parked");
        Assert.False(slot.FindDescendant("Marker")!.ActiveInHierarchy, "the slot's marker still floats over the car");
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled, "the slot's box still catches the car");
        Assert.All(DrivingControls, name => Assert.False(Shown(host, name), $"{name} still on screen"));
        Assert.False(Shown(host, "ParkingFinishPanel"));

        // The congratulation, then the result card over the parked car.
        Assert.True(host.RunUntil(() => pm.completePanel!.ActiveInHierarchy, 8f), "no result after parking");
        // Lesson 0 is parked with parkingID at 0, so the coins rise by one FinishCoins and
        // parkingID goes to 1. The label must show the new total as plain digits, without group
        // separators.
        int paid = coins + ParkingManager.FinishCoins;
        Assert.Equal(paid, prefs.GetInt(PrefKeys.totalCoins));
        Assert.Equal(paid.ToString(CultureInfo.InvariantCulture), pm.totalCoinTxt!.Text);
        Assert.Equal(1, prefs.GetInt(PrefKeys.parkingID));
        Assert.False(host.Car().EngineRunning, "the engine came back on under the result");
        Assert.False(slot.ActiveInHierarchy, "the slot is still drawn under the result");
        Assert.All(DrivingControls, name => Assert.False(Shown(host, name), $"{name} on screen over the result"));
    }

    // A hit from a bar at "before": the crash, the shake and the vibration always; below a tenth the lesson fails.
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.2f, false)] // lands on a tenth exactly: still driving
    [InlineData(0.15f, true)]
    public void A_parked_car_hit_crashes_shakes_vibrates_and_fails_below_a_tenth(float before, bool fails)
    {
        using var host = ParkingLesson.Start(1, p => p.SetInt(PrefKeys.totalCoins, 1234));
        host.StartEngine();
        host.Advance(0.8f); // the engine start's own shake settles
        var pm = host.Pm();
        var effects = Sound(host).SfxAudioSource!;
        int plays = effects.PlayCount;
        var device = host.Runtime.Services.Get<IDeviceServices>()!;
        int vibrations = device.VibrationCount;
        var camera = pm.carCamera!;
        var rest = camera.LocalPosition;
        // One hit takes a tenth off: 1 goes to 0.9 and 0.2 to 0.1, which both drive on, while 0.15
        // goes to 0.05 and fails.
        pm.fillerBar!.Fill = before;
        Assert.All(DrivingControls, name => Assert.True(Shown(host, name), $"{name} not on screen before the hit"));

        var parked = pm.CurrentLevel!.FindDescendant("ParkedCar")!;
        // Calling the referee directly gives exactly one hit, which a real collision might not.
        // The frame run after it lets the shake move the camera.
        pm.playerCar!.GetComponent<ParkingReferee>()!.HitParkedCar(parked);
        host.RunFrames(1);

        Assert.Same(Sound(host).carcrash, effects.Clip);
        Assert.Equal(plays + 1, effects.PlayCount);
        Assert.Equal(vibrations + 1, device.VibrationCount);
        Assert.NotEqual(rest, camera.LocalPosition);
        Assert.All(DrivingControls, name => Assert.Equal(!fails, Shown(host, name)));
        if (fails)
        {
            Assert.Equal("1234", pm.totalCoinTxt!.Text);
        }

        // On a failing hit the controls go at once, but the result panel waits for FailDelay. By
        // then the shake must also have put the camera back exactly where it was.
        host.Advance(ParkingManager.FailDelay + 0.1f);
        Assert.Equal(rest, camera.LocalPosition);
        Assert.Equal(fails, pm.completePanel!.ActiveInHierarchy);
        Assert.Equal(fails, pm.panelHeander!.Text == "LEVEL FAILED");
    }
}
