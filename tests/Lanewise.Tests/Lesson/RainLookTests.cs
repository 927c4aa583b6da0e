/*
 * Checks how lesson 11 differs from other lessons in look and sound: the scene lighting takes the
 * RainyWeather values, and the car's rain object carries both the drops and the patter.
 * Lesson.Start opens the lesson, and a short Advance lets it settle before anything is read. The
 * rain object is off at first, and the tests switch it on and off themselves with SetActive
 * instead of waiting for the lesson to do it.
 */
using Lanewise.Engine.Audio;
using Lanewise.Engine.Rendering;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

public class RainLookTests
{
    [Theory]
    [InlineData(11, true)]
    [InlineData(3, false)]
    [InlineData(6, false)]
    public void Only_the_rain_lesson_is_overcast(int levelID, bool rainy)
    {
        using var host = Lesson.Start(levelID);
        host.Advance(0.2f);
        var l = host.Runtime.ActiveScene.Lighting;
        Assert.Equal(rainy, l.SkyTop == RainyWeather.SkyTop);
        // For the dry lessons this asks only that the fog colour and density do not both match the
        // rain's; one of them may still be equal.
        Assert.Equal(rainy, l.FogColor == RainyWeather.SkyHorizon && l.FogDensity == RainyWeather.FogDensity);
        Assert.Equal(rainy, l.Ambient == RainyWeather.Ambient);
    }

    // Once the rain starts, drops keep falling round the car from a fixed pool, and they stop with it.
    [Fact]
    public void The_rain_falls_round_the_car_from_a_bounded_pool()
    {
        using var host = Lesson.Start(11);
        var dm = host.Dm();
        host.Advance(0.2f);
        var rain = dm.playerCar!.GetComponent<PlayerHolder>()!.rainParticle!;
        var drops = rain.GetComponent<ParticleEmitter>()!;
        Assert.Equal(0, drops.LiveCount);

        rain.SetActive(true);
        host.Advance(3f);
        // After 3 s at least 300 drops must be alive, and never more than the pool holds, whose
        // size is itself capped at 1000.
        Assert.InRange(drops.LiveCount, 300, drops.Capacity);
        Assert.True(drops.Capacity <= 1000);
        var car = dm.playerCar!.Position;
        Assert.All(drops.Live.ToArray(), p => Assert.True(Vector2Distance(p.Position, car) < 25f));
        Assert.Contains(drops.Live.ToArray(), p => p.Position.Y > car.Y + 2f);

        rain.SetActive(false);
        host.Advance(0.1f);
        Assert.Equal(0, drops.LiveCount);
    }

    // The patter loops from the rain's own source (one-shot effects cannot cut it), follows the effects
    // volume, and stops with the rain.
    [Fact]
    public void The_rain_patter_loops_while_it_rains_and_stops_with_it()
    {
        using var host = Lesson.Start(11);
        var dm = host.Dm();
        host.Advance(0.2f);
        var rain = dm.playerCar!.GetComponent<PlayerHolder>()!.rainParticle!;
        var sound = SoundManager.Instance!;
        var patter = rain.GetComponent<AudioSource>()!;
        Assert.False(patter.IsPlaying);

        rain.SetActive(true);
        sound.ChangeSfxVolume(0.5f);
        sound.PlaySingleSFX(SoundType.gearSound);
        host.Advance(6f);
        Assert.True(patter.IsPlaying);
        Assert.True(patter.Loop);
        Assert.Same(sound.rainPatter, patter.Clip);
        // The patter's own level is scaled by the effects volume, here halved by the 0.5 set
        // above.
        Assert.Equal(RainSound.Level * 0.5f, patter.Volume, 3);

        rain.SetActive(false);
        host.Advance(0.1f);
        Assert.False(patter.IsPlaying);
    }

    /// <summary>
    /// Measures on the ground plane and leaves height out, so a drop high above the car still
    /// counts as near. An offset of (3, 10, 4) gives 5.
    /// </summary>
    private static float Vector2Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}
