using System.Globalization;
using System.Numerics;

namespace Lanewise.Game.FreeRoam.Tracks;

/// <summary>
/// Checks a track's road against its ground: every leg, edge to edge, runs over a ground box, and where it
/// stands clear of the ground the course puts a shelf under it; and where two legs meet at a bend, no leg's
/// edge stands proud of the other's surface by more than a <see cref="Kerb"/>. At a bend each leg's surface
/// runs on into the corner (<see cref="TrackBuilder.RunOn"/>, r) at its own grade; the way in (grade g₁)
/// ends r past the bend where the way out's surface lies r·g₂·cos(turn) up, so it stands r·(g₁ − g₂ cos)
/// proud, and the way out's start stands r·(g₁ cos − g₂) proud of the way in. An edge below the other
/// surface is hidden under it. Problems come back as plain lines.
/// </summary>
public static class TrackCourseCheck
{
    /// <summary>How far apart the points along a leg are looked at (m).</summary>
    public const float Sample = 2f;

    /// <summary>Higher above its ground than this the road needs the shelf under it (the builder's rule, m).</summary>
    public const float Raised = 1f;

    public static List<string> Problems(TrackCourse track)
    {
        var problems = new List<string>();
        if (track.Points.Count < 2)
        {
            problems.Add($"{track.Name} has no road");
            return problems;
        }

        for (int i = 0; i < track.LegCount; i++)
        {
            Ground(track, i, problems);
        }

        int first = track.Loop ? 0 : 1, last = track.Loop ? track.Points.Count : track.Points.Count - 1;
        for (int i = first; i < last; i++)
        {
            Bend(track, i, problems);
        }

        return problems;
    }

    private static void Ground(TrackCourse track, int leg, List<string> problems)
    {
        var (a, b) = track.Leg(leg);
        var flat = new Vector3(b.X - a.X, 0, b.Z - a.Z);
        if (flat.LengthSquared() < 1e-4f)
        {
            problems.Add($"{track.Name} leg {leg} has no length");
            return;
        }

        var across = Vector3.Normalize(new Vector3(-flat.Z, 0, flat.X)) * (track.Width / 2f);
        int samples = Math.Max(1, (int)MathF.Ceiling(flat.Length() / Sample));
        for (int k = 0; k <= samples; k++)
        {
            var p = Vector3.Lerp(a, b, k / (float)samples);
            foreach (var at in new[] { p - across, p, p + across })
            {
                var under = track.Grounds.Where(g => g.Covers(at.X, at.Z)).Select(g => g.Top).DefaultIfEmpty(float.NaN).Max();
                if (float.IsNaN(under))
                {
                    problems.Add($"{track.Name} leg {leg} runs off the ground at x {Metres(at.X)}, z {Metres(at.Z)}");
                    return;
                }

                if (at.Y - under > Raised && track.Embankment == null)
                {
                    problems.Add($"{track.Name} leg {leg} stands {Metres(at.Y - under)} above the ground with nothing under it");
                    return;
                }
            }
        }
    }

    private static void Bend(TrackCourse track, int i, List<string> problems)
    {
        var points = track.Points;
        var p = points[i];
        var before = points[(i - 1 + points.Count) % points.Count];
        var after = points[(i + 1) % points.Count];
        var dirIn = Flat(p - before);
        var dirOut = Flat(after - p);
        float cos = Vector3.Dot(dirIn, dirOut);
        float runOn = TrackBuilder.RunOn(p - before, after - p, track.Width);
        float gradeIn = Grade(before, p), gradeOut = Grade(p, after);
        float step = runOn * MathF.Max(0f, MathF.Max(gradeIn - gradeOut * cos, gradeIn * cos - gradeOut));
        if (step > Kerb.Height)
        {
            problems.Add($"{track.Name} bend {i} at x {Metres(p.X)}, z {Metres(p.Z)}: the legs meet at grades {Percent(gradeIn)} and {Percent(gradeOut)}, a step of {Metres(step)} (a kerb is {Metres(Kerb.Height)})");
        }
    }

    private static Vector3 Flat(Vector3 d) => Vector3.Normalize(d with { Y = 0 });

    private static float Grade(Vector3 from, Vector3 to) => (to.Y - from.Y) / MathF.Max(0.1f, new Vector2(to.X - from.X, to.Z - from.Z).Length());

    private static string Metres(float m) => m.ToString("0.##", CultureInfo.InvariantCulture) + " m";

    private static string Percent(float grade) => (grade * 100f).ToString("0.#", CultureInfo.InvariantCulture) + " %";
}
