using Lanewise.Engine.Audio;

namespace Lanewise.Game.Shared.Sounds;

/// <summary>
/// The three music loops: a chord per bar played as a soft pad, a bass on the root, a plucked
/// arpeggio and (for menu and gameplay) light drums. Each is a whole number of bars in a wrapping
/// buffer, so it loops without a seam.
/// </summary>
internal static class MusicRecipes
{
    public static IEnumerable<(string Name, Func<string, AudioClip> Make)> All =>
    [
        ("MainMenuMusic", MainMenu),
        ("GamePlayMusic", GamePlay),
        ("GameSplash", Splash),
    ];

    // Bright, friendly: I–vi–IV–V, twice with a iii in the second half, 104 bpm.
    private static AudioClip MainMenu(string name)
    {
        var song = new Song(104, [[60, 64, 67], [57, 60, 64], [57, 60, 65], [59, 62, 67], [60, 64, 67], [59, 64, 67], [57, 60, 65], [59, 62, 67]],
            [36, 33, 41, 43, 36, 40, 41, 43]);
        var b = song.Buffer();
        song.Pad(b, Wave.Soft, 0.30f);
        song.Bass(b, 0.45f, eighths: false);
        song.Arpeggio(b, 0.16f, [0, 1, 2, 1, 2, 1, 0, 1]);
        song.Drums(b, kick: [0, 2], snare: [], hats: 0.05f);
        int[] tune = [76, 79, 76, 72, 74, 72, 71, 74, 76, 79, 83, 79, 77, 76, 74, 71];
        for (int i = 0; i < tune.Length; i++)
        {
            b.Bell(i * 2 * song.Beat, SoundBuffer.Midi(tune[i]), 0.10f, 0.35f);
        }

        return b.LowPass(7000).ToClip(name, 0.7f);
    }

    // Driving along: I–V–vi–IV in D with a backbeat, 124 bpm.
    private static AudioClip GamePlay(string name)
    {
        var song = new Song(124, [[62, 66, 69], [61, 64, 69], [62, 66, 71], [62, 67, 71], [62, 66, 69], [61, 64, 69], [62, 66, 71], [62, 67, 71]],
            [38, 33, 35, 43, 38, 33, 35, 43]);
        var b = song.Buffer();
        song.Pad(b, Wave.Triangle, 0.22f);
        song.Bass(b, 0.5f, eighths: true);
        song.Arpeggio(b, 0.13f, [0, 2, 1, 2, 0, 2, 1, 2]);
        song.Drums(b, kick: [0, 1.5f, 2], snare: [1, 3], hats: 0.07f);
        return b.LowPass(7500).ToClip(name, 0.7f);
    }

    // Calm and warm for the opening logo and the lessons: major sevenths falling stepwise, 84 bpm.
    private static AudioClip Splash(string name)
    {
        var song = new Song(84, [[53, 57, 60, 64], [52, 55, 59, 62], [50, 53, 57, 60], [48, 52, 55, 59]], [41, 40, 38, 36]);
        var b = song.Buffer();
        song.Pad(b, Wave.Soft, 0.34f);
        song.Bass(b, 0.35f, eighths: false);
        var bells = new SoundBuffer(b.Seconds, loops: true);
        song.Arpeggio(bells, 0.12f, [0, 1, 2, 3, 2, 1, 3, 2]);
        b.Add(bells.Echo(song.Beat * 0.75f, 0.35f));
        return b.LowPass(6000).ToClip(name, 0.65f);
    }

    /// <summary>The shared arrangement helpers: tempo, one chord and one bass root per bar.</summary>
    private sealed class Song(float bpm, int[][] chords, int[] roots)
    {
        public float Beat { get; } = 60f / bpm;

        private float Bar => Beat * 4;

        public SoundBuffer Buffer() => new(Bar * chords.Length, loops: true);

        public void Pad(SoundBuffer b, Wave wave, float amp)
        {
            for (int i = 0; i < chords.Length; i++)
            {
                b.Chord(i * Bar, Bar * 0.9f, chords[i], wave, amp * chords[i].Length / 3f, Envelope.Pad(0.35f, Bar * 0.3f));
            }
        }

        public void Bass(SoundBuffer b, float amp, bool eighths)
        {
            float step = eighths ? Beat / 2 : Beat * 2;
            for (int i = 0; i < chords.Length; i++)
            {
                for (float t = 0; t < Bar - 1e-3f; t += step)
                {
                    float f = SoundBuffer.Midi(roots[i]);
                    b.Tone((i * Bar) + t, step * 0.8f, f, Wave.Sine, amp, Envelope.Pluck(0.35f))
                        .Tone((i * Bar) + t, step * 0.5f, f * 2, Wave.Triangle, amp * 0.2f, Envelope.Pluck(0.12f));
                }
            }
        }

        /// <summary>Eighth notes walking the chord (pattern indexes into it), an octave up.</summary>
        public void Arpeggio(SoundBuffer b, float amp, int[] pattern)
        {
            for (int i = 0; i < chords.Length; i++)
            {
                for (int k = 0; k < pattern.Length; k++)
                {
                    var chord = chords[i];
                    float f = SoundBuffer.Midi(chord[pattern[k] % chord.Length] + 12);
                    b.Tone((i * Bar) + (k * Beat / 2), Beat * 0.3f, f, Wave.Triangle, amp, Envelope.Pluck(0.16f));
                }
            }
        }

        /// <summary>Kicks and snares on the given beats of every bar, hats on every eighth (0 = none).</summary>
        public void Drums(SoundBuffer b, float[] kick, float[] snare, float hats)
        {
            for (int i = 0; i < chords.Length; i++)
            {
                float bar = i * Bar;
                foreach (float k in kick)
                {
                    b.Kick(bar + (k * Beat), 0.55f);
                }

                foreach (float s in snare)
                {
                    b.Snare(bar + (s * Beat), 0.25f);
                }

                for (int e = 0; hats > 0 && e < 8; e++)
                {
                    b.Hat(bar + (e * Beat / 2), e % 2 == 0 ? hats : hats * 0.6f);
                }
            }
        }
    }
}
