using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class RaceTests
{
    // Each racer: checkpoints passed, metres to its next one; legs are 100 m long.
    [Theory]
    [InlineData(0, 90f, 0, 95f, 0, 99f, 1)] // just off the line, ahead of both
    [InlineData(0, 90f, 0, 80f, 0, 99f, 2)]
    [InlineData(2, 10f, 3, 90f, 3, 50f, 3)] // a checkpoint behind both
    [InlineData(4, 50f, 4, 50f, 4, 50f, 1)] // a tie does not put the player behind
    [InlineData(5, 99f, 4, 1f, 6, 99f, 2)] // passed counts before distance
    public void The_position_counts_the_computer_cars_further_along_the_course(int p, float pd, int a, float ad, int b, float bd, int position)
    {
        float Of(int passed, float d) => RaceStandings.Progress(passed, d, 100f);
        Assert.Equal(position, RaceStandings.Position(Of(p, pd), [Of(a, ad), Of(b, bd)]));
        Assert.Equal(position == 1 ? "YOU WIN" : "YOU LOSE", RaceStandings.Result(position));
    }

    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(59.9f, "00:00:59")]
    [InlineData(83.4f, "00:01:23")]
    [InlineData(3725f, "01:02:05")]
    [InlineData(-3f, "00:00:00")]
    public void FormatTime_writes_hours_minutes_and_whole_seconds(float seconds, string text) =>
        Assert.Equal(text, RaceTime.FormatTime(seconds));

    [Fact]
    public void The_race_bot_drives_the_whole_course_and_the_result_is_shown_and_paid()
    {
        using var host = TestHost.Game(GameScenes.FreeCity, services: r => AutopilotChoice.Of(r).Always = true);
        Assert.True(host.RunUntil(() => racemanager.instance is { Running: true } rm && rm.Runtime == host.Runtime, 10f), "the bot never took the race");
        var rm = racemanager.instance!;
        Assert.False(host.Runtime.FindAny("TrafficHolder")!.ActiveSelf);
        Assert.True(host.RunUntil(() => rm.racecompletepopup!.ActiveSelf, 240f), $"no result; {rm.checkpointcount} checkpoints passed; bot at {rm.currentcarRefrence!.Position} index {rm.currentcarRefrence.GetComponent<Lanewise.Packages.vehicle.RaceDriver>()!.CurrentIndex} finished {rm.currentcarRefrence.GetComponent<Lanewise.Packages.vehicle.RaceDriver>()!.Finished} speed {rm.drv_con!.SpeedKmh} up {rm.currentcarRefrence.Up}");
        Assert.Contains(rm.winorlosetext!.Text, new[] { "YOU WIN", "YOU LOSE" });
        Assert.Matches(@"^00:0\d:\d\d$", rm.racetime!.Text);
        Assert.InRange(rm.LastPrize, 15, 49);
        Assert.Equal(rm.LastPrize, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));

        // The result stands clear of the finish view: the driving display is put away, the card and the hint
        // fit the screen side by side at every window shape.
        Assert.False(rm.drivingHud!.ActiveSelf);
        Assert.Empty(UiLayoutCheck.Problems(host, [host.Find("RaceCompletePanel").FindDescendant("Card")!, host.Find("DragHint")]));

        // While the result shows, a drag swings the finish camera round the finish at its distance.
        var cam = rm.cameraraceCom!;
        var look = host.Find("FinishLook");
        var before = cam.Rotation;
        float reach = System.Numerics.Vector3.Distance(cam.Position, look.Position);
        for (int i = 0; i <= 20; i++)
        {
            host.Runtime.Input.SetPointer(new System.Numerics.Vector2(500 + i * 10, 200), true);
            host.RunFrames(1);
        }

        host.Advance(1f);
        host.Runtime.Input.SetPointer(new System.Numerics.Vector2(700, 200), false);
        host.RunFrames(1);
        Assert.True(Lanewise.Engine.Core.MathUtil.Angle(before, cam.Rotation) > 20f, "the finish camera did not follow the drag");
        Assert.Equal(reach, System.Numerics.Vector3.Distance(cam.Position, look.Position), 0.05f);

        rm.continuebutton();
        host.RunFrames(2);
        Assert.True(host.Runtime.FindAny("TrafficHolder")!.ActiveSelf);
        Assert.True(rm.drivingHud.ActiveSelf);
        Assert.Empty(host.Runtime.FindAllWithTag("AIcar"));
        Assert.False(rm.raceobjs!.ActiveSelf);
    }
}
