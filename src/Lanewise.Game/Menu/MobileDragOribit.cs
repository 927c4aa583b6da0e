using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;

using Lanewise.Game.Shared.Cameras;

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
        }

        Runtime.SceneServices.Get<IDragCanvas>()?.HideForDrag();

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
        Runtime.SceneServices.Get<IDragCanvas>()?.ShowAfterDrag();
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
