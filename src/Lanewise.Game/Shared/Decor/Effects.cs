using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Decor;

/// <summary>
/// The game's particle effects, each added to an effect object that is switched on to play it (every
/// switch-on bursts afresh): fireworks over the car, confetti over the finish line, sparks of a crash.
/// </summary>
public static class Effects
{
    private static readonly Color[] Festive =
    [
        Color.Hex("#ff4d4d"), Color.Hex("#ffd23f"), Color.Hex("#3fd9ff"), Color.Hex("#7cff6b"), Color.Hex("#ff7de9"), Color.White,
    ];

    private static readonly Color[] Hot = [Color.Hex("#fff3b0"), Color.Hex("#ffc24a"), Color.Hex("#ff7a1a")];

    /// <summary>A round burst of coloured stars that falls and fades in about a second.</summary>
    public static ParticleEmitter Fireworks(SceneObject at) => at.AddComponent(new ParticleEmitter
    {
        Capacity = 160,
        BurstOnEnable = 140,
        Lifetime = 1.1f,
        LifetimeJitter = 0.2f,
        Speed = 5.5f,
        SpeedJitter = 0.35f,
        Spread = 180f,
        Gravity = 3.5f,
        Drag = 1.4f,
        Size = 0.22f,
        EndSize = 0.06f,
        Colors = Festive,
    });

    /// <summary>Confetti shot up from the line and raining down, with a thin stream that keeps it going.</summary>
    public static ParticleEmitter Confetti(SceneObject at) => at.AddComponent(new ParticleEmitter
    {
        Capacity = 500,
        BurstOnEnable = 260,
        Rate = 45f,
        Lifetime = 2.6f,
        LifetimeJitter = 0.3f,
        Speed = 9f,
        SpeedJitter = 0.4f,
        Spread = 40f,
        Radius = 1.5f,
        Gravity = 6f,
        Drag = 0.9f,
        Size = 0.28f,
        EndSize = 0.2f,
        Colors = Festive,
    });

    /// <summary>A quick spray of hot sparks, for a crash.</summary>
    public static ParticleEmitter Sparks(SceneObject at) => at.AddComponent(new ParticleEmitter
    {
        Capacity = 80,
        BurstOnEnable = 60,
        Lifetime = 0.55f,
        LifetimeJitter = 0.4f,
        Speed = 6f,
        SpeedJitter = 0.5f,
        Spread = 75f,
        Radius = 0.4f,
        Gravity = 9.81f,
        Size = 0.14f,
        EndSize = 0.03f,
        Colors = Hot,
    });
}
