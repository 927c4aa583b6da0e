using System.Numerics;

namespace Lanewise.Game.Parking.Layouts;

/// <summary>
/// Writes the instructor's line as a driver would describe it: so many metres ahead, a turn of so many
/// degrees on a circle of so many metres, change gear. It moves a car-centre pose along exact arcs, so
/// the final pose is where the car stands when parked.
/// </summary>
public sealed class RouteBuilder
{
    /// <summary>Spacing of the written points, metres.</summary>
    public const float Step = 0.5f;

    private readonly List<DriveLeg> _legs = new();
    private readonly Dictionary<string, Pose> _marks = new();
    private List<Vector2> _points;
    private bool _reverse;

    public RouteBuilder(Pose start, bool reverse = false)
    {
        Pose = start;
        _reverse = reverse;
        _points = [start.Point];
    }

    /// <summary>Where the car's centre is now, and the way it faces.</summary>
    public Pose Pose { get; private set; }

    public bool Reversing => _reverse;

    /// <summary>Drives <paramref name="metres"/> straight on in the current gear.</summary>
    public RouteBuilder Ahead(float metres) => Move(metres, 0f);

    /// <summary>
    /// Turns the car's heading by <paramref name="degrees"/> (positive swings the nose toward +X at heading 0)
    /// while driving on a circle of <paramref name="radius"/> metres in the current gear.
    /// </summary>
    public RouteBuilder Turn(float degrees, float radius) => Move(radius * MathF.Abs(degrees) * MathF.PI / 180f, degrees);

    /// <summary>Changes between forward and reverse: a new leg starts here.</summary>
    public RouteBuilder Shift()
    {
        _legs.Add(new DriveLeg(_reverse, _points));
        _reverse = !_reverse;
        _points = [Pose.Point];
        return this;
    }

    /// <summary>Remembers the current pose under <paramref name="name"/> (to place things beside the line).</summary>
    public RouteBuilder Mark(string name)
    {
        _marks[name] = Pose;
        return this;
    }

    public Pose MarkAt(string name) => _marks[name];

    /// <summary>Every pose the line passes at <see cref="Step"/> spacing (for placing cones beside it).</summary>
    public List<Pose> Trail { get; } = new();

    public IReadOnlyList<DriveLeg> Legs()
    {
        var legs = new List<DriveLeg>(_legs);
        if (_points.Count > 1)
        {
            legs.Add(new DriveLeg(_reverse, _points));
        }

        return legs;
    }

    private RouteBuilder Move(float metres, float degrees)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(metres / Step));
        float ds = metres / steps;
        float dh = degrees / steps;
        for (int i = 0; i < steps; i++)
        {
            // Midpoint rule along the arc: exact for a circle up to rounding.
            var dir = Pose.Direction(Pose.Heading + dh / 2f) * (_reverse ? -ds : ds);
            Pose = new Pose(Pose.X + dir.X, Pose.Z + dir.Y, Pose.Heading + dh);
            _points.Add(Pose.Point);
            Trail.Add(Pose);
        }

        return this;
    }
}
