/*
 * Synthesises the game's event sounds from code and lists them as pairs of a name and a recipe. A
 * recipe draws tones, bells and noise into a SoundBuffer at times given in seconds, filters or
 * echoes the mix where needed, and finishes with ToClip, which scales the loudest sample to the
 * given peak. Amplitudes therefore only balance the layers within one recipe, and the peak decides
 * how loud the clip is. Recipes share no state, and the random ones use fixed seeds, so a sound
 * comes out the same whenever it is made.
 */
using Lanewise.Engine.Audio;

namespace Lanewise.Game.Shared.Sounds;

/// <summary>Sounds of the game's moments: results, countdowns, race, boosts, pick-ups and the rule notices.</summary>
internal static class GameSounds
{
    /// <summary>
    /// Reading this builds a new list but no audio; a clip is synthesised when its Make is called,
    /// and the name passed to Make is the one the clip carries.
    /// </summary>
    public static IEnumerable<(string Name, Func<string, AudioClip> Make)> All =>
    [
        ("LevelComplete", LevelComplete),
        ("LevelFailed", LevelFailed),
        ("CountDown", n => new SoundBuffer(0.3f).Tone(0, 0.15f, 880, Wave.Soft, 0.6f, Envelope.Beep).ToClip(n, 0.6f)),
        ("raceStart", RaceStart),
        ("raceClip", RaceRev),
        ("boostClip", Boost),
        ("pickUpSound", PickUp),
        ("cameraFlash", CameraFlash),
        ("celebrationClip", Celebration),
        ("clip1", RuleBroken),
        ("clip2", RuleKept),
        ("clip3", Coins),
        ("clip4", FailSting),
        ("rainPatter", RainPatter),
        ("tapOk", n => new SoundBuffer(0.18f).Tone(0, 0.06f, 660, Wave.Sine, 0.6f, Envelope.Pluck(0.05f), endFreq: 990).ToClip(n, 0.55f)),
    ];

    // Rising major arpeggio into a held chord, with an echo.
    private static AudioClip LevelComplete(string n)
    {
        var b = new SoundBuffer(2.6f);
        int[] run = [72, 76, 79, 84];
        for (int i = 0; i < run.Length; i++)
        {
            // Each note ends just before the next matters less than the join at the end: the last
            // starts at 0.39 s and is gone by 0.39 + 0.12 + 0.03 = 0.54 s, right before the chord
            // at 0.55 s.
            b.Tone(i * 0.13f, 0.12f, SoundBuffer.Midi(run[i]), Wave.Soft, 0.4f, Envelope.Pluck(0.25f));
        }

        // Chord divides its amplitude among the notes, so each of the four gets 0.7 / 4 = 0.175.
        // The bass lies two octaves below the chord's lowest note, the bell one octave above its
        // highest.
        b.Chord(0.55f, 1.1f, [72, 76, 79, 84], Wave.Soft, 0.7f, new Envelope(0.02f, 0.8f, 0.5f, 0.6f))
            .Tone(0.55f, 1.1f, SoundBuffer.Midi(48), Wave.Sine, 0.35f, new Envelope(0.02f, 0.8f, 0.5f, 0.6f))
            .Bell(0.55f, SoundBuffer.Midi(96), 0.15f, 0.3f);
        // The chord has faded by 0.55 + 1.1 + 0.6 = 2.25 s; the rest of the 2.6 s buffer leaves
        // room for the repeats.
        return b.Echo(0.18f, 0.25f).ToClip(n, 0.7f);
    }

    // Gently sad: a falling chromatic line, the last note wavering.
    private static AudioClip LevelFailed(string n)
    {
        var b = new SoundBuffer(2.2f);
        int[] line = [67, 66, 65];
        for (int i = 0; i < line.Length; i++)
        {
            // Held 0.28 s plus 0.06 s release makes 0.34 s, so each note is silent just before the
            // next one, 0.35 s after its start.
            b.Tone(i * 0.35f, 0.28f, SoundBuffer.Midi(line[i]), Wave.Triangle, 0.5f, new Envelope(0.01f, 0.4f, 0.6f, 0.06f));
        }

        // Starts at 3 × 0.35 = 1.05 s, the next slot of the line, and takes one more semitone down
        // from 65 to 64.
        b.Tone(1.05f, 0.8f, SoundBuffer.Midi(64), Wave.Triangle, 0.5f, new Envelope(0.01f, 1f, 0.7f, 0.3f), vibrato: 0.008f)
            .Tone(1.05f, 0.8f, SoundBuffer.Midi(40), Wave.Sine, 0.3f, new Envelope(0.01f, 1f, 0.7f, 0.3f));
        return b.LowPass(4000).ToClip(n, 0.6f);
    }

