/*
 * Maps the pointer's horizontal place to a value between Min and Max, with presses and drags
 * sharing Follow. The Value setter clamps and calls Changed only when the stored value differs,
 * while SetQuietly stores without the call.
 */
using Lanewise.Engine.Core;

namespace Lanewise.Engine.Ui;

/// <summary>A horizontal slider between <see cref="Min"/> and <see cref="Max"/>, dragged with the pointer.</summary>
public sealed class UiSlider : Component, IPointerHandler
{
    private float _value;

    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    public Action<float>? Changed { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            // NaN falls back to Min; Math.Clamp throws if Min is above Max.
            float v = Math.Clamp(float.IsNaN(value) ? Min : value, Min, Max);
            if (v == _value)
            {
                return;
            }

            _value = v;
            Changed?.Invoke(v);
        }
    }

    /// <summary>Sets the value without calling <see cref="Changed"/>.</summary>
    public void SetQuietly(float value) => _value = Math.Clamp(value, Min, Max);

    public float Normalized => Max > Min ? (_value - Min) / (Max - Min) : 0;

    public void OnPointerDown(PointerEvent e) => Follow(e);

    public void OnPointerDrag(PointerEvent e) => Follow(e);

    public void OnPointerUp(PointerEvent e)
    {
    }

    private void Follow(PointerEvent e)
    {
        // This stops the pointer only; code can still set Value.
        if (!Interactable)
        {
            return;
        }

        var r = Runtime.Ui.RectOf(Object);
        if (r.W <= 0)
        {
            return;
        }

        // With X 100 and W 200, a pointer at 150 gives 0.25, which is 15 between 10 and 30.
        float t = Math.Clamp((e.Position.X - r.X) / r.W, 0f, 1f);
        Value = Min + (Max - Min) * t;
    }
}
