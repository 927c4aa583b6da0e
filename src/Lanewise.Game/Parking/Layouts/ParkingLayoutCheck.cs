using System.Globalization;
using System.Numerics;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Parking.Layouts;

/// <summary>
/// Checks a parking lesson before anyone drives it: the line starts at the start, its legs join, no bend
/// is tighter than the car can turn, the car fits in the slot at the end of the line and touches the slot
/// zone there, nothing stands on anything else at the start, and the car clears every parked car, cone and
/// wall all along the line. Problems come back as plain lines; nothing is thrown.
/// </summary>
public static class ParkingLayoutCheck
{
    /// <summary>The car the check drives: the largest garage car's size and its turning circle.</summary>
    public readonly record struct CarEnvelope(float Width, float Length, float MinTurnRadius);

    /// <summary>Clearance kept between the car and anything it passes, metres.</summary>
    public const float Clearance = 0.12f;

    /// <summary>
    /// The problems of <paramref name="layout"/> for a car of size <paramref name="car"/>; the sweep along
    /// the line uses <paramref name="sweep"/> when given (the car the lesson is driven with), else the same car.
    /// </summary>
    public static List<string> Problems(ParkingLayout layout, CarEnvelope car, CarEnvelope? sweep = null)
    {
        var problems = new List<string>();
        if (layout.Route.Count == 0 || layout.Route[0].Points.Count < 2)
        {
            problems.Add("the line has no points");
            return problems;
        }

        if (Vector2.Distance(layout.Route[0].Points[0], layout.Start.Point) > 0.05f)
        {
            problems.Add("the line does not begin at the start");
        }

        for (int i = 1; i < layout.Route.Count; i++)
        {
            if (Vector2.Distance(layout.Route[i - 1].Points[^1], layout.Route[i].Points[0]) > 0.05f)
            {
                problems.Add($"leg {i} does not begin where leg {i - 1} ends");
            }

            if (layout.Route[i - 1].Reverse == layout.Route[i].Reverse)
            {
                problems.Add($"legs {i - 1} and {i} are in the same gear");
            }
        }

        CheckBends(layout, car, problems);
        var poses = Poses(layout);
        CheckEnd(layout, car, poses[^1], problems);
        CheckStart(layout, car, problems);
        CheckSweep(layout, sweep ?? car, poses, problems);
        return problems;
    }

    /// <summary>Every pose of the car along the line: the points, facing the way the car does (backwards on a reverse leg).</summary>
    public static List<Pose> Poses(ParkingLayout layout)
    {
        var poses = new List<Pose> { layout.Start };
        float heading = layout.Start.Heading;
        foreach (var leg in layout.Route)
        {
            for (int i = 1; i < leg.Points.Count; i++)
            {
                var d = leg.Points[i] - leg.Points[i - 1];
                if (d.LengthSquared() < 1e-6f)
                {
                    continue;
                }

                if (leg.Reverse)
                {
                    d = -d;
                }

                heading = Unwrap(MathF.Atan2(d.X, d.Y) * 180f / MathF.PI, heading);
                poses.Add(new Pose(leg.Points[i].X, leg.Points[i].Y, heading));
            }
        }

        return poses;
    }

    private static void CheckBends(ParkingLayout layout, CarEnvelope car, List<string> problems)
    {
        for (int l = 0; l < layout.Route.Count; l++)
        {
            var p = layout.Route[l].Points;
            for (int i = 1; i + 1 < p.Count; i++)
            {
                float r = Circumradius(p[i - 1], p[i], p[i + 1]);
                if (r < car.MinTurnRadius)
                {
                    problems.Add(string.Create(CultureInfo.InvariantCulture, $"leg {l} bends on a {r:0.0} m circle at {p[i]}; the car needs {car.MinTurnRadius:0.0} m"));
                    break;
                }
            }
        }
    }

