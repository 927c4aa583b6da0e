/*
 * Exercises the free city's controller in a real headless session, through its command words,
 * keys, buttons and stored preferences. Most tests start the city, take gameManager.instance, act,
 * and read the panels, car, sounds or log that should have changed. The command test runs one
 * check before and after each word, so an effect that already held cannot pass for a result. A
 * second class tests the big map's layout over several screen shapes and the player's marker when
 * the car is far from town. Instances and the log are static, so tests fetch or clear them afresh.
 */
using Lanewise.Engine.Audio;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using DriveType = Lanewise.Packages.vehicle.DriveType;

namespace Lanewise.Tests.FreeRoam;

public sealed class GameManagerTests
{
    [Theory]
    [InlineData("paused")]
    [InlineData("resume")]
    [InlineData("setting")]
    [InlineData("home")]
    [InlineData("restart")]
    [InlineData("bgMusic")]
    [InlineData("horn")]
    [InlineData("hornStop")]
    [InlineData("gear")]
    [InlineData("belt")]
    [InlineData("fwd")]
    [InlineData("rwd")]
    [InlineData("awd")]
    [InlineData("arcade")]
    [InlineData("fpsCam")]
    [InlineData("tpsCam")]
    [InlineData("map")]
    [InlineData("miniCAM")]
    public void Every_command_word_reaches_its_effect(string word)
    {
        using var host = FreeCity.Start();
        var gm = gameManager.instance!;
        var car = gm.PlayerCar!;
        var settings = VehicleSettings.Of(host.Runtime);
        // Each word maps to a check that must be false before the command and true after it. Where
        // the city already starts in the wanted state, Before first sets up the opposite: "resume"
        // pauses, "rwd" goes to all-wheel drive and "arcade" picks behaviour 0. The "restart" and
        // "belt" checks run frames themselves, so they take game time as well as reading state.
        Func<bool> done = word switch
        {
            "paused" => () => gm.pausedPanel!.ActiveSelf && host.Runtime.Time.Scale == 0f,
            "resume" => Before(() => gm.methods("paused"), () => host.Runtime.Time.Scale == 1f),
            "setting" => () => gm.settingPanel!.ActiveSelf,
            "home" => () => host.Runtime.Preferences.GetInt(PrefKeys.LoadScene) == GameScenes.MainMenu && gm.loadingPanel!.ActiveSelf,
            "restart" => () => host.RunUntil(() => gameManager.instance != gm && gameManager.instance is { IsActiveAndEnabled: true }, 10f),
            "bgMusic" => () => gm.mute,
            "horn" => () => gm.audioSource is { IsPlaying: true, Loop: true } s && s.Clip == gm.horn && gm.horn != null,
            "hornStop" => Before(() => gm.methods("horn"), () => gm.audioSource is { IsPlaying: false }),
            "gear" => () => gm.IsGear && car.IsReversing && gm.nosBtn[gm.carnumber] is { Interactable: false },
            "belt" => () => gm.Isbelt && gm.belt[0].ActiveSelf && gm.beltBtn[0].GetComponent<UiImage>()!.Color == gameManager.Selected
                && host.RunUntil(() => !gm.belt[0].ActiveSelf, 2.5f),
            "fwd" => () => car.DriveType == DriveType.FrontWheel,
            "rwd" => Before(() => gm.methods("awd"), () => car.DriveType == DriveType.RearWheel),
            "awd" => () => car.DriveType == DriveType.AllWheel,
            "arcade" => Before(() => settings.BehaviourIndex = 0, () => settings.BehaviourIndex == 3),
            "fpsCam" => Before(() => settings.CameraMode = CameraMode.Cockpit, () => gm.carInterior[gm.carnumber]!.ActiveSelf && !gm.carBody[gm.carnumber]!.ActiveSelf && gm.infoBtn[0].ActiveSelf),
            "tpsCam" => Before(() => ShowCabin(gm), () => !gm.carInterior[gm.carnumber]!.ActiveSelf && gm.carBody[gm.carnumber]!.ActiveSelf && !gm.infoBtn[0].ActiveSelf),
            "map" => () => !gm.map[0].ActiveSelf && gm.map[1].ActiveSelf && !gm.mapbg[0].ActiveSelf && gm.mapbg[1].ActiveSelf,
            "miniCAM" => Before(() => gm.miniMapCAMERA[0].SetActive(false), () => gm.miniMapCAMERA[0].ActiveSelf),
            _ => throw new ArgumentException(word),
        };
        // For words wrapped in Before, this call is also what performs the setup, so it cannot be
        // dropped or moved below the command.
        Assert.False(done(), $"'{word}' already holds before the command");
        gm.methods(word);
        Assert.True(done(), $"'{word}' did not reach its effect");

        // Turns a check into one with a setup step. The first call runs setup and returns false
        // without checking; each later call runs the real check. It relies on done being called
        // exactly once before the command.
        Func<bool> Before(Action setup, Func<bool> check)
        {
            // Captured by the returned function, so it keeps its value between calls and each
            // wrapped word has its own.
            bool ready = false;
            return () =>
            {
                if (!ready)
                {
                    ready = true;
                    setup();
                    return false;
                }

                return check();
            };
        }
    }

