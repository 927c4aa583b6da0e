/*
 * Checks the particle emitter's pool limit, motion, fading and lifetime with a burst, and its
 * emission rate with a stream on game time beside one on real time. Both tests build their emitter
 * through one helper and advance the host's clock between checks.
 */
using System.Numerics;
using Lanewise.Engine.Rendering;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Engine;

public class ParticleEmitterTests
{
    /// <summary>
    /// Jitter and spread are zero so that the motion can be calculated; the setup callback can
    /// override any value before the first frame. The caller must dispose the host.
    /// </summary>
    private static (TestHost Host, ParticleEmitter Emitter) Emitter(Action<ParticleEmitter> setup)
    {
        ParticleEmitter emitter = null!;
        var host = TestHost.Scene(s =>
        {
            var obj = s.Add("Sparks");
            obj.Position = new Vector3(0, 10, 0);
            emitter = obj.AddComponent(new ParticleEmitter { Capacity = 50, Lifetime = 1f, LifetimeJitter = 0, Speed = 2f, SpeedJitter = 0, Spread = 0 });
            setup(emitter);
        });
        host.RunFrames(1);
        return (host, emitter);
    }

    [Fact]
    public void A_burst_fills_the_pool_no_further_moves_under_gravity_and_ends_after_its_lifetime()
    {
        var (host, e) = Emitter(_ => { });
        using var _ = host;
        e.Burst(80);
        // Of the 80 requested, 50 fit the capacity and the other 30 are dropped.
        Assert.Equal(50, e.LiveCount);
        Assert.Equal(50, host.Runtime.Particles.LiveCount);

        host.Advance(0.5f);
        var p = e.Live[0];
        // Launched up at 2 m/s from 10 m, pulled down at 9.81 m/s²: 10 + 1 - 1.23 after half a second.
        Assert.InRange(p.Position.Y, 9.65f, 9.85f);
        Assert.True(e.ColorOf(p).A < 0.6f, "fades over its life");

        // Brings the age to 1.1 s, past the one-second lifetime.
        host.Advance(0.6f);
        Assert.Equal(0, e.LiveCount);
    }

    [Fact]
    public void A_stream_emits_its_rate_on_game_time_and_stops_while_paused_unless_on_real_time()
    {
        var (host, game) = Emitter(e => { e.Rate = 30; e.Lifetime = 10f; });
        using var _ = host;
        // The ten-second lifetime outlasts the test, so no particle expires and the counts reflect
        // emission alone.
        var real = host.Find("Sparks").AddComponent(new ParticleEmitter { Rate = 30, Lifetime = 10f, UseRealTime = true });
        host.Advance(1f);
        Assert.InRange(game.LiveCount, 27, 33);
        Assert.InRange(real.LiveCount, 27, 33);

        host.Runtime.Time.Scale = 0;
        int before = game.LiveCount, realBefore = real.LiveCount;
        host.Advance(1f);
        Assert.Equal(before, game.LiveCount);
        Assert.InRange(real.LiveCount - realBefore, 27, 33);

        // Deactivating the object removes the particles of both its emitters at once, without a
        // frame.
        host.Find("Sparks").SetActive(false);
        Assert.Equal(0, game.LiveCount);
        Assert.Empty(host.Runtime.Particles.Items);
    }
}
