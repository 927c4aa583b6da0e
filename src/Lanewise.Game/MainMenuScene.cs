using Lanewise.Engine.Scenes;
using Lanewise.Game.Garage;
using Lanewise.Game.Menu;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Sounds;
using Lanewise.Game.Showroom;

namespace Lanewise.Game;

/// <summary>
/// Scene 1 ("garagescene"): the garage's showroom, and the menu's panels over it. The menu opens the
/// garage's screen as its garage panel and reaches the garage through <see cref="IGarage"/>.
/// </summary>
public static class MainMenuScene
{
    public static void Build(Scene scene, Random random, SoundLibrary sounds)
    {
        var showroom = GarageShowroom.Build(scene);
        showroom.SetScreenVisible(false);
        var rig = new ShowroomRig(showroom.Camera, showroom.HomePose, showroom.CloseUpPose, showroom.Stand);
        scene.Add("GarageLink").AddComponent(new GarageLink { garage = showroom.Garage, screen = showroom.View, stand = showroom.Stand });

        var screen = scene.Add("GarageScreen");
        screen.SetActive(false);
        var menu = MenuSceneBuilder.Build(scene, random, rig, screen);
        screen.AddComponent(new GarageScreenSwitch { showroom = showroom, menuTopBar = menu.canvesMain?.FindDescendant(MenuSceneBuilder.TopBarName), shopPanel = menu.shopPanel });

        showroom.View.Leave = menu.GarageBack_fun;
        LendMenuDialogs(menu, showroom);

        // The VIP hall: the mode panel's VIP entry opens it over the menu, and leaving it brings the menu back.
        var hall = VipHall.Build(scene, sounds, menu.loadingPanel);
        menu.Drives.vipGrage = hall.Object;
        menu.Drives.oldGarage = menu.canvesMain;
        hall.backToOpen = [menu.canvesMain];
        menu.Escape.Overlay = () =>
        {
            if (!hall.Object.ActiveInHierarchy)
            {
                return false;
            }

            hall.Back();
            return true;
        };
        menu.Started = m =>
        {
            // The garage's drive button plays the chosen lesson (or asks for a mode first).
            if (m.canvesMain?.FindDescendant("VipMode")?.GetComponent<Lanewise.Engine.Ui.UiButton>() is { } vip)
            {
                vip.ClearHandlers();
                vip.OnClick(m.Drives.vipMode);
            }

            if (showroom.View.playButton is { } drive)
            {
                drive.ClearHandlers();
                drive.OnClick(m.GaragePlay_fun);
            }
        };
    }

    // The garage shows the menu's dialogs: not enough coins, the free-coins, free-paint and free-rims video
    // offers and the coins-added congratulation; the daily calendar's day cards are the garage's reward buttons.
    private static void LendMenuDialogs(MenuManager menu, GarageShowroom showroom)
    {
        var g = showroom.Garage;
        var offers = menu.Offers;
        g.notCoinPanel = offers.notCoinPanel;
        g.freeCoinsPanel = offers.freeCoinsPanel;
        g.freeColorPanel = offers.freeColorPanel;
        g.freeRimsPanel = offers.freeRimsPanel;
        g.congratsCoinP = offers.congratsCoinP;
        showroom.View.OfferCoinsVideo = offers.WatchGetCoins;
        showroom.View.OfferColourVideo = offers.WatchUnLockColor;
        showroom.View.OfferRimVideo = offers.WatchUnLockRims;
        if (menu.Reward.CP is { } calendar)
        {
            g.rewardButtons = [.. calendar.dayButtons.Select(b => b?.Object)];
            g.claimedDayPicture = calendar.claimedPicture;
        }
    }
}