    private static void ShowCabin(gameManager gm)
    {
        // Sets the cabin view by hand on the objects, so that "tpsCam" has all three to switch
        // back: interior, body and info button.
        gm.carInterior[gm.carnumber]!.SetActive(true);
        gm.carBody[gm.carnumber]!.SetActive(false);
        gm.infoBtn[0].SetActive(true);
    }

    [Fact]
    public void The_reverse_key_works_the_gear_once_per_tap_and_its_button_shows_the_gear()
    {
        using var host = FreeCity.Start();
        var gm = gameManager.instance!;
        var car = gm.PlayerCar!;
        Assert.Equal(Lanewise.Game.Shared.Art.HudPictures.GearDrive, gm.gearPicture!.Picture);

        host.Tap(Key.R);
        // The controller's flag and the car's own state are checked together, since either could
        // change without the other.
        Assert.True(gm.IsGear && car.IsReversing, "R did not put the car in reverse");
        Assert.Equal(Lanewise.Game.Shared.Art.HudPictures.GearReverse, gm.gearPicture.Picture);

        host.Tap(Key.R);
        // With the or inside Assert.False, both must be out of reverse.
        Assert.False(gm.IsGear || car.IsReversing, "a second R left the car in reverse");
        Assert.Equal(Lanewise.Game.Shared.Art.HudPictures.GearDrive, gm.gearPicture.Picture);

        host.Tap(Key.G);
        Assert.False(gm.IsGear, "G is not a gear key");
    }

    [Fact]
    public void Gear_leaves_a_disabled_nitro_disabled_without_nitro_and_a_second_belt_does_nothing()
    {
        using var host = FreeCity.Start();
        var gm = gameManager.instance!;
        // Gear is called twice, into reverse and out again. Reverse disables the nitro button, and
        // leaving it must not enable the button when there is no nitro.
        gm.nosActive = false;
        gm.methods("gear");
        gm.methods("gear");
        Assert.False(gm.nosBtn[gm.carnumber]!.Interactable);

        gm.methods("belt");
        // Lets the belt's display time run out, so the last check sees whether the second "belt"
        // brings it back. Checked sooner, the first one could still be showing.
        host.Advance(2.2f);
        gm.methods("belt");
        Assert.False(gm.belt[0].ActiveSelf);
    }

    [Fact]
    public void ChangeColor_keeps_a_white_button_white_and_highlights_an_unselected_one()
    {
        using var host = FreeCity.Start();
        var gm = gameManager.instance!;
        var drift = gm.driftModesBtn[0];
        // The colour sits on the button's first child, not on the button itself, so that is what
        // both checks read.
        gm.changeColor(drift);
        Assert.Equal(gameManager.Selected, drift.Child(0)!.GetComponent<UiImage>()!.Color);
        Assert.Equal(gameManager.Unselected, gm.arcadeModeBtn[0].Child(0)!.GetComponent<UiImage>()!.Color);

        var white = gm.simulatorModesBtn[0];
        gm.colorSetModes();
        // Painted white after colorSetModes, which would otherwise overwrite it.
        white.Child(0)!.GetComponent<UiImage>()!.Color = Lanewise.Engine.Rendering.Color.White;
        gm.changeColor(white); // the reset paints it unselected first, so it ends highlighted only if it was unselected
        Assert.Equal(gameManager.Selected, white.Child(0)!.GetComponent<UiImage>()!.Color);
    }

    /// <summary>
    /// Marks rows where the showroom key is not written at all, which differs from storing some
    /// number there. No row uses this value as a real car.
    /// </summary>
    private const int NoShowroomChoice = int.MinValue;

