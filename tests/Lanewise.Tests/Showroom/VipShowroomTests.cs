/*
 * Plays the VIP hall through a test host, by clicking named buttons, holding keys and stepping
 * frames, and checks the panels, the active objects and the saved preferences. The first class
 * covers offers, purchases, the video unlock and which car becomes the choice; the second covers
 * Esc, the key labels and the distance kept from the host figure. Tests enter the hall either
 * through the menu buttons and the closing of an ad, or by switching the hall's root object on
 * directly. SaveData.Instance is static, so each test replaces it before it builds its host.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.Garage;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Showroom;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Menu;

namespace Lanewise.Tests.Showroom;

public class VipShowroomTests
{
    [Fact]
    public void From_the_mode_panel_through_the_greeting_and_a_walk_to_a_purchase_and_into_the_free_city()
    {
        SaveData.Instance = new SaveData();
        // 2500 coins pay for car 1 at 2000 but not for car 2 at 4000, so one walk meets both a
        // refusal and a sale.
        using var host = MenuSteps.Menu(p => p.SetInt(PrefKeys.totalCoins, 2500));
        host.Click("PlayButton");
        host.Click("VipMode");
        MenuSteps.CloseAd(host);
        var hall = host.Get<vipModeMenu>();
        Assert.True(hall.Object.ActiveInHierarchy);
        // The player's figure becoming active is the sign that the greeting is over. RunUntil
        // gives up after the given seconds and returns false, which fails the test with the
        // message.
        Assert.True(host.RunUntil(() => hall.player!.ActiveSelf, 15f), "the greeting never ended");
        Assert.False(hall.MessageCanvas!.ActiveSelf);

        // Walk up to car 1's spot, then right onto car 2's: locked, 4000 coins, too few.
        host.Hold(Key.W);
        Assert.True(host.RunUntil(() => hall.carNumber == 1 && hall.popPanel!.ActiveSelf, 6f), "no offer at car 1");
        host.Release(Key.W);
        // One more second with no key held shows that the offer depends on where the figure
        // stands, not on the moment of arrival.
        host.Advance(1f);
        Assert.True(hall.popPanel!.ActiveSelf, "the offer went while the figure stands on the spot");
        host.Hold(Key.D);
        Assert.True(host.RunUntil(() => hall.carNumber == 2 && hall.popPanel!.ActiveSelf, 6f), "no offer at car 2");
        host.Release(Key.D);
        // A few frames after the key is released, the figure must still count as standing at car
        // 2, because the purchase goes by carNumber.
        host.RunFrames(5);
        Assert.Equal(2, hall.carNumber);
        host.Click("BuyVipCar");
        Assert.True(hall.notCoinPanel!.ActiveSelf);
        // A refused purchase must take nothing, not even the part the player could pay.
        Assert.Equal(2500, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        host.Click("CloseNotEnough");

        // Back left onto car 1's spot and buy it, twice.
        host.Hold(Key.A);
        Assert.True(host.RunUntil(() => hall.carNumber == 1 && hall.popPanel!.ActiveSelf, 6f), "no offer at car 1");
        host.Release(Key.A);
        host.RunFrames(5);
        host.Click("BuyVipCar");
        Assert.Equal(500, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        Assert.True(hall.playPanel!.ActiveSelf);
        // Called directly, because the offer has already turned to play. The car's key is set by
        // now, so the 500 coins left from 2500 - 2000 must stay.
        hall.unlockcars();
        Assert.Equal(500, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        Assert.Equal(1, host.Runtime.Preferences.GetInt(PrefKeys.uncarlocked1));

        // The close-up has no walking: the pad and its hint go while it is up and come back after it.
        var hint = host.Find("WalkHint");
        Assert.True(hint.ActiveInHierarchy);
        host.Click("ViewVipCar");
        Assert.True(hall.showRoomCars[1]!.ActiveSelf);
        Assert.Equal("showRoom", hall.topHeaderText!.Text);
        Assert.False(hint.ActiveInHierarchy, "the walking hint shows in the close-up");
        host.Click("backBtnShowRoom");
        Assert.True(hint.ActiveInHierarchy);
        // Waits for the play panel to show again before the close-up is opened a second time.
        host.RunUntil(() => hall.playPanel!.ActiveSelf, 2f);
        host.Click("ViewVipCar");
        Assert.False(hint.ActiveInHierarchy);
        host.Click("VipPlayButton");
        // The preference holds the car's index from VipCars.TableIndexOf, not the hall's own car
        // number, so the two must not be compared directly.
        Assert.Equal(VipCars.TableIndexOf(1), host.Runtime.Preferences.GetInt(PrefKeys.CutScenecar));
        // The free city loads over many frames. Its TapToContinue object is what the test waits
        // for, since there is nothing to click before it exists.
        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 15f), "the free city did not load");
        host.Click("TapToContinue");
        host.RunFrames(3);
        Assert.Equal(GameScenes.FreeCity, host.Runtime.ActiveScene.BuildIndex);
    }

    // Browsing the close-up to a locked car leaves the showroom's choice on the last opened car; choosing a
    // car in the garage then replaces the showroom's choice.
    [Fact]
    public void Only_an_opened_showroom_car_becomes_the_choice_and_the_garage_choice_replaces_it()
    {
        SaveData.Instance = new SaveData();
        using var host = MenuSteps.Menu();
        var hall = host.Find(VipHall.RootName).GetComponent<vipModeMenu>()!;
        hall.Object.SetActive(true);
        host.RunFrames(2);
        // carNumber is set before the close-up opens, so browsing starts at car 0: nextCar goes to
        // 1 and previous comes back to 0.
        hall.carNumber = 0;
        hall.setFunction(3);
        hall.nextCar(); // car 1, locked
        // No choice is stored while the locked car is in view, so the test looks for the key's
        // absence instead of comparing a value.
        Assert.False(host.Runtime.Preferences.HasKey(PrefKeys.CutScenecar));
        Assert.False(hall.playBtn!.ActiveSelf);
        hall.previous(); // car 0, open
        Assert.Equal(VipCars.TableIndexOf(0), host.Runtime.Preferences.GetInt(PrefKeys.CutScenecar));

        hall.setFunction(99);
        hall.Object.SetActive(false);
        GarageManager.Instance!.ShowSelectedCar(0);
        // The showroom's key has to be gone, not just changed: the garage's choice lives under a
        // different key, CarSelect.
        Assert.False(host.Runtime.Preferences.HasKey(PrefKeys.CutScenecar));
        Assert.Equal(0, host.Runtime.Preferences.GetInt(PrefKeys.CarSelect));
    }

    /// <summary>
    /// Columns are car, saved key, coins, whether play is offered, and coins after a purchase
    /// attempt. Exactly the price is enough (4000 leaves 0 for car 2) and one coin less is not
    /// (1999 and 3999 stay as they are). Car 0 offers play without a key. Cars 3 and -1 lie outside
    /// the hall's range, so 9000 coins buy nothing there.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true, 0)]
    [InlineData(1, 0, 5000, false, 5000 - 2000)]
    [InlineData(1, 1, 5000, true, 5000)]
    [InlineData(1, 0, 1999, false, 1999)]
    [InlineData(2, 0, 4000, false, 0)]
    [InlineData(2, 1, 4000, true, 4000)]
    [InlineData(2, 0, 3999, false, 3999)]
    [InlineData(3, 0, 9000, false, 9000)]
    [InlineData(-1, 0, 9000, false, 9000)]
    public void The_offer_and_purchase_follow_the_car_and_its_key(int car, int key, int coins, bool offersPlay, int coinsAfterBuying)
    {
        SaveData.Instance = new SaveData();
        // The preferences are filled in before the menu starts. Both cars get the same key value,
        // and carNumber decides which one counts.
        using var host = MenuSteps.Menu(p =>
        {
            p.SetInt(PrefKeys.totalCoins, coins);
            p.SetInt(PrefKeys.uncarlocked1, key);
            p.SetInt(PrefKeys.uncarlocked2, key);
        });
        var hall = host.Find(VipHall.RootName).GetComponent<vipModeMenu>()!;
        hall.Object.SetActive(true);
        host.RunFrames(2);

        hall.carNumber = car;
        // No figure walks to a spot here, so the flag is raised by hand and one frame is run for
        // the panels to follow the new carNumber.
        VipUnlock.Of(host.Runtime).OfferChanged = true;
        host.RunFrames(1);
        Assert.Equal(offersPlay, hall.playPanel!.ActiveSelf);
        // Outside 0 to 2 neither panel may show: for car 3, offersPlay is false and the range
        // check is false too.
        Assert.Equal(!offersPlay && car is >= 0 and < 3, hall.popPanel!.ActiveSelf);

        hall.unlockcars();
        Assert.Equal(coinsAfterBuying, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        // A sale is recognised by the drop in coins: 5000 to 3000 for car 1 is a sale, 1999 to
        // 1999 is not.
        bool bought = coinsAfterBuying < coins;
        // No frame runs after unlockcars, so the call itself has to switch the panels. For a car
        // that was already open, !offersPlay makes the right side false, which matches bought
        // being false.
        Assert.Equal(bought, hall.playPanel.ActiveSelf && !offersPlay);
        // The panel for too few coins belongs to a locked car 1 or 2 only; an attempt on car 3 or
        // -1 must stay silent.
        Assert.Equal(car is 1 or 2 && !offersPlay && !bought, hall.notCoinPanel!.ActiveSelf);
    }

    [Fact]
    public void A_video_for_a_locked_car_unlocks_it_and_the_offer_turns_to_play()
    {
        SaveData.Instance = new SaveData();
        using var host = Ads.RewardGrantTests.MainMenu();
        var hall = host.Find(VipHall.RootName).GetComponent<vipModeMenu>()!;
        hall.Object.SetActive(true);
        host.RunFrames(2);
        hall.carNumber = 2;
        host.Advance(2f);

        hall.unlockcarsbyrewardevideoads();
        // The reward arrives some frames after the call, so the saved key is polled for up to five
        // seconds.
        Assert.True(host.RunUntil(() => host.Runtime.Preferences.GetInt(PrefKeys.uncarlocked2) == 1, 5f), "the video did not unlock the car");
        host.RunFrames(1);
        Assert.True(hall.playPanel!.ActiveSelf);
        // The car number remembered for the video must be back at 0 once the reward is given, and
        // car 1's key must be untouched.
        Assert.Equal(0, hall.carnumforads);
        Assert.Equal(0, host.Runtime.Preferences.GetInt(PrefKeys.uncarlocked1));
    }
}

public sealed class VipHallWaysTests
{
    [Fact]
    public void Esc_in_the_hall_goes_back_a_step_and_never_asks_to_quit()
    {
        SaveData.Instance = new SaveData();
        using var host = MenuSteps.Menu();
        var m = MenuSteps.Manager(host);
        host.Click("PlayButton");
        host.Click("VipMode");
        MenuSteps.CloseAd(host);
        var hall = host.Get<vipModeMenu>();
        Assert.True(host.RunUntil(() => hall.player!.ActiveSelf, 15f), "the greeting never ended");
        hall.carNumber = 0;
        hall.setFunction(3); // the close-up of the free car

        // The first Esc may close only the close-up. Were the menu to act on the same key press,
        // the hall or the quit panel would change too.
        host.Tap(Key.Escape);
        Assert.False(hall.showRoomCamera!.ActiveSelf, "Esc did not leave the close-up");
        Assert.True(hall.Object.ActiveSelf, "Esc in the close-up left the whole hall");

        host.Tap(Key.Escape);
        Assert.False(hall.Object.ActiveSelf, "Esc did not leave the hall");
        Assert.True(m.canvesMain!.ActiveSelf, "the menu did not come back");
        Assert.False(m.exitPanel!.ActiveSelf, "Esc in the hall asked to quit the game");
    }

    [Fact]
    public void The_walking_hint_and_pad_name_the_keys_the_player_chose()
    {
        SaveData.Instance = new SaveData();
        using var host = MenuSteps.Menu();
        // Stored after the menu is built but before the hall is opened, so the labels have to
        // reflect the preference as it is now. Only the first action moves to I; the others keep
        // A, S and D.
        host.Runtime.Preferences.SetString(ControlBindings.Actions[0].PrefKey, nameof(Key.I)); // moved on the controls page
        host.Click("PlayButton");
        host.Click("VipMode");
        MenuSteps.CloseAd(host);
        var hall = host.Get<vipModeMenu>();
        Assert.True(host.RunUntil(() => hall.player!.ActiveSelf, 15f), "the greeting never ended");
        Assert.Equal("Walk with I A S D to a car's spot", host.Find("WalkHint").GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
        Assert.Equal("I", host.Find("WalkUp").Child(0)!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
    }

    [Fact]
    public void The_player_steps_round_the_host_instead_of_through_her()
    {
        SaveData.Instance = new SaveData();
        using var host = MenuSteps.Menu();
        var hall = host.Find(VipHall.RootName).GetComponent<vipModeMenu>()!;
        hall.Object.SetActive(true);
        hall.setFunction(99);
        // Puts the hall in its state after the greeting by hand: player and standing host on, the
        // other girl object off.
        hall.player!.SetActive(true);
        hall.idleGirl!.SetActive(true);
        hall.girl!.SetActive(false);
        host.RunFrames(2);

        // The host stands still; stand the player 2 m in front of her (towards the camera) and walk straight at her.
        hall.idleGirl.GetComponent<GridWalker>()!.Enabled = false;
        // With her GridWalker off the host keeps this position, so only the player's steps can
        // change the distance.
        var her = hall.idleGirl.Position;
        hall.player.Position = her + new System.Numerics.Vector3(0, 0, 2f);
        host.RunFrames(2);
        host.Hold(Key.W);
        float closest = float.MaxValue;
        // The smallest distance over all 90 frames is kept, because the last one alone would look
        // fine after a walk straight through her. Height is left out: only X and Z count.
        for (int i = 0; i < 90; i++)
        {
            host.RunFrames(1);
            var d = hall.player.Position - hall.idleGirl.Position;
            closest = MathF.Min(closest, new System.Numerics.Vector2(d.X, d.Z).Length());
        }

        host.Release(Key.W);
        Assert.True(closest > 0.55f, $"the player came within {closest:0.00} m of the host");
    }
}
