using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;

namespace Lanewise.Game.Menu;

/// <summary>
/// The orbit area of the showroom: while the primary button is held on it the camera circles the car and
/// the menu's canvas is hidden; half a second after release the menu glides the camera home.
/// </summary>
public sealed class MobileDragOribit : Component, IPointerHandler
{
    public OrbitCamera? orbitCameraScript;

    public void OnPointerDown(PointerEvent e)
    {
        var menu = MenuManager.Instance;
        if (menu != null)
        {
            menu.move = false;
            menu.canvesMain?.SetActive(false);
        }

        CancelCalls(nameof(Delay));
        if (orbitCameraScript != null)
        {
            orbitCameraScript.MatchCurrentPose();
            orbitCameraScript.OnPointerDown(e);
            orbitCameraScript.Enabled = true;
        }
    }

    public void OnPointerDrag(PointerEvent e) => orbitCameraScript?.OnDrag(e);

    public void OnPointerUp(PointerEvent e)
    {
        orbitCameraScript?.OnPointerUp(e);
        MenuManager.Instance?.canvesMain?.SetActive(true);
        if (orbitCameraScript != null)
        {
            orbitCameraScript.Enabled = false;
        }

        CallLater(nameof(Delay), 0.5f);
    }

    public void Delay()
    {
        if (MenuManager.Instance is { } menu)
        {
            menu.move = true;
        }
    }
}
