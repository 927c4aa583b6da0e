using Lanewise.Engine.Core;

namespace Lanewise.Game.FreeRoam.Intro;

/// <summary>The end of the free city's staged intro: the door, the fade, and the hand-over to the playable city.</summary>
public sealed class sceneEnd : Component
{
    public GarageDoor? parent;
    public SceneObject? fade;
    public SceneObject? camera;
    public SceneObject[] offcars = [];
    public SceneObject[] OnCars = [];
    public SceneObject[] onObjects = [];
    public SceneObject? GameManager;

    public bool Shown { get; private set; }

    public void fading() => fade?.SetActive(true);

    public void closeDoor() => parent?.Close();

    /// <summary>The staged cars go, the playable ones come, and the city's controller starts (once).</summary>
    public void showGame()
    {
        if (Shown)
        {
            return;
        }

        Shown = true;
        foreach (var o in offcars)
        {
            o.SetActive(false);
        }

        foreach (var o in OnCars)
        {
            o.SetActive(true);
        }

        foreach (var o in onObjects)
        {
            o.SetActive(true);
        }

        camera?.SetActive(false);
        GameManager?.SetActive(true);
    }
}
