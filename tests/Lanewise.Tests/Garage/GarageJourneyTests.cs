/*
 * Plays the garage from the menu onwards and checks that its purchases reach the rest of the game.
 * The first test clicks through buying a car, a colour and a rim, then starts a lesson and looks
 * at the car it drives. The second calls GarageManager directly to follow a colour unlocked by a
 * rewarded video. Both begin with a new SaveData.Instance, because that record is static and would
 * carry over from an earlier run.
 */
using Lanewise.Engine.Rendering;
using Lanewise.Game.Garage;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Shell;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Garage;

public class GarageJourneyTests
{
    [Fact]
    public void A_car_bought_painted_and_fitted_in_the_garage_is_the_one_the_next_lesson_drives()
    {
        SaveData.Instance = new SaveData();
        using var host = TestHost.Game(GameScenes.Splash, Menu.MenuSteps.Returning(p => p.SetInt(PrefKeys.totalCoins, 3000)));
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.MainMenu, 10f));
        host.RunFrames(2);

        host.Click("GarageButton");
        host.Click("NextButton");
        host.Click("buyButton");
        // Buying also selects the car, without a separate click on a select button.
        Assert.Equal(1, host.Runtime.Preferences.GetInt(PrefKeys.CarSelect));
        host.Click("ColorButton");
        host.Click("ColourPickerChoice_4");
        host.Click("Buy");
        host.Click("Done");
        host.Click("WheelButton");
        host.Click("RimPickerChoice_5");
        host.Click("Buy");
        host.Click("Done");
        // The starting 3000 must cover all three prices, or a purchase would be refused and the
        // balance would differ.
        Assert.Equal(3000 - GaragePrices.Cars[1] - GaragePrices.Colour - GaragePrices.Rim, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        host.Click("playBtn");

        // A new run: the materials are shared, so they are put back to the car's own look first.
        CarFinishes.Paint(1).Color = CarCatalog.Shapes[1].Paint;
        // Without these resets the last checks could pass on what the garage screen left behind.
        // With them, the lesson has to apply the bought colour and rim itself.
        CarFinishes.ShowFactoryRim(CarFinishes.Rim(1), 1);

        // The drive button asks for a mode first when no lesson is chosen yet.
        host.Click("DrivingMode");
        Menu.MenuSteps.CloseAd(host);
        host.Click("Lesson_0");
        // The same button as before, but with a lesson chosen it now leads to the loading overlay.
        host.Click("playBtn");
        TapThrough(host);
        Assert.True(host.RunUntil(() => host.Runtime.Find("SkipButton") != null, 15f), "the demonstration offered no skip");
        host.Click("SkipButton");
        // The overlay comes up twice, once before the demonstration and once more after it is
        // skipped.
        TapThrough(host);
        host.RunFrames(3);

        var car = DrivingManager.LiveIn(host.Runtime)!.playerCar!;
        Assert.Equal(CarCatalog.Shapes[1].Name, car.Name);
        // Index 4 is the choice clicked in the colour picker, as 5 below is the one from the rim
        // picker.
        Assert.Equal(CarPaints.Colors[4], car.FindDescendant("Lower")!.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(RimDesigns.Picture(5), car.FindDescendant("Rim")!.GetComponent<MeshRenderer>()!.Material.PictureName);
    }

    [Fact]
    public void A_colour_video_unlocks_the_colour_tried_last_a_second_after_the_grant()
    {
        SaveData.Instance = new SaveData();
        using var host = TestHost.Game(GameScenes.Splash, Menu.MenuSteps.Returning(p => p.SetInt(PrefKeys.totalCoins, 40)));
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.MainMenu, 10f));
        host.RunFrames(2);
        var garage = GarageManager.Instance!;
        garage.setCarColor(3);
        Assert.True(garage.watchcolorButton!.ActiveSelf);

        garage.WatchColorUnLock();
        // The kind of reward is stored before the video, so that the grant knows what to unlock.
        Assert.Equal(RewardKind.Colour, host.Runtime.Preferences.GetInt(PrefKeys.RewardKey));
        garage.setCarColor(6); // the colour tried last is the one unlocked
        admanager.Instance!.rewardOfRewardedVideo(); // what the ad service calls as it shows the video
        // The waits of 0.9 s and 0.2 s stand on either side of the one second delay: still locked
        // at 0.9 s, unlocked by 1.1 s.
        host.Advance(0.9f);
        Assert.NotEqual(5, host.Runtime.Preferences.GetInt(PrefKeys.Color(6, 0)));
        host.Advance(0.2f);

        Assert.Equal(5, host.Runtime.Preferences.GetInt(PrefKeys.Color(6, 0)));
        // The unlocked colour is also put on car 0, not only marked as owned.
        Assert.Equal(6, host.Runtime.Preferences.GetInt(PrefKeys.ColorNO(0)));
        Assert.False(garage.watchcolorButton.ActiveSelf);
        // The 40 coins are untouched, since the video is the payment.
        Assert.Equal(40, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
    }

    /// <summary>
    /// Waits for the loading overlay's prompt, taps it and requires the overlay to be gone straight
    /// after the click, so a later wait cannot find the old one.
    /// </summary>
    private static void TapThrough(TestHost host)
    {
        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 10f), "the loading overlay never offered the tap");
        host.Click("TapToContinue");
        Assert.Null(host.Runtime.Find(LoadingOverlay.ObjectName));
    }
}