    private static void CheckEnd(ParkingLayout layout, CarEnvelope car, Pose end, List<string> problems)
    {
        var bay = layout.Slot;
        float off = MathF.Abs(Unwrap(end.Heading, bay.Centre.Heading) - bay.Centre.Heading);
        if (off > 5f)
        {
            problems.Add(string.Create(CultureInfo.InvariantCulture, $"the line ends {off:0} degrees askew to the slot"));
        }

        var parked = new Footprint(end, car.Width, car.Length);
        foreach (var corner in parked.Corners())
        {
            if (!bay.Footprint.Contains(corner, 0.05f))
            {
                problems.Add("the car does not fit inside the slot at the end of the line");
                break;
            }
        }

        if (!ZoneFootprint(bay).Overlaps(new Footprint(end, car.Width, 3.9f)))
        {
            problems.Add("the slot zone is out of the car's reach at the end of the line");
        }
    }

    private static void CheckStart(ParkingLayout layout, CarEnvelope car, List<string> problems)
    {
        var things = Things(layout);
        var start = new Footprint(layout.Start, car.Width, car.Length);
        for (int i = 0; i < things.Count; i++)
        {
            if (things[i].Shape.Overlaps(start))
            {
                problems.Add($"{things[i].Name} stands on the car at the start");
            }

            if (things[i].Shape.Overlaps(layout.Slot.Footprint) && !things[i].Name.StartsWith("wall", StringComparison.Ordinal))
            {
                problems.Add($"{things[i].Name} stands in the slot");
            }

            for (int j = i + 1; j < things.Count; j++)
            {
                if (things[i].Shape.Overlaps(things[j].Shape) && !(things[i].Name.StartsWith("wall", StringComparison.Ordinal) && things[j].Name.StartsWith("wall", StringComparison.Ordinal)))
                {
                    problems.Add($"{things[i].Name} and {things[j].Name} overlap");
                }
            }
        }
    }

    private static void CheckSweep(ParkingLayout layout, CarEnvelope car, List<Pose> poses, List<string> problems)
    {
        var things = Things(layout);
        var hit = new HashSet<string>();
        foreach (var pose in poses)
        {
            var body = new Footprint(pose, car.Width + 2 * Clearance, car.Length + 2 * Clearance);
            foreach (var (name, shape) in things)
            {
                if (!hit.Contains(name) && shape.Overlaps(body))
                {
                    hit.Add(name);
                    problems.Add(string.Create(CultureInfo.InvariantCulture, $"the car touches {name} at ({pose.X:0.0}, {pose.Z:0.0})"));
                }
            }
        }
    }

    /// <summary>The slot zone's box on the ground.</summary>
    public static Footprint ZoneFootprint(Bay bay) => new(bay.Zone, 1.0f, 0.5f);

    private static List<(string Name, Footprint Shape)> Things(ParkingLayout layout)
    {
        var list = new List<(string, Footprint)>();
        for (int i = 0; i < layout.Cars.Count; i++)
        {
            var shape = CarModels.Shape(layout.Cars[i].Model);
            list.Add(($"parked car {i}", new Footprint(layout.Cars[i].Centre, shape.Width, shape.Length)));
        }

        for (int i = 0; i < layout.Obstacles.Count; i++)
        {
            var o = layout.Obstacles[i];
            list.Add(($"{o.Kind.ToString().ToLowerInvariant()} {i}", o.Footprint));
        }

        return list;
    }

    private static float Circumradius(Vector2 a, Vector2 b, Vector2 c)
    {
        float ab = Vector2.Distance(a, b), bc = Vector2.Distance(b, c), ca = Vector2.Distance(c, a);
        float cross = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));
        return cross < 1e-5f ? float.PositiveInfinity : ab * bc * ca / (2f * cross);
    }

    // The angle equal to a modulo 360 that lies nearest to near.
    private static float Unwrap(float a, float near)
    {
        while (a - near > 180f)
        {
            a -= 360f;
        }

        while (a - near < -180f)
        {
            a += 360f;
        }

        return a;
    }
}
