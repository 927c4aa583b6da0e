/*
 * Records a real lesson in which an instructor runs a red light, ends it, and replays the penalty
 * over the result screen. RedLightRun prepares that state and hands back the running host with the
 * penalty. Take and Same then form a pair: one photographs the live scene before Play, the other
 * compares it with a second photograph after closing, so anything the replay leaves behind shows
 * up as a difference. Further tests cover the ghost of the careful instructor, moments missing
 * from the tape, and the layout of the replay screen.
 */
using System.Numerics;
using Lanewise.Engine.Input;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Replay;
using Lanewise.Packages.traffic;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Lesson;

namespace Lanewise.Tests.Replay;

/// <summary>A real lesson driven by a careless instructor, ended, and its penalty replayed over the result.</summary>
public sealed class ReplayTests
{
    // The instructor runs the first red light of lesson 1; the run is ended a little after the penalty.
    private static (TestHost Host, Judgement Penalty) RedLightRun(bool failed = false)
    {
        // The host is returned still running, so the caller has to dispose it; the tests do so
        // with a using on the returned value.
        var host = Lanewise.Tests.Lesson.Lesson.Start(0);
        host.FrameDuration = 1f / 25f;
        var dm = host.Dm();
        dm.Object.AddComponent(new Instructor { Careless = Carelessness.RunRedLights });
        // Waits for a penalty that names a zone, because the replay test goes on to look that zone
        // up. The same condition picks the judgement returned at the end.
        Assert.True(host.RunUntil(() => dm.Judge.Judgements.All.Any(j => j.Coins < 0 && j.Zone.Length > 0), 200f), "no penalty in a zone");
        host.Advance(3f);
        if (failed)
        {
            dm.ForceFailure(); // the failed result hides the car itself
        }
        else
        {
            dm.ForceFinish();
        }

        Assert.True(host.RunUntil(() => dm.completePanel!.ActiveSelf, 8f), "no result");
        host.Advance(4f); // the recording stops a few seconds after the end
        return (host, dm.Judge.Judgements.All.First(j => j.Coins < 0 && j.Zone.Length > 0));
    }

    /// <summary>
    /// Holds what a replay could disturb: time, sound, score, positions, camera, visible UI, object
    /// counts and lamps. The record's own equality would compare the arrays by reference, so Same
    /// goes field by field.
    /// </summary>
    private sealed record Snapshot(
        float TimeScale,
        float Volume,
        int Coins,
        int Stars,
        int Judgements,
        Vector3 Car,
        Quaternion CarTurn,
        Vector3[] Traffic,
        CameraView? Camera,
        Vector3 CameraAt,
        string[] Shown,
        int Renderers,
        int Canvases,
        string Lamps);

    private static Snapshot Take(TestHost host)
    {
        var rt = host.Runtime;
        var dm = host.Dm();
        var camera = CameraView.Main(rt);
        var shown = new List<string>();
        foreach (var root in rt.ActiveScene.Roots)
        {
            root.Visit(o =>
            {
                // Records the names of visible UI objects only, so a panel left open or wrongly
                // hidden changes the list.
                if (o.ActiveInHierarchy && o.GetComponent<UiRect>() != null)
                {
                    shown.Add(o.Name);
                }
            });
        }

        // Makes one letter per signal head, in network order, with '-' for a dark head. Red is
        // tested first, then yellow, so a head with several lamps lit is noted by the first match.
        var lamps = string.Concat(TrafficNetwork.LiveIn(rt)!.Intersections.SelectMany(i => Enumerable.Range(0, 4).SelectMany(r => i.Heads(r)))
            .Select(h => h.Red.ActiveSelf ? 'R' : h.Yellow.ActiveSelf ? 'Y' : h.Green.ActiveSelf ? 'G' : '-'));
        return new Snapshot(
            rt.Time.Scale,
            rt.Audio.ListenerVolume,
            host.Coins(),
            dm.starCount,
            dm.Judge.Judgements.All.Count,
            dm.playerCar!.Position,
            dm.playerCar.Rotation,
            rt.Running<TrafficCar>().Select(c => c.Object.Position).ToArray(),
            camera,
            camera?.Object.Position ?? default,
            [.. shown],
            rt.Renderers.Count,
            rt.Running<UiCanvas>().Count,
            lamps);
    }

