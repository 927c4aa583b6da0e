/*
 * Walks the main menu and checks which panel is on top, where back leads and which scene a choice
 * will load. The menu keeps its open panels as an ordered stack, which MenuSteps.OpenPanels writes
 * out as text from the bottom to the top. Choosing something to play stores the scene's build
 * index in the LoadScene preference and brings up the loading overlay, so most tests read that
 * number and do not wait for the scene. Tests that need later lessons set the progress preferences
 * before the menu starts.
 */
using Lanewise.Game.Menu;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

public class MenuNavigationTests
{
    [Fact]
    public void A_fresh_install_lands_on_the_play_panel_with_the_first_run_defaults()
    {
        // No preferences are passed in, so the values below are those the game writes for itself
        // on a first start.
        using var host = TestHost.Game(1);
        host.RunFrames(3);
        var m = MenuSteps.Manager(host);
        var p = host.Runtime.Preferences;
        Assert.True(m.playPanel!.ActiveSelf);
        Assert.False(m.profilePanel!.ActiveSelf);
        Assert.Equal(1, p.GetInt(PrefKeys.profile));
        Assert.Equal(1, p.GetInt(PrefKeys.Control));
        Assert.Equal(0.4f, p.GetFloat(PrefKeys.BGValue));
        Assert.Equal(1.0f, p.GetFloat(PrefKeys.MusicValue));
        Assert.Equal(0, p.GetInt(PrefKeys.CarSelect));
        Assert.Equal(2, p.GetInt(PrefKeys.Accept));
        // The two keys are spelled out as text, so a change in how the keys are built shows up
        // here instead of passing unseen.
        Assert.Equal(PrefKeys.Owned, p.GetInt("Color1_7"));
        Assert.Equal(PrefKeys.Owned, p.GetInt("Rims4_4"));
        Assert.Equal("HomePanel", MenuSteps.OpenPanels(m));

        // The privacy notice is asked for at once, so the defaults are written only until it is accepted.
        Assert.True(m.privacyPanel!.ActiveSelf);
    }

    // Back from a lesson or track list leads through the mode panel and the garage, as on the route that
    // starts in the garage.
    [Theory]
    [InlineData("", "HomePanel", "ExitPanel")]
    [InlineData("shop", "HomePanel", "PlayPanel")]
    [InlineData("mode", "HomePanel", "PlayPanel")]
    [InlineData("mode,driving", "HomePanel > GarageScreenPanel > ModePanel", "ModePanel")]
    [InlineData("mode,tracks", "HomePanel > GarageScreenPanel > ModePanel", "ModePanel")]
    [InlineData("mode,parking", "HomePanel > GarageScreenPanel > ModePanel", "ModePanel")]
    [InlineData("garage", "HomePanel > GarageScreenPanel", "GaragePanel")]
    [InlineData("garage,back", "HomePanel", "PlayPanel")]
    [InlineData("reward", "HomePanel", "PlayPanel")]
    [InlineData("shoptop", "HomePanel > TopBarShopPanel", "ShopPanel")]
    public void The_back_button_closes_the_panel_on_top(string steps, string panelsAfter, string shown)
    {
        using var host = MenuSteps.Menu();
        var m = MenuSteps.Manager(host);
        // The empty row gives no steps, so back is pressed on the home panel and opens the exit
        // question.
        foreach (var step in steps.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "shop": m.Shop_fun(); break;
                case "shoptop": m.ShopTop_fun(); break;
                case "mode": m.ModeSelectionStart_fun(); break;
                case "driving": m.Mode_fun(0); break;
                case "tracks": m.Mode_fun(1); break;
                case "parking": m.Mode_fun(2); break;
                // This step goes through the garage on to the mode panel. One back therefore ends
                // in the garage, and the row with an extra back step ends on the play panel.
                case "garage": m.Garage_fun(); m.ModeSelection_fun(); break;
                case "reward": m.Rewarded_fun(); break;
                case "back": m.BackButton(); break;
            }

            // Each step gets a frame of its own before the next, as it would between two clicks by
            // a player.
            host.RunFrames(1);
        }

