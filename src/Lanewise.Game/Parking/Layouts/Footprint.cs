using System.Numerics;

namespace Lanewise.Game.Parking.Layouts;

/// <summary>A rectangle on the ground (centre, heading, width across, length along), for overlap checks.</summary>
public readonly record struct Footprint(Pose Centre, float Width, float Length)
{
    /// <summary>The four corners, in order round the rectangle.</summary>
    public Vector2[] Corners()
    {
        var f = Centre.Facing * (Length / 2f);
        var s = new Vector2(Centre.Facing.Y, -Centre.Facing.X) * (Width / 2f);
        var c = Centre.Point;
        return [c + f + s, c + f - s, c - f - s, c - f + s];
    }

    /// <summary>True when the two rectangles share any area (separating-axis test).</summary>
    public bool Overlaps(Footprint other)
    {
        var a = Corners();
        var b = other.Corners();
        return !(Separated(a, b) || Separated(b, a));
    }

    /// <summary>True when <paramref name="point"/> lies inside the rectangle grown by <paramref name="margin"/>.</summary>
    public bool Contains(Vector2 point, float margin = 0f)
    {
        var d = point - Centre.Point;
        var f = Centre.Facing;
        float along = Vector2.Dot(d, f);
        float across = Vector2.Dot(d, new Vector2(f.Y, -f.X));
        return MathF.Abs(along) <= Length / 2f + margin && MathF.Abs(across) <= Width / 2f + margin;
    }

    private static bool Separated(Vector2[] a, Vector2[] b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            var edge = a[(i + 1) % a.Length] - a[i];
            var axis = new Vector2(-edge.Y, edge.X);
            float aMin = float.MaxValue, aMax = float.MinValue, bMin = float.MaxValue, bMax = float.MinValue;
            foreach (var p in a)
            {
                float d = Vector2.Dot(p, axis);
                aMin = MathF.Min(aMin, d);
                aMax = MathF.Max(aMax, d);
            }

            foreach (var p in b)
            {
                float d = Vector2.Dot(p, axis);
                bMin = MathF.Min(bMin, d);
                bMax = MathF.Max(bMax, d);
            }

            if (aMax <= bMin || bMax <= aMin)
            {
                return true;
            }
        }

        return false;
    }
}
