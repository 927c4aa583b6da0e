/*
 * Maps the pointer's place along the bar to a value from 0 to 1: presses and drags share Follow,
 * which assigns Value, and its setter calls Changed only when the value differs.
 */
using Lanewise.Engine.Core;

namespace Lanewise.Engine.Ui;

/// <summary>A scroll bar: <see cref="Value"/> 0 … 1 along its length, with a handle of <see cref="HandleSize"/>.</summary>
public sealed class UiScrollbar : Component, IPointerHandler
{
    private float _value;

    public bool Vertical { get; set; }

    public float HandleSize { get; set; } = 0.2f;

    public Action<float>? Changed { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            // Math.Clamp lets NaN through, so it is turned into 0 first.
            float v = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f);
            if (v == _value)
            {
                return;
            }

            _value = v;
            Changed?.Invoke(v);
        }
    }

    public void OnPointerDown(PointerEvent e) => Follow(e);

    public void OnPointerDrag(PointerEvent e) => Follow(e);

    public void OnPointerUp(PointerEvent e)
    {
    }

    private void Follow(PointerEvent e)
    {
        var r = Runtime.Ui.RectOf(Object);
        float len = Vertical ? r.H : r.W;
        if (len <= 0)
        {
            return;
        }

        float at = Vertical ? e.Position.Y - r.Y : e.Position.X - r.X;
        // Centres the handle on the pointer: on a 200 px bar with handle 0.2, 100 px gives (0.5 -
        // 0.1) / 0.8 = 0.5. The floor avoids dividing by zero for a full-length handle.
        Value = Math.Clamp((at / len - HandleSize / 2) / MathF.Max(0.0001f, 1 - HandleSize), 0f, 1f);
    }
}
