using Lanewise.Engine.Audio;

namespace Lanewise.Game.Shared.Sounds;

/// <summary>Sounds of the car itself: engine, tyres, gears, horns, doors, dashboard ticks and chimes.</summary>
internal static class CarSounds
{
    public static IEnumerable<(string Name, Func<string, AudioClip> Make)> All =>
    [
        ("startEngine", StartEngine),
        ("carcrash", Crash),
        ("carHit", Hit),
        ("brakeSound", Brake),
        ("gearShift", GearShift),
        ("indicator", Indicator),
        ("seatBelt", SeatBelt),
        ("drivingClip", DrivingHum),
        ("horn1", n => Horn(n, Wave.Square, 415, 523, 2600)),
        ("horn2", n => Horn(n, Wave.Saw, 622, 784, 3500)),
        ("horn3", n => Horn(n, Wave.Saw, 185, 233, 1400)),
        ("carDoorOpen", DoorOpen),
        ("carDoorClose", DoorClose),
        ("carUnLockSound", Unlock),
        ("waterCross", Water),
        ("carParkClip", Park),
    ];

    // Starter motor churning, then the engine catches, revs once and settles to idle.
    private static AudioClip StartEngine(string n)
    {
        var b = new SoundBuffer(1.8f);
        for (int i = 0; i < 7; i++)
        {
            b.Noise(i * 0.085f, 0.04f, 0.35f, Envelope.Pluck(0.03f), lowHz: 900);
            b.Tone(i * 0.085f, 0.05f, 70, Wave.Saw, 0.25f, Envelope.Pluck(0.04f));
        }

        b.Tone(0.6f, 0.35f, 45, Wave.Saw, 0.6f, new Envelope(0.03f, 1, 1, 0.05f), endFreq: 95)
            .Tone(0.95f, 0.75f, 95, Wave.Saw, 0.5f, new Envelope(0.001f, 0.6f, 0.5f, 0.1f), endFreq: 48)
            .Noise(0.6f, 1.1f, 0.12f, Envelope.Pad(0.05f, 0.1f), lowHz: 300);
        return b.LowPass(1100).ToClip(n);
    }

    // A thud, crumpling metal clanks and a little glass.
    private static AudioClip Crash(string n)
    {
        var b = new SoundBuffer(1.3f)
            .Noise(0, 0.4f, 0.9f, Envelope.Pluck(0.18f), lowHz: 3000)
            .Tone(0, 0.3f, 90, Wave.Sine, 0.9f, Envelope.Pluck(0.15f), endFreq: 38);
        float[] clanks = [523, 741, 1187, 883];
        for (int i = 0; i < clanks.Length; i++)
        {
            b.Tone(0.04f + (i * 0.09f), 0.2f, clanks[i], Wave.Square, 0.12f, Envelope.Pluck(0.07f));
        }

        for (int i = 0; i < 6; i++)
        {
            b.Bell(0.25f + (i * 0.07f), 3100 + (i * 410), 0.05f, 0.05f);
        }

        return b.ToClip(n, 0.85f);
    }

    private static AudioClip Hit(string n) =>
        new SoundBuffer(0.5f)
            .Tone(0, 0.15f, 110, Wave.Sine, 0.9f, Envelope.Pluck(0.09f), endFreq: 50)
            .Noise(0, 0.12f, 0.5f, Envelope.Pluck(0.05f), lowHz: 2500)
            .Tone(0.02f, 0.15f, 690, Wave.Square, 0.08f, Envelope.Pluck(0.05f))
            .ToClip(n);

    // Tyres squealing: a wavering high tone over band-passed hiss.
    private static AudioClip Brake(string n) =>
        new SoundBuffer(1.0f)
            .Tone(0, 0.8f, 1480, Wave.Sine, 0.35f, new Envelope(0.05f, 1, 1, 0.15f), endFreq: 1250, vibrato: 0.012f)
            .Tone(0, 0.8f, 2960, Wave.Sine, 0.08f, new Envelope(0.05f, 1, 1, 0.15f), endFreq: 2500, vibrato: 0.012f)
            .Noise(0, 0.8f, 0.25f, new Envelope(0.03f, 0.4f, 0.4f, 0.15f), lowHz: 5000, highHz: 1500)
            .ToClip(n, 0.6f);

    // Lever through the gate: two short clicks and a low knock.
    private static AudioClip GearShift(string n) =>
        new SoundBuffer(0.35f)
            .Noise(0, 0.02f, 0.6f, Envelope.Pluck(0.012f), lowHz: 4000, highHz: 600)
            .Tone(0.1f, 0.08f, 140, Wave.Sine, 0.7f, Envelope.Pluck(0.05f))
            .Noise(0.1f, 0.03f, 0.5f, Envelope.Pluck(0.015f), lowHz: 2500, highHz: 300)
            .ToClip(n, 0.6f);

