namespace Lanewise.Game.Shared.Sounds;

/// <summary>
/// A loudness shape: linear attack, exponential fall (time constant <see cref="Decay"/>) towards
/// <see cref="Sustain"/> while the note is held, then a linear release.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck or plucked: quick attack, dies away by itself.</summary>
    public static Envelope Pluck(float decay) => new(0.004f, decay, 0f, 0.03f);

    /// <summary>Slow swell that holds: pads and hums.</summary>
    public static Envelope Pad(float attack, float release) => new(attack, 1f, 1f, release);

    /// <summary>Even tone with short clean edges: beeps, chimes' fundamental.</summary>
    public static Envelope Beep => new(0.005f, 1f, 1f, 0.02f);

    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="hold"/> seconds.</summary>
    public float At(float t, float hold)
    {
        if (t < 0)
        {
            return 0;
        }

        float held = Held(MathF.Min(t, hold));
        if (t <= hold)
        {
            return held;
        }

        float r = (t - hold) / MathF.Max(Release, 1e-4f);
        return r >= 1 ? 0 : held * (1 - r);
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        return Sustain + ((1 - Sustain) * MathF.Exp(-(t - Attack) / MathF.Max(Decay, 1e-4f)));
    }
}
