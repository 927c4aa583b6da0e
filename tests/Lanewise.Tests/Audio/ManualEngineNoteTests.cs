/*
 * Follows the engine note of a manual car through a gear change and through a stall. Both tests
 * take a settled car from the Car helper, then work clutch, gear and throttle directly on the car
 * instead of through keys. Pitches are sampled at chosen moments and compared with the idle pitch
 * read at the start.
 */
using Lanewise.Engine.Audio;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Vehicle;

namespace Lanewise.Tests.Audio;

public class ManualEngineNoteTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it; the car and the note live in its
    /// scene.
    /// </summary>
    private static TestHost Car(out CarController car, out EngineSound note)
    {
        var host = VehicleScene.Flat();
        car = host.Car();
        car.Drivetrain.Mode = GearboxMode.Manual;
        // The samples are all zero, which is enough here: the tests read pitch and play state, not
        // sound.
        note = car.Object.AddComponent(new EngineSound { Clip = new AudioClip("engine", new float[4410], 44100) });
        host.Settle();
        return host;
    }

    [Fact]
    public void The_note_climbs_with_the_revs_and_dips_at_a_change_up()
    {
        using var host = Car(out var car, out var note);
        float idle = note.Source!.Pitch;
        car.Drivetrain.HeldClutch = 1f;
        host.Advance(0.3f);
        car.SelectGear(1);
        car.Drivetrain.HeldClutch = 0f;
        car.Throttle = 1f;
        // Waits for high revs with the clutch fully up, so the pitch sampled next belongs to a car
        // driving in first gear.
        Assert.True(host.RunUntil(() => car.Drivetrain.Rpm > 4500f && car.Drivetrain.ClutchPedal == 0f, 10));
        host.RunFrames(5);
        float high = note.Source.Pitch;

        car.Throttle = 0f;
        car.Drivetrain.HeldClutch = 1f;
        host.Advance(0.2f);
        car.SelectGear(2);
        car.Drivetrain.HeldClutch = 0f;
        host.Advance(1.2f);
        float afterChange = note.Source.Pitch;

        Assert.True(high > idle + 0.5f, $"pitch {high:F2} at {car.Drivetrain.Rpm:F0} rpm against {idle:F2} at idle");
        Assert.True(afterChange < high - 0.3f, $"no dip at the change: {high:F2} then {afterChange:F2}");
        // The lower bound is the pitch in line with the current revs, less 0.05: if RevsOf gives
        // 0.5, that is halfway between IdlePitch and TopPitch.
        Assert.InRange(afterChange, note.IdlePitch + (note.TopPitch - note.IdlePitch) * EngineSound.RevsOf(car.Drivetrain) - 0.05f, high);
    }

    [Fact]
    public void A_stalled_engine_sinks_below_idle_and_falls_silent()
    {
        using var host = Car(out var car, out var note);
        float idle = note.Source!.Pitch;
        car.Drivetrain.HeldClutch = 1f;
        host.Advance(0.3f);
        car.SelectGear(3);
        // Letting the clutch up in third, from rest and with no throttle, is what stalls the
        // engine.
        car.Drivetrain.HeldClutch = 0f;
        Assert.True(host.RunUntil(() => !car.EngineRunning, 3));

        host.Advance(0.15f);
        Assert.True(note.Source.IsPlaying, "the note stopped dead");
        Assert.True(note.Source.Pitch < idle, $"pitch {note.Source.Pitch:F2} does not sink below idle {idle:F2}");
        // Together with the 0.15 s above, this passes the end of the wind-down, so the source must
        // have stopped.
        host.Advance(EngineSound.WindDownSeconds);
        Assert.False(note.Source.IsPlaying);
    }
}
