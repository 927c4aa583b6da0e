/*
 * Pins down how an Animator plays clips: tracks, events, transitions, freezing, rebinding and the
 * logging of broken targets. Rig builds a small object tree with the animator on its root and
 * fixes the frame length, so a test can turn a number of frames into an exact clip time. Tests
 * then steer the animator through its states, triggers, flags, speed or Enabled, run frames, and
 * read the result from the animated objects. Track paths start at the animator's own object and go
 * by child index or by name, the empty path being that object itself.
 */
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Ui;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Animation;

public class AnimatorTests
{
    // 20 frames per second keeps clip times round: after n frames a state has played n * 0.05 s.
    private const float Frame = 0.05f;

    /// <summary>
    /// Counts the events a clip fires. Nothing here calls Ping directly: the animator finds it by
    /// the name given to Event, private or not, so renaming it must go together with those strings.
    /// </summary>
    private sealed class EventProbe : Component
    {
        public int Calls { get; private set; }

        private void Ping() => Calls++;
    }

    /// <summary>A root "Rig" with children 0 and 1, child 1 having child 0 ("Hand"), and the given animator on the root.</summary>
    private static TestHost Rig(Animator animator, Action<SceneObject>? extra = null)
    {
        var host = TestHost.Scene(s =>
        {
            var rig = s.Add("Rig");
            rig.AddComponent(new EventProbe());
            rig.AddChild("Body");
            rig.AddChild("Arm").AddChild("Hand").LocalPosition = new Vector3(1, 2, 3);
            // Extra parts join after Body and Arm, so those two keep the indexes 0 and 1 that the
            // track paths use, and before the animator under test is attached.
            extra?.Invoke(rig);
            rig.AddComponent(animator);
        });
        host.FrameDuration = Frame;
        return host;
    }

    /// <summary>
    /// Without tracks this state moves nothing, so a change in Body's position comes from another
    /// state.
    /// </summary>
    private static AnimationClip Idle() => new("Idle", 1f, loop: true);

    /// <summary>
    /// Moves Body one unit along Z per second, so within the first pass Body's Z equals the seconds
    /// the state has played.
    /// </summary>
    private static AnimationClip Walk() => new AnimationClip("Walk", 1f, loop: true).Position("0", (0f, Vector3.Zero), (1f, Vector3.UnitZ));

    [Theory]
    [InlineData(5, 2.5f, 0f, 1f)]
    [InlineData(20, 10f, 0f, 3f)]
    [InlineData(30, 10f, 10f, 3f)]
    [InlineData(60, 10f, 20f, 3f)] // past the end: holds the last key
    public void Position_is_interpolated_and_step_track_holds(int frames, float x, float y, float stepScale)
    {
        // The paths "1/0" and "Arm/Hand" reach the same object, once by index and once by name.
        // Only the scale track is stepped: at 0.25 s the position is a quarter of the way, x =
        // 2.5, while the scale stays at 1 until the key at 1 s turns it to 3.
        var clip = new AnimationClip("Move")
            .Position("1/0", (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)), (2f, new Vector3(10, 20, 0)))
            .Scale("Arm/Hand", (0f, 1f), (1f, 3f)).Stepped();
        using var host = Rig(new Animator().AddState(clip));

        host.RunFrames(frames);

