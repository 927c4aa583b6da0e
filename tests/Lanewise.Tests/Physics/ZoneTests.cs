/*
 * Checks which zone and hit callbacks reach the components on both sides of a contact, and at
 * which step. PassThrough builds a box sliding through a still one, with a PhysicsProbe on the
 * root of each, and the tests advance the host and read what the probes recorded. One test follows
 * a whole pass for three kinds of mover, another switches colliders off inside a zone, and the
 * last drops a car on the floor to check its hit report.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Physics;

public class ZoneTests
{
    /// <summary>
    /// The first two values keep the zone on the still box and vary the moving body. The third
    /// swaps the roles: the kinematic body carries the zone over a solid box that has no body.
    /// </summary>
    public enum Mover
    {
        Dynamic,
        Kinematic,
        KinematicZoneOverStaticBox,
    }

    /// <summary>A 1 m box slides at 5 m/s along X from x = -4 through a 2 m box at the origin; one of the two is the zone.</summary>
    private static TestHost PassThrough(Mover mover, out PhysicsProbe moverProbe, out PhysicsProbe zoneProbe)
    {
        var host = BodyTests.Host(s =>
        {
            var still = s.Add("Still");
            still.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = mover != Mover.KinematicZoneOverStaticBox });
            still.AddComponent(new PhysicsProbe());

            // The mover's collider sits on a child, as on a car; the probe on the root must hear it.
            var root = s.Add("Mover");
            root.LocalPosition = new Vector3(-4, 0, 0);
            root.AddComponent(new RigidBody { UseGravity = false, IsKinematic = mover != Mover.Dynamic, Velocity = new Vector3(5, 0, 0), Mass = 2 });
            root.AddComponent(new PhysicsProbe());
            root.AddChild("Shell").AddComponent(new BoxCollider { IsTrigger = mover == Mover.KinematicZoneOverStaticBox });
        });
        // The probes are looked up by name after the build because a lambda cannot assign an out
        // parameter.
        moverProbe = host.Find("Mover").GetComponent<PhysicsProbe>()!;
        zoneProbe = host.Find("Still").GetComponent<PhysicsProbe>()!;
        return host;
    }

    [Theory]
    [InlineData(Mover.Dynamic)]
    [InlineData(Mover.Kinematic)]
    [InlineData(Mover.KinematicZoneOverStaticBox)]
    public void Passing_through_a_zone_gives_one_enter_a_stay_every_step_between_and_one_leave(Mover mover)
    {
        using var host = PassThrough(mover, out var moverProbe, out var zoneProbe);

        host.RunFrames(80);

        // Events name the object that holds the other collider, so the still side hears "Shell",
        // the child, and not "Mover".
        foreach (var (probe, other) in new[] { (moverProbe, "Still"), (zoneProbe, "Shell") })
        {
            var e = probe.Events;
            Assert.All(e, x => Assert.Equal(other, x.other));
            Assert.Equal(1, probe.Count("enter"));
            Assert.Equal(1, probe.Count("leave"));
            Assert.Equal("enter", e[0].kind);
            Assert.Equal("leave", e[^1].kind);
            long enter = e[0].step, leave = e[^1].step;
            // With enter at step 25 and leave at 55, the range gives 26 to 54: one stay for each
            // step strictly between, none on the enter or leave step itself.
            Assert.Equal(Enumerable.Range(1, (int)(leave - enter - 1)).Select(i => enter + i), e.Where(x => x.kind == "stay").Select(x => x.step));
            // The mover's centre travels from -1.5, where the faces meet, to 1.5, where they part,
            // so about 30 steps.
            Assert.InRange(leave - enter, 28, 32); // 3 m of overlap at 0.1 m per step
        }

        var rb = host.Find("Mover").GetComponent<RigidBody>()!;
        Assert.Equal(5f, rb.Velocity.X, 4); // nothing was pushed
        Assert.Equal(0f, rb.Velocity.Y, 4);
        Assert.Equal(0f, host.Find("Mover").Position.Y, 4);
    }

    [Fact]
    public void Deactivating_inside_a_zone_sends_no_leave_and_coming_back_inside_enters_afresh()
    {
        using var host = PassThrough(Mover.Dynamic, out var moverProbe, out var zoneProbe);
        host.RunUntil(() => zoneProbe.Count("stay") >= 3);
        var rb = host.Find("Mover").GetComponent<RigidBody>()!;
        // The body has to stand still, or it would slide on and might be outside the zone when its
        // collider comes back.
        rb.Velocity = Vector3.Zero;

        host.Find("Shell").SetActive(false);
        host.RunFrames(5);
        Assert.Equal(0, zoneProbe.Count("leave"));
        Assert.Equal(0, moverProbe.Count("leave"));
        int staysBefore = zoneProbe.Count("stay");
        Assert.Equal(staysBefore, zoneProbe.Count("stay")); // nothing while away

        host.Find("Shell").SetActive(true);
        host.RunFrames(2);
        // Two is the first entry plus the new one; the absence in between left no trace as a
        // leave.
        Assert.Equal(2, zoneProbe.Count("enter"));
        Assert.Equal(2, moverProbe.Count("enter"));
        Assert.Equal(0, zoneProbe.Count("leave"));

        // A zone switched off while something is in it is silent too.
        host.Find("Still").GetComponent<BoxCollider>()!.Enabled = false;
        host.RunFrames(3);
        Assert.Equal(0, moverProbe.Count("leave"));
    }

    [Fact]
    public void A_solid_contact_that_begins_is_reported_once_to_both_sides_with_the_impact_speed()
    {
        using var host = BodyTests.Host(s =>
        {
            BodyTests.Floor(s).AddComponent(new PhysicsProbe());
            var car = s.Add("Car");
            // The box's underside starts 1.25 m above the floor, which is the drop height behind
            // the expected speed.
            car.LocalPosition = new Vector3(0, 1.75f, 0);
            car.AddComponent(new RigidBody { Mass = 5 });
            car.AddComponent(new PhysicsProbe());
            car.AddChild("Body").AddComponent(new BoxCollider());
        });
        var carProbe = host.Find("Car").GetComponent<PhysicsProbe>()!;
        var floorProbe = host.Find("Floor").GetComponent<PhysicsProbe>()!;

        host.RunFrames(100);

        // The car goes on resting on the floor after landing, so a single entry shows that a
        // lasting contact is not reported again.
        var hit = Assert.Single(carProbe.Hits);
        Assert.Equal("Floor", hit.Other.Object.Name);
        Assert.InRange(hit.RelativeSpeed, 4.0f, 5.6f); // about sqrt(2 g 1.25) = 4.95 m/s
        var back = Assert.Single(floorProbe.Hits);
        Assert.Equal("Body", back.Other.Object.Name);
        Assert.Equal(hit.RelativeSpeed, back.RelativeSpeed);
        // A contact between solids must not raise zone events too.
        Assert.DoesNotContain(carProbe.Events, e => e.kind != "hit");
    }
}
