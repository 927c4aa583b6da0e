using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.School.Layouts;
using Lanewise.Packages.traffic;

namespace Lanewise.Tests.Referee;

/// <summary>
/// Carries a kinematic car along a lesson's route at a steady speed: down each leg's lane and through
/// the junction lane that joins it to the next, exactly in lane, as a careful driver would.
/// </summary>
public sealed class RouteFollower : Component
{
    private Vector3[] _points = [];
    private float[] _at = [];
    private float _s;
    private float _y;

    public float SpeedKmh { get; set; } = 25f;

    /// <summary>When set, asked for the speed at every physics step; null keeps <see cref="SpeedKmh"/>.</summary>
    public Func<float?>? SpeedNow { get; set; }

    /// <summary>Metres to the right of the lane's centre the car keeps (negative: towards the centre line).</summary>
    public float Side { get; set; }

    public float Travelled => _s;

    public float Length => _at.Length == 0 ? 0 : _at[^1];

    /// <summary>The lane polyline of <paramref name="layout"/>'s route, from its start point on.</summary>
    public void Follow(RoadGraph graph, LessonLayout layout)
    {
        var pts = new List<Vector3>();
        Lane? previous = null;
        for (int leg = 0; leg + 1 < layout.Route.Count; leg++)
        {
            var lane = RoutePlace.LegLanes(graph, layout.Route, leg)![layout.Start.Lane];
            if (previous?.Next.FirstOrDefault(t => t.Next.Contains(lane)) is { } turn)
            {
                pts.AddRange(turn.Points);
            }

            pts.AddRange(lane.Points);
            previous = lane;
        }

        _points = pts.ToArray();
        _at = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++)
        {
            _at[i] = _at[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        }

        _s = layout.Start.Metres;
        _y = Object.Position.Y;
    }

    private Vector3 PointAt(float s)
    {
        s = Math.Clamp(s, 0, Length);
        int i = Array.FindLastIndex(_at, a => a <= s);
        if (i >= _points.Length - 1)
        {
            return _points[^1];
        }

        float seg = _at[i + 1] - _at[i];
        return seg < 1e-5f ? _points[i] : Vector3.Lerp(_points[i], _points[i + 1], (s - _at[i]) / seg);
    }

    protected override void OnPhysicsStep()
    {
        if (_points.Length < 2 || GetComponent<RigidBody>() is not { } body)
        {
            return;
        }

        float kmh = SpeedNow?.Invoke() ?? SpeedKmh;
        _s = MathF.Min(_s + kmh / 3.6f * Time.Delta, Length);
        var p = PointAt(_s);
        var ahead = PointAt(_s + 1.5f) - p;
        if (ahead.LengthSquared() > 1e-4f)
        {
            var right = Vector3.Normalize(new Vector3(-ahead.Z, 0, ahead.X));
            p += right * Side;
        }

        // Velocity, not a move target, so the car's speed reads true to the referee.
        body.Velocity = ((p with { Y = _y }) - Object.Position) / Time.Delta;
        if (ahead.LengthSquared() > 1e-4f)
        {
            Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ahead.X, ahead.Z));
        }
    }
}
