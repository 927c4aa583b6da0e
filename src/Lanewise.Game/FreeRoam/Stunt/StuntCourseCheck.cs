using System.Globalization;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>
/// Checks a stunt course's pieces: the decks join with no step taller than a <see cref="Kerb"/>; every gap is
/// a jump whose lip carries its speed, which the slowest garage car reaches by then and which carries a car
/// over the gap, while the fastest car does not fly past the landing; and the loop gets the speed it needs
/// going in. Problems come back as plain lines; nothing is thrown.
/// <para>
/// Speeds are estimated along the course's profile with the car package's figures (rolling resistance
/// <see cref="RollingResistance"/>, air drag ½ρCdA = <see cref="AirDragArea"/> kg/m, the pull limited by the
/// launch acceleration and by power over speed). On the decks and ramps the car is flat out, no nitro. From
/// the top of the descent to the loop it coasts, which asks the least of the driver: the descent's height
/// then gives, per metre s along a slope θ, d(v²)/ds = 2g(sin θ − Crr cos θ) − 2(c/m)v², so over a length L
/// v² = v∞² + (v₀² − v∞²)·e^(−2cL/m) with v∞² = mg(sin θ − Crr cos θ)/c (without drag this is the energy
/// balance v² = v₀² + 2gh − 2·Crr·g·L). A jump keeps the lip's horizontal speed on landing.
/// </para>
/// </summary>
public static class StuntCourseCheck
{
    public const float RollingResistance = 0.015f;
    public const float AirDragArea = 0.75f;
    private const float G = 9.81f;

    /// <summary>Decks whose ends lie closer than this along the course join; further apart there is a gap (m).</summary>
    public const float Join = 0.5f;

    public static List<string> Problems(StuntCourse course)
    {
        var problems = new List<string>();
        var slow = Car(slowest: true);
        var fast = Car(slowest: false);
        var pieces = course.Pieces;
        StuntSlab? previous = null;
        float vSlow = 0f, vFast = 0f;
        bool coasting = false, afterLoop = false;
        var jumped = new HashSet<StuntRamp>();
        var loop = course.Loop;
        foreach (var slab in pieces.OfType<StuntSlab>())
        {
            if (afterLoop)
            {
                // The way out starts beside the way in, where the loop sets the car down.
                afterLoop = false;
                var exit = new System.Numerics.Vector3(0, 0, loop!.FootZ) + StuntLoopBuilder.ExitOffset;
                if (MathF.Abs(slab.X - exit.X) > 1f || slab.FromZ > exit.Z + Join || slab.ToZ < exit.Z || MathF.Abs(slab.FromY - previous!.ToY) > Kerb.Height)
                {
                    problems.Add($"{slab.Name} is not where the loop sets the car down (x {Metres(exit.X)}, z {Metres(exit.Z)}, on the ground)");
                }
            }
            else if (previous != null)
            {
                float gap = slab.FromZ - previous.ToZ;
                if (gap > Join)
                {
                    Jump(course, previous, slab, gap, ref vSlow, ref vFast, jumped, problems);
                }
                else if (MathF.Abs(slab.FromY - previous.ToY) > Kerb.Height || gap < -Join)
                {
                    problems.Add($"{previous.Name} → {slab.Name}: a step of {Metres(MathF.Abs(slab.FromY - previous.ToY))} up or down at z {Metres(slab.FromZ)} (a kerb is {Metres(Kerb.Height)})");
                }
            }

            float from = previous == null ? MathF.Max(slab.FromZ, course.StartZ) : slab.FromZ;
            coasting |= slab.ToY < slab.FromY - Kerb.Height;
            if (coasting)
            {
                vSlow = Coast(slow, slab, vSlow);
                vFast = Coast(fast, slab, vFast);
            }
            else
            {
                vSlow = FlatOut(slow, slab, from, vSlow);
                vFast = FlatOut(fast, slab, from, vFast);
            }

            previous = slab;
            if (loop != null && MathF.Abs(slab.ToZ - loop.FootZ) <= Join)
            {
                Loop(loop, slab, vSlow, problems);
                afterLoop = true;
            }
        }

        foreach (var ramp in pieces.OfType<StuntRamp>().Where(r => r.JumpKmh != null && !jumped.Contains(r)))
        {
            problems.Add($"{ramp.Name} has a jump speed but stands at no gap");
        }

        if (loop != null && !pieces.OfType<StuntSlab>().Any(s => MathF.Abs(s.ToZ - loop.FootZ) <= Join))
        {
            problems.Add($"no deck leads to the loop's foot at z {Metres(loop.FootZ)}");
        }

        return problems;
    }

