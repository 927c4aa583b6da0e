using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Decor;

namespace Lanewise.Game.Showroom;

/// <summary>Walks its object along a path of the scene's walking grid to a goal, round whatever stands in the way.</summary>
public sealed class GridWalker : Component
{
    public float speed = 1.6f;

    /// <summary>A figure this walker waits for rather than walk through (the player), and how close it lets it come, metres.</summary>
    public SceneObject? YieldTo { get; set; }

    public float Clearance { get; set; } = 0.65f;

    private List<Vector3>? _path;
    private int _next;

    public bool IsWalking => _path != null && _next < _path.Count;

    /// <summary>Sets off for <paramref name="goal"/>; false (and stays put) when the grid has no way there.</summary>
    public bool WalkTo(Vector3 goal)
    {
        _path = BakeRoadnew.Of(Runtime)?.FindPath(Object.Position, goal);
        _next = 1;
        return _path != null;
    }

    protected override void OnFrame()
    {
        if (_path == null || _next >= _path.Count)
        {
            return;
        }

        var target = _path[_next] with { Y = Object.Position.Y };
        var to = target - Object.Position;
        float step = speed * Time.Delta;
        if (to.Length() <= step)
        {
            Object.Position = target;
            _next++;
            return;
        }

        var dir = Vector3.Normalize(to);
        if (Blocked(Object.Position + dir * step))
        {
            return; // wait for the figure in the way to step aside
        }

        Object.Position += dir * step;
        Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));
    }

    // The step would bring the walker closer to the figure it yields to, inside the clearance.
    private bool Blocked(Vector3 next)
    {
        if (YieldTo is not { ActiveInHierarchy: true } other)
        {
            return false;
        }

        static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
        float now = Flat(Object.Position, other.Position);
        float then = Flat(next, other.Position);
        return then < Clearance && then < now;
    }
}