    // Relay tick and tock; the indicator channel loops it for as long as the indicator blinks.
    private static AudioClip Indicator(string n) =>
        new SoundBuffer(0.8f, loops: true)
            .Tone(0, 0.01f, 1900, Wave.Triangle, 0.6f, Envelope.Pluck(0.008f))
            .Noise(0, 0.01f, 0.4f, Envelope.Pluck(0.006f), highHz: 2000)
            .Tone(0.4f, 0.01f, 1450, Wave.Triangle, 0.5f, Envelope.Pluck(0.008f))
            .Noise(0.4f, 0.01f, 0.3f, Envelope.Pluck(0.006f), highHz: 1500)
            .ToClip(n, 0.45f);

    // One soft dashboard ding per second; the channel repeats it until the belt is fastened.
    private static AudioClip SeatBelt(string n) =>
        new SoundBuffer(1.0f, loops: true).Bell(0, 1175, 0.8f, 0.22f).Bell(0, 587, 0.3f, 0.3f).ToClip(n, 0.55f);

    // Cruising engine note, 4 s loop: whole numbers of cycles so the wrap is seamless.
    private static AudioClip DrivingHum(string n)
    {
        var even = new Envelope(0.0005f, 1, 1, 0.0005f);
        return new SoundBuffer(4f, loops: true)
            .Tone(0, 4f, 55, Wave.Saw, 0.5f, even, vibrato: 0.01f)
            .Tone(0, 4f, 110, Wave.Triangle, 0.25f, even)
            .Noise(0, 4f, 0.3f, even, lowHz: 180)
            .LowPass(500)
            .ToClip(n, 0.4f);
    }

    // Two tones a third apart through a low-pass, as car horns are. The horn sounds while its button is
    // held and the release stops it, so the clip holds the note far longer than anyone leans on a horn.
    private const float HornHold = 12f;

    private static AudioClip Horn(string n, Wave wave, float low, float high, float tone) =>
        new SoundBuffer(HornHold + 0.1f)
            .Tone(0, HornHold, low, wave, 0.5f, new Envelope(0.01f, 1, 1, 0.06f))
            .Tone(0, HornHold, high, wave, 0.4f, new Envelope(0.01f, 1, 1, 0.06f))
            .LowPass(tone)
            .ToClip(n, 0.5f);

    private static AudioClip DoorOpen(string n) =>
        new SoundBuffer(0.6f)
            .Noise(0, 0.02f, 0.6f, Envelope.Pluck(0.01f), highHz: 1500)
            .Tone(0.01f, 0.05f, 320, Wave.Triangle, 0.3f, Envelope.Pluck(0.03f))
            .Noise(0.05f, 0.35f, 0.25f, new Envelope(0.15f, 1, 1, 0.1f), lowHz: 1200, highHz: 200)
            .ToClip(n, 0.6f);

    private static AudioClip DoorClose(string n) =>
        new SoundBuffer(0.5f)
            .Tone(0, 0.2f, 95, Wave.Sine, 0.9f, Envelope.Pluck(0.1f), endFreq: 50)
            .Noise(0, 0.08f, 0.5f, Envelope.Pluck(0.04f), lowHz: 900)
            .Noise(0.03f, 0.02f, 0.4f, Envelope.Pluck(0.01f), highHz: 2000)
            .ToClip(n, 0.75f);

    // The remote's two chirps and the lock clunk.
    private static AudioClip Unlock(string n) =>
        new SoundBuffer(0.45f)
            .Tone(0, 0.07f, 1800, Wave.Square, 0.18f, Envelope.Beep, endFreq: 2300)
            .Tone(0.14f, 0.07f, 1800, Wave.Square, 0.18f, Envelope.Beep, endFreq: 2300)
            .Tone(0.3f, 0.05f, 160, Wave.Sine, 0.6f, Envelope.Pluck(0.04f))
            .LowPass(6000)
            .ToClip(n, 0.6f);

    // Spray through a puddle and a few bubbles.
    private static AudioClip Water(string n)
    {
        var b = new SoundBuffer(1.4f).Noise(0, 0.5f, 0.8f, new Envelope(0.03f, 0.35f, 0.2f, 0.5f), lowHz: 3500, highHz: 250);
        float[] bubbles = [420, 610, 530, 760, 480, 690];
        for (int i = 0; i < bubbles.Length; i++)
        {
            b.Tone(0.2f + (i * 0.13f), 0.05f, bubbles[i], Wave.Sine, 0.15f, Envelope.Pluck(0.03f), endFreq: bubbles[i] * 1.6f);
        }

        return b.ToClip(n, 0.65f);
    }

    // Handbrake ratchet, then a settled two-note chime: parked.
    private static AudioClip Park(string n)
    {
        var b = new SoundBuffer(1.2f);
        for (int i = 0; i < 6; i++)
        {
            b.Noise(i * 0.045f, 0.008f, 0.4f, Envelope.Pluck(0.006f), highHz: 1800);
        }

        return b.Bell(0.4f, 784, 0.5f, 0.3f).Bell(0.6f, 1047, 0.5f, 0.35f).ToClip(n, 0.6f);
    }
}
