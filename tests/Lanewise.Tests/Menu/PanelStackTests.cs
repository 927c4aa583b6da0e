using Lanewise.Engine.Input;
using Lanewise.Game.Shared;

namespace Lanewise.Tests.Menu;

/// <summary>The menu's panel stack, walked with real clicks: where each back leads and what the top bar's shop leaves behind.</summary>
public class PanelStackTests
{
    // The home row as the menu starts: every button reacts, no title.
    private const string HomeTopBar = "ProfileBar PrivacyButton TopAvatar SettingButton | ";

    /// <summary>(the clicks from the play panel, the panel shown after each back until home, then the exit question).</summary>
    public static TheoryData<string[], string[]> Walks => new()
    {
        // A lesson opens the garage over its list; back returns to the list, then through the mode panel and the garage.
        { ["PlayButton", "DrivingMode", "Lesson_1"], ["SelectionPanel", "ModePanel", "GarageScreen", "PlayPanel"] },
        { ["GarageButton", "playBtn", "ParkingModeButton", "Parking_1"], ["ParkingMode", "ModePanel", "GarageScreen", "PlayPanel"] },
        { ["PlayButton", "TracksMode"], ["ModePanel", "GarageScreen", "PlayPanel"] },
        { ["GarageButton", "playBtn"], ["GarageScreen", "PlayPanel"] },
        { ["PlayButton"], ["PlayPanel"] },
        { ["ShopButton"], ["PlayPanel"] },
        { ["RewardButton"], ["PlayPanel"] },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Esc_and_the_back_buttons_walk_the_same_panels_home(string[] clicks, string[] shownAfterEachBack)
    {
        foreach (bool byEsc in new[] { true, false })
        {
            using var host = MenuSteps.Menu(p =>
            {
                p.SetInt(PrefKeys.drivingID, 3);
                p.SetInt(PrefKeys.parkingID, 3);
            });
            var m = MenuSteps.Manager(host);
            foreach (var name in clicks)
            {
                host.Click(name);
            }

            foreach (var shown in shownAfterEachBack.Append("ExitPanel"))
            {
                if (byEsc)
                {
                    host.Tap(Key.Escape);
                }
                else
                {
                    // In the garage the menu's top bar gives way to the garage screen's own back button.
                    host.Click(m.garagePanel!.ActiveSelf ? "GarageBack" : m.playPanel!.ActiveSelf && !m.rewardPanel!.ActiveSelf ? "QuitButton" : "BackButton");
                }

                host.RunFrames(1);
                string how = byEsc ? "Esc" : "back buttons";
                Assert.True(host.Find(shown).ActiveInHierarchy, $"{how} after {string.Join(",", clicks)}: {shown} is not shown ({MenuSteps.OpenPanels(m)})");
            }

            Assert.Equal("HomePanel", MenuSteps.OpenPanels(m));
            Assert.Equal(HomeTopBar, MenuSteps.TopBar(m));
        }
    }

    /// <summary>(the clicks that open a panel, the object that shows it).</summary>
    public static TheoryData<string[], string> UnderTheShop => new()
    {
        { [], "PlayPanel" },
        { ["PlayButton"], "ModePanel" },
        { ["PlayButton", "DrivingMode"], "SelectionPanel" },
        { ["PlayButton", "ParkingModeButton"], "ParkingMode" },
        { ["PlayButton", "TracksMode"], "TrackPanel" },
        { ["RewardButton"], "RewardPanel" },
    };

    [Theory]
    [MemberData(nameof(UnderTheShop))]
    public void The_top_bar_shop_lies_over_the_open_panel_and_closing_it_returns_there(string[] clicks, string panel)
    {
        foreach (bool byEsc in new[] { true, false })
        {
            using var host = MenuSteps.Menu();
            var m = MenuSteps.Manager(host);
            foreach (var name in clicks)
            {
                host.Click(name);
            }

            string panels = MenuSteps.OpenPanels(m), topBar = MenuSteps.TopBar(m);
            host.Click("ShopTopButton");
            Assert.True(m.shopPanel!.ActiveSelf);
            Assert.True(host.Find(panel).ActiveInHierarchy, panel + " should stay under the shop");
            Assert.Equal(panels + " > TopBarShopPanel", MenuSteps.OpenPanels(m));
            Assert.EndsWith("| SHOP", MenuSteps.TopBar(m), StringComparison.Ordinal);

            if (byEsc)
            {
                host.Tap(Key.Escape);
            }
            else
            {
                host.Click("BackShopButton");
            }

            Assert.False(m.shopPanel.ActiveSelf);
            Assert.True(host.Find(panel).ActiveInHierarchy, panel + " should be shown again");
            Assert.Equal(panels, MenuSteps.OpenPanels(m));
            Assert.Equal(topBar, MenuSteps.TopBar(m));

            // The panel's own back works again: on home it asks whether to quit, elsewhere it closes the panel.
            host.Tap(Key.Escape);
            Assert.Equal(panel == "PlayPanel", host.Find("ExitPanel") is { ActiveInHierarchy: true });
            Assert.Equal(panel == "PlayPanel" ? panels : panels[..panels.LastIndexOf(" > ", StringComparison.Ordinal)], MenuSteps.OpenPanels(m));
        }
    }
}
