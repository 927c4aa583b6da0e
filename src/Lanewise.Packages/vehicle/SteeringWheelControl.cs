using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// An on-screen steering wheel: dragging the pointer around its centre turns it (clockwise steers right),
/// up to <see cref="MaxAngle"/> each way; let go, it springs back to the middle.
/// </summary>
public sealed class SteeringWheelControl : Component, IPointerHandler
{
    private float _lastPointerAngle;
    private float _shown;

    /// <summary>Turn in degrees for full lock.</summary>
    public float MaxAngle { get; set; } = 200f;

    /// <summary>Degrees per second the wheel turns back when released.</summary>
    public float ReturnSpeed { get; set; } = 600f;

    /// <summary>Current turn in degrees, clockwise positive.</summary>
    public float Angle { get; private set; }

    /// <summary>Steering from the wheel, −1 (left) … 1 (right).</summary>
    public float Value => MaxAngle > 0 ? Math.Clamp(Angle / MaxAngle, -1f, 1f) : 0f;

    public bool Held { get; private set; }

    /// <summary>Turn in degrees the wheel is drawn at: its own while held or springing back, else the steering shown by <see cref="Show"/>.</summary>
    public float ShownAngle => Held || MathF.Abs(Angle) >= MathF.Abs(_shown * MaxAngle) ? Angle : _shown * MaxAngle;

    /// <summary>Draws the wheel turned to <paramref name="value"/> (−1 … 1) while nobody holds it, to show steering from other controls; does not steer.</summary>
    public void Show(float value) => _shown = Math.Clamp(value, -1f, 1f);

    public void OnPointerDown(PointerEvent e)
    {
        Held = true;
        _lastPointerAngle = PointerAngle(e);
    }

    public void OnPointerDrag(PointerEvent e)
    {
        float a = PointerAngle(e);
        float delta = a - _lastPointerAngle;
        delta -= 360f * MathF.Round(delta / 360f);
        _lastPointerAngle = a;
        Angle = Math.Clamp(Angle + delta, -MaxAngle, MaxAngle);
    }

    public void OnPointerUp(PointerEvent e) => Held = false;

    /// <summary>Holds the wheel turned to <paramref name="value"/> of full lock (−1 … 1), as a hand on it would; called by a driver without a pointer.</summary>
    public void Turn(float value)
    {
        Held = true;
        Angle = Math.Clamp(value, -1f, 1f) * MaxAngle;
    }

    /// <summary>Lets go of the wheel; it springs back to the middle.</summary>
    public void LetGo() => Held = false;

    protected override void OnFrame()
    {
        if (!Held)
        {
            Angle = MathUtil.MoveTowards(Angle, 0f, ReturnSpeed * Time.RealDelta);
        }

        if (Object.GetComponent<UiRect>() is { } rect)
        {
            rect.Rotation = ShownAngle;
        }
    }

    protected override void OnDisabled()
    {
        Held = false;
        Angle = 0f;
        _shown = 0f;
    }

    // Screen y grows downwards, so atan2 grows clockwise, matching the rectangle's rotation.
    private float PointerAngle(PointerEvent e)
    {
        var centre = Runtime.Ui.RectOf(Object).Center;
        var d = e.Position - centre;
        return MathF.Atan2(d.Y, d.X) * MathUtil.Rad2Deg;
    }
}
