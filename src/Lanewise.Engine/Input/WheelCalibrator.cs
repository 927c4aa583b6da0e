namespace Lanewise.Engine.Input;

/// <summary>
/// Walks a wheel's calibration from its raw axes: hands off (the rest of every axis), full left, full
/// right, the accelerator, then the brake. In each step it keeps, per axis, the value furthest from rest;
/// <see cref="Next"/> takes the axis that moved most. A brake found on the accelerator's axis, on the
/// other side of its rest, makes a combined pedal axis.
/// </summary>
public sealed class WheelCalibrator
{
    private const float Travel = 0.3f;
    private float[] _rest = [];
    private float[] _extreme = [];
    private int _steerAxis = -1;
    private float _left;
    private float _right;
    private AxisSetting? _accelerator;

    public enum Step
    {
        Centre,
        Left,
        Right,
        Accelerator,
        Brake,
        Done,
    }

    public Step Current { get; private set; }

    /// <summary>The finished calibration (after the brake step).</summary>
    public WheelSetting? Result { get; private set; }

    public void Restart()
    {
        Current = Step.Centre;
        Result = null;
        _steerAxis = -1;
        _accelerator = null;
        _rest = [];
        _extreme = [];
    }

    /// <summary>One frame's raw axes.</summary>
    public void Sample(IReadOnlyList<float> axes)
    {
        if (Current == Step.Centre || _rest.Length != axes.Count)
        {
            _rest = axes.ToArray();
            _extreme = axes.ToArray();
            return;
        }

        for (int i = 0; i < axes.Count; i++)
        {
            if (MathF.Abs(axes[i] - _rest[i]) > MathF.Abs(_extreme[i] - _rest[i]))
            {
                _extreme[i] = axes[i];
            }
        }
    }

    /// <summary>Ends the current step; null when it was taken, else what the player should do again.</summary>
    public string? Next()
    {
        switch (Current)
        {
            case Step.Centre:
                if (_rest.Length == 0)
                {
                    return "No axes are coming from the device.";
                }

                Advance(Step.Left);
                return null;
            case Step.Left:
                int steer = MostMoved(-1);
                if (steer < 0)
                {
                    return "Turn the wheel further to the left.";
                }

                _steerAxis = steer;
                _left = _extreme[steer];
                Advance(Step.Right);
                return null;
            case Step.Right:
                float right = _extreme[_steerAxis];
                if (MathF.Abs(right - _rest[_steerAxis]) < Travel || MathF.Sign(right - _rest[_steerAxis]) == MathF.Sign(_left - _rest[_steerAxis]))
                {
                    return "Turn the wheel further to the right.";
                }

                _right = right;
                Advance(Step.Accelerator);
                return null;
            case Step.Accelerator:
                int a = MostMoved(_steerAxis);
                if (a < 0)
                {
                    return "Press the accelerator fully down.";
                }

                _accelerator = new AxisSetting(a, _rest[a], _extreme[a]);
                Advance(Step.Brake);
                return null;
            case Step.Brake:
                int b = MostMoved(_steerAxis);
                if (b < 0)
                {
                    return "Press the brake fully down.";
                }

                if (b == _accelerator!.Axis && MathF.Sign(_extreme[b] - _rest[b]) == MathF.Sign(_accelerator.Full - _accelerator.Rest))
                {
                    return "That is the accelerator again: press the brake fully down.";
                }

                var steering = new AxisSetting(_steerAxis, _rest[_steerAxis], _left, DeadZone: 0.02f);
                Result = new WheelSetting(steering, _right, _accelerator, new AxisSetting(b, _rest[b], _extreme[b]));
                Current = Step.Done;
                return null;
            default:
                return null;
        }
    }

    private void Advance(Step step)
    {
        Current = step;
        _extreme = _rest.ToArray();
    }

    // The axis (other than <except>) that moved furthest from rest in this step, if it moved far enough.
    private int MostMoved(int except)
    {
        int best = -1;
        float most = Travel;
        for (int i = 0; i < _rest.Length; i++)
        {
            float d = MathF.Abs(_extreme[i] - _rest[i]);
            if (i != except && d >= most)
            {
                most = d;
                best = i;
            }
        }

        return best;
    }
}
