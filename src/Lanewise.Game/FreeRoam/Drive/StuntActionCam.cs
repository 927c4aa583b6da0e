using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// On every drivable car: the on-screen driving controls, the left button panel, the minimaps and the car's
/// own camera, which the race and the stunt switch off and on.
/// </summary>
public sealed partial class StuntActionCam : Component
{
    public SceneObject? caruicanvas;
    public SceneObject? leftbuttonspanel;
    public SceneObject[] minimaps = [];
    public CameraView? owncamera;

    /// <summary>Shows or hides the on-screen driving controls (the canvas stays in the scene).</summary>
    public void SetControls(bool shown)
    {
        if (caruicanvas?.GetComponent<UiCanvas>() is { } canvas)
        {
            canvas.Enabled = shown;
        }
    }

    public void SetMinimaps(bool shown)
    {
        for (int i = 0; i < minimaps.Length && i < 2; i++)
        {
            minimaps[i].SetActive(shown);
        }
    }
}
