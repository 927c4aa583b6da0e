namespace Lanewise.Engine.Timing;

/// <summary>
/// The runtime's clocks. Game time advances by the real frame duration times <see cref="Scale"/>;
/// real time ignores the scale. Physics runs in fixed steps of <see cref="PhysicsStep"/> game seconds.
/// </summary>
public sealed class GameTime
{
    /// <summary>Fixed physics step: 50 Hz. Rule zones count steps, so this never changes.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>Longest game duration one frame may cover, so a stall does not explode into many steps.</summary>
    public const float MaxFrameDuration = 0.1f;

    private float _scale = 1f;

    /// <summary>Global time scale (0 pauses game time; real-time waits continue).</summary>
    public float Scale
    {
        get => _scale;
        set => _scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Scaled duration of the current frame; inside a physics step it is the fixed step.</summary>
    public float Delta => InPhysicsStep ? PhysicsStep : FrameDelta;

    /// <summary>Scaled duration of the current frame, wherever it is read.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Unscaled duration of the current frame.</summary>
    public float RealDelta { get; private set; }

    /// <summary>Game clock: seconds of scaled time since the runtime began.</summary>
    public double Now { get; private set; }

    /// <summary>Real clock: seconds of unscaled time since the runtime began.</summary>
    public double RealNow { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Physics steps run since the runtime began.</summary>
    public long PhysicsStepCount { get; internal set; }

    public bool InPhysicsStep { get; internal set; }

    internal double PhysicsAccumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0f, 1f);
        RealDelta = realDelta;
        FrameDelta = MathF.Min(realDelta, MaxFrameDuration) * _scale;
        Now += FrameDelta;
        RealNow += realDelta;
        PhysicsAccumulator += FrameDelta;
        FrameCount++;
    }
}
