using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.World;

/// <summary>In the free city, C switches between the chase camera and the cockpit (the lessons have their own camera button).</summary>
public sealed class CameraKey : Component
{
    protected override void OnFrame()
    {
        if (Runtime.Input.WasPressed(Key.C))
        {
            var settings = VehicleSettings.Of(Runtime);
            settings.CameraMode = settings.CameraMode == CameraMode.Cockpit ? CameraMode.ThirdPerson : CameraMode.Cockpit;
        }
    }
}