    // (the showroom's "CutScenecar", whether VIP car 1 is open, the garage's "CarSelect", the car driven, the
    // warning logged). Only a showroom car the player has opened beats the garage's choice.
    [Theory]
    [InlineData(NoShowroomChoice, false, 5, 5, "")]
    [InlineData(2, false, 1, 2, "")] // VIP car 0, always open
    [InlineData(4, true, 1, 4, "")]
    [InlineData(4, false, 1, 1, "is not the player's")]
    [InlineData(3, true, 1, 1, "is not the player's")] // not a showroom car
    [InlineData(42, true, 0, 0, "is not the player's")]
    [InlineData(NoShowroomChoice, false, 42, 0, "does not exist")]
    [InlineData(NoShowroomChoice, false, -1, 0, "does not exist")]
    public void The_car_driven_is_an_opened_showroom_choice_else_the_garage_choice(int showroom, bool vip1Open, int garage, int driven, string warning)
    {
        // Cleared before the city starts, because the car is chosen, and any warning logged,
        // during the start.
        Log.ClearRecent();
        using var host = FreeCity.Start(p =>
        {
            // Preferences have to be in place before the controller starts, since it picks the car
            // then. Leaving the key out stands for a player who chose nothing in the showroom.
            if (showroom != NoShowroomChoice)
            {
                p.SetInt(PrefKeys.CutScenecar, showroom);
            }

            p.SetInt(PrefKeys.uncarlocked1, vip1Open ? 1 : 0);
            p.SetInt(PrefKeys.CarSelect, garage);
        });
        var gm = gameManager.instance!;
        // With showroom 4, VIP car 1 locked and garage 1, car 1 is driven and a warning is logged;
        // with VIP car 1 open, car 4 is driven and none is. A garage choice of 42 or -1 falls back
        // to car 0.
        Assert.Equal(driven, gm.carnumber);
        Assert.True(gm.cars[driven].ActiveSelf);
        // Keeps just the two warnings about car choice, so unrelated log lines cannot upset the
        // empty or single check.
        var warnings = Log.Recent().Where(l => l.Contains("is not the player's", StringComparison.Ordinal) || l.Contains("does not exist", StringComparison.Ordinal)).ToList();
        if (warning.Length == 0)
        {
            Assert.Empty(warnings);
        }
        else
        {
            // Needs exactly one matching line, so a warning logged twice fails as well.
            Assert.Single(warnings, l => l.Contains(warning, StringComparison.Ordinal));
        }
    }

    // Esc opens the pause panel and closes it again, from the settings page too, and the city runs on.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Esc_pauses_the_city_and_a_second_esc_carries_on(bool viaSettings)
    {
        using var host = FreeCity.Start();
        var gm = gameManager.instance!;
        host.Tap(Key.Escape);
        Assert.True(gm.pausedPanel!.ActiveSelf);
        // A time scale of 0 stops game time, yet keys and clicks must still work, or the second
        // Esc could not resume.
        Assert.Equal(0f, host.Runtime.Time.Scale);
        if (viaSettings)
        {
            // Opens the settings from the pause panel, so the single Esc that follows has two
            // panels to close.
            host.Click("PauseSettingButton");
            Assert.True(gm.settingPanel!.ActiveSelf);
        }

        host.Tap(Key.Escape);
        Assert.False(gm.pausedPanel.ActiveSelf);
        Assert.False(gm.settingPanel!.ActiveSelf);
        Assert.Equal(1f, host.Runtime.Time.Scale);
        host.Tap(Key.Escape); // and it pauses again
        Assert.True(gm.pausedPanel.ActiveSelf);
    }

    [Fact]
    public void The_belt_button_chimes_until_the_belt_is_fastened()
    {
        using var host = FreeCity.Start();
        // The belt chime has its own channel, which must already be playing at the start, before
        // any key is pressed.
        var channel = Lanewise.Game.Shared.Audio.SoundManager.Instance!.SfxSeatBeltAudioSource!;
        Assert.True(channel.IsPlaying, "no chime with the belt button's pulse");
        Assert.Equal("seatBelt", channel.Clip?.Name);
        host.Tap(Key.B);
        Assert.True(gameManager.instance!.Isbelt);
        Assert.False(channel.IsPlaying);
    }

