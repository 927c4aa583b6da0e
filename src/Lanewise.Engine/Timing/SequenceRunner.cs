using System.Collections;
using Lanewise.Engine.Core;

namespace Lanewise.Engine.Timing;

/// <summary>Owns every running timed sequence and resumes them once per frame, in start order.</summary>
public sealed class SequenceRunner
{
    private readonly List<Sequence> _running = new();
    private readonly GameTime _time;

    internal SequenceRunner(GameTime time) => _time = time;

    public int Count => _running.Count(s => s.IsRunning);

    internal Sequence Start(Component owner, IEnumerator steps)
    {
        var seq = new Sequence(owner, steps);
        if (!owner.Object.IsLive || !owner.Object.ActiveInHierarchy)
        {
            // Like any sequence of an inactive object, it does not run.
            seq.Stop();
            return seq;
        }

        _running.Add(seq);
        seq.Advance(_time);
        return seq;
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (var s in _running)
        {
            if (s.Owner.Object == obj)
            {
                s.Stop();
            }
        }
    }

    internal void StopAllOf(Component owner)
    {
        foreach (var s in _running)
        {
            if (s.Owner == owner)
            {
                s.Stop();
            }
        }
    }

    internal void Tick()
    {
        // Sequences started during this pass wait for the next frame; they already ran to their first wait.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (s.IsRunning)
            {
                s.Advance(_time);
            }
        }

        _running.RemoveAll(s => !s.IsRunning);
    }

    internal void Clear()
    {
        foreach (var s in _running)
        {
            s.Stop();
        }

        _running.Clear();
    }
}
