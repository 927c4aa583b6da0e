using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>
/// A computer-driven race car that has been stuck (against a wall, or upside down) for
/// <see cref="StuckSeconds"/> is put back on its course at the last point it passed, facing the next.
/// </summary>
public sealed class RacerRescue : Component
{
    public const float StuckSeconds = 3f;

    private float _stuck;

    protected override void OnFrame()
    {
        var driver = Object.GetComponent<RaceDriver>();
        var car = Object.GetComponent<CarController>();
        if (driver is not { Enabled: true, Finished: false } || car == null || driver.Course == null)
        {
            _stuck = 0f;
            return;
        }

        bool stuck = car.SpeedKmh < 3f || Object.Up.Y < 0.1f;
        _stuck = stuck ? _stuck + Time.FrameDelta : 0f;
        if (_stuck < StuckSeconds)
        {
            return;
        }

        _stuck = 0f;
        var pts = driver.Course.Children.Select(c => c.Position).ToList();
        if (pts.Count < 2)
        {
            return;
        }

        int next = Math.Clamp(driver.CurrentIndex, 1, pts.Count - 1);
        var from = pts[next - 1];
        var to = pts[next];
        var dir = Vector3.Normalize(new Vector3(to.X - from.X, 0, to.Z - from.Z));
        CarRecovery.Place(car, from + dir * 3f + new Vector3(0, 0.3f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z)));
    }
}
