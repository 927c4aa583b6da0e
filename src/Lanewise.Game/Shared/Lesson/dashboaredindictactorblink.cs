using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// Blinks the dashboard's indicator arrows with the cabin's indicators: an arrow lights as its side is
/// switched on, flips every <see cref="BlinkStep"/> while it stays on, and goes dark as soon as it is off
/// (by the driver or by the stalk cancelling itself), so the arrows, the car's lamps and the tick always agree.
/// </summary>
public sealed class dashboaredindictactorblink : Component
{
    public UiImage? Imageleft;
    public UiImage? Imageright;
    public Color Color = Color.White;

    /// <summary>Seconds between two flips of an arrow.</summary>
    public const float BlinkStep = 0.5f;

    private float _leftFor = -1f;
    private float _rightFor = -1f;

    protected override void OnFrame()
    {
        var cabin = LessonCabin.LiveIn(Runtime);
        _leftFor = Follow(Imageleft, cabin?.leftIndecator ?? false, _leftFor);
        _rightFor = Follow(Imageright, cabin?.rightIndecator ?? false, _rightFor);
    }

    // Seconds the side has been on (−1: off); the arrow is lit in the first half of each blink period.
    private float Follow(UiImage? arrow, bool on, float onFor)
    {
        onFor = !on ? -1f : onFor < 0f ? 0f : onFor + Time.Delta;
        if (arrow != null)
        {
            arrow.Enabled = on && (int)MathF.Floor(onFor / BlinkStep) % 2 == 0;
        }

        return onFor;
    }

    /// <summary>True when all four channels are equal.</summary>
    public static bool CompareColors(Color c1, Color c2) => c1.R == c2.R && c1.G == c2.G && c1.B == c2.B && c1.A == c2.A;
}
