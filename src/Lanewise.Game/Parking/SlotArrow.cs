using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Parking;

/// <summary>Turns the guidance arrow above the car toward the lesson's slot each frame; it goes once the lesson has ended.</summary>
public sealed class SlotArrow : Component
{
    protected override void OnFrame()
    {
        var pm = ParkingManager.LiveIn(Runtime);
        var arrow = pm?.playerCar?.GetComponent<PlayerHolder>()?.arrow;
        var slot = pm?.CurrentHolder?.finishPoint;
        if (pm == null || arrow == null || slot == null)
        {
            return;
        }

        if (pm.checkComplete)
        {
            arrow.SetActive(false);
            return;
        }

        var to = slot.Position - arrow.Position;
        to.Y = 0;
        if (to.LengthSquared() > 1e-6f)
        {
            arrow.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        }
    }
}
