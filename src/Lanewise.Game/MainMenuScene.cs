using Lanewise.Engine.Scenes;
using Lanewise.Game.Menu;

namespace Lanewise.Game;

/// <summary>Scene 1 ("garagescene"): the showroom with its garage, and the menu's panels over it.</summary>
public static class MainMenuScene
{
    public static void Build(Scene scene, Random random)
    {
        var (rig, garage) = ShowroomStandIn.Build(scene);
        var menu = MenuSceneBuilder.Build(scene, random, rig);
        ShowroomStandIn.Dress(garage, menu.garagePanel!, menu.colorBar!, menu.rimsBar!);
    }
}
