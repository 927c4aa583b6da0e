/*
 * Checks the two shows at the stunt finish: the celebration's four effects, which come on in
 * steps, and the podium car's spin. Both tests run 100 frames a second and sample the scene on
 * every frame, so their time limits allow for a frame or two of delay.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.FreeRoam.Stunt;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class StuntFinishTests
{
    [Fact]
    public void The_celebration_shows_its_four_effects_03_game_seconds_apart_leaves_them_on_and_shows_again_next_time()
    {
        using var host = FreeCity.Start();
        host.FrameDuration = 1f / 100f;
        host.Runtime.Time.Scale = 0.5f; // the steps count game time
        var c = AbovecityStuntmanager.Instance!.celebration!;
        SceneObject[] effects = [c.celeb1!, c.celeb2!, c.celeb3!, c.celeb4!];
        Assert.All(effects, e => Assert.False(e.ActiveSelf));

        // The second round starts with all four effects still on from the first. StartCelebration
        // therefore has to switch them off first, or the later ones would be noted at once and
        // miss their times.
        for (int round = 0; round < 2; round++)
        {
            double t0 = host.Runtime.Time.Now;
            c.StartCelebration();
            var shownAt = new double?[4];
            host.RunUntil(() =>
            {
                for (int i = 0; i < 4; i++)
                {
                    // Keeps the first time each effect is seen on; until then the entry stays null
                    // and is tried again on the next frame.
                    shownAt[i] ??= effects[i].ActiveSelf ? host.Runtime.Time.Now - t0 : null;
                }

                return shownAt[3] != null;
            }, 5f);

            for (int i = 0; i < 4; i++)
            {
                Assert.NotNull(shownAt[i]);
                // At half speed a frame of 0.01 s is 0.005 s of game time, so the upper margin
                // allows about two frames.
                Assert.InRange(shownAt[i]!.Value, i * CelebrationPoint.Step - 0.001, i * CelebrationPoint.Step + 0.011);
            }

            host.Advance(4f);
            Assert.All(effects, e => Assert.True(e.ActiveSelf));
        }
    }

    [Fact]
    public void The_show_car_spins_one_full_turn_in_a_second_held_from_tipping_and_ends_upright_and_free()
    {
        using var host = FreeCity.Start();
        host.FrameDuration = 1f / 100f;
        var spin = host.Get<AIStunt>();
        var car = spin.car!;
        host.Advance(1f); // settled on its podium
        // Tilted on all three axes, so that the upright end pose can't come from the car simply
        // having stood straight.
        car.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.15f, -0.2f); // knocked askew

        double t0 = host.Runtime.Time.Now;
        spin.CarRotate_fun();
        float turned = 0f, lastYaw = car.EulerAngles.Y;
        Assert.True(host.RunUntil(() =>
        {
            if (spin.Spinning)
            {
                Assert.Equal(BodyConstraints.FreezeRotationX, spin.rb!.Constraints);
            }

            if (!spin.Spinning)
            {
                return true; // this frame put it back upright
            }

            float yaw = car.EulerAngles.Y;
            // Takes the shortest signed step between two yaws, so passing 360 does no harm: from
            // 359 to 2 degrees gives 183 - 180 = 3. The steps are summed because a full turn ends
            // at the yaw it began with.
            turned += (yaw - lastYaw + 540f) % 360f - 180f;
            lastYaw = yaw;
            return false;
        }, 3f));

        Assert.InRange(host.Runtime.Time.Now - t0, AIStunt.SpinSeconds, AIStunt.SpinSeconds + 0.03);
        // The last frame returns before its yaw is read, so the snap back to upright is not
        // counted. The 5 degrees either way leave room for that missing step.
        Assert.InRange(turned, 355f, 365f);
        Assert.Equal(BodyConstraints.None, spin.rb!.Constraints);
        Assert.Equal(Quaternion.Identity, car.LocalRotation);
        host.Advance(1f);
        Assert.True(car.Up.Y > 0.99f, $"not upright after the spin: {car.Up}");
    }
}
