using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Lesson.Report;

/// <summary>
/// The route the car drove, for the report's map: a point every <see cref="Spacing"/> metres while
/// <see cref="Running"/> says the run goes on. The trace never holds more than <see cref="MaxPoints"/>:
/// when it fills, every other point goes and the spacing doubles, so a long run keeps its whole shape.
/// </summary>
public sealed class RouteTrace : Component
{
    /// <summary>The most points a trace keeps (on the ground plane: 8 bytes each).</summary>
    public const int MaxPoints = 512;

    private readonly List<Vector2> _points = new(MaxPoints);

    /// <summary>The car to follow.</summary>
    public Func<SceneObject?>? Car { get; init; }

    /// <summary>Whether the run still goes on; the trace stops once the result is up.</summary>
    public Func<bool>? Running { get; init; }

    /// <summary>Metres between two kept points, doubled each time the trace fills.</summary>
    public float Spacing { get; private set; } = 2f;

    /// <summary>The route so far as (x, z) ground points, oldest first.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    protected override void OnPhysicsStep()
    {
        if (Running?.Invoke() == false || Car?.Invoke() is not { ActiveInHierarchy: true } car)
        {
            return;
        }

        Add(new Vector2(car.Position.X, car.Position.Z));
    }

    /// <summary>Keeps <paramref name="p"/> when it lies at least the spacing from the last kept point.</summary>
    public void Add(Vector2 p)
    {
        if (_points.Count > 0 && Vector2.DistanceSquared(_points[^1], p) < Spacing * Spacing)
        {
            return;
        }

        if (_points.Count == MaxPoints)
        {
            Thin();
        }

        _points.Add(p);
    }

    // Keeps the first point and every second one after it; the last one is replaced by the next sample.
    private void Thin()
    {
        int kept = 0;
        for (int i = 0; i < _points.Count; i += 2)
        {
            _points[kept++] = _points[i];
        }

        _points.RemoveRange(kept, _points.Count - kept);
        Spacing *= 2f;
    }
}
