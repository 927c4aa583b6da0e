/*
 * Drives an iterator, and those it yields, from one wait to the next. SequenceRunner calls Advance
 * once on start and then once per frame; each call checks the current wait and, when that is over,
 * steps the iterator on top of the stack. Stop only clears a flag, which the loop tests before
 * each round and the runner uses to drop the sequence.
 */
using System.Collections;
using Lanewise.Engine.Core;

namespace Lanewise.Engine.Timing;

/// <summary>A running timed sequence: a C# iterator whose yields are <see cref="Wait"/>s.</summary>
public sealed class Sequence
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _waiting;
    private bool _waitBegun;
    private long _waitFrame;

    internal Sequence(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Runs steps until the next wait that is not over yet. Returns false once finished.</summary>
    internal bool Advance(GameTime time)
    {
        while (IsRunning)
        {
            if (_waiting != null)
            {
                if (!_waitBegun)
                {
                    _waiting.Begin(time);
                    _waitBegun = true;
                    // Kept here because Wait.NextFrame is one shared object. Its IsOver is always
                    // true, so only this frame number holds it back: begun in frame 10, it ends in
                    // frame 11.
                    _waitFrame = time.FrameCount;
                }

                // No wait ends in the frame it began: a sequence moves on at the earliest next frame.
                if (time.FrameCount == _waitFrame || !_waiting.IsOver(time))
                {
                    return true;
                }

                _waiting = null;
            }

            if (_stack.Count == 0)
            {
                IsRunning = false;
                break;
            }

            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Diagnostics.Log.Error($"Sequence of {Owner.GetType().Name} on '{Owner.Object.Name}' failed: {e}");
                // A failure in a nested iterator ends the whole sequence, outer iterators
                // included.
                IsRunning = false;
                break;
            }

            if (!more)
            {
                _stack.Pop();
                // The outer iterator resumes in the same frame.
                continue;
            }

            switch (top.Current)
            {
                case null:
                    _waiting = Wait.NextFrame;
                    _waitBegun = false;
                    break;
                case Wait w:
                    _waiting = w;
                    _waitBegun = false;
                    break;
                case IEnumerator nested:
                    // The nested iterator takes its first step in this same call, without losing a
                    // frame.
                    _stack.Push(nested);
                    break;
                default:
                    _waiting = Wait.NextFrame;
                    _waitBegun = false;
                    break;
            }
        }

        return false;
    }
}
