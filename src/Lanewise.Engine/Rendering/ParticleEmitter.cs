using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Engine.Rendering;

/// <summary>
/// Sprays small camera-facing quads from its object: a steady stream (<see cref="Rate"/> per second) and
/// bursts on demand (<see cref="Burst"/>). Particles live in a fixed pool of <see cref="Capacity"/>; when it
/// is full new ones are dropped, so an effect never allocates while it runs. They move in world space on
/// game time (frozen by a pause) unless <see cref="UseRealTime"/>, fall by <see cref="Gravity"/>, slow by
/// <see cref="Drag"/>, grow from <see cref="Size"/> to <see cref="EndSize"/> and fade out. Disabling the
/// emitter clears its particles. The desktop renderer draws the live ones after the opaque scene.
/// </summary>
public sealed class ParticleEmitter : Component
{
    private Particle[] _pool = new Particle[256];
    private float _owed;

    /// <summary>The most particles alive at once (the pool's size).</summary>
    public int Capacity
    {
        get => _pool.Length;
        set
        {
            int n = Math.Max(1, value);
            if (n != _pool.Length)
            {
                Array.Resize(ref _pool, n);
                LiveCount = Math.Min(LiveCount, n);
            }
        }
    }

    /// <summary>Particles born per second while <see cref="Emitting"/>; 0 for bursts only.</summary>
    public float Rate { get; set; }

    public bool Emitting { get; set; } = true;

    /// <summary>Particles launched at once each time the emitter is enabled (its object switched on).</summary>
    public int BurstOnEnable { get; set; }

    /// <summary>Seconds a particle lives; each one varies by up to <see cref="LifetimeJitter"/> of it.</summary>
    public float Lifetime { get; set; } = 1f;

    public float LifetimeJitter { get; set; } = 0.25f;

    /// <summary>Launch speed in metres per second; each one varies by up to <see cref="SpeedJitter"/> of it.</summary>
    public float Speed { get; set; } = 3f;

    public float SpeedJitter { get; set; } = 0.3f;

    /// <summary>Launch direction in the object's own axes.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Half-angle in degrees of the cone particles leave in; 180 sends them every way.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>Particles are born anywhere within this distance of the object.</summary>
    public float Radius { get; set; }

    /// <summary>Downward acceleration in m/s²; negative lets smoke rise.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>Fraction of its speed a particle loses per second.</summary>
    public float Drag { get; set; }

    /// <summary>Edge length in metres when born, and when it dies.</summary>
    public float Size { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    /// <summary>Each particle takes one of these colours at random.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Alpha falls to zero over the particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    /// <summary>A picture on each quad; null draws a soft round dot.</summary>
    public string? PictureName { get; set; }

    /// <summary>Drawn at full brightness (sparks, fireworks); otherwise lit like the scene (smoke, dust).</summary>
    public bool Glow { get; set; } = true;

    /// <summary>Runs on the real clock, so it keeps moving while the game is paused.</summary>
    public bool UseRealTime { get; set; }

    public int LiveCount { get; private set; }

    /// <summary>The live particles, oldest first only until the first death (order is not kept).</summary>
    public ReadOnlySpan<Particle> Live => _pool.AsSpan(0, LiveCount);

    /// <summary>The size of a particle now.</summary>
    public float SizeOf(in Particle p) => Size + (EndSize - Size) * p.Progress;

    /// <summary>The colour of a particle now, faded when <see cref="FadeOut"/>.</summary>
    public Color ColorOf(in Particle p) => FadeOut ? p.Color.WithAlpha(p.Color.A * (1f - p.Progress)) : p.Color;

    /// <summary>Launches <paramref name="count"/> particles at once (as many as the pool has room for).</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count && LiveCount < _pool.Length; i++)
        {
            Spawn();
        }
    }

    public void Clear()
    {
        LiveCount = 0;
        _owed = 0;
    }

    protected internal override void OnEnabled()
    {
        Runtime.Particles.Add(this);
        Burst(BurstOnEnable);
    }

    protected internal override void OnDisabled()
    {
        Runtime.Particles.Remove(this);
        Clear();
    }

    protected internal override void OnFrame() => Advance(UseRealTime ? Time.RealDelta : Time.FrameDelta);

    /// <summary>Moves every particle on by <paramref name="dt"/> seconds, ends the old ones and emits the stream.</summary>
    private void Advance(float dt)
    {
        if (dt <= 0)
        {
            return;
        }

        var fall = new Vector3(0, -Gravity * dt, 0);
        float keep = Drag > 0 ? MathF.Max(0, 1f - Drag * dt) : 1f;
        for (int i = 0; i < LiveCount;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[--LiveCount];
                continue;
            }

            p.Velocity = (p.Velocity + fall) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }

        if (Emitting && Rate > 0)
        {
            _owed += Rate * dt;
            int due = (int)_owed;
            _owed -= due;
            Burst(due);
        }
    }

    private void Spawn()
    {
        var random = Runtime.Random;
        var world = Object.WorldMatrix;
        var dir = Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(Vector3.TransformNormal(Direction, world)) : Vector3.UnitY;
        var position = world.Translation;
        if (Radius > 0)
        {
            position += RandomUnit(random) * (Radius * MathF.Cbrt((float)random.NextDouble()));
        }

        float speed = Speed * (1f + SpeedJitter * (2f * (float)random.NextDouble() - 1f));
        float life = Lifetime * (1f + LifetimeJitter * (2f * (float)random.NextDouble() - 1f));
        var colors = Colors;
        _pool[LiveCount++] = new Particle
        {
            Position = position,
            Velocity = InCone(random, dir, Spread) * speed,
            Lifetime = MathF.Max(0.01f, life),
            Color = colors.Length == 0 ? Color.White : colors[random.Next(colors.Length)],
        };
    }

    /// <summary>A direction at most <paramref name="degrees"/> away from <paramref name="axis"/>, spread evenly over the cap.</summary>
    private static Vector3 InCone(Random random, Vector3 axis, float degrees)
    {
        float cosMax = MathF.Cos(Math.Clamp(degrees, 0f, 180f) * MathF.PI / 180f);
        float cos = 1f - (float)random.NextDouble() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0, 1f - cos * cos));
        float turn = (float)random.NextDouble() * MathF.Tau;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return axis * cos + (side * MathF.Cos(turn) + other * MathF.Sin(turn)) * sin;
    }

    private static Vector3 RandomUnit(Random random)
    {
        float z = 2f * (float)random.NextDouble() - 1f;
        float a = (float)random.NextDouble() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