        var hand = host.Find("Hand");
        Assert.Equal(x, hand.LocalPosition.X, 3);
        Assert.Equal(y, hand.LocalPosition.Y, 3);
        Assert.Equal(new Vector3(stepScale), hand.LocalScale);
    }

    [Theory]
    [InlineData(0.5f, 1f, 48, 2)] // 2.4 s of clip: passes through 0.5 and 1.5
    [InlineData(0f, 1f, 48, 3)] // the starts of passes 1, 2 and 3
    [InlineData(1f, 1f, 48, 2)] // the ends of passes 1 and 2
    [InlineData(0.5f, 7f, 48, 17)] // 16.8 s of clip, 0.35 s per frame: a wrap in most frames
    [InlineData(0.5f, 60f, 10, 30)] // 30 s of clip, three whole passes per frame
    public void Looping_clip_fires_its_event_once_per_pass(float eventTime, float speed, int frames, int expected)
    {
        var clip = new AnimationClip("Blink", 1f, loop: true).Event(eventTime, "Ping");
        var animator = new Animator { Speed = speed }.AddState(clip);
        using var host = Rig(animator);

        host.RunFrames(frames);

        Assert.Equal(expected, host.Get<EventProbe>().Calls);
        Assert.True(animator.IsPlaying("Blink"));
        // The time of a looping clip keeps counting whole passes instead of wrapping: 48 frames at
        // speed 1 give 2.4, not 0.4.
        Assert.Equal(frames * Frame * speed, animator.NormalizedTime, 2);
    }

    [Fact]
    public void Event_jumped_over_by_a_big_frame_still_fires_once()
    {
        var clip = new AnimationClip("Panel", 2f).Event(0.23f, "Ping").Event(1.1f, "Ping");
        var animator = new Animator { Speed = 20 }.AddState(clip); // 1 s of clip per frame
        using var host = Rig(animator);

        // The first frame covers clip time 0 to 1 s and so crosses only the event at 0.23 s. The
        // second frame crosses the one at 1.1 s, and the frames after the clip's end must add no
        // call.
        host.RunFrames(1);
        Assert.Equal(1, host.Get<EventProbe>().Calls);

        host.RunFrames(5);
        Assert.Equal(2, host.Get<EventProbe>().Calls);
    }

    [Fact]
    public void Trigger_moves_to_its_state_once_and_is_consumed()
    {
        // The same trigger leads both ways, so one that outlived its first transition would send
        // the animator straight back to Idle.
        var animator = new Animator()
            .AddState(Idle())
            .AddState(Walk())
            .AddTransition("Idle", "Walk", TransitionCondition.Trigger("walk"))
            .AddTransition("Walk", "Idle", TransitionCondition.Trigger("walk"));
        using var host = Rig(animator);
        host.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetTrigger("walk");
        host.RunFrames(1);
        Assert.Equal("Walk", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("walk"));

        // A consumed trigger does not bounce the animator back.
        host.RunFrames(5);
        Assert.Equal("Walk", animator.CurrentState);
        // The frame that takes the transition adds no time to the new state: only the five frames
        // after it count, 5 * 0.05 = 0.25.
        Assert.Equal(0.25f, host.Find("Body").LocalPosition.Z, 3);
    }

    [Fact]
    public void Flag_switches_states_both_ways()
    {
        var animator = new Animator()
            .AddState(Idle())
            .AddState(Walk())
            .AddTransition("Idle", "Walk", TransitionCondition.Flag("isWalking", true))
            .AddTransition("Walk", "Idle", TransitionCondition.Flag("isWalking", false));
        using var host = Rig(animator);

        animator.SetFlag("isWalking", true);
        host.RunFrames(10);
        Assert.Equal("Walk", animator.CurrentState);
        Assert.True(animator.GetFlag("isWalking"));
        // Ten frames ran, but the first only entered Walk, which leaves nine of 0.05 s. The flag
        // stays set throughout, so a restart in each frame would hold Z near zero.
        Assert.Equal(0.45f, host.Find("Body").LocalPosition.Z, 3); // entered at frame 1, not restarted since

        animator.SetFlag("isWalking", false);
        host.RunFrames(1);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void Clip_end_moves_on_to_the_next_state()
    {
        var animator = new Animator()
            .AddState(new AnimationClip("Open", 0.5f))
            .AddState(Idle())
            .AddTransition("Open", "Idle", TransitionCondition.ClipEnd);
        using var host = Rig(animator);

        // The clip lasts ten frames: after nine it is at 0.45 s and must still be open. The two
        // frames that follow carry it past its end.
        host.RunFrames(9);
        Assert.Equal("Open", animator.CurrentState);

        host.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void Single_clip_stops_playing_at_its_end()
    {
        // The empty path aims at the animator's own object, which is why the rig's root is given a
        // UiRect. After 0.25 s of 0.5 s the offset is halfway from 400 to 0.
        var clip = new AnimationClip("SlideIn", 0.5f).UiOffset("", (0f, new Vector2(0, 400)), (0.5f, Vector2.Zero));
        var animator = new Animator().AddState(clip);
        using var host = Rig(animator, rig => rig.AddComponent(new UiRect()));

        host.RunFrames(5);
        Assert.True(animator.IsPlaying("SlideIn"));
        Assert.Equal(0.5f, animator.NormalizedTime, 3);
        Assert.Equal(200f, host.Get<UiRect>().Offset.Y, 2);

        host.RunFrames(20);
        Assert.False(animator.IsPlaying("SlideIn"));
        // A finished clip without a way out remains the current state with its time held at 1, so
        // only IsPlaying tells that it is over.
        Assert.Equal("SlideIn", animator.CurrentState);
        Assert.Equal(1f, animator.NormalizedTime);
        Assert.Equal(Vector2.Zero, host.Get<UiRect>().Offset);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Speed_zero_or_disabling_freezes_and_resumes(bool bySpeed)
    {
        var animator = new Animator().AddState(Walk());
        using var host = Rig(animator);
        host.RunFrames(5);
        var body = host.Find("Body");
        Assert.Equal(0.25f, body.LocalPosition.Z, 3);

        if (bySpeed)
        {
            animator.Speed = 0;
        }
        else
        {
            animator.Enabled = false;
        }

        host.RunFrames(10);
        Assert.Equal(0.25f, body.LocalPosition.Z, 3);
        Assert.Equal(0.25f, animator.NormalizedTime, 3);

        // Both settings are put back whichever one was changed, the other already having this
        // value. Play goes on from 0.25 s, so five more frames give 0.5; time spent frozen is not
        // caught up.
        animator.Speed = 1;
        animator.Enabled = true;
        host.RunFrames(5);
        Assert.Equal(0.5f, body.LocalPosition.Z, 3);
    }

    [Fact]
    public void Real_time_animator_runs_while_the_game_is_paused()
    {
        var clip = new AnimationClip("FadeIn", 1f).Opacity("", (0f, 0f), (1f, 1f));
        var ui = new Animator { UseRealTime = true }.AddState(clip);
        var world = new Animator().AddState(Walk());
        // The real-time animator sits on Popup and fades that object's own opacity group, while
        // the scaled one drives Body from the root. With the time scale at 0, ten frames bring the
        // fade to 0.5 and leave Body where it was.
        using var host = Rig(world, rig => rig.AddChild("Popup").AddComponent(new UiOpacityGroup()).Object.AddComponent(ui));
        host.Runtime.Time.Scale = 0;

        host.RunFrames(10);

        Assert.Equal(0.5f, host.Get<UiOpacityGroup>().Alpha, 3);
        Assert.Equal(0f, host.Find("Body").LocalPosition.Z);
        Assert.Equal(0f, world.NormalizedTime);
    }

    [Fact]
    public void Rebind_restores_the_pose_and_restarts_the_default_state()
    {
        var spin = new AnimationClip("Spin", 1f)
            .Rotation("1", (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0)))
            .Position("Arm/Hand", (0f, Vector3.Zero), (1f, Vector3.One))
            .Opacity("", (0f, 0f), (1f, 1f))
            .Color("", (0f, Lanewise.Engine.Rendering.Color.Red), (1f, Lanewise.Engine.Rendering.Color.Green));
        // Idle is added first, which makes it the default state that Rebind goes back to. Spin has
        // to be started by name, as no transition leads to it.
        var animator = new Animator().AddState(Idle()).AddState(spin);
        var image = new UiImage { Color = new Lanewise.Engine.Rendering.Color(0.2f, 0.3f, 0.4f, 0.8f) };
        using var host = Rig(animator, rig => rig.AddComponent(image));

        animator.Play("Spin");
        host.RunFrames(10);
        var hand = host.Find("Hand");
        Assert.NotEqual(new Vector3(1, 2, 3), hand.LocalPosition);

        // No frame runs between this call and the checks, so Rebind itself must put back the
        // position, rotation and colour from before Spin, including the image's alpha of 0.8.
        animator.Rebind();

        Assert.Equal(new Vector3(1, 2, 3), hand.LocalPosition);
        Assert.Equal(Quaternion.Identity, host.Find("Arm").LocalRotation);
        Assert.Equal(new Lanewise.Engine.Rendering.Color(0.2f, 0.3f, 0.4f, 0.8f), image.Color);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0f, animator.NormalizedTime);
    }

    [Fact]
    public void Animator_built_disabled_plays_the_state_asked_for_once_enabled()
    {
        var up = new AnimationClip("BoomBarrier", 1f).Rotation("0", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 80)));
        var down = new AnimationClip("BoomBarrierDown", 1f).Rotation("0", (0f, new Vector3(0, 0, 80)), (1f, Vector3.Zero));
        var animator = new Animator { Enabled = false }.AddState(up).AddState(down);
        using var host = Rig(animator);
        host.RunFrames(10);
        Assert.Equal(Quaternion.Identity, host.Find("Body").LocalRotation);

        // Both calls come while the animator is still disabled, and the state asked for must
        // survive until it is enabled. The clip then starts at its beginning: five frames are a
        // quarter of the way from 80 to 0 degrees, which is 60.
        animator.Rebind();
        animator.Play("BoomBarrierDown");
        animator.Enabled = true;
        host.RunFrames(5);

        Assert.Equal("BoomBarrierDown", animator.CurrentState);
        Assert.Equal(60f, host.Find("Body").LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Active_track_switches_a_child_off_and_on_each_loop()
    {
        var blink = new AnimationClip("Blink", 1f, loop: true).Active("0", (0f, true), (0.5f, false));
        var probe = new EventProbe();
        // The animator is on the root, so it keeps running while its track has Body switched off
        // and can switch it on again. The checks fall at 0.25 s, 0.75 s and 1.25 s, the last being
        // 0.25 s into the second pass.
        using var host = Rig(new Animator().AddState(blink), rig => rig.Child(0)!.AddComponent(probe));
        var lamp = host.Find("Body");

        host.RunFrames(5);
        Assert.True(lamp.ActiveSelf);
        host.RunFrames(10);
        Assert.False(lamp.ActiveSelf);
        Assert.False(probe.IsActiveAndEnabled);
        host.RunFrames(10);
        Assert.True(lamp.ActiveSelf);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Missing_target_and_missing_event_method_are_logged_once()
    {
        // The log is shared by the whole process, so lines from earlier tests are dropped before
        // counting.
        Log.ClearRecent();
        // The root has no child 7 and no child named Nobody, so two tracks find no target. The
        // loop repeats them and the unknown event in later passes, which must not add further log
        // lines.
        var clip = new AnimationClip("Broken", 0.5f, loop: true)
            .Position("7/0", (0f, Vector3.Zero), (0.5f, Vector3.One))
            .Scale("Nobody", (0f, 1f), (0.5f, 2f))
            .Position("0", (0f, Vector3.Zero), (0.5f, Vector3.One))
            .Event(0.1f, "NoSuchHandler");
        using var host = Rig(new Animator().AddState(clip));

        host.RunFrames(45); // 2.25 s: four passes and a half

        var lines = Log.Recent();
        Assert.Single(lines, l => l.Contains("'7/0'"));
        Assert.Single(lines, l => l.Contains("'Nobody'"));
        Assert.Single(lines, l => l.Contains("NoSuchHandler"));
        Assert.Equal(0.5f, host.Find("Body").LocalPosition.X, 3); // the good track still plays
    }
}