    /// <summary>
    /// Compares with exact equality, except for the camera's position.
    /// </summary>
    private static void Same(Snapshot before, Snapshot after)
    {
        Assert.Equal(before.TimeScale, after.TimeScale);
        Assert.Equal(before.Volume, after.Volume);
        Assert.Equal(before.Coins, after.Coins);
        Assert.Equal(before.Stars, after.Stars);
        Assert.Equal(before.Judgements, after.Judgements);
        Assert.Equal(before.Car, after.Car);
        Assert.Equal(before.CarTurn, after.CarTurn);
        Assert.Equal(before.Traffic, after.Traffic);
        Assert.Same(before.Camera, after.Camera);
        // Allows the camera 5 cm, as it may settle slightly during the frame that closes the
        // replay.
        Assert.True(Vector3.Distance(before.CameraAt, after.CameraAt) < 0.05f, $"camera at {after.CameraAt}, was {before.CameraAt}");
        Assert.Equal(before.Shown, after.Shown);
        Assert.Equal(before.Renderers, after.Renderers);
        Assert.Equal(before.Canvases, after.Canvases);
        Assert.Equal(before.Lamps, after.Lamps);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replay_plays_the_stretch_round_the_penalty_and_leaves_the_scene_as_it_was(bool failed)
    {
        // A failed run hides the player's car, so the second row proves that the replay can show
        // the car even then, and that closing hides it again.
        var (host, penalty) = RedLightRun(failed);
        using var _ = host;
        var replay = host.Runtime.SceneServices.Get<IJudgementReplay>();
        var player = Assert.IsType<JudgementReplayer>(replay);
        Assert.True(replay!.CanReplay(penalty));
        Assert.True(player.FindZone!(penalty.Zone)?.GetComponent<Lanewise.Engine.Physics.BoxCollider>() != null, $"no zone box for '{penalty.Zone}'");
        // The stored file is read as text, so that a write to it during the replay is caught along
        // with changes in memory.
        string prefs = File.ReadAllText(Path.Combine(host.DataFolder, "preferences.json"));
        // Must come before Play, which stops time and swaps the camera.
        var before = Take(host);

        int closed = 0;
        replay.Play(penalty, showMe: false, () => closed++);
        Assert.True(player.IsOpen);
        Assert.Equal(0f, host.Runtime.Time.Scale);
        Assert.Same(player.Cast!.Root.FindDescendant("ReplayCamera")!.GetComponent<CameraView>(), CameraView.Main(host.Runtime));
        // Playback opens a fixed lead time before the penalty, compared here to two decimals.
        Assert.Equal(penalty.T - JudgementReplayer.Before, player.Now, 2);

        // It plays in real time while the game stands still, from 6 s before the penalty.
        host.Advance(2f);
        // Two seconds into a 6 s lead is T - 4, with 0.2 s of tolerance either way.
        Assert.InRange(player.Now, penalty.T - 4.2f, penalty.T - 3.8f);
        var tape = host.Dm().GetComponent<DriveRecorder>()!.Tape;
        // Precision 0 compares whole metres only. The tape is read at the recorded frame for Now,
        // which need not match the playback moment exactly.
        Assert.Equal(tape.CarAt(tape.IndexAt(player.Now)).Position.X, player.Cast!.Car.Position.X, 0);
        Assert.True(player.Cast.Car.ActiveInHierarchy && player.Cast.Car.GetComponentsInChildren<MeshRenderer>().Any(r => r.IsActiveAndEnabled));
        // The replay draws a copy of the car, so the real one must be invisible or two cars would
        // appear.
        Assert.DoesNotContain(host.Dm().playerCar!.GetComponentsInChildren<MeshRenderer>(), r => r.IsActiveAndEnabled);

        // Pause, step, slow and scrub.
        host.Tap(Key.Space);
        Assert.False(player.Playing);
        float paused = player.Now;
        host.Tap(Key.Right);
        host.Tap(Key.Right);
        // Two steps forward and one back leave a net single step, which shows that both keys move
        // by the same amount while paused.
        Assert.Equal(paused + (2 * JudgementReplayer.Step), player.Now, 3);
        host.Tap(Key.Left);
        Assert.Equal(paused + JudgementReplayer.Step, player.Now, 3);
        host.Slide(ReplayPanel.TimelineName, 0.75f);
        var (from, to) = player.Window(penalty);
        // The slider maps linearly onto the window: on a window from 10 s to 20 s, 0.75 lands on
        // 17.5 s.
        Assert.Equal(from + ((to - from) * 0.75f), player.Now, 1);
        // Down turns on slow motion and Space resumes playback, so both flags have to be set
        // afterwards.
        host.Tap(Key.Down);
        host.Tap(Key.Space);
        Assert.True(player.Slow && player.Playing);
        float slowFrom = player.Now;
        host.Advance(1f);
        // One real second moves the replay by about a quarter of a second.
        Assert.InRange(player.Now - slowFrom, 0.2f, 0.3f);

        // The game's own time never moved, nothing was judged or stored, and Esc gives the scene back.
        Assert.Equal(before.Car, host.Dm().playerCar!.Position);
        host.Hold(Key.Escape);
        host.RunFrames(1); // the frame that closes it, before the live scene runs a frame of its own
        host.Release(Key.Escape);
        Assert.False(player.IsOpen);
        // The callback has to run exactly once, as the caller uses it to take control back.
        Assert.Equal(1, closed);
        Assert.Null(host.Runtime.Find(ReplayPanel.CanvasName));
        Same(before, Take(host));
        // The file is unchanged, so the replay neither paid nor charged anything that was saved.
        Assert.Equal(prefs, File.ReadAllText(Path.Combine(host.DataFolder, "preferences.json")));
        Assert.False(host.Dm().pausePanel!.ActiveSelf); // the lesson did not take the Esc as its own

        // The live scene runs on as before.
        host.Advance(1f);
        Assert.Equal(1f, host.Runtime.Time.Scale);
    }

    /// <summary>
    /// Plays the same penalty with showMe on, which adds a second, translucent car driven by the
    /// instructor as it should have gone.
    /// </summary>
    [Fact]
    public void Show_me_has_the_instructor_stop_at_the_red_light_the_player_ran_beside_the_replay()
    {
        var (host, penalty) = RedLightRun();
        using var _ = host;
        var player = host.Runtime.SceneServices.Get<JudgementReplayer>()!;
        var before = Take(host);
        player.Play(penalty, showMe: true, () => { });
        // Preparing the ghost must leave the host's runtime as the current one, because the rest
        // of the test and the live scene depend on it.
        Assert.Same(host.Runtime, Lanewise.Engine.Runtime.Current);
        var ghost = player.Ghost;
        Assert.NotNull(ghost);
        Assert.NotNull(player.Cast!.Ghost);
        Assert.True(player.Cast.Ghost!.GetComponentsInChildren<MeshRenderer>().All(r => r.Material.IsTranslucent));

        // The ghost sets off where the car was at the replay's start, and stands still at the light the player ran.
        var tape = host.Dm().GetComponent<DriveRecorder>()!.Tape;
        var (from, _) = player.Window(penalty);
        // Both cars must start together, within half a metre, for the comparison between them to
        // be fair.
        Assert.True(Vector3.Distance(ghost!.At(from).Position, tape.CarAt(tape.IndexAt(from)).Position) < 0.5f);
        // Height is dropped here and from the poses below, so the distance is measured along the
        // ground.
        var judged = new Vector3(penalty.X, 0, penalty.Z);
        // Collects the poses that are almost still, under 1 km/h, and within 25 m of the place of
        // the penalty. More than 25 of them are needed, so a brief slowdown does not pass as a
        // stop.
        var stops = Enumerable.Range(0, ghost.Count).Select(i => ghost[i]).Where(p => p.SpeedKmh < 1f && Vector3.Distance(p.Position with { Y = 0 }, judged) < 25f).ToList();
        Assert.True(stops.Count > 25, $"the ghost never stood at the light ({ghost.Count} poses, slowest {Enumerable.Range(0, ghost.Count).Min(i => ghost[i].SpeedKmh):0.0} km/h)");

        player.Close();
        Same(before, Take(host));
    }

    /// <summary>
    /// A negative value is used as the time itself, -30 s, before the recording begins. A positive
    /// one is added to the tape's last time, giving a moment 5 s after it.
    /// </summary>
    [Theory]
    [InlineData(-30f)]
    [InlineData(5f)]
    public void A_moment_the_tape_does_not_hold_cannot_be_replayed_and_play_just_closes(float fromLastFrame)
    {
        using var host = Lanewise.Tests.Lesson.Lesson.Start(0);
        var replay = host.Runtime.SceneServices.Get<IJudgementReplay>()!;
        host.Advance(2f);
        var tape = host.Dm().GetComponent<DriveRecorder>()!.Tape;
        var missing = new Judgement(fromLastFrame < 0 ? fromLastFrame : tape.LastTime + fromLastFrame, "rule", "text", -10, 0, 0, 0, "", "", "");
        // The same judgement moved onto the tape can be replayed, so the time alone is what rules
        // out the other one.
        Assert.True(replay.CanReplay(missing with { T = tape.LastTime }));
        Assert.False(replay.CanReplay(missing));
        int closed = 0;
        // Play still calls the callback for a moment it cannot show, so a caller waiting for the
        // close is not left hanging. Time keeps running and no replay canvas appears.
        replay.Play(missing, false, () => closed++);
        Assert.Equal(1, closed);
        Assert.Equal(1f, host.Runtime.Time.Scale);
        Assert.Null(host.Runtime.Find(ReplayPanel.CanvasName));
    }

    [Fact]
    public void The_replay_screen_fits_every_window_shape_without_overlaps()
    {
        using var host = Lanewise.Tests.Lesson.Lesson.Start(0);
        host.Advance(3f);
        var tape = host.Dm().GetComponent<DriveRecorder>()!.Tape;
        var replay = host.Runtime.SceneServices.Get<IJudgementReplay>()!;
        // Placed half a second before the end of the tape so that it can be replayed, with
        // full-length texts that give the header realistic widths to fit.
        replay.Play(new Judgement(tape.LastTime - 0.5f, "rule", "Stop for stop sign :  - 25 ", -25, 0, 0, 0, "14 km/h at the stop line", "under 1 km/h for 7 steps", ""), true, () => { });
        host.RunFrames(1);
        // An empty list means the layout check found no problem among the header, the dash and the
        // control bar.
        Assert.Empty(UiLayoutCheck.Problems(host, new[] { "ReplayHeader", "ReplayDash", "ReplayBar" }.Select(host.Find).ToList()));
    }
}
