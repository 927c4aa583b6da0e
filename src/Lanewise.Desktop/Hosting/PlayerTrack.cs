using System.Globalization;
using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.vehicle;

namespace Lanewise.Desktop.Hosting;

/// <summary>
/// Follows the player's car through a windowed run and logs, when the run ends, how far it went from
/// where it was first seen — a plain line the window smoke test reads to know the car really drove.
/// </summary>
public sealed class PlayerTrack
{
    private CarController? _car;
    private Vector3 _start;

    public void Update(Runtime runtime)
    {
        var car = VehicleSettings.Of(runtime).ActivePlayerVehicle;
        if (car != null && !ReferenceEquals(car, _car))
        {
            _car = car;
            _start = car.Object.Position;
        }
    }

    public void Report()
    {
        if (_car == null || _car.Object.IsDestroyed)
        {
            return;
        }

        float metres = Vector3.Distance(_start, _car.Object.Position);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Player car: {metres:0.0} m from where it was first seen, {_car.SpeedKmh:0} km/h, engine {(_car.EngineRunning ? "running" : "off")}."));
    }
}