    /// <summary>
    /// A steady high note with hiss swelling beneath it: the noise enters at 0.1 s and its 0.3 s
    /// attack brings it to full at 0.4 s.
    /// </summary>
    private static AudioClip RaceStart(string n) =>
        new SoundBuffer(1.1f)
            .Tone(0, 0.6f, 1318, Wave.Soft, 0.6f, new Envelope(0.005f, 1, 1, 0.2f))
            .Noise(0.1f, 0.6f, 0.25f, new Envelope(0.3f, 1, 1, 0.2f), lowHz: 2500, highHz: 400)
            .ToClip(n, 0.65f);

    // An engine revving up and falling back.
    private static AudioClip RaceRev(string n) =>
        new SoundBuffer(1.5f)
            .Tone(0, 0.5f, 70, Wave.Saw, 0.6f, new Envelope(0.02f, 1, 1, 0.01f), endFreq: 210)
            .Tone(0.5f, 0.8f, 210, Wave.Saw, 0.6f, new Envelope(0.001f, 1, 1, 0.15f), endFreq: 90)
            .LowPass(1300)
            .ToClip(n, 0.6f);

    // Whoosh and a rising tone.
    private static AudioClip Boost(string n) =>
        new SoundBuffer(1.2f)
            .Tone(0, 0.9f, 180, Wave.Saw, 0.4f, new Envelope(0.05f, 1, 1, 0.25f), endFreq: 720)
            .Noise(0, 0.9f, 0.5f, new Envelope(0.2f, 1, 1, 0.25f), lowHz: 4000, highHz: 700)
            .LowPass(3500)
            .ToClip(n, 0.6f);

    /// <summary>
    /// Two quick notes, the second five semitones higher and longer, with the first still fading as
    /// it enters.
    /// </summary>
    private static AudioClip PickUp(string n) =>
        new SoundBuffer(0.4f)
            .Tone(0, 0.06f, SoundBuffer.Midi(83), Wave.Square, 0.3f, Envelope.Pluck(0.08f))
            .Tone(0.07f, 0.2f, SoundBuffer.Midi(88), Wave.Square, 0.3f, Envelope.Pluck(0.12f))
            .LowPass(5000)
            .ToClip(n, 0.55f);

    // Shutter click and the flash charging up.
    private static AudioClip CameraFlash(string n) =>
        new SoundBuffer(0.7f)
            .Noise(0, 0.015f, 0.8f, Envelope.Pluck(0.01f), highHz: 1200)
            .Noise(0.06f, 0.015f, 0.6f, Envelope.Pluck(0.01f), highHz: 1200)
            .Tone(0.1f, 0.5f, 1800, Wave.Sine, 0.12f, new Envelope(0.05f, 1, 1, 0.05f), endFreq: 5200)
            .ToClip(n, 0.6f);

