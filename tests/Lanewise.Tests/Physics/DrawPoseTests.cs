/*
 * Checks that a moving body is drawn gliding evenly between fixed physics steps while its physics
 * position advances in whole steps. The tests all start from Sliding, which puts a puck in steady
 * motion along X, and then advance the host frame by frame. They compare the object's own
 * Position, the body's DrawPosition and the matrix that RenderPose hands out for drawing. Besides
 * steady motion they cover a teleport, a child and a static object, and a time scale at or near
 * zero.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Timing;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Physics;

public class DrawPoseTests
{
    private const float Speed = 10f;

    /// <summary>
    /// The decorate callback runs while the scene is being built, once the collider and body are on
    /// the puck, so it can fetch the RigidBody and change it. The caller owns the returned host and
    /// must dispose it.
    /// </summary>
    private static TestHost Sliding(float frameDuration, Action<SceneObject>? decorate = null)
    {
        var host = TestHost.Scene(s =>
        {
            s.Add("Ground").AddComponent(new MeshRenderer());
            var puck = s.Add("Puck");
            puck.AddComponent(new BoxCollider());
            puck.AddComponent(new RigidBody { UseGravity = false, AngularDrag = 0, Velocity = new Vector3(Speed, 0, 0) });
            decorate?.Invoke(puck);
        });
        host.FrameDuration = frameDuration;
        return host;
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 50f)]
    public void Body_at_constant_speed_is_drawn_at_even_steps_while_physics_jumps(float frame)
    {
        using var host = Sliding(frame);
        var puck = host.Find("Puck");
        var rb = puck.GetComponent<RigidBody>()!;
        host.RunFrames(3);

        var jumps = new HashSet<int>();
        float lastDrawn = rb.DrawPosition.X, lastPhysics = puck.Position.X;
        for (int i = 0; i < 90; i++)
        {
            host.RunFrames(1);
            float drawn = rb.DrawPosition.X, physics = puck.Position.X;
            Assert.Equal(Speed * frame, drawn - lastDrawn, 3);
            Assert.Equal(drawn, RenderPose.WorldMatrixOf(puck).Translation.X, 4);
            Assert.InRange(physics - drawn, -1e-3f, Speed * GameTime.PhysicsStep + 1e-3f); // at most one step behind

            // A step moves the body 10 * 0.02 = 0.2 m, so dividing the jump by that gives the
            // steps this frame ran; it must be close to a whole number, as physics is never read
            // between steps.
            float steps = (physics - lastPhysics) / (Speed * GameTime.PhysicsStep);
            Assert.Equal(MathF.Round(steps), steps, 2);
            jumps.Add((int)MathF.Round(steps));
            (lastDrawn, lastPhysics) = (drawn, physics);
        }

        // A 1/60 s frame covers 0.83 of a 0.02 s step, so it runs 0 or 1 steps; 1/30 s covers
        // 1.67, so 1 or 2; 1/50 s runs exactly one. The bounds sit either side of 0.02 to keep
        // float rounding out of the choice.
        int[] expected = frame switch
        {
            < 0.019f => [0, 1],
            > 0.021f => [1, 2],
            _ => [1],
        };
        Assert.Equal(expected, jumps.Order());
    }

    [Fact]
    public void Teleport_is_drawn_at_the_new_place_at_once_and_moves_on_from_there()
    {
        using var host = Sliding(1f / 60f);
        var puck = host.Find("Puck");
        var rb = puck.GetComponent<RigidBody>()!;
        host.RunFrames(7);

        var target = new Vector3(-50, 2, 30);
        puck.Position = target;
        // No frame runs between the move and these reads, so setting Position must itself drop the
        // old interpolation.
        Assert.Equal(target, rb.DrawPosition);
        Assert.Equal(target, RenderPose.WorldMatrixOf(puck).Translation);

        float last = target.X;
        for (int i = 1; i <= 20; i++)
        {
            host.RunFrames(1);
            var drawn = rb.DrawPosition;
            // The old place lies at larger X, so the upper bound is what catches a blend with it:
            // after 20 frames X may have grown by 3.33 m at most.
            Assert.InRange(drawn.X, last - 1e-4f, target.X + Speed * i / 60f + 1e-3f); // never back towards the old place
            Assert.Equal(target.Y, drawn.Y, 4);
            Assert.Equal(target.Z, drawn.Z, 4);
            last = drawn.X;
        }
    }

    [Fact]
    public void Child_of_a_body_is_drawn_relative_to_the_interpolated_pose_and_scenery_at_its_own()
    {
        using var host = Sliding(1f / 60f, puck =>
        {
            var wheel = puck.AddChild("Wheel");
            wheel.LocalPosition = new Vector3(1, 0, 0.5f);
            wheel.LocalScale = new Vector3(2, 1, 1);
            wheel.AddComponent(new MeshRenderer());
            puck.GetComponent<RigidBody>()!.AngularVelocity = new Vector3(0, 2, 0);
        });
        var puck = host.Find("Puck");
        var wheel = host.Find("Wheel");
        var ground = host.Find("Ground");
        var rb = puck.GetComponent<RigidBody>()!;

        bool sawBetween = false;
        for (int i = 0; i < 12; i++)
        {
            host.RunFrames(1);
            var drawPose = Matrix4x4.CreateFromQuaternion(rb.DrawRotation) * Matrix4x4.CreateTranslation(rb.DrawPosition);
            // Row-vector order: the wheel's local matrix applies first, then the body's drawn
            // rotation and translation.
            var expected = wheel.LocalMatrix * drawPose;
            var drawn = RenderPose.WorldMatrixOf(wheel);
            for (int k = 0; k < 16; k++)
            {
                Assert.Equal(expected[k / 4, k % 4], drawn[k / 4, k % 4], 4);
            }

            // One frame with a gap is enough, because the drawn and physics poses may coincide on
            // some frames. Without this the loop would also pass if nothing were interpolated.
            sawBetween |= Vector3.Distance(drawn.Translation, wheel.WorldMatrix.Translation) > 0.01f;
            Assert.Equal(ground.WorldMatrix, RenderPose.WorldMatrixOf(ground));
        }

        Assert.True(sawBetween, "the wheel was always drawn at the physics pose");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.00001f)]
    public void Paused_or_nearly_paused_game_draws_still(float scale)
    {
        using var host = Sliding(1f / 60f);
        var rb = host.Get<RigidBody>();
        host.RunFrames(5);
        host.Runtime.Time.Scale = scale;
        host.RunFrames(1);
        var start = rb.DrawPosition;

        host.RunFrames(120);
        // At scale 0.00001 this is 0.0002 m plus the rounding margin; at 0 just the margin is
        // left.
        float allowed = Speed * scale * 2f + 1e-5f; // what two real seconds of scaled time carry it
        Assert.InRange(Vector3.Distance(start, rb.DrawPosition), 0f, allowed);
        Assert.InRange(Vector3.Distance(start, RenderPose.WorldMatrixOf(rb.Object).Translation), 0f, allowed);
    }
}
