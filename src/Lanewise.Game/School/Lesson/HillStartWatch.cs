using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Lesson;

using static Lanewise.Game.School.Lesson.ZoneParts;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// The hill start, judged while the car is on a hill's climb: once it has come to rest there, rolling back
/// more than <see cref="RollBackLimit"/> metres from where it stood costs the penalty, once per hill.
/// Moving on up the hill ends the watch, and a later stop is watched afresh.
/// </summary>
internal sealed class HillStartWatch
{
    /// <summary>Metres the car may roll back from where it stood before the start counts as failed.</summary>
    public const float RollBackLimit = 0.5f;

    private const float StillBelowKmh = 0.5f;
    private const float MovedOnMetres = 1f;

    private SceneObject? _zone;
    private Vector3? _rest;

    public void OnClimb(DrivingManager dm, SceneObject zone, SceneObject car, float speedKmh)
    {
        if (_zone != zone)
        {
            _zone = zone;
            _rest = null;
        }

        if (_rest is not { } rest)
        {
            if (speedKmh < StillBelowKmh)
            {
                _rest = car.Position;
            }

            return;
        }

        float back = Vector3.Dot(rest - car.Position, zone.Forward);
        if (back > RollBackLimit)
        {
            DisableBox(zone);
            _rest = null;
            string measured = back.ToString("0.00", CultureInfo.InvariantCulture) + " m back from where the car stood on the hill";
            dm.Judge.RolledBack(new Evidence(measured, $"no more than {RollBackLimit.ToString(CultureInfo.InvariantCulture)} m back", zone.Name));
        }
        else if (back < -MovedOnMetres)
        {
            _rest = null;
        }
    }
}
