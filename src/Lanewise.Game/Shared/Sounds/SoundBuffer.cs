using Lanewise.Engine.Audio;

namespace Lanewise.Game.Shared.Sounds;

/// <summary>
/// A mono mixing buffer at 22050 Hz that sound recipes draw notes and noise into, then filter and turn
/// into a clip. A looping buffer wraps anything written past its end onto its start, so tails of the
/// last bar sound under the first one and the loop has no seam.
/// </summary>
public sealed class SoundBuffer
{
    public const int Rate = 22050;

    private readonly float[] _samples;
    private readonly bool _loops;
    private uint _noiseState = 0x9E3779B9u;

    public SoundBuffer(float seconds, bool loops = false)
    {
        _samples = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        _loops = loops;
    }

    public float Seconds => _samples.Length / (float)Rate;

    /// <summary>Frequency in Hz of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Adds a note starting at <paramref name="at"/> s, held <paramref name="hold"/> s (plus the envelope's release).
    /// The pitch glides from <paramref name="freq"/> to <paramref name="endFreq"/> over the hold when that is given.
    /// </summary>
    public SoundBuffer Tone(float at, float hold, float freq, Wave wave, float amp, Envelope env, float endFreq = 0, float vibrato = 0)
    {
        int start = (int)(at * Rate);
        int count = (int)((hold + env.Release) * Rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float f = endFreq > 0 ? freq + ((endFreq - freq) * MathF.Min(1, t / MathF.Max(hold, 1e-4f))) : freq;
            if (vibrato > 0)
            {
                f *= 1 + (vibrato * MathF.Sin(2 * MathF.PI * 5.5f * t));
            }

            float dt = f / Rate;
            phase += dt;
            phase -= Math.Floor(phase);
            Mix(start + i, amp * env.At(t, hold) * Oscillate(wave, (float)phase, dt));
        }

        return this;
    }

    /// <summary>Adds several notes at once (MIDI numbers), each slightly detuned for warmth.</summary>
    public SoundBuffer Chord(float at, float hold, int[] notes, Wave wave, float amp, Envelope env, float detuneCents = 4)
    {
        for (int k = 0; k < notes.Length; k++)
        {
            float cents = (k % 2 == 0 ? 1 : -1) * detuneCents;
            Tone(at, hold, Midi(notes[k] + (cents / 100f)), wave, amp / notes.Length, env);
        }

        return this;
    }

    /// <summary>
    /// Adds white noise shaped by an envelope and a band: one-pole low-pass at <paramref name="lowHz"/>
    /// (0 = none) and high-pass at <paramref name="highHz"/> (0 = none).
    /// </summary>
    public SoundBuffer Noise(float at, float hold, float amp, Envelope env, float lowHz = 0, float highHz = 0)
    {
        int start = (int)(at * Rate);
        int count = (int)((hold + env.Release) * Rate);
        float lowA = lowHz > 0 ? OnePole(lowHz) : 1f;
        float highA = highHz > 0 ? OnePole(highHz) : 0f;
        float low = 0, slow = 0;
        for (int i = 0; i < count; i++)
        {
            float x = NextNoise();
            low += lowA * (x - low);
            slow += highA * (low - slow);
            float y = highHz > 0 ? low - slow : low;
            Mix(start + i, amp * env.At(i / (float)Rate, hold) * y);
        }

        return this;
    }

    /// <summary>A soft electronic kick: a sine falling from 130 Hz to 45 Hz.</summary>
    public SoundBuffer Kick(float at, float amp = 0.9f) =>
        Tone(at, 0.12f, 130, Wave.Sine, amp, new Envelope(0.002f, 0.09f, 0, 0.05f), endFreq: 45);

    /// <summary>A light snare: band-passed noise over a short tone.</summary>
    public SoundBuffer Snare(float at, float amp = 0.35f) =>
        Noise(at, 0.1f, amp, Envelope.Pluck(0.06f), lowHz: 6000, highHz: 900)
            .Tone(at, 0.05f, 190, Wave.Triangle, amp * 0.5f, Envelope.Pluck(0.04f));

