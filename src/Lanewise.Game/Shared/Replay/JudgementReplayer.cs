using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// REPLAY and SHOW ME: plays a judged moment again from the recording, <see cref="Before"/> seconds before it to
/// <see cref="After"/> after, from a chase camera, with the zone outlined and the measured value on screen; for SHOW
/// ME the instructor's drive of the same stretch runs beside it as a glass car. Pause, step, slow and scrub with the
/// panel or the keys (Space pause, ← / → step, ↓ slow, ↑ back to the start, Esc close). The live scene is held still underneath and given back exactly
/// as it was (<see cref="LiveSceneHold"/>). Sits beside the <see cref="DriveRecorder"/> and registers itself as the
/// scene's <see cref="IJudgementReplay"/>.
/// </summary>
public sealed class JudgementReplayer : Component, IJudgementReplay
{
    public const float Before = 6f;
    public const float After = 2f;

    /// <summary>Speed of the slow play.</summary>
    public const float SlowRate = 0.25f;

    /// <summary>Seconds one step moves: a physics step.</summary>
    public const float Step = Engine.Timing.GameTime.PhysicsStep;

    private DriveRecorder? _recorder;
    private Open? _open;
    private bool _closing;

    /// <summary>Finds a judgement's zone by its name in the running lesson (the school supplies it); null: none is outlined.</summary>
    public Func<string, SceneObject?>? FindZone { get; set; }

    /// <summary>The instructor's drive for SHOW ME (the school supplies it); without one SHOW ME plays the replay alone.</summary>
    public IGhostDriver? Ghosts { get; set; }

    /// <summary>Whether a replay is on screen.</summary>
    public bool IsOpen => _open != null;

    /// <summary>Lesson time shown now (while open).</summary>
    public float Now => _open?.T ?? 0f;

    /// <summary>Whether the open replay plays (not paused).</summary>
    public bool Playing => _open?.Playing ?? false;

    /// <summary>Whether the open replay plays at <see cref="SlowRate"/>.</summary>
    public bool Slow => _open?.Slow ?? false;

    /// <summary>The open replay's stand-ins (null when closed).</summary>
    public ReplayCast? Cast => _open?.Cast;

    /// <summary>The open SHOW ME's ghost drive (null when closed, for a plain replay, or when the instructor could not drive it).</summary>
    public GhostTrack? Ghost => _open?.Ghost;

    private DriveRecorder? Recorder => _recorder ??= GetComponent<DriveRecorder>();

    protected override void OnEnabled()
    {
        Runtime.SceneServices.Set<IJudgementReplay>(this);
        Runtime.SceneServices.Set(this);
    }

    protected override void OnDisabled() => Close();

    /// <summary>The stretch a replay of <paramref name="judgement"/> plays: from 6 s before to 2 s after, as far as the tape holds.</summary>
    public (float From, float To) Window(Judgement judgement)
    {
        var tape = Recorder!.Tape;
        return (MathF.Max(judgement.T - Before, tape.FirstTime), MathF.Min(judgement.T + After, tape.LastTime));
    }

    public bool CanReplay(Judgement judgement)
    {
        // At least the last second before it (or all of it, early in the run) and the moment itself.
        var tape = Recorder?.Tape;
        return tape != null && Recorder!.Car != null && judgement.T >= 0f && tape.Covers(MathF.Max(judgement.T - 1f, 0f), judgement.T);
    }

