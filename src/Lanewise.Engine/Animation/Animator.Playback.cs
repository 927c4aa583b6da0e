using System.Reflection;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Engine.Animation;

// Time, events, pose writing and target binding.
public sealed partial class Animator
{
    // A frame covers at most this many passes of a looping clip; the rest of the time is dropped.
    private const int MaxPassesPerFrame = 64;

    private readonly Dictionary<(SceneObject, AnimatedProperty), PropertyBinding[]> _bindings = new();
    private bool _bound;
    private float _passTime;
    private int _passes;
    private bool _freshPass;
    private int _stateVersion;

    private bool ReachedEnd =>
        _current != null && (_current.Clip.Loop ? _passes > 0 : _passTime >= _current.Clip.Length);

    private void Enter(State state)
    {
        _current = state;
        _passTime = 0;
        _passes = 0;
        _freshPass = true;
        _stateVersion++;
    }

    /// <summary>One frame of playback over <paramref name="seconds"/> of animation time.</summary>
    private void Step(float seconds)
    {
        EnsureBound();
        if (_current == null)
        {
            return;
        }

        if (seconds > 0 && !AdvanceTime(seconds))
        {
            // An event changed the state, rebound or switched the animator off: it has had its say this frame.
            if (IsRunning)
            {
                WritePose();
            }

            return;
        }

        TakeTransition();
        WritePose();
    }

    /// <summary>Moves the current state's time on, firing the events passed. False when an event interrupted it.</summary>
    private bool AdvanceTime(float seconds)
    {
        var clip = _current!.Clip;
        float length = clip.Length;
        bool wraps = clip.Loop && length > 0;
        int version = _stateVersion;
        float remaining = seconds;
        int wrapsThisFrame = 0;
        while (true)
        {
            float end = _passTime + remaining;
            if (wraps && end >= length)
            {
                if (!FireEvents(clip, _passTime, length, version))
                {
                    return false;
                }

                remaining = end - length;
                _passTime = 0;
                _passes++;
                _freshPass = true;
                if (++wrapsThisFrame >= MaxPassesPerFrame)
                {
                    _passTime = remaining % length;
                    _freshPass = false;
                    return true;
                }

                continue;
            }

            if (!wraps)
            {
                end = MathF.Min(end, length);
            }

            if (!FireEvents(clip, _passTime, end, version))
            {
                return false;
            }

            _passTime = end;
            _freshPass = false;
            return true;
        }
    }

    /// <summary>Fires the events in (from, to], or [from, to] at the start of a pass. False when one interrupted playback.</summary>
    private bool FireEvents(AnimationClip clip, float from, float to, int version)
    {
        var events = clip.Events;
        for (int i = 0; i < events.Count; i++) // by index: no enumerator to allocate every frame
        {
            var e = events[i];
            if (e.Time > to)
            {
                break;
            }

            if (e.Time < from || (e.Time == from && !_freshPass))
            {
                continue;
            }

            _freshPass = false; // an event at the pass start fires once even if a later one interrupts
            Invoke(e.Method);
            if (_stateVersion != version || !IsRunning)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Calls the method on the first component of the animator's object that has one by that name.</summary>
    private void Invoke(string method)
    {
        foreach (var c in Object.Components.ToArray())
        {
            if (c.Destroyed)
            {
                continue;
            }

            var m = c.FindMethod(method);
            if (m == null)
            {
                continue;
            }

            try
            {
                m.Invoke(c, null);
            }
            catch (TargetInvocationException ex)
            {
                Log.Error($"Animation event {c.GetType().Name}.{method} on '{Object.Name}' failed: {ex.InnerException}");
            }

            return;
        }

        ReportOnce($"event:{method}", $"Animation event '{method}' on '{Object.Name}': no component there has that method.");
    }

    private void WritePose()
    {
        var state = _current!;
        if (state.Tracks == null)
        {
            return;
        }

        var tracks = state.Clip.Tracks;
        for (int i = 0; i < state.Tracks.Length; i++)
        {
            var bindings = state.Tracks[i];
            if (bindings.Length == 0)
            {
                continue;
            }

            var value = tracks[i].Sample(_passTime);
            foreach (var b in bindings)
            {
                b.Apply(value);
            }
        }
    }

    // ---- binding --------------------------------------------------------------------------------

    private void EnsureBound()
    {
        if (_bound || Object == null)
        {
            return;
        }

        _bound = true;
        foreach (var s in _states)
        {
            Bind(s);
        }
    }

    /// <summary>Resolves a state's tracks; a property first seen here has its rest value read now.</summary>
    private void Bind(State state)
    {
        var tracks = state.Clip.Tracks;
        var bound = new PropertyBinding[tracks.Count][];
        for (int i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = TargetPath.Resolve(Object, track.Path);
            if (target == null)
            {
                ReportOnce(
                    $"path:{track.Path}",
                    $"Animator on '{Object.Name}': clip '{state.Clip.Name}' names no object at '{track.Path}'; its tracks there are skipped.");
                bound[i] = [];
                continue;
            }

            if (!_bindings.TryGetValue((target, track.Property), out var bindings))
            {
                bindings = PropertyBinding.Create(target, track.Property);
                _bindings[(target, track.Property)] = bindings;
                if (bindings.Length == 0)
                {
                    ReportOnce(
                        $"prop:{track.Path}:{track.Property}",
                        $"Animator on '{Object.Name}': '{target.Name}' has nothing to animate as {track.Property}; track skipped.");
                }
            }

            bound[i] = bindings;
        }

        state.Tracks = bound;
    }
}
