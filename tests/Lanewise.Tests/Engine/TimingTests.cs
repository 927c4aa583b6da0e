/*
 * Checks how game time, real time and physics steps relate under different time scales and frame
 * lengths. A small component starts a game-time wait, a real-time wait and a delayed call, each of
 * one second, and sets a flag as each ends. The tests change the scale or the frame length and
 * read the flags or the step count.
 */
using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Engine;

public class TimingTests
{
    private sealed class Waiter : Component
    {
        public bool GameWaitDone;
        public bool RealWaitDone;
        public bool DelayedDone;

        /// <summary>
        /// All three waits begin when the component starts, on the first frame, and not when the
        /// scene is built.
        /// </summary>
        protected override void OnStarted()
        {
            StartSequence(GameWait());
            StartSequence(RealWait());
            CallLater(nameof(Delayed), 1f);
        }

        private IEnumerator GameWait()
        {
            yield return Wait.Seconds(1f);
            GameWaitDone = true;
        }

        private IEnumerator RealWait()
        {
            yield return Wait.RealSeconds(1f);
            RealWaitDone = true;
        }

        private void Delayed() => DelayedDone = true;
    }

    /// <summary>
    /// The tiny scale counts as good as stopped: three real seconds give only 0.00003 s of game
    /// time.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.00001f)]
    public void Under_a_stopped_clock_game_waits_freeze_and_real_waits_go_on(float scale)
    {
        using var host = TestHost.Scene(s => s.Add("W").AddComponent(new Waiter()));
        host.Runtime.Time.Scale = scale;
        host.Advance(3f);
        var w = host.Get<Waiter>();
        Assert.True(w.RealWaitDone);
        Assert.False(w.GameWaitDone);
        Assert.False(w.DelayedDone);

        host.Runtime.Time.Scale = 1f;
        // The frozen waits are kept and finish once the clock runs again; the extra 0.05 s leaves
        // room for rounding to whole frames.
        host.Advance(1.05f);
        Assert.True(w.GameWaitDone);
        Assert.True(w.DelayedDone);
    }

    [Fact]
    public void Game_wait_of_one_second_ends_on_the_frame_the_clock_reaches_it()
    {
        using var host = TestHost.Scene(s => s.Add("W").AddComponent(new Waiter()));
        host.FrameDuration = 0.1f;
        host.RunFrames(10); // clock 1.0 s; the sequence began at 0.1 s
        Assert.False(host.Get<Waiter>().GameWaitDone);
        // The eleventh frame brings the clock to 1.1 s, one second after the sequence began.
        host.RunFrames(1);
        Assert.True(host.Get<Waiter>().GameWaitDone);
    }

    [Fact]
    public void Physics_runs_fifty_steps_per_game_second_whatever_the_frame_rate()
    {
        using var host = TestHost.Scene(_ => { });
        host.FrameDuration = 1f / 37f;
        // Two seconds at 50 steps make 100. A frame of 1/37 s is not a whole number of 0.02 s
        // steps, hence the margin of one.
        host.Advance(2f);
        Assert.InRange(host.Runtime.Time.PhysicsStepCount, 99, 101);
    }

    [Fact]
    public void Delayed_call_to_a_missing_method_is_logged_not_thrown()
    {
        using var host = TestHost.Scene(s => s.Add("W").AddComponent(new Waiter()));
        host.RunFrames(1);
        host.Get<Waiter>().CallLater("NoSuchMethod", 0.1f);
        host.Advance(0.5f);
        Assert.Contains(Lanewise.Engine.Diagnostics.Log.Recent(), l => l.Contains("NoSuchMethod"));
    }
}
