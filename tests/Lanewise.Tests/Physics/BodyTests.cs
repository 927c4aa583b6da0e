/*
 * Checks the rigid body simulation in small scenes built in code: falling and resting, drag,
 * kinematic motion, frozen axes, force modes, compound shapes and removal. Host fixes the frame at
 * one physics step, so a frame count is a step count and expected speeds can be worked out by
 * hand. Tests that need ground add Floor, and the others turn gravity off, freeze the height or
 * use a kinematic body. Each test sets up its bodies, runs a number of frames and then reads
 * positions and velocities.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Scenes;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Physics;

public class BodyTests
{
    internal static TestHost Host(Action<Scene> build)
    {
        var host = TestHost.Scene(build);
        host.FrameDuration = 0.02f; // one physics step per frame
        return host;
    }

    /// <summary>
    /// The slab is 1 m thick and centred at -0.5, so its top lies at height 0 and a resting box's
    /// centre height equals half its own height. It has no RigidBody, which makes it static.
    /// </summary>
    internal static SceneObject Floor(Scene s, string name = "Floor")
    {
        var floor = s.Add(name);
        floor.AddComponent(new BoxCollider { Center = new Vector3(0, -0.5f, 0), Size = new Vector3(40, 1, 40) });
        return floor;
    }

    [Fact]
    public void Box_falls_and_rests_on_static_floor_without_jitter()
    {
        using var host = Host(s =>
        {
            Floor(s);
            var box = s.Add("Box");
            box.LocalPosition = new Vector3(0, 3, 0);
            box.AddComponent(new BoxCollider());
            box.AddComponent(new RigidBody { Mass = 20 });
        });
        var box = host.Find("Box");

        host.RunFrames(10);
        Assert.InRange(box.Position.Y, 1.0f, 2.9f); // falling

        // The 140 frames give the box 2.8 s to land and settle; the next 50 then measure one
        // second of drift.
        host.RunFrames(140);
        var rested = box.Position;
        host.RunFrames(50);
        Assert.InRange(box.Position.Y, 0.47f, 0.52f);
        Assert.True(Vector3.Distance(rested, box.Position) < 0.002f, $"drifted from {rested} to {box.Position}");
        Assert.True(box.GetComponent<RigidBody>()!.Speed < 0.02f);
        // The body is still awake, so the stillness measured above comes from stable contacts and
        // not from a body that has stopped being simulated.
        Assert.False(box.GetComponent<RigidBody>()!.IsSleeping);
    }

    [Theory]
    [InlineData(4f, 10)]
    [InlineData(0.09f, 50)]
    [InlineData(7f, 5)]
    [InlineData(60f, 1)] // 1 - 60*0.02 < 0: stops dead
    public void Drag_scales_velocity_by_one_minus_drag_dt_each_step(float drag, int steps)
    {
        // Gravity is off so that drag alone changes the velocity.
        using var host = Host(s =>
        {
            var b = s.Add("Puck");
            b.AddComponent(new BoxCollider());
            b.AddComponent(new RigidBody { Drag = drag, AngularDrag = drag, UseGravity = false, Velocity = new Vector3(10, 0, 0), AngularVelocity = new Vector3(0, 3, 0) });
        });
        var rb = host.Get<RigidBody>();

        host.RunFrames(steps);

        // For drag 4 a step keeps 1 - 0.08 = 0.92 of the speed, and ten steps turn 10 m/s into
        // about 4.34. The clamp matters for drag 60, where 1 - 1.2 would be -0.2 and reverse the
        // motion.
        float factor = MathF.Pow(MathF.Max(0, 1 - drag * 0.02f), steps);
        Assert.Equal(10 * factor, rb.Velocity.X, 3);
        Assert.Equal(3 * factor, rb.AngularVelocity.Y, 3);
    }

    [Fact]
    public void Kinematic_body_moves_by_its_velocity_or_by_move_position_and_ignores_gravity()
    {
        using var host = Host(s =>
        {
            var k = s.Add("Mover");
            k.AddComponent(new BoxCollider());
            k.AddComponent(new RigidBody { IsKinematic = true, Velocity = new Vector3(2, 0, 0) });
        });
        var mover = host.Find("Mover");
        var rb = mover.GetComponent<RigidBody>()!;

        // Fifty steps of 0.02 s at 2 m/s cover 2 m, and the unchanged height shows that gravity
        // was ignored.
        host.RunFrames(50);
        Assert.Equal(2f, mover.Position.X, 2);
        Assert.Equal(0f, mover.Position.Y, 4);

        // The old velocity is cleared first, as it would otherwise carry the body on past the
        // target.
        rb.Velocity = Vector3.Zero;
        rb.MovePosition(new Vector3(5, 1, 0));
        rb.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
        host.RunFrames(1);
        Assert.True(Vector3.Distance(new Vector3(5, 1, 0), mover.Position) < 1e-4f, mover.Position.ToString());
        Assert.True(MathUtil.Angle(mover.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f)) < 0.01f);
        // A move is used up by one step; any speed left over from the jump would show as drift in
        // these frames.
        host.RunFrames(5);
        Assert.True(Vector3.Distance(new Vector3(5, 1, 0), mover.Position) < 1e-4f, "stays after the move");
    }

    [Fact]
    public void Frozen_rotation_holds_against_an_off_centre_push_and_frozen_height_against_gravity()
    {
        using var host = Host(s =>
        {
            var b = s.Add("Block");
            b.AddComponent(new BoxCollider());
            b.AddComponent(new RigidBody { Mass = 10, Constraints = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionY });
        });
        var block = host.Find("Block");
        var rb = block.GetComponent<RigidBody>()!;

        // The impulse of 20 Ns on 10 kg gives 2 m/s. Its point lies off the centre and would spin
        // a free body, so the frozen rotation has something to resist.
        rb.AddForceAtPosition(new Vector3(0, 0, 20), new Vector3(0.5f, 0.5f, 0), ForceMode.Impulse);
        host.RunFrames(30);

        Assert.Equal(2f, rb.Velocity.Z, 3); // the push still moves it
        Assert.True(rb.AngularVelocity.Length() < 1e-5f);
        Assert.True(MathUtil.Angle(block.Rotation, Quaternion.Identity) < 0.01f);
        Assert.Equal(0f, block.Position.Y, 4);
    }

    [Fact]
    public void Forces_act_at_the_next_step_by_mode()
    {
        using var host = Host(s =>
        {
            var b = s.Add("Sled");
            b.AddComponent(new BoxCollider());
            b.AddComponent(new RigidBody { Mass = 4, UseGravity = false, AngularDrag = 0 });
        });
        var rb = host.Get<RigidBody>();

        // The four calls are gathered before a single step. The last two both act along Z and add
        // up to 2 + 1 = 3 m/s, while X and Y get one each.
        rb.AddForce(new Vector3(100, 0, 0));                            // 100 N * 0.02 s / 4 kg = 0.5 m/s
        rb.AddForce(new Vector3(0, 2, 0), ForceMode.VelocityChange);    // 2 m/s
        rb.AddForce(new Vector3(0, 0, 8), ForceMode.Impulse);           // 8 Ns / 4 kg = 2 m/s
        rb.AddForce(new Vector3(0, 0, 50), ForceMode.Acceleration);     // 50 * 0.02 = 1 m/s
        host.RunFrames(1);

        Assert.Equal(0.5f, rb.Velocity.X, 4);
        Assert.Equal(2f, rb.Velocity.Y, 4);
        Assert.Equal(3f, rb.Velocity.Z, 4);
    }

    [Fact]
    public void Child_colliders_form_one_compound_body_that_rests_on_its_offset_boxes()
    {
        // The body sits on the parent and the two boxes on its children, one metre ahead and one
        // behind. Being equal, they balance around the parent's origin, so the centre of mass is
        // zero and the car lands level.
        using var host = Host(s =>
        {
            Floor(s);
            var car = s.Add("Car");
            car.LocalPosition = new Vector3(0, 2, 0);
            car.AddComponent(new RigidBody { Mass = 1000 });
            var front = car.AddChild("Front");
            front.LocalPosition = new Vector3(0, 0, 1);
            front.AddComponent(new BoxCollider { Size = new Vector3(2, 1, 2) });
            var rear = car.AddChild("Rear");
            rear.LocalPosition = new Vector3(0, 0, -1);
            rear.AddComponent(new BoxCollider { Size = new Vector3(2, 1, 2) });
        });
        var car = host.Find("Car");

        host.RunFrames(150);

        Assert.InRange(car.Position.Y, 0.47f, 0.52f);
        Assert.True(MathUtil.Angle(car.Rotation, Quaternion.Identity) < 1f, "stays level");
        Assert.Equal(Vector3.Zero, car.GetComponent<RigidBody>()!.CenterOfMass);
        // The child keeps its 1 m offset, so moving the body also moves the objects that carry its
        // colliders.
        Assert.True(Vector3.Distance(new Vector3(0, car.Position.Y, 1), host.Find("Front").Position) < 1e-3f);
    }

    [Fact]
    public void Destroying_objects_removes_their_bodies()
    {
        using var host = Host(s =>
        {
            Floor(s);
            var box = s.Add("Box");
            box.LocalPosition = new Vector3(0, 1, 0);
            box.AddComponent(new BoxCollider());
            box.AddComponent(new RigidBody());
        });
        var physics = host.Runtime.Physics;
        // The floor counts as a body too, although it has only a collider.
        Assert.Equal(2, physics.BodyCount);

        // Destroy is given a frame before the count is read, while DestroyNow below must take
        // effect before the next line.
        host.Runtime.Destroy(host.Find("Box"));
        host.RunFrames(1);
        Assert.Equal(1, physics.BodyCount);

        host.Runtime.DestroyNow(host.Find("Floor"));
        Assert.Equal(0, physics.BodyCount);
        Assert.False(physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10, out _));
        // Stepping the now empty world must not fail on anything left over from the removed
        // bodies.
        host.RunFrames(2);
    }
}
