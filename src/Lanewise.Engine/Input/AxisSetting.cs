using System.Globalization;

namespace Lanewise.Engine.Input;

/// <summary>
/// How one raw axis of a wheel becomes a control: which axis, its value at rest and at full travel (for
/// the steering: full left and full right about the centre), the dead zone round the rest (0 … 0.5 of the
/// travel), the range (the share of the travel that already gives full: 0.5 … 1) and whether it is inverted.
/// </summary>
public sealed record AxisSetting(int Axis, float Rest, float Full, float DeadZone = 0.05f, float Range = 1f, bool Invert = false)
{
    /// <summary>The pedal's travel 0 … 1 from a raw value (rest to full, whichever way the axis runs).</summary>
    public float Pedal(float raw)
    {
        float span = Full - Rest;
        if (MathF.Abs(span) < 1e-4f)
        {
            return 0f;
        }

        float t = Math.Clamp((raw - Rest) / span, 0f, 1f);
        if (Invert)
        {
            t = 1f - t;
        }

        return Shape(t);
    }

    /// <summary>Steering -1 (full left) … 1 (full right): <see cref="Rest"/> is the centre, <see cref="Full"/> the full-left value, mirrored to the right.</summary>
    public float Steer(float raw, float fullRight)
    {
        float left = Full - Rest, right = fullRight - Rest, d = raw - Rest;
        float t;
        if (MathF.Abs(left) > 1e-4f && MathF.Sign(d) == MathF.Sign(left))
        {
            t = -Math.Clamp(d / left, 0f, 1f);
        }
        else if (MathF.Abs(right) > 1e-4f && MathF.Sign(d) == MathF.Sign(right))
        {
            t = Math.Clamp(d / right, 0f, 1f);
        }
        else
        {
            t = 0f;
        }

        if (Invert)
        {
            t = -t;
        }

        return MathF.Sign(t) * Shape(MathF.Abs(t));
    }

    // Nothing inside the dead zone, full at the range, a straight line between.
    private float Shape(float t)
    {
        float dead = Math.Clamp(DeadZone, 0f, 0.5f), range = Math.Clamp(Range, dead + 0.05f, 1f);
        return t <= dead ? 0f : Math.Clamp((t - dead) / (range - dead), 0f, 1f);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Axis} {Rest:0.####} {Full:0.####} {DeadZone:0.###} {Range:0.###} {(Invert ? 1 : 0)}");

    public static AxisSetting? Parse(string text)
    {
        var w = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (w.Length != 6 || !int.TryParse(w[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int axis) || axis is < 0 or > 15)
        {
            return null;
        }

        var f = new float[4];
        for (int i = 0; i < 4; i++)
        {
            if (!float.TryParse(w[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out f[i]) || !float.IsFinite(f[i]))
            {
                return null;
            }
        }

        return new AxisSetting(axis, f[0], f[1], f[2], f[3], w[5] == "1");
    }
}
