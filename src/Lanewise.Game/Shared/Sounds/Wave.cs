namespace Lanewise.Game.Shared.Sounds;

/// <summary>Oscillator shapes of the sound recipes. Saw and square are band-limited, so high notes stay clean.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>Sine plus a soft octave and fifth: a rounded organ/electric-piano colour.</summary>
    Soft,
}
