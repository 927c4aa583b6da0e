/*
 * Checks when the speed sign pulses by holding the car at a steady speed and moving the limit
 * around it. Above the limit the sign's animator is on and below it off, while at exactly the
 * limit the last state stays. The calls therefore depend on their order: the same limit is tried
 * once from rest and once while pulsing.
 */
using Lanewise.Engine.Animation;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Referee;

namespace Lanewise.Tests.Lesson;

public sealed class SpeedSignTests
{
    [Fact]
    public void The_speed_sign_pulses_only_above_the_limit_and_keeps_its_state_at_the_limit()
    {
        using var host = Lesson.Start(4);
        var dm = host.Dm();
        host.StartEngine();
        // With the body kinematic, forces do not disturb the car, and the probe supplies the
        // speed.
        dm.playerCar!.GetComponent<RigidBody>()!.IsKinematic = true;
        dm.playerCar.AddComponent(new ProbeDriver { SpeedKmh = 30f });
        host.RunFrames(5);
        float speed = host.Car().SpeedKmh;
        Assert.InRange(speed, 29f, 31f);
        var pulse = dm.speedImg!.GetComponent<Animator>()!;
        var rect = dm.speedImg.GetComponent<UiRect>()!;

        // Sets the limit, gives the sign 20 frames to react and returns whether it pulses. The
        // exact speed comparison matters, since the slightest drift would turn the at-the-limit
        // cases into above or below.
        bool PulsingWithLimit(float limit)
        {
            LevelHolder.Instance!.speedLimit = limit;
            host.RunFrames(20);
            Assert.Equal(speed, host.Car().SpeedKmh);
            return pulse.Enabled;
        }

        Assert.False(pulse.Enabled);
        Assert.False(PulsingWithLimit(speed)); // at the limit, still
        Assert.True(PulsingWithLimit(speed - 0.5f));
        Assert.NotEqual(1f, rect.Scale.X);
        Assert.True(PulsingWithLimit(speed)); // at the limit, still pulsing
        Assert.False(PulsingWithLimit(speed + 0.5f));
        // Stopping must also restore the size, or the sign would stay frozen at whatever scale the
        // pulse had reached.
        Assert.Equal(System.Numerics.Vector2.One, rect.Scale);
    }
}
