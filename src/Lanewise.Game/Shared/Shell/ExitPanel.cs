using Lanewise.Engine.Core;
using Lanewise.Packages.device;

namespace Lanewise.Game.Shared.Shell;

/// <summary>Shows the "quit the game?" panel when the back key goes down; its confirm button quits.</summary>
public sealed class ExitPanel : Component
{
    public SceneObject? exitPanel;

    protected override void OnFrame()
    {
        if (Runtime.Input.BackPressed)
        {
            exitPanel?.SetActive(true);
        }
    }

    public void QuitGame()
    {
        var device = Runtime.Services.Get<IDeviceServices>();
        if (device != null)
        {
            device.Quit();
        }
        else
        {
            Runtime.RequestQuit();
        }
    }
}
