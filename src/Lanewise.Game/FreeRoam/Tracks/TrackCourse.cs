using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.FreeRoam.Tracks;

/// <summary>
/// A track drive's road and ground: the road's points in driving order (each leg runs from one to the next,
/// climbing with their heights; round to the first again on a loop), its width, the ground boxes it runs
/// over, what stands under it where it leaves the ground, and the pace the computer driver keeps.
/// </summary>
public sealed record TrackCourse(string Name, IReadOnlyList<Vector3> Points, float Width, bool Loop, IReadOnlyList<TrackGround> Grounds)
{
    /// <summary>The shelf under raised legs, reaching <see cref="Shelf"/> metres out; none: the road stands on nothing.</summary>
    public Material? Embankment { get; init; }

    public float Shelf { get; init; } = 7f;

    /// <summary>Up the hillside, when the track climbs one (the shelves step up it like terraces).</summary>
    public Vector3? Uphill { get; init; }

    public float BotSpeed { get; init; }

    public float BotCornerSpeed { get; init; }

    public float BotReach { get; init; }

    public int LegCount => Loop ? Points.Count : Points.Count - 1;

    public (Vector3 From, Vector3 To) Leg(int i) => (Points[i], Points[(i + 1) % Points.Count]);

    /// <summary>How far the point (x, z) lies from the road's centre line, on the ground (m).</summary>
    public float DistanceToCentreLine(float x, float z)
    {
        var p = new Vector2(x, z);
        float best = float.MaxValue;
        for (int i = 0; i < LegCount; i++)
        {
            var (from, to) = Leg(i);
            var a = new Vector2(from.X, from.Z);
            var ab = new Vector2(to.X, to.Z) - a;
            float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }

        return best;
    }
}