        // The back press under test; the steps before it only build the stack.
        m.BackButton();
        host.RunFrames(1);
        Assert.Equal(panelsAfter, MenuSteps.OpenPanels(m));
        Assert.True(host.Find(shown).ActiveInHierarchy, shown + " should be shown");
    }

    [Fact]
    public void The_top_bar_shop_over_the_play_panel_stays_until_its_own_back()
    {
        using var host = MenuSteps.Menu();
        var m = MenuSteps.Manager(host);
        host.Click("ShopTopButton");
        Assert.Equal("HomePanel > TopBarShopPanel", MenuSteps.OpenPanels(m));
        Assert.False(m.settingButton!.ActiveSelf);
        // The general back neither closes this shop nor opens the exit question behind it. Only
        // the shop's own button takes it off the stack.
        m.BackButton();
        Assert.True(m.shopPanel!.ActiveSelf);
        Assert.False(m.exitPanel!.ActiveSelf);

        host.Click("BackShopButton");
        Assert.False(m.shopPanel.ActiveSelf);
        Assert.True(m.settingButton.ActiveSelf);
        Assert.Equal("HomePanel", MenuSteps.OpenPanels(m));
        m.BackButton(); // home again: back asks whether to quit
        Assert.True(m.exitPanel.ActiveSelf);
        // The exit question is hidden by hand so that the second half starts from the plain home
        // panel.
        m.exitPanel.SetActive(false);

        // From the garage, the shop lies over the garage and closing it leaves the garage on top.
        m.Garage_fun();
        m.ShopTop_fun();
        Assert.Equal("HomePanel > GarageScreenPanel > TopBarShopPanel", MenuSteps.OpenPanels(m));
        // Calls the handler directly. It must remove only the shop's entry and leave the garage's
        // in place.
        m.BackShopTopButton();
        Assert.Equal("HomePanel > GarageScreenPanel", MenuSteps.OpenPanels(m));
        Assert.True(m.garagePanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    [InlineData(23, 3)]
    public void A_driving_lesson_goes_through_the_garage_to_its_start_scene(int lesson, int scene)
    {
        // Progress of 24 puts every lesson used here, up to index 23, within reach. The rows show
        // that the split is not a simple limit: 6 starts in scene 3, but 7 goes back to scene 2.
        using var host = MenuSteps.Menu(p => p.SetInt(PrefKeys.drivingID, 24));
        MenuSteps.PlayDrivingLesson(host, lesson);
        Assert.Equal(lesson, host.Runtime.Preferences.GetInt(PrefKeys.levelID));
        // The start scene is stored apart from the lesson number, so lessons sharing a scene still
        // differ by levelID.
        Assert.Equal(scene, host.Runtime.Preferences.GetInt(PrefKeys.LoadScene));
        Assert.NotNull(host.Runtime.Find(Lanewise.Game.Shared.Shell.LoadingOverlay.ObjectName));
    }

    [Theory]
    [InlineData("parking", 4)]
    [InlineData("track0", 4)]
    [InlineData("track1", 5)]
    [InlineData("track3", 7)]
    [InlineData("vip", 5)]
    public void Parking_tracks_and_the_vip_city_store_their_build_index(string choice, int scene)
    {
        // Parking progress of 3 makes the lesson at index 2 available to click.
        using var host = MenuSteps.Menu(p => p.SetInt(PrefKeys.parkingID, 3));
        host.Click("PlayButton");
        switch (choice)
        {
            case "parking":
                host.Click("ParkingModeButton");
                host.Click("Parking_2");
                Assert.Equal(2, host.Runtime.Preferences.GetInt(PrefKeys.levelID));
                // Parking goes by way of the garage and needs its play button, while a track tile
                // starts loading at once.
                host.Click("playBtn");
                break;
            case "vip":
                host.Click("VipMode"); // the VIP hall; its free car plays into the free city
                // The hall's function is called directly with 5, which is also the build index
                // expected for this row.
                host.Find(Lanewise.Game.Showroom.VipHall.RootName).GetComponent<Lanewise.Game.Showroom.vipModeMenu>()!.setFunction(5);
                break;
            default:
                host.Click("TracksMode");
                // The last character of the choice is the tile number, so track3 clicks Track_3
                // and expects scene 7.
                host.Click("Track_" + choice[^1]);
                break;
        }

        Assert.Equal(scene, host.Runtime.Preferences.GetInt(PrefKeys.LoadScene));
        Assert.NotNull(host.Runtime.Find(Lanewise.Game.Shared.Shell.LoadingOverlay.ObjectName));
    }

    // Each track tile carries the name and picture of the scene it loads.
    [Theory]
    [InlineData(0, "PARKING YARD", GameScenes.ParkingSchool)]
    [InlineData(1, "FREE CITY", GameScenes.FreeCity)]
    [InlineData(2, "COASTAL LOOP", GameScenes.CoastTrack)]
    [InlineData(3, "MOUNTAIN ROAD", GameScenes.MountainTrack)]
    public void A_track_tile_is_named_for_the_track_it_opens(int tile, string caption, int scene)
    {
        using var host = MenuSteps.Menu();
        host.Click("PlayButton");
        host.Click("TracksMode");
        // All four tiles are gathered before any is clicked, while the track list is still the
        // panel being shown.
        var tiles = Enumerable.Range(0, 4).Select(i => host.Find("Track_" + i)).ToList();
        var pictures = tiles.Select(t => t.FindDescendant("Icon")!.GetComponent<Lanewise.Engine.Ui.UiImage>()!.Picture).ToList();
        // Four different pictures means that no two tiles share one; which picture belongs to
        // which track is not checked here.
        Assert.Equal(4, pictures.Distinct().Count());
        Assert.Equal(caption, tiles[tile].FindDescendant("Caption")!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
        host.Click("Track_" + tile);
        Assert.Equal(scene, host.Runtime.Preferences.GetInt(PrefKeys.LoadScene));
    }

    // The parking yard opens the parking lesson the player has reached, whatever driving lesson ran last.
    [Theory]
    [InlineData(21, 0, 0)]
    [InlineData(16, 0, 0)]
    [InlineData(10, 3, 3)]
    [InlineData(2, 14, 14)]
    [InlineData(2, 15, 14)]
    public void The_parking_yard_opens_the_parking_lesson_reached(int leftover, int parkingId, int lesson)
    {
        using var host = MenuSteps.Menu(p =>
        {
            // This is the lesson number left behind by earlier play. Choosing the yard must
            // overwrite it with one taken from the parking progress.
            p.SetInt(PrefKeys.levelID, leftover);
            p.SetInt(PrefKeys.parkingID, parkingId);
        });
        host.Click("PlayButton");
        host.Click("TracksMode");
        host.Click("Track_0");
        // The lesson follows parkingID up to 14, the highest index. A progress of 15, with all of
        // them done, opens 14 again.
        Assert.Equal(lesson, host.Runtime.Preferences.GetInt(PrefKeys.levelID));
        Assert.Equal(GameScenes.ParkingSchool, host.Runtime.Preferences.GetInt(PrefKeys.LoadScene));
    }

    [Fact]
    public void A_scene_not_in_the_build_logs_and_shows_the_menu()
    {
        using var host = MenuSteps.Menu();
        // 42 is a build index with no scene behind it. It is written directly, since the menu's
        // own choices store real ones.
        host.Runtime.Preferences.SetInt(PrefKeys.LoadScene, 42);
        // FindAny is used because the overlay is still inactive at this point. Activating it
        // starts the load of the stored scene.
        host.Runtime.FindAny(Lanewise.Game.Shared.Shell.LoadingOverlay.ObjectName)!.SetActive(true);
        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 5f));
        host.Click("TapToContinue");
        host.RunFrames(2);
        // Build index 1 is the main menu, so a failed load ends there and not on a stuck overlay.
        Assert.Equal(1, host.Runtime.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Back_from_the_garage_returns_to_the_lesson_list_it_came_from()
    {
        // Progress of 3 makes Lesson_1 available.
        using var host = MenuSteps.Menu(p => p.SetInt(PrefKeys.drivingID, 3));
        var m = MenuSteps.Manager(host);
        host.Click("PlayButton");
        host.Click("DrivingMode");
        host.Click("Lesson_1");
        Assert.True(m.garagePanel!.ActiveSelf);
        // The garage is on the stack twice, once below the mode panel and once on top for the
        // chosen lesson. The first Escape must remove only the upper one.
        Assert.Equal("HomePanel > GarageScreenPanel > ModePanel > DrivingListPanel > GarageScreenPanel", MenuSteps.OpenPanels(m));
        host.Tap(Lanewise.Engine.Input.Key.Escape);
        Assert.False(m.garagePanel.ActiveSelf);
        Assert.True(m.selectionPanel!.ActiveSelf);
        // The second Escape leaves the lesson list for the mode panel, so each press goes back a
        // single step.
        host.Tap(Lanewise.Engine.Input.Key.Escape);
        Assert.True(m.modePanel!.ActiveSelf);
        Assert.False(m.selectionPanel.ActiveSelf);
    }

    [Fact]
    public void Dragging_the_showroom_hides_the_menu_and_the_camera_glides_home_after_release()
    {
        using var host = MenuSteps.Menu();
        var m = MenuSteps.Manager(host);
        // The camera's resting position is noted before the drag, as the point it must return to.
        var home = m.camPostion!.Position;
        var start = new System.Numerics.Vector2(640, 330);
        host.Runtime.Input.SetPointer(start, true);
        host.RunFrames(1);
        // Twenty steps of 15 pixels, one a frame, make a drag of 300 pixels. A single jump would
        // not give the frame-by-frame movement of a real drag.
        for (int i = 1; i <= 20; i++)
        {
            host.Runtime.Input.SetPointer(start + new System.Numerics.Vector2(i * 15, 0), true);
            host.RunFrames(1);
        }

        Assert.False(m.canvesMain!.ActiveSelf);
        // While the pointer is held the homeward glide is off, so the camera stays where the drag
        // puts it.
        Assert.False(m.move);
        Assert.True(System.Numerics.Vector3.Distance(home, m.mainCamera!.Position) > 1f);

        host.Runtime.Input.SetPointer(start, false);
        host.RunFrames(1);
        Assert.True(m.canvesMain.ActiveSelf);
        // The menu is back one frame after release, but the glide starts only after a short pause,
        // which 0.6 seconds covers.
        host.Advance(0.6f);
        Assert.True(m.move);
        // The move flag drops again when the glide ends. The camera need only be within 0.5 of its
        // resting place, not exactly on it.
        Assert.True(host.RunUntil(() => !m.move, 20f));
        Assert.True(System.Numerics.Vector3.Distance(home, m.mainCamera.Position) < 0.5f);
    }
}
