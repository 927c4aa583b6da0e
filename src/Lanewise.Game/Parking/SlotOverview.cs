using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Parking;

/// <summary>On the scene's top-down camera: looks straight down on the current lesson's slot whenever it is shown.</summary>
public sealed class SlotOverview : Component
{
    public float Height = 16f;

    protected override void OnEnabled()
    {
        var slot = ParkingManager.LiveIn(Runtime)?.CurrentHolder?.finishPoint;
        if (slot == null)
        {
            return;
        }

        Object.Position = slot.Position + new Vector3(0, Height, 0);
        Object.Rotation = slot.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
    }
}
