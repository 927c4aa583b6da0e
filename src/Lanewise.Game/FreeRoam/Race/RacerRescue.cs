using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>
/// A computer-driven race car that has been stuck (against a wall, or upside down) for
/// <see cref="StuckSeconds"/> is put back on its course at the last point it passed, facing the next; stuck
/// again on the same leg, at the leg's far end.
/// </summary>
public sealed class RacerRescue : Component
{
    public const float StuckSeconds = 3f;

    private float _stuck;
    private int _lastLeg = -1;
    private Vector3 _lastStuckAt;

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

        // Put back at the last point passed; stuck again on the same leg (a corner it keeps cutting into a
        // kerb or a post), it is put on at the leg's far end instead, facing on.
        int next = Math.Clamp(driver.CurrentIndex, 1, pts.Count - 1);
        bool again = next == _lastLeg && Vector3.Distance(Object.Position, _lastStuckAt) < 15f;
        _lastLeg = next;
        _lastStuckAt = Object.Position;
        if (again)
        {
            next = Math.Min(next + 1, pts.Count - 1);
        }

        var from = pts[next - 1];
        var to = pts[next];
        var dir = Vector3.Normalize(new Vector3(to.X - from.X, 0, to.Z - from.Z));
        CarRecovery.Place(car, from + dir * 3f + new Vector3(0, 0.3f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z)));
    }
}
