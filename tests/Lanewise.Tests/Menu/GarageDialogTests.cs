/*
 * Plays the garage and shop dialogs as a returning player with 100 coins, mostly by clicking named
 * buttons. The video offers run in two steps: the WATCH button closes the dialog and leaves the
 * reward pending, then the test calls rewardOfRewardedVideo itself in place of the ad service, and
 * a little host time lets the grant arrive. Other tests cover buying a car and moving between the
 * garage and the shop. Cars are held in the static SaveData.Instance, while coins, colours and
 * rims are in the host's preferences, so FromSplash must reset both before each test.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Garage;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

/// <summary>The menu's dialogs the garage opens: not enough coins, the free-coins, free-paint and free-rims video offers.</summary>
public class GarageDialogTests
{
    /// <summary>(what is offered, the clicks from the play panel that open it, the dialog, the kind of video its WATCH asks for).</summary>
    public static TheoryData<string, string[], string, int> Offers => new()
    {
        { "coins, from a car too dear", ["GarageButton", "NextButton", "buyButton", "NotCoinFree"], "FreeCoinsPanel", RewardKind.FreeCoins },
        { "coins, from the coins pill", ["GarageButton", "FreeCoinsButton"], "FreeCoinsPanel", RewardKind.FreeCoins },
        { "paint", ["GarageButton", "ColorButton", "ColourPickerChoice_3", "Watch"], "FreeColorPanel", RewardKind.Colour },
        { "rims", ["GarageButton", "WheelButton", "RimPickerChoice_5", "Watch"], "FreeRimsPanel", RewardKind.Rim },
    };

    /// <summary>
    /// Runs once for each row of Offers: the clicks open the dialog, the watch button stores the
    /// kind of reward, and the simulated video grants it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Offers))]
    public void Each_offer_is_reached_from_the_garage_and_its_video_grants_it_once(string offer, string[] clicks, string dialog, int kind)
    {
        using var host = FromSplash();
        foreach (var name in clicks)
        {
            host.Click(name);
        }

        Assert.True(host.Find(dialog).ActiveInHierarchy, $"{offer}: no {dialog}");
        // The first route passes through the not-enough-coins dialog, which must be gone once the
        // video offer is up.
        Assert.False(host.Find("NotCoinPanel").ActiveInHierarchy);
        // Watch buttons are named after their dialog, for example FreeCoinsPanelWatch.
        host.Click(dialog + "Watch");
        Assert.False(host.Find(dialog).ActiveInHierarchy);
        // The kind is stored before the video plays, because the reward call below takes no
        // argument to say what was offered.
        Assert.Equal(kind, host.Runtime.Preferences.GetInt(PrefKeys.RewardKey));

        admanager.Instance!.rewardOfRewardedVideo(); // what the ad service calls as it shows the video
        host.Advance(1.1f);
        var prefs = host.Runtime.Preferences;
        switch (kind)
        {
            case RewardKind.FreeCoins:
                // 100 is the balance set by FromSplash, so exactly one video's worth of coins has
                // been added.
                Assert.Equal(100 + GaragePrices.VideoCoins, prefs.GetInt(PrefKeys.totalCoins));
                Assert.True(host.Find("CongratsCoinPanel").ActiveInHierarchy);
                // The congratulation closes by itself: it is up 1.1 seconds after the reward and
                // gone 2 seconds later.
                host.Advance(2f);
                Assert.False(host.Find("CongratsCoinPanel").ActiveInHierarchy);
                break;
            case RewardKind.Colour:
                Assert.Equal(PrefKeys.Owned, prefs.GetInt(PrefKeys.Color(3, 0)));
                // The paint came from the video, so the 100 coins are untouched.
                Assert.Equal(100, prefs.GetInt(PrefKeys.totalCoins));
                break;
            default:
                Assert.Equal(PrefKeys.Owned, prefs.GetInt(PrefKeys.Rims(5, 0)));
                // A rim won by video is also fitted: choice 5 becomes both owned and the rim
                // number stored for car 0.
                Assert.Equal(5, prefs.GetInt(PrefKeys.RimsNO(0)));
                Assert.False(host.Find("RimPicker").FindDescendant("Watch")!.ActiveSelf, "the rim, now owned, is still offered");
                Assert.Equal(100, prefs.GetInt(PrefKeys.totalCoins));
                break;
        }
    }

    // The shop's free car names the car it grants, the first one not owned, whatever car the garage last showed.
    [Theory]
    [InlineData(0, "SALOON", 1)]
    [InlineData(3, "SALOON", 1)]
    [InlineData(-1, "SUV", 2)]
    public void The_free_car_video_grants_the_car_its_offer_names(int browsedTo, string named, int granted)
    {
        using var host = FromSplash();
        // -1 is a marker, not a number of clicks. It makes car 1 owned beforehand, so the offer
        // must move on to car 2, and the browsing loop below does not run.
        if (browsedTo < 0)
        {
            SaveData.Instance.carData[1].carUnlock = true; // the saloon is already owned
        }

        host.Click("GarageButton");
        // With 3, the garage is left showing a later car, yet the offer must still name and grant
        // car 1.
        for (int i = 0; i < browsedTo; i++)
        {
            host.Click("NextButton");
        }

        host.Click("GarageBack");
        int selected = host.Runtime.Preferences.GetInt(PrefKeys.CarSelect);
        // ToArray copies the flags now. A lazy query would read them again after the grant and
        // hide the change.
        var owned = SaveData.Instance.carData.Select(c => c.carUnlock).ToArray();
        host.Click("ShopTopButton");
        host.Click("PremiumTabButton");
        host.Click(host.Find("FreeCarOffer").FindDescendant("Action")!);
        Assert.Contains(named, Body("FreeCarUnLockPanel"));
        host.Click("FreeCarUnLockPanelWatch");

        admanager.Instance!.rewardOfRewardedVideo();
        host.Advance(1.1f);
        // Only the granted entry is changed in the expected list, so the comparison also fails if
        // another car is unlocked or one is lost.
        owned[granted] = true;
        Assert.Equal(owned, SaveData.Instance.carData.Select(c => c.carUnlock).ToArray());
        // Winning a car does not select it.
        Assert.Equal(selected, host.Runtime.Preferences.GetInt(PrefKeys.CarSelect));
        Assert.True(host.Find("CongratsPanel").ActiveInHierarchy);
        Assert.Contains(named, Body("CongratsPanel"));

        // Reads the text of a dialog's Body, where the car's name is expected both in the offer
        // and in the congratulation.
        string Body(string dialog) => host.Find(dialog).FindDescendant("Body")!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text;
    }

    [Fact]
    public void With_every_car_owned_the_free_car_offer_has_nothing_to_watch()
    {
        using var host = FromSplash();
        foreach (var car in SaveData.Instance.carData)
        {
            car.carUnlock = true;
        }

        // The offer is opened by a direct call, without going through the shop's buttons.
        MenuSteps.Manager(host).Offers.WatchUnLockCar();
        Assert.False(host.Find("FreeCarUnLockPanelWatch").ActiveSelf);
        Assert.Contains("already yours", host.Find("FreeCarUnLockPanel").FindDescendant("Body")!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
    }

    [Fact]
    public void The_menu_coin_total_follows_a_purchase_in_the_garage()
    {
        using var host = FromSplash();
        // The balance is written straight to the preferences, and one frame lets the menu's total
        // pick it up.
        host.Runtime.Preferences.SetInt(PrefKeys.totalCoins, 2000);
        host.RunFrames(1);
        var m = MenuSteps.Manager(host);
        // The menu prints the total without a thousands separator, hence plain 2000 and the
        // invariant ToString below.
        Assert.Equal("2000", m.coinsText!.Text);
        host.Click("GarageButton");
        host.Click("NextButton");
        host.Click("buyButton");
        Assert.True(SaveData.Instance.carData[1].carUnlock);
        host.Click("GarageBack");
        host.RunFrames(1);
        // The garage spends from the stored total, and the menu must show what is left after the
        // price of car 1.
        Assert.Equal((2000 - GaragePrices.Cars[1]).ToString(System.Globalization.CultureInfo.InvariantCulture), m.coinsText.Text);
    }

    [Fact]
    public void The_shop_reached_from_not_enough_coins_lies_over_the_garage_and_its_back_returns_there()
    {
        using var host = FromSplash();
        host.Click("GarageButton");
        host.Click("NextButton");
        host.Click("buyButton");
        Assert.True(host.Find("NotCoinPanel").ActiveInHierarchy);
        host.Click("NotCoinShop");
        host.RunFrames(1);
        Assert.False(host.Find("NotCoinPanel").ActiveInHierarchy);
        Assert.True(host.Find("ShopPanel").ActiveInHierarchy);
        // The garage's whole canvas is switched off while the shop is open, and closing the shop
        // has to bring it back.
        Assert.False(host.Find(GarageShowroom.CanvasName).ActiveSelf, "the garage screen shows through the shop");

        host.Click("BackShopButton");
        host.RunFrames(1);
        Assert.False(host.Find("ShopPanel").ActiveInHierarchy);
        Assert.True(host.Find("GarageBack").ActiveInHierarchy, "not back in the garage");
        Assert.False(host.Find("TopBar").ActiveSelf);

        // Esc closes the shop the same way.
        host.Click("buyButton");
        host.Click("NotCoinShop");
        host.RunFrames(1);
        host.Tap(Key.Escape);
        Assert.False(host.Find("ShopPanel").ActiveInHierarchy);
        Assert.True(host.Find("GarageBack").ActiveInHierarchy);
    }

    // A returning player with 100 coins, from the start of the game (the ad service comes up with the splash).
    private static TestHost FromSplash()
    {
        // The save is replaced before the host is built, so the game starts with none of the cars
        // another test may have unlocked.
        SaveData.Instance = new SaveData();
        var host = TestHost.Game(GameScenes.Splash, MenuSteps.Returning(p => p.SetInt(PrefKeys.totalCoins, 100)));
        // The splash moves on to the menu by itself; ten seconds is the limit for that, not a
        // fixed wait.
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.MainMenu, 10f));
        host.RunFrames(2);
        return host;
    }
}
