/*
 * Copies the normalised value of the slider on the same object to the fill and knob after each
 * frame; either part may be absent.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Ui;

/// <summary>Draws a slider: its fill bar and knob follow the value.</summary>
public sealed class SliderLook : Component
{
    public UiImage? Fill { get; set; }

    public UiRect? Knob { get; set; }

    /// <summary>
    /// Knob travel at full value: with 400, a normalised 0.25 puts the knob at 100.
    /// </summary>
    public float Width { get; set; }

    protected override void OnAfterFrame()
    {
        if (GetComponent<UiSlider>() is not { } slider)
        {
            return;
        }

        if (Fill != null)
        {
            Fill.Fill = slider.Normalized;
        }

        if (Knob != null)
        {
            Knob.Offset = new System.Numerics.Vector2(slider.Normalized * Width, 0);
        }
    }
}
