using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// The running engine's note, on the car's own audio source: it loops while the engine runs, its pitch
/// follows the revs and its volume the engine load. Revs come from the speed through five gears, with a
/// little flare from the accelerator, so the note climbs, drops at each change and climbs again. A manual
/// car's note follows its drivetrain's own revs instead, and dies away when the engine stalls.
/// </summary>
public sealed class EngineSound : Component
{
    /// <summary>Time running slower than this counts as stopped (a pause, a frozen failure), not as slow motion.</summary>
    public const float StoppedTimeScale = 0.01f;

    // Share of the top speed at which each gear is left.
    private static readonly float[] GearTops = [0.16f, 0.32f, 0.52f, 0.76f, 1f];

    /// <summary>Seconds a stalled engine's note takes to die away.</summary>
    public const float WindDownSeconds = 0.45f;

    private AudioSource? _source;
    private CarController? _car;
    private float _windDown;

    /// <summary>The engine loop (a clip that repeats without a seam).</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Pitch at idle and at the top of a gear.</summary>
    public float IdlePitch { get; set; } = 0.8f;

    public float TopPitch { get; set; } = 1.9f;

    /// <summary>Volume at idle with no load, and at full load.</summary>
    public float IdleVolume { get; set; } = 0.35f;

    public float FullVolume { get; set; } = 0.9f;

    /// <summary>Scales the volume each frame (the game's effects setting); 1 when unset.</summary>
    public Func<float>? VolumeScale { get; set; }

    /// <summary>Revs, 0 (idle) … 1 (the top of a gear), smoothed.</summary>
    public float Revs { get; private set; }

    /// <summary>The source the note plays on (created with the component).</summary>
    public AudioSource? Source => _source;

    /// <summary>Revs the engine settles to at <paramref name="speedShare"/> of its top speed with <paramref name="throttle"/> pressed.</summary>
    public static float RevsFor(float speedShare, float throttle)
    {
        float s = Math.Clamp(speedShare, 0f, 1f);
        float start = 0f;
        for (int g = 0; g < GearTops.Length; g++)
        {
            if (s <= GearTops[g] || g == GearTops.Length - 1)
            {
                float inGear = (s - start) / (GearTops[g] - start);
                float floor = g == 0 ? 0f : 0.4f; // after a change the revs drop, not to idle
                return Math.Clamp(floor + ((1f - floor) * inGear) + (0.2f * throttle * (1f - inGear)), 0f, 1f);
            }

            start = GearTops[g];
        }

        return 1f;
    }

    protected override void OnEnabled()
    {
        _car = GetComponent<CarController>();
        _source ??= Object.AddComponent(new AudioSource { Loop = true, Volume = 0f });
    }

    protected override void OnFrame()
    {
        if (_source == null || _car == null)
        {
            return;
        }

        if (_car.IsManual)
        {
            PlayManual(_source, _car);
            return;
        }

        // Silent while the engine is off, and while the game is paused or frozen (time all but stopped).
        if (!_car.EngineRunning || Clip == null || Runtime.Time.Scale < StoppedTimeScale)
        {
            if (_source.IsPlaying)
            {
                _source.Stop();
            }

            Revs = 0f;
            return;
        }

        float target = RevsFor(_car.SpeedKmh / MathF.Max(_car.TopSpeed, 1f), _car.ThrottleInput);
        float k = 1f - MathF.Exp(-8f * Runtime.Time.RealDelta);
        Revs += (target - Revs) * k;

        Sound(_source, _car, 1f);
    }

    /// <summary>Revs a manual engine's note plays at: 0 at idle, 1 at the limiter (below 0 as a stalled engine dies).</summary>
    public static float RevsOf(Drivetrain drive)
    {
        var g = drive.Gears;
        return (drive.Rpm - g.IdleRpm) / MathF.Max(g.RedlineRpm - g.IdleRpm, 1f);
    }

    // A manual car's note follows the drivetrain's revs closely, so a change of gear dips it and the limiter
    // bounces it; a stall lets it sink below idle and fade out over WindDownSeconds.
    private void PlayManual(AudioSource source, CarController car)
    {
        bool frozen = Runtime.Time.Scale < StoppedTimeScale;
        if (car.EngineRunning && Clip != null && !frozen)
        {
            _windDown = 0f;
            float k = 1f - MathF.Exp(-25f * Runtime.Time.RealDelta);
            Revs += (Math.Clamp(RevsOf(car.Drivetrain), 0f, 1f) - Revs) * k;
            Sound(source, car, 1f);
            return;
        }

        if (!frozen && car.Drivetrain.Stalled && source.IsPlaying && _windDown == 0f)
        {
            _windDown = WindDownSeconds;
        }

        if (_windDown > 0f && !frozen)
        {
            _windDown = MathF.Max(0f, _windDown - Runtime.Time.RealDelta);
            float left = _windDown / WindDownSeconds;
            Revs = -0.45f * (1f - left);
            if (_windDown > 0f)
            {
                Sound(source, car, left);
                return;
            }
        }

        if (source.IsPlaying)
        {
            source.Stop();
        }

        _windDown = 0f;
        Revs = 0f;
    }

    private void Sound(AudioSource source, CarController car, float fade)
    {
        source.Pitch = IdlePitch + ((TopPitch - IdlePitch) * Revs);
        float scale = Math.Clamp(VolumeScale?.Invoke() ?? 1f, 0f, 1f);
        source.Volume = (IdleVolume + ((FullVolume - IdleVolume) * MathF.Max(car.EngineLoad, fade < 1f ? 0.3f : 0f))) * car.IdleEngineVolume * scale * fade;
        if (!source.IsPlaying || source.Clip != Clip)
        {
            source.Clip = Clip;
            source.Play();
        }
    }
}
