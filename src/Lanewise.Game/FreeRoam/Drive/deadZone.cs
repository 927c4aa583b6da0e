using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// The free city's dashboard strip: fuel gauge and speed every frame, the nitro flames (only with nitro
/// available and not in the reverse gear), and the reset button.
/// </summary>
public sealed class deadZone : Component
{
    public gameManager? gameManager;
    public UiImage? fuelSlider;
    public UiText? speed;
    public ParticleEmitter[] nosAir = [];
    public CarRecovery? recovery;

    protected override void OnFrame()
    {
        var car = gameManager?.PlayerCar;
        if (car == null)
        {
            return;
        }

        if (fuelSlider != null)
        {
            fuelSlider.Fill = car.FuelLevel;
        }

        if (speed != null)
        {
            var player = VehicleSettings.Of(Runtime).ActivePlayerVehicle ?? car;
            speed.Text = MathF.Round(player.SpeedKmh).ToString(CultureInfo.InvariantCulture) + " KPH";
        }
    }

    public void ActivateNOS()
    {
        if (gameManager is { nosActive: true, IsGear: false })
        {
            foreach (var flame in nosAir)
            {
                flame.Emitting = true;
            }
        }
    }

    public void DeactivateNOS()
    {
        if (gameManager is { nosActive: true, IsGear: false })
        {
            foreach (var flame in nosAir)
            {
                flame.Emitting = false;
            }
        }
    }

    /// <summary>Puts the car back on the nearest road, upright, facing along it.</summary>
    public void Reset() => recovery?.PutOnRoad();
}
