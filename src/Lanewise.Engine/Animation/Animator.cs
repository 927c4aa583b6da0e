using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Engine.Animation;

/// <summary>
/// Plays clips (its states, one at a time) on its object and the objects below it. The first state added, or the
/// one added as default, plays from the start. Each frame, while enabled, the animator advances the current state
/// by the frame's game time (real time with <see cref="UseRealTime"/>) times <see cref="Speed"/>, fires the events
/// passed, takes at most one transition whose condition holds (declaration order decides), then writes the
/// current state's pose. Disabling the animator freezes it where it is; enabling it resumes from there.
/// <para>
/// Triggers stay set until a transition takes them (or <see cref="ResetTrigger"/>); flags keep their value.
/// A transition from any state never restarts the state it leads to. A pass of a looping clip fires each of its
/// events once; a non-looping clip stops on its last pose. Properties the current clip does not animate keep
/// whatever value they have.
/// </para>
/// <para>
/// The rest pose — the value of every property any state animates — is read when the animator is created
/// (first active in a live scene), or at the first <see cref="Rebind"/> if that comes earlier. Track targets
/// that do not exist, or lack the component the property lives on, are skipped with one log line.
/// </para>
/// </summary>
public sealed partial class Animator : Component
{
    private readonly List<State> _states = new();
    private readonly List<Transition> _transitions = new();
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _flags = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private State? _default;
    private State? _current;
    private bool _played;
    private float _speed = 1f;

    /// <summary>Multiplies the time the animator advances by; 0 freezes it in place (negative counts as 0).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value > 0 ? value : 0; // also turns NaN into 0
    }

    /// <summary>Advance by real time, so the animation runs while the game is paused at time scale 0.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Name of the state playing now ("" when the animator has no states).</summary>
    public string CurrentState => _current?.Clip.Name ?? "";

    /// <summary>Name of the state the animator starts and rebinds to ("" when it has none).</summary>
    public string DefaultState => _default?.Clip.Name ?? "";

    /// <summary>
    /// How far the current state has played, in clip lengths: 0 … 1 for a single clip (1 once it finished);
    /// a looping clip counts on past 1 (2.5 = halfway through its third pass). A clip of length 0 reads 1.
    /// </summary>
    public float NormalizedTime
    {
        get
        {
            if (_current == null)
            {
                return 0;
            }

            float length = _current.Clip.Length;
            return length <= 0 ? 1 : (_passes * length + _passTime) / length;
        }
    }

    /// <summary>The names of the states, in the order they were added.</summary>
    public IReadOnlyList<string> States => _states.Select(s => s.Clip.Name).ToArray();

    public bool HasState(string state) => Find(state) != null;

    /// <summary>True while <paramref name="state"/> is the current state and has not finished (a looping state never finishes).</summary>
    public bool IsPlaying(string state) =>
        _current != null && _current.Clip.Name == state && (_current.Clip.Loop || _passTime < _current.Clip.Length);

    // ---- set-up ---------------------------------------------------------------------------------

    /// <summary>Adds a clip as a state named after it. The first state is the default unless another is added as default.</summary>
    public Animator AddState(AnimationClip clip, bool isDefault = false)
    {
        if (Find(clip.Name) != null)
        {
            throw new ArgumentException($"The animator already has a state '{clip.Name}'.", nameof(clip));
        }

        var state = new State(clip);
        _states.Add(state);
        if (_bound)
        {
            Bind(state);
        }

        if (isDefault || _default == null)
        {
            _default = state;
            if (!_played)
            {
                Enter(state);
            }
        }

        return this;
    }

    /// <summary>Declares a transition from state <paramref name="from"/> to state <paramref name="to"/>, taken when <paramref name="when"/> holds.</summary>
    public Animator AddTransition(string from, string to, TransitionCondition when)
    {
        _transitions.Add(new Transition(from, to, when));
        return this;
    }

    /// <summary>Declares a transition to <paramref name="to"/> from whichever state is playing (other than <paramref name="to"/> itself).</summary>
    public Animator AddAnyTransition(string to, TransitionCondition when)
    {
        _transitions.Add(new Transition(null, to, when));
        return this;
    }

    // ---- control --------------------------------------------------------------------------------

    /// <summary>Starts <paramref name="state"/> from its beginning at once (also when it is playing already). An unknown name is logged and ignored.</summary>
    public void Play(string state)
    {
        var s = Find(state);
        if (s == null)
        {
            ReportOnce($"state:{state}", $"Animator on '{ObjectName}' has no state '{state}'.");
            return;
        }

        _played = true;
        Enter(s);
    }

    /// <summary>Puts every animated property back to the rest pose, clears the triggers and restarts the default state. Flags are kept.</summary>
    public void Rebind()
    {
        EnsureBound();
        foreach (var bindings in _bindings.Values)
        {
            foreach (var b in bindings)
            {
                b.Restore();
            }
        }

        _triggers.Clear();
        _played = false;
        if (_default != null)
        {
            Enter(_default);
        }
    }

    /// <summary>Sets a trigger; it stays set until a transition takes it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetFlag(string name, bool value) => _flags[name] = value;

    /// <summary>The flag's value; false for a flag never set.</summary>
    public bool GetFlag(string name) => _flags.TryGetValue(name, out bool v) && v;

    // ---- lifecycle ------------------------------------------------------------------------------

    protected internal override void OnCreated() => EnsureBound();

    protected internal override void OnFrame() => Step((UseRealTime ? Time.RealDelta : Time.FrameDelta) * _speed);

    // ---- helpers --------------------------------------------------------------------------------

    private State? Find(string name) => _states.Find(s => s.Clip.Name == name);

    private string ObjectName => Object?.Name ?? "(unattached)";

    private void ReportOnce(string key, string message)
    {
        if (_reported.Add(key))
        {
            Log.Warn(message);
        }
    }

    private void TakeTransition()
    {
        var current = _current!;
        foreach (var t in _transitions)
        {
            if (t.From == null ? t.To == current.Clip.Name : t.From != current.Clip.Name)
            {
                continue;
            }

            if (!Holds(t.When))
            {
                continue;
            }

            var to = Find(t.To);
            if (to == null)
            {
                ReportOnce($"state:{t.To}", $"Animator on '{ObjectName}': transition to unknown state '{t.To}' skipped.");
                continue;
            }

            if (t.When.Kind == TransitionCondition.TransitionKind.Trigger)
            {
                _triggers.Remove(t.When.Name);
            }

            Enter(to);
            return;
        }
    }

    private bool Holds(TransitionCondition c) => c.Kind switch
    {
        TransitionCondition.TransitionKind.Trigger => _triggers.Contains(c.Name),
        TransitionCondition.TransitionKind.Flag => GetFlag(c.Name) == c.Value,
        _ => ReachedEnd,
    };

    private sealed class State(AnimationClip clip)
    {
        public AnimationClip Clip { get; } = clip;

        /// <summary>Per track of the clip, the bindings it writes (empty for a skipped track); null until bound.</summary>
        public PropertyBinding[][]? Tracks { get; set; }
    }

    private sealed record Transition(string? From, string To, TransitionCondition When);
}