    public void Play(Judgement judgement, bool showMe, Action closed)
    {
        if (_open != null || !CanReplay(judgement))
        {
            closed();
            return;
        }

        var recorder = Recorder!;
        var (from, to) = Window(judgement);
        // Without a drive of the instructor's (none in this school, or it could not be driven) SHOW ME is a plain replay.
        GhostTrack? ghost = showMe ? Ghosts?.Drive(recorder.Tape, judgement, from) : null;
        if (ghost != null)
        {
            to = MathF.Max(to, MathF.Min(ghost.End, recorder.Tape.LastTime));
        }

        // The stand-ins copy the live look first; only then is the live scene set aside.
        var cast = new ReplayCast(Runtime, recorder, ghost != null);
        var hold = LiveSceneHold.Take(Runtime, ReplayCast.LiveStandIns(Runtime, recorder));
        var judgedAt = new Vector3(judgement.X, recorder.Tape.CarAt(Math.Max(0, recorder.Tape.IndexAt(judgement.T))).Position.Y, judgement.Z);
        if (judgement.Zone.Length > 0)
        {
            // A rule judged in no zone (the seat belt, the engine) has nothing to outline.
            ZoneOutline.Build(cast.Root, FindZone?.Invoke(judgement.Zone), judgedAt, judgement.Coins <= 0 ? Color.Hex("#ff4d4f") : Color.Hex("#3ee08f"));
        }
        var cameraObj = cast.Root.AddChild("ReplayCamera");
        var camera = cameraObj.AddComponent(new CameraView { FieldOfView = 55f, Far = 1200f, Depth = 100 });
        var open = new Open(judgement, from, to, hold, cast, camera, ghost, closed);
        _open = open;
        open.Panel = new ReplayPanel(Runtime.ActiveScene, judgement, ghost != null, from, to, new ReplayPanel.Actions(
            t => open.ScrubTo(t),
            () => open.StepBy(-1),
            open.PlayPause,
            () => open.StepBy(1),
            open.ToggleSlow,
            RequestClose));
        Present(open);
    }

    /// <summary>
    /// Closes the replay after this frame's callbacks, so everything that reads the keys this frame (the lesson's
    /// Esc, a report page) still sees it open and leaves the key to it.
    /// </summary>
    public void RequestClose() => _closing = _open != null;

    /// <summary>Closes the replay at once: its stand-ins, camera and screen go, the live scene comes back, and the caller hears of it.</summary>
    public void Close()
    {
        if (_open is not { } open)
        {
            return;
        }

        _open = null;
        _closing = false;
        open.Panel?.Destroy();
        open.Cast.Destroy();
        open.Hold.Restore();
        open.Closed();
    }

    protected override void OnFrame()
    {
        if (_open is not { } open || _closing)
        {
            return;
        }

        var input = Runtime.Input;
        if (input.WasPressed(Key.Escape))
        {
            RequestClose();
            return;
        }

        if (input.WasPressed(Key.Space))
        {
            open.PlayPause();
        }

        if (input.WasPressed(Key.Left))
        {
            open.StepBy(-1);
        }

        if (input.WasPressed(Key.Right))
        {
            open.StepBy(1);
        }

        if (input.WasPressed(Key.Down))
        {
            open.ToggleSlow();
        }

        if (input.WasPressed(Key.Up))
        {
            open.ScrubTo(open.From);
        }

        if (open.Playing)
        {
            open.T = MathF.Min(open.To, open.T + (Time.RealDelta * (open.Slow ? SlowRate : 1f)));
            if (open.T >= open.To)
            {
                open.Playing = false;
            }
        }

        Present(open);
    }

    protected override void OnAfterFrame()
    {
        if (_closing)
        {
            Close();
        }
    }

    private void Present(Open open)
    {
        var car = open.Cast.Show(open.T, open.Ghost);
        var ghost = open.Ghost?.At(open.T);
        if (ghost is { } g)
        {
            ChaseView.Place(open.Camera.Object, car, g);
        }
        else
        {
            ChaseView.Place(open.Camera.Object, car);
        }
        open.Panel?.Show(open.T, open.Judgement.T, car, ghost, open.Playing, open.Slow);
    }

    /// <summary>One replay on screen and where it stands.</summary>
    private sealed class Open(Judgement judgement, float from, float to, LiveSceneHold hold, ReplayCast cast, CameraView camera, GhostTrack? ghost, Action closed)
    {
        public Judgement Judgement { get; } = judgement;

        public float From { get; } = from;

        public float To { get; } = to;

        public LiveSceneHold Hold { get; } = hold;

        public ReplayCast Cast { get; } = cast;

        public CameraView Camera { get; } = camera;

        public GhostTrack? Ghost { get; } = ghost;

        public Action Closed { get; } = closed;

        public ReplayPanel? Panel { get; set; }

        public float T { get; set; } = from;

        public bool Playing { get; set; } = true;

        public bool Slow { get; set; }

        public void PlayPause()
        {
            if (!Playing && T >= To)
            {
                T = From;
            }

            Playing = !Playing;
        }

        public void ToggleSlow() => Slow = !Slow;

        public void StepBy(int steps)
        {
            Playing = false;
            T = Math.Clamp(T + (steps * Step), From, To);
        }

        public void ScrubTo(float t)
        {
            Playing = false;
            T = Math.Clamp(t, From, To);
        }
    }
}
