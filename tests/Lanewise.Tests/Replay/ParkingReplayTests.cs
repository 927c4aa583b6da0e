/*
 * Replays a collision from a parking lesson and checks that closing the replay restores the
 * lesson. A careless instructor drives until something is judged, the replay is opened on that
 * judgement, and Escape ends it.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.Parking;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Replay;
using Lanewise.Tests.Parking;

namespace Lanewise.Tests.Replay;

public sealed class ParkingReplayTests
{
    [Fact]
    public void A_parked_car_hit_replays_with_the_car_outlined_and_the_lesson_comes_back_as_it_was()
    {
        using var host = ParkingLesson.Start(1);
        host.FrameDuration = 1f / 25f;
        var pm = host.Pm();
        pm.Object.AddComponent(new ParkingInstructor { Careless = true });
        Assert.True(host.RunUntil(() => pm.Run.Judgements.All.Count > 0, 120f), "no hit");
        // Leaves some recorded driving after the hit, so the replay has a stretch to show.
        host.Advance(3f);
        var hit = pm.Run.Judgements.All[0];
        var replay = host.Runtime.SceneServices.Get<IJudgementReplay>()!;
        Assert.True(replay.CanReplay(hit));
        var player = (JudgementReplayer)replay;
        var car = pm.playerCar!;
        // Taken before Play, since these values are the state that closing has to bring back.
        var (at, turn, scale, bar) = (car.Position, car.Rotation, host.Runtime.Time.Scale, pm.fillerBar!.Fill);

        bool closed = false;
        replay.Play(hit, showMe: true, () => closed = true);
        Assert.Null(player.Ghost); // the parking school has no ghost: SHOW ME plays the replay alone
        Assert.Equal("REPLAY", host.Find("ReplayKind").FindDescendant("Label")!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
        Assert.NotNull(player.Cast!.Root.FindDescendant("ZoneOutline")!.FindDescendant("Front"));
        host.Advance(1f);
        host.Hold(Key.Escape);
        // A single frame, so the lesson has no time to move on before the comparison.
        host.RunFrames(1);
        host.Release(Key.Escape);

        Assert.True(closed);
        // The Escape that closes the replay must not also open the pause menu.
        Assert.False(pm.pausePanel!.ActiveSelf);
        Assert.Equal(at, car.Position);
        Assert.Equal(turn, car.Rotation);
        Assert.Equal(scale, host.Runtime.Time.Scale);
        Assert.Equal(bar, pm.fillerBar.Fill);
    }
}
