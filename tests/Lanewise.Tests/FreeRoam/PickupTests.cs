/*
 * Tests what the player's car can pick up, and the label shown for a drift. The coin and cash test
 * places the car on pickups through Drive and reads the totals from the preferences. The hop test
 * samples a lone coin frame by frame, and the label test follows one drift label until it is
 * destroyed. Waits are in game time, at about 60 frames a second.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Physics;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class PickupTests
{
    [Fact]
    public void A_coin_pays_once_hides_and_comes_back_at_its_place_after_62_s_and_cash_pays_once_for_good()
    {
        using var host = FreeCity.Start();
        var car = gameManager.instance!.PlayerCar!;
        var prefs = host.Runtime.Preferences;
        var coin = host.Runtime.FindAllWithTag("Coin")[0];
        var home = coin.Position;

        Drive(host, car, coin);
        Assert.Equal(1, prefs.GetInt(PrefKeys.totalCoins));
        host.Advance(2.5f);
        Assert.False(coin.GetComponent<Collider>()!.Enabled);
        // A second pass while the coin is hidden must leave the total at 1.
        Drive(host, car, coin);
        Assert.Equal(1, prefs.GetInt(PrefKeys.totalCoins));

        Away(host, car);
        host.Advance(58f); // about 61 s after it was taken: still away
        Assert.True(coin.GetComponent<Coin>()!.Collected);
        // Since the pickup about 2.5 + 0.15 + 0.05 + 58 = 60.7 s have gone by, so 1.5 s more
        // carries the clock just past 62 s.
        host.Advance(1.5f);
        Assert.False(coin.GetComponent<Coin>()!.Collected);
        Assert.True(coin.GetComponent<Collider>()!.Enabled);
        // The coin may be caught anywhere in its hop, so its height is only checked to within 1.1
        // m of its place.
        Assert.InRange(coin.Position.Y, home.Y - 1.1f, home.Y + 1.1f);
        Drive(host, car, coin);
        Assert.Equal(2, prefs.GetInt(PrefKeys.totalCoins));

        var cash = host.Runtime.FindAllWithTag("Cash")[0];
        Drive(host, car, cash);
        Assert.Equal(50, prefs.GetInt(PrefKeys.cash));
        Assert.False(cash.ActiveSelf);
        // The car stays parked on the spot for longer than a coin takes to return, so cash that
        // came back would show up as active or paid twice.
        host.Advance(65f);
        Assert.False(cash.ActiveSelf);
        Assert.Equal(50, prefs.GetInt(PrefKeys.cash));
    }

    // Over one bob (2π/5 s, about 76 frames) a coin hops half a metre up from its place and comes back, never
    // lower; through the lower half of the wave it rests on its place. It turns half round a second.
    [Fact]
    public void A_coin_hops_above_its_place_rests_there_half_the_time_and_turns_half_round_a_second()
    {
        var at = new Vector3(0, 1.3f, 0);
        using var host = TestHost.Scene(s => s.Add(Pickups.CoinObject(at)));
        var coin = host.Find("Coin");
        host.RunFrames(1);
        // Taken after the first frame, so that the 60 frames up to the check make one second of
        // turning.
        var start = coin.Rotation;
        float low = float.MaxValue, high = float.MinValue;
        int resting = 0;
        float turnAfterOneSecond = 0f;
        const int frames = 76;
        for (int i = 1; i <= frames; i++)
        {
            host.RunFrames(1);
            low = MathF.Min(low, coin.Position.Y);
            high = MathF.Max(high, coin.Position.Y);
            // Counts frames within a millimetre of the resting height. Of 76 frames, 30 to 45 must
            // rest, by whole-number division.
            resting += coin.Position.Y < at.Y + 0.001f ? 1 : 0;
            if (i == 60)
            {
                turnAfterOneSecond = Lanewise.Engine.Core.MathUtil.Angle(start, coin.Rotation);
            }
        }

        Assert.InRange(low, at.Y - 0.001f, at.Y + 0.001f);
        Assert.InRange(high, at.Y + Coin.BobHeight - 0.05f, at.Y + Coin.BobHeight + 0.001f);
        Assert.InRange(resting, frames * 2 / 5, frames * 3 / 5);
        // The angle between two rotations is at most 180 degrees, so the range reads as within 10
        // degrees of a half turn, either side.
        Assert.InRange(turnAfterOneSecond, 170f, 180f);
    }

    [Fact]
    public void A_drift_label_fades_then_rises_and_goes_away()
    {
        using var host = FreeCity.Start();
        var watcher = host.Runtime.FindComponent<DriftWatcher>()!;
        watcher.Show("DRIFT  1.5 s");
        host.RunFrames(2);
        var label = host.Find("DriftText");
        var group = label.GetComponent<Lanewise.Engine.Ui.UiOpacityGroup>()!;
        var start = label.GetComponent<Lanewise.Engine.Ui.UiRect>()!.Offset;
        Assert.True(group.Alpha > 0.9f);
        host.Advance(1.6f);
        Assert.Equal(0f, group.Alpha);
        // Offset.Y gets smaller as the label rises, so it may be up to 20 below its start but not
        // above it.
        Assert.InRange(label.GetComponent<Lanewise.Engine.Ui.UiRect>()!.Offset.Y, start.Y - 20f, start.Y);
        host.Advance(1.2f);
        Assert.True(label.IsDestroyed);
    }

    /// <summary>
    /// Leaves first, so that each call is a fresh arrival even if the car already stood on the
    /// pickup. The height is set to 0.3 whatever the pickup's own, and six frames let the contact
    /// register.
    /// </summary>
    private static void Drive(TestHost host, Lanewise.Packages.vehicle.CarController car, SceneObject pickup)
    {
        Away(host, car);
        CarRecovery.Place(car, pickup.Position with { Y = 0.3f }, car.Object.Rotation);
        host.RunFrames(6);
    }

    private static void Away(TestHost host, Lanewise.Packages.vehicle.CarController car)
    {
        CarRecovery.Place(car, new Vector3(0, 0.3f, 260f), car.Object.Rotation);
        host.RunFrames(3);
    }
}
