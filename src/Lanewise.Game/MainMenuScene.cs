using Lanewise.Engine.Scenes;
using Lanewise.Game.Garage;
using Lanewise.Game.Menu;

namespace Lanewise.Game;

/// <summary>Scene 1 ("garagescene"): the lesson list over the garage's showroom, with a button into the garage.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene, Random random)
    {
        var showroom = GarageShowroom.Build(scene);
        showroom.SetScreenVisible(false);
        var menu = MenuScene.Build(scene, random, openGarage: () => showroom.SetScreenVisible(true));
        showroom.View.Leave = () =>
        {
            showroom.View.ClosePickers();
            showroom.SetScreenVisible(false);
            menu.SetActive(true);
        };
    }
}
