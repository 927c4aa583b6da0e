using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;

namespace Lanewise.Game.Garage;

/// <summary>
/// The part of the screen that orbits the showroom camera: while the primary button is held on it the camera
/// circles the car and the garage's panel is hidden; half a second after release the camera glides home.
/// </summary>
public sealed class ShowroomOrbitArea : Component, IPointerHandler
{
    public OrbitCamera? orbitCameraScript;
    public ShowroomCameraHome? home;

    /// <summary>Hidden while dragging, so the car can be seen whole.</summary>
    public SceneObject? panel;

    public void OnPointerDown(PointerEvent e)
    {
        if (home != null)
        {
            home.move = false;
        }

        CancelCalls(nameof(Delay));
        panel?.SetActive(false);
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
        panel?.SetActive(true);
        if (orbitCameraScript != null)
        {
            orbitCameraScript.Enabled = false;
        }

        CallLater(nameof(Delay), 0.5f);
    }

    public void Delay()
    {
        if (home != null)
        {
            home.move = true;
        }
    }
}
