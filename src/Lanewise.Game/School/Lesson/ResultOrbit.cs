using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Cameras;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// Behind the lesson's result card the driving camera turns slowly round the car, and a drag turns it faster
/// either way. Until the lesson's end shows the card, the turn and the drag reader stay off (the lesson drives the camera).
/// </summary>
public sealed class ResultOrbit : Component
{
    public CameraRotate? rotate;
    public InputController? drag;

    /// <summary>The result card is up: the camera starts turning round the car and a drag turns it.</summary>
    public void Begin()
    {
        if (rotate == null || DrivingManager.LiveIn(Runtime) is not { } dm)
        {
            return;
        }

        rotate.target = dm.playerCar;
        rotate.Enabled = true;
        if (drag != null)
        {
            drag.Enabled = true;
        }
    }
}