    // Fireworks pops and crackle under a bright fanfare.
    private static AudioClip Celebration(string n)
    {
        var b = new SoundBuffer(2.6f);
        // The fixed seed keeps the crackle identical each time; changing the number or order of
        // draws moves the later crackles.
        var rng = new Random(7);
        for (int i = 0; i < 5; i++)
        {
            float t = 0.1f + (i * 0.4f);
            b.Kick(t, 0.4f).Noise(t, 0.05f, 0.4f, Envelope.Pluck(0.04f), lowHz: 2500);
            for (int k = 0; k < 12; k++)
            {
                // Scatters the crackle from 0.05 s to 0.4 s after its pop, so the last pop, at 1.7
                // s, crackles until about 2.1 s.
                b.Noise(t + 0.05f + (float)(rng.NextDouble() * 0.35), 0.004f, 0.25f, Envelope.Pluck(0.004f), highHz: 3000);
            }
        }

        int[] tune = [72, 76, 79, 76, 79, 84];
        for (int i = 0; i < tune.Length; i++)
        {
            b.Tone(i * 0.16f, 0.14f, SoundBuffer.Midi(tune[i]), Wave.Soft, 0.35f, Envelope.Pluck(0.3f));
        }

        // Enters at 1.0 s, just after the tune's last note has died at 0.8 + 0.14 + 0.03 = 0.97 s.
        return b.Chord(1.0f, 0.9f, [72, 76, 79], Wave.Soft, 0.5f, new Envelope(0.02f, 0.7f, 0.4f, 0.5f)).ToClip(n, 0.7f);
    }

    // Red notice: a soft falling buzz.
    private static AudioClip RuleBroken(string n) =>
        new SoundBuffer(0.6f)
            .Tone(0, 0.16f, SoundBuffer.Midi(64), Wave.Square, 0.35f, Envelope.Beep)
            .Tone(0.2f, 0.3f, SoundBuffer.Midi(60), Wave.Square, 0.35f, new Envelope(0.005f, 1, 1, 0.08f))
            .LowPass(1500)
            .ToClip(n, 0.35f);

    // Green notice: two bright rising chimes.
    private static AudioClip RuleKept(string n) =>
        new SoundBuffer(0.8f).Bell(0, SoundBuffer.Midi(79), 0.6f, 0.2f).Bell(0.12f, SoundBuffer.Midi(84), 0.6f, 0.3f).ToClip(n, 0.6f);

    /// <summary>
    /// Three rising bells 0.08 s apart; the last has the longer decay, so it rings on after the
    /// others.
    /// </summary>
    private static AudioClip Coins(string n) =>
        new SoundBuffer(0.7f)
            .Bell(0, SoundBuffer.Midi(88), 0.5f, 0.12f)
            .Bell(0.08f, SoundBuffer.Midi(91), 0.5f, 0.12f)
            .Bell(0.16f, SoundBuffer.Midi(96), 0.5f, 0.2f)
            .ToClip(n, 0.55f);

    private static AudioClip FailSting(string n)
    {
        var b = new SoundBuffer(1.6f);
        int[] line = [67, 63, 60];
        for (int i = 0; i < line.Length; i++)
        {
            // The 0.25 s release outlasts the gap to the next note, so the notes overlap; the
            // third is held longer to close the phrase.
            b.Tone(i * 0.25f, i == 2 ? 0.7f : 0.2f, SoundBuffer.Midi(line[i]), Wave.Triangle, 0.5f, new Envelope(0.01f, 0.5f, 0.6f, 0.25f));
        }

        return b.LowPass(3500).ToClip(n, 0.6f);
    }

    // Rain on the roof and road, a 4 s loop: a soft band of hiss under a scatter of tiny drop ticks. The
    // buffer loops, so ticks near the end wrap onto its start and the repeat has no seam.
    private static AudioClip RainPatter(string n)
    {
        // Flat apart from edges of about 11 samples. The release runs past 4 s and wraps under the
        // attack, which keeps the hiss level across the join.
        var even = new Envelope(0.0005f, 1, 1, 0.0005f);
        var b = new SoundBuffer(4f, loops: true)
            .Noise(0, 4f, 0.5f, even, lowHz: 2600, highHz: 500)
            .Noise(0, 4f, 0.25f, even, lowHz: 700);
        var random = new Random(11);
        for (int i = 0; i < 260; i++)
        {
            float at = (float)random.NextDouble() * 4f;
            float amp = 0.15f + ((float)random.NextDouble() * 0.35f);
            // The hold equals Pluck's 0.004 s attack, so a tick reaches full level as the hold
            // ends and is then heard mainly through its 0.03 s release.
            b.Noise(at, 0.004f, amp, Envelope.Pluck(0.012f), lowHz: 6000, highHz: 1800);
        }

        // On a looping buffer the filter first runs round once without writing, so it adds no step
        // at the join.
        return b.LowPass(5000).ToClip(n, 0.45f);
    }
}
