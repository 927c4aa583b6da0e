/*
 * Holds method calls that wait for a moment on the game clock and invokes them by name through
 * reflection. Add turns a delay into an absolute due time, and Tick runs whatever has come due,
 * earliest first. Called methods may add or cancel entries while a pass runs, so Tick works from a
 * snapshot and checks it against the live list.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Engine.Timing;

/// <summary>
/// Delayed calls of a component method named as text, due in game time. Calls survive the object going
/// inactive (they still fire) and are dropped when the component is destroyed.
/// </summary>
public sealed class DelayedCallQueue
{
    private readonly List<Entry> _entries = new();
    private readonly GameTime _time;

    internal DelayedCallQueue(GameTime time) => _time = time;

    internal void Add(Component target, string method, float delay, float interval)
    {
        if (target.FindMethod(method) == null)
        {
            Log.Warn($"Delayed call: {target.GetType().Name} has no method '{method}'.");
            return;
        }

        _entries.Add(new Entry(target, method, _time.Now + Math.Max(0, delay), interval));
    }

    internal void Cancel(Component target, string? method)
    {
        // A null method cancels all calls of the target.
        _entries.RemoveAll(e => e.Target == target && (method == null || e.Method == method));
    }

    internal bool IsPending(Component target, string method) =>
        _entries.Exists(e => e.Target == target && e.Method == method);

    internal void Tick()
    {
        if (_entries.Count == 0)
        {
            return;
        }

        double now = _time.Now;
        // The copy keeps calls added during this pass for a later Tick; equal due times run in the
        // order they were added.
        var due = _entries.Where(e => e.DueAt <= now + 1e-7).OrderBy(e => e.DueAt).ToList();
        foreach (var e in due)
        {
            if (!_entries.Contains(e))
            {
                continue; // cancelled by an earlier call in this pass
            }

            if (e.Interval > 0)
            {
                // Stepping from the due time avoids drift: due at 1.0 with interval 0.5 and run at
                // 1.03, it is next due at 1.5. Rescheduling or removing before the call lets the
                // method cancel or re-add itself.
                e.DueAt += e.Interval;
            }
            else
            {
                _entries.Remove(e);
            }

            if (e.Target.Destroyed)
            {
                _entries.Remove(e);
                continue;
            }

            var m = e.Target.FindMethod(e.Method);
            try
            {
                m?.Invoke(e.Target, null);
            }
            catch (System.Reflection.TargetInvocationException ex)
            {
                Log.Error($"Delayed call {e.Target.GetType().Name}.{e.Method} failed: {ex.InnerException}");
            }
        }
    }

    internal void DropDestroyed() => _entries.RemoveAll(e => e.Target.Destroyed);

    private sealed class Entry(Component target, string method, double dueAt, float interval)
    {
        public Component Target { get; } = target;

        public string Method { get; } = method;

        public double DueAt { get; set; } = dueAt;

        public float Interval { get; } = interval;
    }
}