    [Fact]
    public void An_unknown_word_is_logged_and_changes_nothing()
    {
        using var host = FreeCity.Start();
        var gm = gameManager.instance!;
        // Cleared after the start, so only lines from the two calls below are counted.
        Log.ClearRecent();
        gm.methods("warpdrive");
        // Null must neither throw nor add another line naming the word.
        gm.methods(null);
        Assert.Single(Log.Recent(), l => l.Contains("warpdrive", StringComparison.Ordinal));
        Assert.False(gm.pausedPanel!.ActiveSelf);
    }

    [Fact]
    public void A_car_upside_down_for_5_s_or_below_the_ground_is_put_back_on_the_road()
    {
        using var host = FreeCity.Start();
        var car = gameManager.instance!.PlayerCar!;
        // Drops the car below the ground but keeps X and Z. This recovery must come within 3
        // frames, unlike the timed one for a car on its roof.
        car.Object.Position = car.Object.Position with { Y = -20f };
        host.RunFrames(3);
        Assert.InRange(car.Object.Position.Y, 0f, 2f);

        // Gives the car a second or so to settle from the first recovery before the next case
        // begins.
        host.RunFrames(60);
        // Half a turn about Z puts the car on its roof, and the next line lifts it by 0.6 as it is
        // turned.
        car.Object.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, MathF.PI);
        car.Object.Position += new System.Numerics.Vector3(0, 0.6f, 0);
        // After 3 seconds the car must still be upside down. The following wait of up to 3 more
        // takes the total to 6, past the 5 second limit.
        host.Advance(3f);
        Assert.True(car.Object.Up.Y < 0.1f, "righted too early");
        Assert.True(host.RunUntil(() => car.Object.Up.Y > 0.9f, 3f), "never righted");
    }
}

public sealed class BigMapLayoutTests
{
    [Fact]
    public void The_big_map_lies_over_the_display_and_its_title_keeps_off_the_map()
    {
        using var host = FreeCity.Start();
        var gm = gameManager.instance!;
        gm.methods("map");
        host.RunFrames(2);
        var ui = host.Runtime.Ui;
        var bg = host.Find("BigMapBg");
        var map = host.Find("BigMap");
        var title = bg.FindDescendant("Title")!;
        Assert.True(map.ActiveInHierarchy);

        // Drawn after the whole display: its layer follows the display's canvas under the same root.
        var layer = bg.Parent!;
        var root = layer.Parent!;
        // Compares positions among the root's children, as a later sibling is drawn on top. If
        // MainCanvas were not directly under this root, its index would be -1 and the comparison
        // would prove nothing.
        Assert.True(root.Children.ToList().IndexOf(layer) > root.Children.ToList().IndexOf(host.Find("MainCanvas")));

        foreach (var (w, h) in UiLayoutCheck.Shapes)
        {
            // No frame runs between changing the screen size and reading the rectangles, so RectOf
            // has to answer for the new size at once.
            host.Runtime.Input.ScreenSize = new System.Numerics.Vector2(w, h);
            var m = ui.RectOf(map);
            var t = ui.RectOf(title);
            Assert.False(UiLayoutCheck.Overlap(m, t), $"{w}x{h}: the title lies on the map");
            Assert.True(UiLayoutCheck.Inside(m, ui.RectOf(bg)), $"{w}x{h}: the map spills out of its panel");
            var player = map.FindDescendant("Player")!;
            // The marker has to lie wholly inside the map, not just have its centre there.
            Assert.True(UiLayoutCheck.Inside(ui.RectOf(player), m), $"{w}x{h}: the player's marker is off the map");
        }
    }

    [Fact]
    public void Far_off_the_town_the_players_marker_waits_at_the_edge_of_both_maps()
    {
        using var host = FreeCity.Start();
        var car = gameManager.instance!.PlayerCar!;
        // Moves the car 900 along X, far beyond the town, keeping its heading. The marker's true
        // place is then outside both maps, so it can only pass by being held at the edge.
        CarRecovery.Place(car, car.Object.Position + new System.Numerics.Vector3(900f, 0.3f, 0f), car.Object.Rotation);
        host.RunFrames(3);
        host.Click("MapButton");
        host.RunFrames(2);
        var ui = host.Runtime.Ui;
        foreach (var name in (string[])["MiniMap", "BigMap"])
        {
            var map = host.Find(name);
            var player = map.FindDescendant("Player")!;
            // ActiveSelf reads the marker's own switch, so the result does not depend on whether
            // the map around it is showing.
            Assert.True(player.ActiveSelf, name);
            Assert.True(UiLayoutCheck.Inside(ui.RectOf(player), ui.RectOf(map)), $"{name}: the player's marker is off the map");
        }
    }
}
