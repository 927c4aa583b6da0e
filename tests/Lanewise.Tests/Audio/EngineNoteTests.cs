/*
 * Checks in the free-roam scenes and the parking lesson that the car's EngineSound plays, rises
 * under the accelerator and stops during a pause. Each test starts its own host, fetches the note
 * from the player's car and leaves the accelerator check to EngineNoteCheck, then pauses and
 * resumes through that scene's own manager.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.FreeRoam;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Parking;

namespace Lanewise.Tests.Audio;

/// <summary>The parking school's car, the free city's and the tracks' have the lesson car's running-engine note.</summary>
public sealed class EngineNoteTests
{
    [Theory]
    [InlineData(GameScenes.FreeCity)]
    [InlineData(GameScenes.CoastTrack)]
    [InlineData(GameScenes.MountainTrack)]
    public void The_driven_car_hums_climbs_with_the_revs_and_goes_quiet_while_paused(int buildIndex)
    {
        using var host = FreeCity.Start(buildIndex: buildIndex);
        var gm = gameManager.instance!;
        var note = gm.PlayerCar!.Object.GetComponent<EngineSound>();
        Assert.NotNull(note);
        host.RunFrames(3);
        // The note must already be playing here, as its present pitch and volume become the idle
        // values to beat. The speed is used only in the failure message.
        EngineNoteCheck.RisesWithTheAccelerator(host, note, () => gm.PlayerCar!.SpeedKmh, 2f, 0.2f);

        gm.methods("paused");
        // The note gets two frames to notice the changed state before its source is read; the same
        // holds after resuming.
        host.RunFrames(2);
        Assert.False(note.Source!.IsPlaying, "the engine note goes on under the pause panel");
        gm.methods("resume");
        host.RunFrames(2);
        Assert.True(note.Source.IsPlaying);
    }

    [Fact]
    public void The_parking_car_is_silent_until_its_engine_starts_and_then_follows_the_accelerator()
    {
        using var host = ParkingLesson.Start(0);
        var note = host.Pm().playerCar!.GetComponent<EngineSound>();
        Assert.NotNull(note);
        host.RunFrames(2);
        Assert.False(note.Source!.IsPlaying);

        host.StartEngine();
        // Lets the started engine run before the check, which fails at once if the note is not
        // playing yet.
        host.Advance(1.5f);
        EngineNoteCheck.RisesWithTheAccelerator(host, note, () => host.Car().SpeedKmh, 1.5f, 0.1f);

        // The pause all but stops time: the engine goes quiet with it, and comes back on resuming.
        host.Pm().Pause();
        host.RunFrames(2);
        Assert.False(note.Source!.IsPlaying, "the engine note goes on under the pause panel");
        host.Pm().Resume();
        host.RunFrames(2);
        Assert.True(note.Source.IsPlaying);
    }
}
