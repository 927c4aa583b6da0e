/*
 * Synthesises the short interface sounds from code instead of loading recordings. `SoundLibrary`
 * takes the name and recipe pairs from `All`, runs each recipe with its own name and stores the
 * resulting clip under it. A recipe fills a new `SoundBuffer` with tones, noise or bells at given
 * start times, then turns it into a clip with `ToClip`. `VoiceLines` uses `Fallback` directly when
 * a spoken line can't be loaded.
 */
using Lanewise.Engine.Audio;

namespace Lanewise.Game.Shared.Sounds;

/// <summary>Sounds of the menus and the lesson's feedback: clicks, page turns, chimes, rewards and purchases.</summary>
internal static class UiSounds
{
    /// <summary>
    /// Names must be unique across all the recipe lists, because `SoundLibrary` adds them to one
    /// dictionary with `Add`, which throws on a duplicate. The recipes run in parallel there, so
    /// they must not share mutable state.
    /// </summary>
    public static IEnumerable<(string Name, Func<string, AudioClip> Make)> All =>
    [
        ("click", n => Tick(n, 2100, 0.012f)),
        ("ButtonPress", n => Tick(n, 1250, 0.03f)),
        ("pageOpenClip", PageOpen),
        ("checkPoint", n => Chimes(n, [76, 79], 0.12f, 0.3f)),
        ("followRule", n => Chimes(n, [72, 76, 79], 0.08f, 0.3f)),
        ("getStar", GetStar),
        ("notifactionClip", n => Chimes(n, [81, 76], 0.16f, 0.25f)),
        ("getRewardClip", GetReward),
        ("buyItemClip", BuyItem),
        ("CurrencyItemPurchase", CurrencyPurchase),
        ("VirtualItemPurchase", n => Chimes(n, [72, 79, 84, 88], 0.06f, 0.25f)),
    ];

    /// <summary>The soft chime that stands in for a spoken line whose file is missing.</summary>
    public static AudioClip Fallback(string name) => Chimes(name, [69, 76], 0.1f, 0.2f, 0.45f);

    /// <summary>
    /// The buffer length follows the decay to leave room for the tail: a decay of 0.012 gives 0.068
    /// s and 0.03 gives 0.14 s.
    /// </summary>
    private static AudioClip Tick(string n, float freq, float decay) =>
        new SoundBuffer(0.02f + (decay * 4))
            .Tone(0, decay, freq, Wave.Triangle, 0.6f, Envelope.Pluck(decay))
            .Noise(0, 0.005f, 0.25f, Envelope.Pluck(0.003f), highHz: 3000)
            .ToClip(n, 0.5f);

    /// <summary>Bells on the given MIDI notes, one every <paramref name="gap"/> seconds.</summary>
    private static AudioClip Chimes(string n, int[] notes, float gap, float decay, float peak = 0.6f)
    {
        // Room for every gap plus three decays of ringing: two notes with gap 0.12 and decay 0.3
        // need 0.24 + 0.9 + 0.05 = 1.19 s.
        var b = new SoundBuffer((notes.Length * gap) + (decay * 3) + 0.05f);
        for (int i = 0; i < notes.Length; i++)
        {
            b.Bell(i * gap, SoundBuffer.Midi(notes[i]), 0.6f, decay);
        }

        return b.ToClip(n, peak);
    }

    /// <summary>
    /// The sine glides up an octave, from 420 to 840 Hz, underneath the noise.
    /// </summary>
    private static AudioClip PageOpen(string n) =>
        new SoundBuffer(0.4f)
            .Noise(0, 0.2f, 0.5f, new Envelope(0.08f, 1, 1, 0.1f), lowHz: 3000, highHz: 600)
            .Tone(0, 0.2f, 420, Wave.Sine, 0.2f, new Envelope(0.05f, 1, 1, 0.1f), endFreq: 840)
            .ToClip(n, 0.45f);

    // A sparkling upward glissando with a shimmer on top.
    private static AudioClip GetStar(string n)
    {
        var b = new SoundBuffer(1.0f);
        int[] run = [79, 83, 86, 91, 95];
        for (int i = 0; i < run.Length; i++)
        {
            // Later, higher bells ring longer: the decay grows from 0.15 to 0.31 while the starts
            // run from 0 to 0.2 s.
            b.Bell(i * 0.05f, SoundBuffer.Midi(run[i]), 0.4f, 0.15f + (i * 0.04f));
        }

        return b.Echo(0.11f, 0.3f).ToClip(n, 0.6f);
    }

    // Coins pouring and a major arpeggio.
    private static AudioClip GetReward(string n)
    {
        var b = new SoundBuffer(1.5f);
        for (int i = 0; i < 8; i++)
        {
            // Stepping by 5 modulo 9 scatters the pitches without repeating one: 88, 93, 89, 94,
            // 90, 95, 91, 96.
            b.Bell(i * 0.06f, SoundBuffer.Midi(88 + ((i * 5) % 9)), 0.25f, 0.08f);
        }

        int[] run = [72, 76, 79, 84];
        for (int i = 0; i < run.Length; i++)
        {
            // The arpeggio enters at 0.3 s, while the last coins are still sounding (the eighth
            // starts at 0.42 s).
            b.Tone(0.3f + (i * 0.1f), 0.1f, SoundBuffer.Midi(run[i]), Wave.Soft, 0.45f, Envelope.Pluck(0.3f));
        }

        return b.ToClip(n, 0.65f);
    }

    // Register drawer rattle and a bright double bell.
    private static AudioClip BuyItem(string n) =>
        new SoundBuffer(0.9f)
            .Noise(0, 0.12f, 0.35f, Envelope.Pluck(0.06f), lowHz: 5000, highHz: 1500)
            .Bell(0.1f, SoundBuffer.Midi(88), 0.6f, 0.25f)
            .Bell(0.1f, SoundBuffer.Midi(91), 0.4f, 0.25f)
            .ToClip(n, 0.6f);

    private static AudioClip CurrencyPurchase(string n)
    {
        var b = new SoundBuffer(1.0f);
        for (int i = 0; i < 3; i++)
        {
            // Three quick bells step down through notes 93, 91 and 89.
            b.Bell(i * 0.09f, SoundBuffer.Midi(93 - (i * 2)), 0.35f, 0.07f);
        }

        // Both closing bells start together at 0.3 s, after the third quick bell at 0.18 s.
        return b.Bell(0.3f, SoundBuffer.Midi(84), 0.6f, 0.3f).Bell(0.3f, SoundBuffer.Midi(79), 0.3f, 0.3f).ToClip(n, 0.6f);
    }
}
