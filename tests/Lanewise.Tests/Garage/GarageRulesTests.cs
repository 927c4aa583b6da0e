/*
 * Pins down the garage's rules by calling GarageManager's button methods and then reading the
 * coins, preferences, save record and visible objects. Each test starts a GarageRig, which
 * replaces the static SaveData.Instance, so the record must be read after the start and before the
 * rig is disposed. Paint and rims have two separate routes: the pickers store ownership in
 * preference keys, while Color_fun, BuyColor and RimBuy_fun work on the flags in the save record.
 * The last test needs no rig and mends a record directly.
 */
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Garage;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Garage;

public class GarageRulesTests
{
    [Fact]
    public void A_first_run_owns_car_0_with_paint_0_on_every_car_and_seeded_stats()
    {
        // Each pass starts a fresh garage and keeps its stats, so the two lists can be compared
        // once both rigs are gone.
        var stats = new List<float[]>();
        for (int run = 0; run < 2; run++)
        {
            using var rig = GarageRig.Start();
            var cars = SaveData.Instance.carData;
            Assert.Equal(7, cars.Count);
            Assert.True(SaveData.Instance.PrivacyPolicy);
            Assert.Equal([true, false, false, false, false, false, false], cars.Select(c => c.carUnlock));
            // Ten paint flags with only the first set; the rims on the next line have ten flags,
            // none set.
            Assert.All(cars, c => Assert.Equal([true, .. new bool[9]], c.paintUnlocked!));
            Assert.All(cars, c => Assert.Equal(new bool[10], c.rimsUnlocked!));
            Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.CarSelect));
            for (int i = 0; i < cars.Count; i++)
            {
                foreach (float v in new[] { cars[i].engineValue, cars[i].brakeValue, cars[i].accelerationValue, cars[i].handlingValue })
                {
                    // The allowed band grows with the car's index: car 2 must lie between 0.03 and
                    // 0.3. The extra 1e-6 absorbs float rounding at the ends.
                    Assert.InRange(v, 0.01f * (i + 1) - 1e-6f, 0.1f * (i + 1) + 1e-6f);
                }
            }

