/*
 * Checks the T key's slow motion in the free city and on the two tracks: the curve of the time
 * scale, the label and the effect of a pause. The change runs on real time, since the game clock
 * is itself slowed by it, so the curve is compared with Runtime.Time.RealNow. Start supplies a
 * host with short frames for the free city tests, and Eased gives the scale expected at a moment.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.FreeRoam.Stunt;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class SlowMotionTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose of it. Frames of 0.01 s keep the
    /// sampled scale close to the smooth curve.
    /// </summary>
    private static (TestHost Host, SlowMotionController Slow) Start()
    {
        var host = FreeCity.Start();
        host.FrameDuration = 1f / 100f;
        return (host, host.Get<SlowMotionController>());
    }

    // Scale after t real seconds of a change from a to b: a + (b - a)(t / 1 s)².
    private static float Eased(float from, float to, double t) => from + (to - from) * (float)Math.Min(1, t * t);

    [Fact]
    public void T_eases_the_time_scale_to_one_half_over_one_real_second_and_a_second_press_reverses_it_from_where_it_stands()
    {
        var (host, slow) = Start();
        using var _ = host;
        Assert.Equal(0.5f, slow.slowMotionFactor);
        var label = host.Find("SlowMotionLabel");
        Assert.False(label.ActiveSelf);
        host.Tap(Key.T);
        // The change is timed from two frames before Tap returns, here 0.02 s.
        double pressed = host.Runtime.Time.RealNow - 2 * host.FrameDuration;
        Assert.True(slow.IsSlowMotion);
        Assert.True(label.ActiveSelf);

        // By the curve the scale is about 0.969 at 0.25 s and 0.875 at 0.5 s. RunUntil stops on
        // the first frame at or past the mark, so the expected value is worked out from the time
        // really reached.
        foreach (double at in new[] { 0.25, 0.5 })
        {
            host.RunUntil(() => host.Runtime.Time.RealNow - pressed >= at, 2f);
            Assert.Equal(Eased(1f, 0.5f, host.Runtime.Time.RealNow - pressed), host.Runtime.Time.Scale, 0.015f);
        }

        // Back to normal from about 0.875, along the same curve.
        float from = host.Runtime.Time.Scale;
        // The second press comes halfway, so the way back starts from the current scale and not
        // from one half. From 0.875 it gives about 0.886 after 0.3 s and 0.936 after 0.7 s.
        host.Tap(Key.T);
        double reversed = host.Runtime.Time.RealNow - 2 * host.FrameDuration;
        Assert.False(slow.IsSlowMotion);
        Assert.False(label.ActiveSelf);
        foreach (double at in new[] { 0.3, 0.7 })
        {
            host.RunUntil(() => host.Runtime.Time.RealNow - reversed >= at, 2f);
            Assert.Equal(Eased(from, 1f, host.Runtime.Time.RealNow - reversed), host.Runtime.Time.Scale, 0.015f);
        }

        host.Advance(0.5f);
        Assert.Equal(1f, host.Runtime.Time.Scale);

        // A full change lands exactly on one half and stays there.
        host.Tap(Key.T);
        // 1.2 s outlasts the one-second change, so the value can be compared without a tolerance.
        host.Advance(1.2f);
        Assert.Equal(0.5f, host.Runtime.Time.Scale);
        host.Advance(1f);
        Assert.Equal(0.5f, host.Runtime.Time.Scale);
        Assert.True(label.ActiveSelf);

        // A stunt moment writes the time scale last: back at normal speed, the label goes.
        AbovecityStuntmanager.Instance!.ActionCam!.StuntMoment(null, longMoment: false);
        host.Advance(2.5f);
        Assert.Equal(1f, host.Runtime.Time.Scale);
        Assert.False(label.ActiveSelf);
    }

    [Fact]
    public void Pausing_during_a_change_keeps_the_game_paused_and_the_key_does_nothing_while_paused()
    {
        var (host, slow) = Start();
        using var _ = host;
        host.Tap(Key.T);
        // Pauses with the change about a third done. The 1.5 s that follow are longer than the
        // rest of it, so a change still running would lift the scale off zero.
        host.Advance(0.3f);
        gameManager.instance!.methods("paused");
        host.Advance(1.5f);
        Assert.Equal(0f, host.Runtime.Time.Scale);
        Assert.False(slow.IsSlowMotion);

        // The wait again covers a whole change, so a press that was merely delayed would show too.
        host.Tap(Key.T);
        host.Advance(1.2f);
        Assert.Equal(0f, host.Runtime.Time.Scale);
    }

    [Theory]
    [InlineData(GameScenes.CoastTrack)]
    [InlineData(GameScenes.MountainTrack)]
    public void T_switches_slow_motion_on_a_track_too_with_its_label(int track)
    {
        // The tracks are loaded by build index through the same helper, and only the end values
        // are checked here, each 1.2 s after its key press.
        using var host = FreeCity.Start(buildIndex: track);
        var label = host.Find(SlowMotionKey.LabelName);
        Assert.False(label.ActiveSelf);
        host.Tap(Key.T);
        host.Advance(1.2f);
        Assert.Equal(0.5f, host.Runtime.Time.Scale);
        Assert.True(label.ActiveSelf);

        host.Tap(Key.T);
        host.Advance(1.2f);
        Assert.Equal(1f, host.Runtime.Time.Scale);
        Assert.False(label.ActiveSelf);
    }
}