    private static void Jump(StuntCourse course, StuntSlab lip, StuntSlab landing, float gap, ref float vSlow, ref float vFast, HashSet<StuntRamp> jumped, List<string> problems)
    {
        var ramp = course.Pieces.OfType<StuntRamp>().FirstOrDefault(r => r.JumpKmh != null && MathF.Abs(r.Z - lip.ToZ) <= 2f);
        if (ramp == null)
        {
            problems.Add($"{lip.Name} → {landing.Name}: a {Metres(gap)} gap with no jump at its lip");
            return;
        }

        jumped.Add(ramp);
        float angle = MathF.Atan2(lip.ToY - lip.FromY, lip.ToZ - lip.FromZ);
        float drop = lip.ToY - landing.FromY;
        float planned = ramp.JumpKmh!.Value / 3.6f;
        if (vSlow < planned)
        {
            problems.Add($"{ramp.Name} is laid out for {Kmh(planned)} but the slowest car reaches only {Kmh(vSlow)} at its lip");
        }

        if (drop < -Kerb.Height)
        {
            problems.Add($"{ramp.Name} lands on {landing.Name}, {Metres(-drop)} above its lip");
        }

        float flight = Flight(planned, angle, drop);
        if (flight < gap)
        {
            problems.Add($"{ramp.Name} at {Kmh(planned)} carries a car {Metres(flight)}, short of the {Metres(gap)} gap to {landing.Name}");
        }

        float longest = Flight(vFast, angle, drop);
        if (longest > gap + (landing.ToZ - landing.FromZ))
        {
            problems.Add($"{ramp.Name}: flat out ({Kmh(vFast)}) a car flies {Metres(longest)}, past the end of {landing.Name}");
        }

        vSlow *= MathF.Cos(angle);
        vFast *= MathF.Cos(angle);
    }

    private static void Loop(StuntLoop loop, StuntSlab wayIn, float speed, List<string> problems)
    {
        if (MathF.Abs(wayIn.ToY - 0.05f) > Kerb.Height)
        {
            problems.Add($"the way into {loop.Name} ends {Metres(wayIn.ToY)} up; the loop's foot is on the ground");
        }

        if (speed * 3.6f < loop.EntryKmh)
        {
            problems.Add($"{loop.Name} needs {loop.EntryKmh.ToString("0", CultureInfo.InvariantCulture)} km/h going in; the descent gives the slowest car only {Kmh(speed)}");
        }
    }

    /// <summary>The horizontal distance a car leaving a lip at <paramref name="speed"/> and <paramref name="angle"/> covers before it has come down <paramref name="drop"/>.</summary>
    public static float Flight(float speed, float angle, float drop)
    {
        float up = speed * MathF.Sin(angle);
        float root = up * up + 2f * G * drop;
        return root < 0f ? 0f : speed * MathF.Cos(angle) * (up + MathF.Sqrt(root)) / G;
    }

    /// <summary>Speed at a slab's end for a car flat out along it from <paramref name="fromZ"/> at <paramref name="v"/>.</summary>
    public static float FlatOut(VehicleBuild car, StuntSlab slab, float fromZ, float v)
    {
        float angle = MathF.Atan2(slab.ToY - slab.FromY, slab.ToZ - slab.FromZ);
        float length = (slab.ToZ - fromZ) / MathF.Cos(angle);
        const float step = 0.25f;
        for (float s = 0f; s < length; s += step)
        {
            float pull = v < car.TopSpeed / 3.6f ? MathF.Min(car.Mass * car.Acceleration, car.PowerKw * 1000f / MathF.Max(v, 1f)) : 0f;
            float a = (pull - AirDragArea * v * v) / car.Mass - G * (MathF.Sin(angle) + RollingResistance * MathF.Cos(angle));
            v = MathF.Sqrt(MathF.Max(0f, v * v + 2f * a * step));
        }

        return v;
    }

    /// <summary>Speed at a slab's end for a car coasting down (or along) it from <paramref name="v"/>: the energy and drag estimate above.</summary>
    public static float Coast(VehicleBuild car, StuntSlab slab, float v)
    {
        float dz = slab.ToZ - slab.FromZ, dy = slab.FromY - slab.ToY;
        float length = MathF.Sqrt(dz * dz + dy * dy);
        float sin = dy / length, cos = dz / length;
        float k = AirDragArea / car.Mass;
        float terminal = G * (sin - RollingResistance * cos) / k;
        float v2 = terminal + (v * v - terminal) * MathF.Exp(-2f * k * length);
        return MathF.Sqrt(MathF.Max(0f, v2));
    }

    // The garage car with the least (or most) power for its weight, as the car package drives it.
    private static VehicleBuild Car(bool slowest)
    {
        var order = CarCatalog.Cars.OrderBy(c => c.Drive.PowerKw / c.Drive.Mass);
        return CarTuning.For((slowest ? order.First() : order.Last()).Index);
    }

    private static string Metres(float m) => m.ToString("0.##", CultureInfo.InvariantCulture) + " m";

    private static string Kmh(float metresPerSecond) => (metresPerSecond * 3.6f).ToString("0", CultureInfo.InvariantCulture) + " km/h";
}
