using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Game.School.Lesson;

namespace Lanewise.Game.School.Autopilot;

/// <summary>
/// The lesson's scripted cross car as the instructor sees it: once it is under way, the instructor waits at
/// the line before its track until it has gone by.
/// </summary>
internal sealed class CrossCarWait
{
    // Metres past our path the cross car's tail must be before the way counts as clear.
    private const float CrossCarClear = 4.5f;

    // Along-path place where the cross car's track crosses the route (NaN: it does not, near enough).
    private float? _crossAt;

    /// <summary>The along-path place to stand at while the cross car goes by, for a car at <paramref name="s"/>; null when the way is clear.</summary>
    public float? HoldAt(InstructorPath path, float s)
    {
        if (LevelHolder.Instance?.car is not { ActiveInHierarchy: true } car || car.GetComponent<Animator>() is not { Enabled: true })
        {
            return null;
        }

        var dir = Flat(car.Forward);
        _crossAt ??= CrossingOf(path, s, car.Position, dir);
        if (_crossAt is not { } at || float.IsNaN(at) || Vector3.Dot(car.Position - path.PointAt(at), dir) > CrossCarClear)
        {
            return null;
        }

        // At the stop line of the junction its track runs through, or a car's length short of the track.
        float hold = at - 6f;
        foreach (var (_, end) in path.Legs)
        {
            if (end < at && at - end < 25f)
            {
                hold = end - Instructor.StopShort;
            }
        }

        return s > hold + 0.5f ? null : hold;
    }

    // The first place ahead, within 80 m, where the path crosses from one side of the car's track to the other.
    private static float CrossingOf(InstructorPath path, float from, Vector3 origin, Vector3 dir)
    {
        float Side(float s)
        {
            var d = path.PointAt(s) - origin;
            return (dir.X * d.Z) - (dir.Z * d.X);
        }

        float prev = Side(from);
        for (float s = from + 1f; s < from + 80f && s <= path.Length; s += 1f)
        {
            float side = Side(s);
            if (MathF.Sign(side) != MathF.Sign(prev))
            {
                return s - 1f + (prev / (prev - side));
            }

            prev = side;
        }

        return float.NaN;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(v);
    }
}
