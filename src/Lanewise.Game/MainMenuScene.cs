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
        scene.Add("GarageLink").AddComponent(new GarageLink { garage = showroom.Garage, stand = showroom.Stand });

        var screen = scene.Add("GarageScreen");
        screen.SetActive(false);
        var menu = MenuSceneBuilder.Build(scene, random, rig, screen);
        screen.AddComponent(new GarageScreenSwitch { showroom = showroom, menuTopBar = menu.canvesMain?.FindDescendant(MenuSceneBuilder.TopBarName) });

        showroom.View.Leave = menu.GarageBack_fun;

        // The VIP hall: the mode panel's VIP entry opens it over the menu, and leaving it brings the menu back.
        var hall = VipHall.Build(scene, sounds, menu.loadingPanel);
        menu.vipGrage = hall.Object;
        menu.oldGarage = menu.canvesMain;
        hall.backToOpen = [menu.canvesMain];
        menu.Started = m =>
        {
            // The garage's drive button plays the chosen lesson (or asks for a mode first).
            if (m.canvesMain?.FindDescendant("VipMode")?.GetComponent<Lanewise.Engine.Ui.UiButton>() is { } vip)
            {
                vip.ClearHandlers();
                vip.OnClick(m.vipMode);
            }

            if (showroom.View.playButton is { } drive)
            {
                drive.ClearHandlers();
                drive.OnClick(m.GaragePlay_fun);
            }
        };
    }
}