            stats.Add(cars.SelectMany(c => new[] { c.engineValue, c.brakeValue, c.accelerationValue, c.handlingValue }).ToArray());
        }

        Assert.Equal(stats[0], stats[1]); // the same seed gives the same cars
        // Equal runs would also result from a constant, so two stats of car 0 must differ.
        Assert.NotEqual(stats[0][0], stats[0][1]);
    }

    /// <summary>
    /// The arrows wrap at both ends, 6 to 0 and 0 to 6. A direct request for -1 while car 3 is
    /// shown is expected to give car 4, not the last car.
    /// </summary>
    [Theory]
    [InlineData(6, "next", 0)]
    [InlineData(2, "next", 3)]
    [InlineData(0, "previous", 6)]
    [InlineData(5, "previous", 4)]
    [InlineData(3, "show -1", 4)]
    public void Browsing_wraps(int from, string step, int shown)
    {
        using var rig = GarageRig.Start();
        rig.Show(from);
        switch (step)
        {
            case "next": rig.Garage.Next_fun(); break;
            case "previous": rig.Garage.Pre_fun(); break;
            default: rig.Garage.ShowSelectedCar(-1); break;
        }

        Assert.Equal(shown, rig.Garage.currentCarID);
        // Checks all seven stands, so a previous car left visible fails too.
        for (int k = 0; k < 7; k++)
        {
            Assert.Equal(k == shown, rig.Garage.totalCars[k]!.ActiveSelf);
        }
    }

    // Every car, the last two included, shows its own figures, worked out from its record: browsing on from
    // the car before changes the card.
    [Theory]
    [InlineData(0, "150", "10.8", "9M", "0.76GS")]
    [InlineData(4, "240", "9.0", "9M", "0.76GS")]
    [InlineData(5, "140", "11.9", "10M", "0.76GS")]
    [InlineData(6, "200", "9.1", "9M", "0.76GS")]
    public void Each_car_shows_its_own_stats(int car, string speed, string acceleration, string handling, string brake)
    {
        using var rig = GarageRig.Start();
        // Starts one car earlier so that Next_fun arrives at the car under test; for car 0 that is
        // car 6, through the wrap.
        rig.Show(car == 0 ? 6 : car - 1);
        float before = rig.Garage.StatsCard.speedBlueLine!.Fill;
        rig.Garage.Next_fun();
        Assert.Equal(car, rig.Garage.currentCarID);
        var g = rig.Garage.StatsCard;
        // The invariant culture keeps the expected text the same whatever the machine's regional
        // settings.
        Assert.Equal(CarCatalog.Cars[car].Drive.TopSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture), g.speedTxt!.Text);
        Assert.Equal((speed, acceleration, handling, brake), (g.speedTxt.Text, g.accelerationTxt!.Text, g.handlingTxt!.Text, g.brakeTxt!.Text));
        // The yellow bar runs a tenth of the scale ahead of the blue one, compared to three
        // decimals.
        Assert.Equal(g.speedBlueLine!.Fill + 0.1f, g.speedYellowLine!.Fill, 3);
        Assert.NotEqual(before, g.speedBlueLine.Fill);
    }

    /// <summary>
    /// One audio source plays all these effects and holds only the latest clip, so each check has
    /// to come straight after its action.
    /// </summary>
    [Fact]
    public void The_garage_sounds_its_changes()
    {
        using var rig = GarageRig.Start(p => p.SetInt(PrefKeys.totalCoins, 5000));
        var sounds = SoundManager.Instance!;
        rig.Garage.Next_fun();
        Assert.Same(sounds.startEngine, sounds.SfxAudioSource!.Clip);
        rig.Garage.CarBuy_fun();
        Assert.Same(sounds.carUnLockSound, sounds.SfxAudioSource.Clip);
        rig.Garage.setCarRims(4);
        rig.Garage.UnlockCarRims();
        Assert.Same(sounds.CurrencyItemPurchase, sounds.SfxAudioSource.Clip);
        // RimBuy_fun takes its rim from tmpNumber, and emptying the purse first forces the
        // not-enough-coins outcome.
        rig.Garage.tmpNumber = 1;
        rig.Prefs.SetInt(PrefKeys.totalCoins, 0);
        rig.Garage.RimBuy_fun();
        Assert.Same(sounds.getRewardClip, sounds.SfxAudioSource.Clip);
        // Assert.Same also passes when both sides are null, so this proves that the first check
        // compared a real clip.
        Assert.NotNull(sounds.startEngine);
    }

    [Fact]
    public void Changing_the_car_bursts_sparks_in_its_colour()
    {
        using var rig = GarageRig.Start();
        var root = rig.Garage.particle!;
        // Nothing may be alive beforehand, or the later count would not prove that changing the
        // car set off the burst.
        Assert.Equal(0, root.GetComponent<ParticleEmitter>()!.LiveCount);
        rig.Garage.Next_fun();
        Assert.True(root.GetComponent<ParticleEmitter>()!.LiveCount > 0);
        var spray = root.Child(2)!.GetComponent<ParticleEmitter>()!;
        Assert.Equal(CarFinishes.Paint(1).Color, spray.Colors[0]);
        Assert.True(spray.LiveCount > 0);
    }

    [Fact]
    public void Browsing_selects_owned_cars_only()
    {
        using var rig = GarageRig.Start();
        rig.Own(2);
        rig.Garage.Next_fun(); // car 1, not owned
        // Looking at a car that isn't owned leaves the stored selection on car 0, so a lesson
        // can't start with it.
        Assert.Equal(0, rig.Prefs.GetInt(PrefKeys.CarSelect));
        Assert.False(rig.Garage.playBtn!.ActiveSelf);
        Assert.True(rig.Garage.buyButton!.ActiveSelf);
        Assert.Equal("1,500", rig.Garage.buyButton.Child(0)!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
        rig.Garage.Next_fun(); // car 2, owned
        Assert.Equal(2, rig.Prefs.GetInt(PrefKeys.CarSelect));
        Assert.True(rig.Garage.playBtn.ActiveSelf);
        Assert.False(rig.Garage.buyButton.ActiveSelf);
    }

    /// <summary>
    /// The price is 1500: one coin less is refused and costs nothing, and the exact sum is accepted
    /// and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(1499, false, 1499)]
    [InlineData(1500, true, 0)]
    [InlineData(4000, true, 2500)]
    public void Buying_a_car_takes_its_price_or_shows_the_not_enough_coins_panel(int coins, bool bought, int left)
    {
        string folder = TestHost.NewDataFolder();
        // This rig must be disposed before the next one starts on the same folder, so the second
        // run gets the purchase from disk and not from memory.
        using (var rig = GarageRig.Start(p => p.SetInt(PrefKeys.totalCoins, coins), folder))
        {
            rig.Show(1);
            rig.Garage.CarBuy_fun();
            Assert.Equal(left, rig.Coins);
            Assert.Equal(!bought, rig.Garage.notCoinPanel!.ActiveSelf);
            Assert.Equal(bought ? 1 : 0, rig.Prefs.GetInt(PrefKeys.CarSelect));
        }

        using var again = GarageRig.Start(dataFolder: folder); // the next run reads the save file
        Assert.Equal(bought, SaveData.Instance.carData[1].carUnlock);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Colours 2, 3 and 6 are offered for a video, 4 and 9 for coins. Every case also expects the
    /// paint to show on the car at once, before anything is paid.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)] // the applied colour (absent key reads 0)
    [InlineData(2, false, true)]
    [InlineData(3, false, true)]
    [InlineData(6, false, true)]
    [InlineData(4, true, false)]
    [InlineData(9, true, false)]
    public void Trying_a_colour_offers_it_for_coins_or_a_video(int colour, bool buy, bool watch)
    {
        using var rig = GarageRig.Start();
        rig.Garage.setCarColor(colour);
        Assert.Equal(buy, rig.Garage.buyColorButton!.ActiveSelf);
        Assert.Equal(watch, rig.Garage.watchcolorButton!.ActiveSelf);
        Assert.Equal(CarPaints.Colors[colour], CarFinishes.Paint(0).Color); // the preview
    }

    /// <summary>
    /// Holding 500 coins is the condition for buying, but what is taken is the GaragePrices amount,
    /// so the two are tested apart. At 499 the purchase is refused and the balance stays.
    /// </summary>
    [Theory]
    [InlineData("colour", 499, false, 499)]
    [InlineData("colour", 500, true, 500 - GaragePrices.Colour)]
    [InlineData("rim", 499, false, 499)]
    [InlineData("rim", 500, true, 500 - GaragePrices.Rim)]
    public void Paint_and_rims_from_the_pickers_need_500_coins_whatever_the_price(string kind, int coins, bool bought, int left)
    {
        using var rig = GarageRig.Start(p =>
        {
            p.SetString(PrefKeys.PRIVACY, "Yes"); // no first-run colours: car 0 wears its own paint until one is bought
            p.SetInt(PrefKeys.totalCoins, coins);
        });
        rig.Show(0);
        if (kind == "colour")
        {
            rig.Garage.setCarColor(4);
            rig.Garage.UnlockCarColor();
            // The value 5 marks a colour as paid for, and ColorNO names the one the car wears; a
            // purchase has to write both.
            Assert.Equal(bought, rig.Prefs.GetInt(PrefKeys.Color(4, 0)) == 5 && rig.Prefs.GetInt(PrefKeys.ColorNO(0)) == 4);
        }
        else
        {
            rig.Garage.setCarRims(7);
            rig.Garage.UnlockCarRims();
            Assert.Equal(bought, rig.Prefs.GetInt(PrefKeys.Rims(7, 0)) == 5 && rig.Prefs.GetInt(PrefKeys.RimsNO(0)) == 7);
        }

        Assert.Equal(left, rig.Coins);
        Assert.Equal(!bought, rig.Garage.notCoinPanel!.ActiveSelf);
        // Trying an item has already changed the car's look. Reloading from the preferences drops
        // an unpaid preview, so the checks below see only what was really bought.
        rig.Garage.GetCarColors();
        rig.Garage.GetCarRims();
        var shape = CarCatalog.Shapes[0];
        if (kind == "colour")
        {
            Assert.Equal(bought ? CarPaints.Colors[4] : shape.Paint, CarFinishes.Paint(0).Color);
            Assert.Equal(bought, rig.Garage.colorsbtn[4]!.Child(2)!.ActiveSelf);
        }
        else
        {
            Assert.Equal(bought ? RimDesigns.Picture(7) : RimDesigns.Picture(0), CarFinishes.Rim(0).PictureName);
            Assert.Equal(bought ? Color.White : shape.Rim, CarFinishes.Rim(0).Color);
            Assert.Equal(bought, rig.Garage.rimsbtn[7]!.Child(2)!.ActiveSelf);
        }
    }

    [Fact]
    public void A_replaced_colour_stays_paid_but_is_offered_again_and_an_unpaid_rim_0_has_no_buy_button()
    {
        // Coins for both purchases. Buying 5 makes it the worn colour, and 4 keeps its paid mark
        // but gets the buy button again because it is no longer worn.
        using var rig = GarageRig.Start(p => p.SetInt(PrefKeys.totalCoins, 5000));
        rig.Garage.setCarColor(4);
        rig.Garage.UnlockCarColor();
        rig.Garage.setCarColor(5);
        rig.Garage.UnlockCarColor();
        rig.Garage.setCarColor(4);
        Assert.Equal(5, rig.Prefs.GetInt(PrefKeys.Color(4, 0)));
        Assert.True(rig.Garage.buyColorButton!.ActiveSelf);

        rig.Garage.setCarRims(0);
        Assert.False(rig.Garage.buyRimsButton!.ActiveSelf);
        rig.Garage.setCarRims(3);
        Assert.True(rig.Garage.buyRimsButton.ActiveSelf);
    }

    [Fact]
    public void Choosing_an_owned_rim_fits_it_for_the_lessons_too()
    {
        // Rims 2 and 6 are both marked paid and 6 is fitted. Picking 2 then stores and fits it at
        // once, without a purchase step.
        using var rig = GarageRig.Start(p =>
        {
            p.SetInt(PrefKeys.Rims(2, 0), 5);
            p.SetInt(PrefKeys.Rims(6, 0), 5);
            p.SetInt(PrefKeys.RimsNO(0), 6);
        });
        Assert.Equal(RimDesigns.Picture(6), CarFinishes.Rim(0).PictureName);
        rig.Garage.setCarRims(2);
        Assert.Equal(2, rig.Prefs.GetInt(PrefKeys.RimsNO(0)));
        Assert.Equal(RimDesigns.Picture(2), CarFinishes.Rim(0).PictureName);
        Assert.False(rig.Garage.buyRimsButton!.ActiveSelf);
    }

    [Fact]
    public void The_save_record_operations_buy_into_the_car_flags()
    {
        // One coin short of both prices together: the colour can be bought, and what remains is
        // Rim - 1, just too little for the rim.
        using var rig = GarageRig.Start(p => p.SetInt(PrefKeys.totalCoins, GaragePrices.Colour + GaragePrices.Rim - 1));
        var g = rig.Garage;
        g.Color_fun(3);
        Assert.True(g.buyColorButton!.ActiveSelf);
        g.BuyColor();
        Assert.True(SaveData.Instance.carData[0].paintUnlocked![3]);
        Assert.Equal(GaragePrices.Rim - 1, rig.Coins);
        Assert.False(g.buyColorButton.ActiveSelf);

        g.RimBuy_fun(); // tmpNumber is still 3; one coin short
        Assert.True(g.notCoinPanel!.ActiveSelf);
        Assert.False(SaveData.Instance.carData[0].rimsUnlocked![3]);
        // Refreshes the rim buttons; the mark on button 3 must still show, since the refused
        // purchase left that rim locked.
        g.RimLock_fun();
        Assert.True(g.rimsButtons[3]!.Object.Child(1)!.ActiveSelf);
    }

    [Fact]
    public void Bad_preferences_give_a_usable_garage_and_leave_the_coins_alone()
    {
        // The recent log lines are shared, so they are cleared first; otherwise a line from an
        // earlier test could upset the Assert.Single below.
        Log.ClearRecent();
        using var rig = GarageRig.Start(p =>
        {
            p.SetString(PrefKeys.PRIVACY, "Yes"); // past the menu's first-run defaults, which set "CarSelect"
            p.SetInt(PrefKeys.totalCoins, 777);
            p.SetInt(PrefKeys.CarSelect, 99);
            p.SetInt(PrefKeys.ColorNO(0), 42);
            p.SetInt(PrefKeys.RimsNO(0), -3);
        });
        Assert.Equal(0, rig.Garage.currentCarID);
        Assert.True(rig.Garage.totalCars[0]!.ActiveSelf);
        Assert.Single(Log.Recent(), l => l.Contains("\"CarSelect\" holds 99"));
        // A stored colour number of 42 matches no paint, so the car falls back to its catalogue
        // colour.
        Assert.Equal(CarCatalog.Shapes[0].Paint, CarFinishes.Paint(0).Color);
        Assert.Equal(777, rig.Coins);
        // There are ten colours and ten rims, so 10 is the first invalid index. None of these
        // calls may throw, and the shown car must stay at 0.
        rig.Garage.setCarColor(42);
        rig.Garage.setCarRims(10);
        rig.Garage.Color_fun(-1);
        rig.Garage.ShowSelectedCar(12);
        Assert.Equal(0, rig.Garage.currentCarID);
    }

    [Fact]
    public void A_hand_edited_short_car_list_is_mended_once()
    {
        var record = new SaveData { PrivacyPolicy = true };
        // A record damaged in several ways: one car instead of seven, one paint flag instead of
        // ten, and no rim list at all.
        record.carData.Add(new CarData([true], 11, true, null!, 11, 0, 0, 0, 0));
        Log.ClearRecent();
        // Mend returns true when it changed something, so the second call on the repaired record
        // must return false. The car that was already unlocked has to stay so.
        Assert.True(SaveRecordRepair.Mend(record, 7));
        Assert.Equal(7, record.carData.Count);
        Assert.All(record.carData, c => Assert.Equal(10, c.paintUnlocked!.Count));
        Assert.All(record.carData, c => Assert.Equal(10, c.rimsUnlocked!.Count));
        Assert.True(record.carData[0].carUnlock);
        Assert.Single(Log.Recent(), l => l.Contains("mended the car list"));
        Assert.False(SaveRecordRepair.Mend(record, 7));
    }
}