    /// <summary>A closed hi-hat tick.</summary>
    public SoundBuffer Hat(float at, float amp = 0.12f) =>
        Noise(at, 0.03f, amp, Envelope.Pluck(0.018f), highHz: 6000);

    /// <summary>A bell or chime: a sine with two inharmonic partials that fade faster than it.</summary>
    public SoundBuffer Bell(float at, float freq, float amp, float decay = 0.4f) =>
        Tone(at, decay * 3, freq, Wave.Sine, amp, Envelope.Pluck(decay))
            .Tone(at, decay * 2, freq * 2.76f, Wave.Sine, amp * 0.35f, Envelope.Pluck(decay * 0.45f))
            .Tone(at, decay, freq * 5.4f, Wave.Sine, amp * 0.12f, Envelope.Pluck(decay * 0.2f));

    /// <summary>One-pole low-pass over the whole buffer.</summary>
    public SoundBuffer LowPass(float hz)
    {
        float a = OnePole(hz);
        float y = 0;
        if (_loops)
        {
            // Run once round without writing, so the filter enters the loop in the state it leaves it.
            foreach (float x in _samples)
            {
                y += a * (x - y);
            }
        }

        for (int i = 0; i < _samples.Length; i++)
        {
            y += a * (_samples[i] - y);
            _samples[i] = y;
        }

        return this;
    }

    /// <summary>A feedback echo: each repeat <paramref name="delay"/> s later and <paramref name="feedback"/> as loud.</summary>
    public SoundBuffer Echo(float delay, float feedback)
    {
        int d = Math.Max(1, (int)(delay * Rate));
        int n = _samples.Length;

        // In place, so repeats feed back; a loop carries the repeats of its end round onto its start.
        int last = _loops ? d + n : n;
        for (int i = d; i < last; i++)
        {
            _samples[i % n] += feedback * _samples[(i - d) % n];
        }

        return this;
    }

    /// <summary>Adds another buffer's samples at <paramref name="at"/> s.</summary>
    public SoundBuffer Add(SoundBuffer other, float at = 0, float gain = 1)
    {
        int start = (int)(at * Rate);
        for (int i = 0; i < other._samples.Length; i++)
        {
            Mix(start + i, gain * other._samples[i]);
        }

        return this;
    }

    /// <summary>Scales to the given peak, fades the very ends of a one-shot against clicks, and makes the clip.</summary>
    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        float max = 0;
        foreach (float s in _samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        float gain = max > 1e-6f ? peak / max : 0;
        var result = new float[_samples.Length];
        int fade = _loops ? 0 : Math.Min(64, result.Length / 2);
        for (int i = 0; i < result.Length; i++)
        {
            float edge = fade == 0 ? 1 : MathF.Min(1, MathF.Min(i, result.Length - 1 - i) / (float)fade);
            result[i] = Math.Clamp(_samples[i] * gain * edge, -1f, 1f);
        }

        return new AudioClip(name, result, Rate);
    }

    private void Mix(int index, float value)
    {
        if (index >= _samples.Length)
        {
            if (!_loops)
            {
                return;
            }

            index %= _samples.Length;
        }

        _samples[index] += value;
    }

    private static float OnePole(float hz) => 1f - MathF.Exp(-2f * MathF.PI * hz / Rate);

    private float NextNoise()
    {
        // xorshift32: the same recipe always gives the same sound
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return (_noiseState / (float)uint.MaxValue * 2f) - 1f;
    }

    private static float Oscillate(Wave wave, float phase, float dt) => wave switch
    {
        Wave.Sine => MathF.Sin(2 * MathF.PI * phase),
        Wave.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Wave.Saw => (2f * phase) - 1f - Blep(phase, dt),
        Wave.Square => (phase < 0.5f ? 1f : -1f) + Blep(phase, dt) - Blep((phase + 0.5f) % 1f, dt),
        Wave.Soft => (0.7f * MathF.Sin(2 * MathF.PI * phase)) + (0.2f * MathF.Sin(4 * MathF.PI * phase)) + (0.1f * MathF.Sin(6 * MathF.PI * phase)),
        _ => 0,
    };

    // Polynomial band-limited step: rounds the jump of saw and square so they do not alias.
    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }
}
