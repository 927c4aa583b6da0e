namespace Lanewise.Engine.Input;

/// <summary>
/// A calibrated wheel: the steering axis (rest = centre, full = full left, plus the full-right value) and
/// the pedals. With a combined pedal axis the accelerator and the brake share one axis, each from the
/// shared rest to its own end.
/// </summary>
public sealed record WheelSetting(AxisSetting Steering, float SteeringRight, AxisSetting Accelerator, AxisSetting Brake)
{
    public bool CombinedPedals => Accelerator.Axis == Brake.Axis;

    /// <summary>Reads the controls from the device's raw axes; an axis the device does not report reads as at rest.</summary>
    public (float Steer, float Throttle, float Brake) Read(Func<int, float?> raw)
    {
        float steer = raw(Steering.Axis) is { } s ? Steering.Steer(s, SteeringRight) : 0f;
        float throttle = raw(Accelerator.Axis) is { } a ? Accelerator.Pedal(a) : 0f;
        float brake = raw(Brake.Axis) is { } b ? Brake.Pedal(b) : 0f;
        return (steer, throttle, brake);
    }

    /// <summary>One line of text: the four settings, split by "|".</summary>
    public override string ToString() => $"{Steering}|{SteeringRight.ToString(System.Globalization.CultureInfo.InvariantCulture)}|{Accelerator}|{Brake}";

    public static WheelSetting? Parse(string text)
    {
        var parts = text.Split('|');
        if (parts.Length != 4 || AxisSetting.Parse(parts[0]) is not { } steering || AxisSetting.Parse(parts[2]) is not { } accel || AxisSetting.Parse(parts[3]) is not { } brake
            || !float.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float right) || !float.IsFinite(right))
        {
            return null;
        }

        return new WheelSetting(steering, right, accel, brake);
    }
}
