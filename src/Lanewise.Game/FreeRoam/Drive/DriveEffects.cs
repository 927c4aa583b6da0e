using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>The open drive's particle effects: pick-up sparkle, nitro flames, tyre smoke, fireworks and confetti.</summary>
public static class DriveEffects
{
    public static readonly Color[] Gold = [Color.Hex("#ffd34d"), Color.Hex("#fff3b0"), Color.Hex("#ffb627")];
    public static readonly Color[] Flame = [Color.Hex("#5ec8ff"), Color.Hex("#b6f0ff"), Color.Hex("#ff8a3d")];
    public static readonly Color[] Confetti = [Color.Hex("#ff4d6d"), Color.Hex("#ffd34d"), Color.Hex("#3d8bfd"), Color.Hex("#2fbf71"), Color.Hex("#c77dff")];

    /// <summary>A one-off sparkle where a pick-up was taken.</summary>
    public static SceneObject Sparkle(Vector3 at)
    {
        var o = new SceneObject("CollectEffect") { Position = at };
        o.AddComponent(new ParticleEmitter { Rate = 0, Lifetime = 0.7f, Speed = 5f, Spread = 80f, Gravity = 4f, Size = 0.35f, EndSize = 0.05f, Colors = Gold, Capacity = 48 });
        o.AddComponent(new BurstOnStart { Count = 40 });
        return o;
    }

    /// <summary>Nitro flames out of the back of a car (not emitting until the nitro fires).</summary>
    public static ParticleEmitter NitroFlame(SceneObject car, float rearZ)
    {
        var o = car.AddChild("NosFlame");
        o.LocalPosition = new Vector3(0, 0.45f, rearZ);
        return o.AddComponent(new ParticleEmitter
        {
            Rate = 90,
            Emitting = false,
            Lifetime = 0.25f,
            Speed = 7f,
            Spread = 10f,
            Gravity = 0f,
            Direction = -Vector3.UnitZ,
            Size = 0.45f,
            EndSize = 0.1f,
            Colors = Flame,
            Capacity = 64,
        });
    }

    /// <summary>Grey smoke from the rear wheels (not emitting until the tyres spin).</summary>
    public static ParticleEmitter TyreSmoke(SceneObject car, Vector3 at)
    {
        var o = car.AddChild("TyreSmoke");
        o.LocalPosition = at;
        return o.AddComponent(new ParticleEmitter
        {
            Rate = 40,
            Emitting = false,
            Lifetime = 1.1f,
            Speed = 1.2f,
            Spread = 60f,
            Gravity = -0.6f,
            Drag = 1f,
            Size = 0.5f,
            EndSize = 1.8f,
            Colors = [Color.Hex("#d8d8d8aa"), Color.Hex("#bfbfbf88")],
            Glow = false,
            Capacity = 96,
        });
    }

    /// <summary>
    /// A firework: a burst of <paramref name="count"/> sparks high up that fall back, again every
    /// <paramref name="every"/> real seconds (0: once each time it is shown).
    /// </summary>
    public static ParticleEmitter Firework(SceneObject parent, string name, Vector3 at, Color[] colours, int count = 120, float every = 1.2f, float size = 0.4f, float speed = 11f)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = at;
        o.AddComponent(new BurstOnStart { Count = count, Every = every });
        return o.AddComponent(new ParticleEmitter
        {
            Rate = 0,
            Lifetime = 1.6f,
            Speed = speed,
            Spread = 180f,
            Gravity = 5f,
            Drag = 0.8f,
            Size = size,
            EndSize = size / 4,
            Colors = colours,
            Capacity = Math.Max(260, count * 2 + 20),
            UseRealTime = true,
        });
    }

    /// <summary>Confetti falling over a place: a steady rain, or with <paramref name="burst"/> one cloud of that many each time it is shown.</summary>
    public static ParticleEmitter ConfettiRain(SceneObject parent, string name, Vector3 at, int burst = 0)
    {
        var o = parent.AddChild(name);
        o.LocalPosition = at;
        if (burst > 0)
        {
            o.AddComponent(new BurstOnStart { Count = burst });
        }

        return o.AddComponent(new ParticleEmitter
        {
            Rate = burst > 0 ? 0 : 120,
            Lifetime = 3f,
            Speed = 2f,
            Spread = 70f,
            Gravity = 2.5f,
            Drag = 0.6f,
            Radius = 6f,
            Size = 0.25f,
            EndSize = 0.25f,
            Colors = Confetti,
            Glow = false,
            FadeOut = false,
            Capacity = 400,
            UseRealTime = true,
        });
    }
}
