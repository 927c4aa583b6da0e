using Lanewise.Engine.Core;

namespace Lanewise.Game.FreeRoam.Intro;

/// <summary>Switches the intro camera off when the intro ends, and leads from the free city's menu button back to the splash.</summary>
public sealed class vipSceneManager : Component
{
    public SceneObject? oldCam;
    public sceneEnd? end;

    public void showMainCamera()
    {
        oldCam?.SetActive(false);
        end?.showGame();
    }

    public void mutiFuntion(string? funtion)
    {
        if (funtion == "menu")
        {
            Runtime.Scenes.LoadAsync(Shared.GameScenes.Splash);
        }
    }
}
