/*
 * Plays the stunt course from the accepted offer to its end, together with the action camera's
 * slow motion and the loop. The course tests call yestostunt and advance 8.2 s, just past the
 * countdown, before they drive or place the car. The manager's OnCourse tells them when the course
 * is over, and the display, minimaps and celebration are then checked. The camera test needs no
 * course and calls StuntMoment directly.
 */
using System.Numerics;
using Lanewise.Engine.Input;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Stunt;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class StuntTests
{
    /// <summary>
    /// Follows one stunt moment on both clocks, since the slowed stretch makes real time run ahead
    /// of game time. The wait before the camera returns is counted in game time from the call.
    /// </summary>
    [Theory]
    [InlineData(true, StuntActionCam.LongReturnSeconds)]
    [InlineData(false, StuntActionCam.ShortReturnSeconds)]
    public void A_stunt_moment_slows_time_for_016_game_seconds_and_returns_after_its_own_wait(bool longMoment, float gameSeconds)
    {
        using var host = FreeCity.Start();
        host.FrameDuration = 1f / 200f;
        var sm = AbovecityStuntmanager.Instance!;
        var cam = sm.ActionCam!;
        double game0 = host.Runtime.Time.Now, real0 = host.Runtime.Time.RealNow;
        cam.StuntMoment(null, longMoment);
        Assert.True(cam.stuntAcam!.ActiveSelf);

        // The slow stretch begins about 0.16 s after the call, not at once.
        Assert.True(host.RunUntil(() => host.Runtime.Time.Scale < 0.5f, 1f));
        Assert.InRange(host.Runtime.Time.Now - game0, 0.14, 0.17);
        double slowFrom = host.Runtime.Time.RealNow;
        Assert.True(host.RunUntil(() => host.Runtime.Time.Scale == 1f, 3f));
        Assert.InRange(host.Runtime.Time.RealNow - slowFrom, 1.5, 1.7); // 0.16 s of game time at a tenth of the speed

        Assert.True(host.RunUntil(() => !cam.stuntAcam.ActiveSelf, 10f));
        Assert.InRange(host.Runtime.Time.Now - game0, gameSeconds - 0.02, gameSeconds + 0.02);
        // The slowed 0.16 s of game time take 1.6 s of real time, so the real clock ends up 1.6 -
        // 0.16 = 1.44 s ahead of the game clock.
        Assert.InRange(host.Runtime.Time.RealNow - real0, gameSeconds + 1.4, gameSeconds + 1.5);
        Assert.True(cam.drvcam!.ActiveSelf);
    }

    // The stunt offer is not a race: its yes button says so.
    [Fact]
    public void The_stunt_offers_yes_button_does_not_promise_a_race()
    {
        using var host = FreeCity.Start();
        var yes = AbovecityStuntmanager.Instance!.popupstutnm!.FindDescendant("YesButton")!;
        var label = yes.GetComponentInChildren<Lanewise.Engine.Ui.UiText>()!.Text;
        // An empty label would pass the next check, so it is ruled out first.
        Assert.False(string.IsNullOrWhiteSpace(label));
        Assert.DoesNotContain("RACE", label, StringComparison.OrdinalIgnoreCase);
    }

    // However the course ends, through its end zone or by a fall off it, the minimap comes back.
    [Theory]
    [InlineData("end zone")]
    [InlineData("fall")]
    public void The_minimap_comes_back_when_the_course_ends(string ending)
    {
        using var host = FreeCity.Start();
        var sm = AbovecityStuntmanager.Instance!;
        var car = gameManager.instance!.PlayerCar!;
        sm.yestostunt();
        host.Advance(8.2f);
        var minimaps = sm.ActionCam!.minimaps;
        // Assert.All passes on an empty list, so the list must hold something for the two checks
        // on it to mean anything.
        Assert.NotEmpty(minimaps);
        Assert.All(minimaps, m => Assert.False(m.ActiveSelf));
        if (ending == "end zone")
        {
            // Puts the car straight into the end zone, found by its trunoffenv component, so the
            // test doesn't depend on driving the whole course.
            var end = sm.levelenvi!.GetComponentInChildren<trunoffenv>()!.Object;
            Lanewise.Game.FreeRoam.Drive.CarRecovery.Place(car, end.Position, car.Object.Rotation);
        }
        else
        {
            // Stands in for a fall by placing the car near height zero, away from the end zone.
            // The course has to end because of where the car is.
            Lanewise.Game.FreeRoam.Drive.CarRecovery.Place(car, new Vector3(0, 0.3f, 260f), car.Object.Rotation);
        }

        Assert.True(host.RunUntil(() => !sm.OnCourse, 3f), "the course did not end");
        Assert.All(minimaps, m => Assert.True(m.ActiveSelf));
    }

    [Fact]
    public void Accepting_puts_the_car_on_the_course_and_driving_it_meets_the_jump_and_the_end()
    {
        using var host = FreeCity.Start();
        var sm = AbovecityStuntmanager.Instance!;
        var car = gameManager.instance!.PlayerCar!;
        sm.yestostunt();
        Assert.True(sm.levelenvi!.ActiveSelf);
        host.Advance(8.2f);
        Assert.InRange(car.Object.Position.Y, StuntCourseBuilder.Height - 0.5f, StuntCourseBuilder.Height + 2f);
        Assert.False(sm.ActionCam!.leftbuttonspanel!.ActiveSelf);

        // The key stays down for the rest of the test and nothing steers, so the course must be
        // passable on the accelerator alone.
        host.Hold(Key.W);
        Assert.True(host.RunUntil(() => sm.ActionCam.stuntAcam!.ActiveSelf, 20f), $"no jump; car at {car.Object.Position}");
        bool roundTheTop = false;
        Assert.True(host.RunUntil(() =>
        {
            // The car is over the top for only a few frames, so the flag is latched. Both
            // conditions are needed: upside down alone could be a crash, and height alone could be
            // the start of the course.
            roundTheTop |= car.Object.Up.Y < -0.9f && car.Object.Position.Y > 2 * StuntLoopBuilder.Radius - 4f;
            return !sm.OnCourse;
        }, 60f), $"never left the course; car at {car.Object.Position}");
        Assert.True(roundTheTop, "the car never went over the top of the loop");
        Assert.False(sm.levelenvi.ActiveSelf);
        Assert.True(sm.ActionCam.leftbuttonspanel.ActiveSelf);
        Assert.True(sm.celebration!.celeb1!.ActiveSelf, "the finish did not celebrate");
    }

    /// <summary>
    /// Places the car 20 m before the foot of the loop with a given speed and follows it until it
    /// is 15 m past the exit. Extremes are gathered on the way, because the top of the loop is
    /// passed between two checks.
    /// </summary>
    [Theory]
    [InlineData(18f, 0f)] // about the least that carries a car over the top
    [InlineData(25f, 0f)]
    [InlineData(33f, 0f)] // flat out with nitro off the descent
    [InlineData(25f, -2f)] // off the middle of the way in, either side
    [InlineData(25f, 2f)]
    public void A_car_driven_straight_into_the_loop_goes_round_and_comes_out_upright_on_the_far_side(float entrySpeed, float offMiddle)
    {
        using var host = FreeCity.Start();
        var sm = AbovecityStuntmanager.Instance!;
        var car = gameManager.instance!.PlayerCar!;
        sm.yestostunt();
        host.Advance(8.2f);
        var course = sm.levelenvi!.Position;
        CarRecovery.Place(car, course + new Vector3(offMiddle, 0.6f, StuntCourseBuilder.LoopFootZ - 20f), Quaternion.Identity);
        // The speed is set directly, so each case enters with its own speed and not with what the
        // descent would give.
        car.Body!.Velocity = new Vector3(0, 0, entrySpeed);
        host.Hold(Key.W);

        float lowestUp = 1f, highest = 0f;
        // The way out lies beside the way in, so the exit is the foot of the loop plus ExitOffset,
        // in world coordinates.
        var exit = course + new Vector3(0, 0, StuntCourseBuilder.LoopFootZ) + StuntLoopBuilder.ExitOffset;
        Assert.True(host.RunUntil(() =>
        {
            lowestUp = MathF.Min(lowestUp, car.Object.Up.Y);
            highest = MathF.Max(highest, car.Object.Position.Y);
            // Leaving the course also ends the wait, so a car that fell off gets this far too and
            // is caught by the checks below.
            return car.Object.Position.Z > exit.Z + 15f || !sm.OnCourse;
        }, 15f), $"stuck in the loop at {car.Object.Position - course}");

        // An up value below -0.95 means within about 18 degrees of fully upside down.
        Assert.True(lowestUp < -0.95f, $"never upside down (lowest up {lowestUp})");
        Assert.InRange(highest, 2 * StuntLoopBuilder.Radius - 2f, 2 * StuntLoopBuilder.Radius + 2f);
        // Half the track's width less 1 m, so that the car's middle stays clear of the edge.
        float room = StuntLoopBuilder.TrackWidth / 2 - 1f;
        Assert.InRange(car.Object.Position.X, exit.X - room, exit.X + room); // on the way out, beside the way in
        Assert.True(car.Object.Forward.Z > 0.98f, $"not heading on along the course: {car.Object.Forward}");
        Assert.InRange(car.Object.Position.Y, -0.2f, 1.5f);
        Assert.True(car.Object.Up.Y > 0.95f, $"not upright: up {car.Object.Up}");
        Assert.True(car.Body.Velocity.Z > 10f, $"came out too slowly: {car.Body.Velocity}");
    }
}
