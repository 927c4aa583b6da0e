using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The indicator buttons of both schools: a press turns its side on (lamp blinking, icon lit, the ticking
/// sound) or off again, and always turns the other side off, so only one side blinks at a time. The
/// pressed button's hint is hidden.
/// </summary>
public static class IndicatorSwitch
{
    /// <summary>Presses the <paramref name="left"/> or right button; returns the new state of both sides.</summary>
    public static (bool Left, bool Right) Press(bool left, bool leftOn, bool rightOn, IndicatorParts parts, Color litColor, SoundManager? sound)
    {
        var lamp = left ? parts.LeftLamp : parts.RightLamp;
        var otherLamp = left ? parts.RightLamp : parts.LeftLamp;
        var button = left ? parts.LeftButton : parts.RightButton;
        var otherButton = left ? parts.RightButton : parts.LeftButton;
        bool wasOn = left ? leftOn : rightOn;
        if (wasOn)
        {
            CabinButtons.Blink(lamp, false);
            CabinButtons.Paint(button, Color.White);
            sound?.StopIndicatorSound();
        }
        else
        {
            CabinButtons.Blink(lamp, true);
            CabinButtons.Paint(button, litColor);
            CabinButtons.Paint(otherButton, Color.White);
            sound?.PlayIndicatorSFX(SoundType.indicator);
        }

        CabinButtons.Blink(otherLamp, false);
        button?.Child(1)?.SetActive(false);
        return (left && !wasOn, !left && !wasOn);
    }
}
