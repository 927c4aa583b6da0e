using System.Numerics;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School.Autopilot;

/// <summary>
/// Town traffic whose way crosses the instructor's path ahead — an oncoming car while turning left, a car
/// going through a crossing: the instructor waits short of where the two ways meet until it has gone by.
/// A car that stands, or is slowing for a light or for the learner's car, is not waited for.
/// </summary>
public static class CrossTrafficWait
{
    // Metres between the two ways' centre lines that count as meeting (two car widths and a little).
    private const float Meet = 2.6f;

    // Seconds of the other car's driving looked at: a car that reaches the meeting place sooner is waited for.
    private const float Window = 4.5f;

    // Metres of the instructor's path searched for a meeting place.
    private const float Look = 30f;

    // Metres from the car's centre to where it stands short of the meeting place: far enough that a car
    // turning across the other's lane keeps its nose out of that lane.
    private const float Short = 8f;

    // m/s², how fast a traffic car pulls away: one that is just moving off is looked at as far as it can get.
    private const float PullAway = 2.2f;

    private const float Step = 1.5f;

    /// <summary>The along-path place to stand at, for a car at <paramref name="s"/>; null when no crossing car is coming.</summary>
    public static float? HoldAt(InstructorPath path, float s, Vector3 me, IReadOnlyList<TrafficCar> cars)
    {
        float? hold = null;
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (!car.IsActiveAndEnabled || car.Speed < 0.5f || car.StoppedFor is StopReason.Signal or StopReason.Player
                || Vector3.DistanceSquared(car.Object.Position, me) > 70f * 70f)
            {
                continue;
            }

            if (MeetingPlace(path, s, car) is { } at && (hold is not { } h || at - Short < h))
            {
                hold = at - Short;
            }
        }

        // Already past the place to stand: stopping now would stand in the other car's way.
        return hold is { } stand && s <= stand + 0.5f ? stand : null;
    }

    // The first place on our path ahead that the car's way comes within a meeting distance of, in the window.
    private static float? MeetingPlace(InstructorPath path, float s, TrafficCar car)
    {
        float reach = MathF.Max(car.Speed * Window, 0.5f * PullAway * Window * Window) + car.HalfLength;
        for (float d = 0f; d <= reach; d += Step)
        {
            var q = car.PointAhead(d);
            var (at, off) = path.Project(q, s, Look);
            if (off >= Meet || at <= s + 1f || at >= s + Look)
            {
                continue;
            }

            var heading = car.PointAhead(d + 1f) - q;
            heading.Y = 0f;
            if (heading.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(heading), path.DirectionAt(at)) > 0.7f)
            {
                return null; // going our way: the gap to the car ahead is kept by the following rule
            }

            return at;
        }

        return null;
    }
}
