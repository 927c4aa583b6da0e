/*
 * Follows a rewarded video through the whole game: splash, main menu, request, video, then the
 * change in the garage's saved state. MainMenu must come first, because it resets the static save
 * data and wakes the garage and ads manager that the tests reach through their static instances.
 * Ownership and coins are compared as snapshots taken before and after the video.
 */
using Lanewise.Game.Garage;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Packages.ads;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Ads;

/// <summary>Rewarded videos asked for in the main menu, shown by the house network, granting through the garage.</summary>
public class RewardGrantTests
{
    private const int Car = 1, Colour = 3, Rim = 4;

    [Theory]
    [InlineData(RewardKind.FreeCar)]
    [InlineData(RewardKind.FreeCoins)]
    [InlineData(RewardKind.Colour)]
    [InlineData(RewardKind.Rim)]
    public void A_shown_video_grants_exactly_its_reward_once(int kind)
    {
        using var host = MainMenu();
        var garage = GarageManager.Instance!;
        // Colour and rim grants go to what is selected in the garage, so car 1, colour 3 and rim 4
        // are chosen first, the same indexes Snapshot reads.
        garage.ShowSelectedCar(Car);
        garage.setCarColor(Colour);
        garage.setCarRims(Rim);
        var before = Snapshot(host);

        admanager.Instance!.ShowRewardedVideAdGeneric(kind);
        Assert.True(host.RunUntil(() => Network(host).Showing != null, 5f), "no video was shown");
        host.Advance(1.5f); // the colour and rim unlocks land a second after the grant
        var after = Snapshot(host);
        // Leaves time for a second grant, which the last comparison would catch.
        host.Advance(10f);

        // Each case changes one field of the earlier snapshot, so a reward that also touched
        // another field would fail the comparison.
        var expected = kind switch
        {
            RewardKind.FreeCar => before with { CarOwned = true },
            RewardKind.FreeCoins => before with { Coins = before.Coins + GaragePrices.VideoCoins },
            RewardKind.Colour => before with { ColourOwned = true },
            _ => before with { RimOwned = true },
        };
        Assert.Equal(expected, after);
        Assert.Equal(after, Snapshot(host));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_vip_unlock_step_opens_the_pending_car_only_when_a_video_is_shown(bool showFails, int unlocked)
    {
        using var host = MainMenu();
        if (showFails)
        {
            Network(host).Settings.FailureMode = HouseAdFailure.ShowError;
        }

        var vip = VipUnlock.Of(host.Runtime);
        // With car 2 pending, a shown video sets uncarlocked2 to 1, leaves uncarlocked1 at 0 and
        // clears the pending car to 0. A failed show leaves 2 pending, so the offer is not used
        // up.
        vip.PendingCar = 2;
        admanager.Instance!.ShowRewardedVideAdGeneric(RewardKind.VipCar);
        host.Advance(4f);

        Assert.Equal(unlocked, host.Runtime.Preferences.GetInt(PrefKeys.uncarlocked2));
        Assert.Equal(0, host.Runtime.Preferences.GetInt(PrefKeys.uncarlocked1));
        Assert.Equal(showFails ? 2 : 0, vip.PendingCar);
        Assert.Equal(!showFails, vip.OfferChanged);
    }

    /// <summary>The main menu reached through the splash, so the ad service is up and its videos have loaded.</summary>
    internal static TestHost MainMenu()
    {
        // The save data is static and would carry unlocks from one test into the next.
        SaveData.Instance = new SaveData();
        var host = TestHost.Game(GameScenes.Splash, Menu.MenuSteps.Returning(p => p.SetInt(PrefKeys.totalCoins, 40)));
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.MainMenu, 10f));
        host.Advance(2f); // the ads load
        return host;
    }

    private static HouseAdNetwork Network(TestHost host) => host.Runtime.Services.Get<HouseAdNetwork>()!;

    private static Granted Snapshot(TestHost host)
    {
        var p = host.Runtime.Preferences;
        // Car ownership is read from the save data, the rest from the runtime's preferences.
        return new Granted(
            SaveData.Instance.carData[Car].carUnlock,
            p.GetInt(PrefKeys.totalCoins),
            p.GetInt(PrefKeys.Color(Colour, Car)) == PrefKeys.Owned,
            p.GetInt(PrefKeys.Rims(Rim, Car)) == PrefKeys.Owned);
    }

    private sealed record Granted(bool CarOwned, int Coins, bool ColourOwned, bool RimOwned);
}
