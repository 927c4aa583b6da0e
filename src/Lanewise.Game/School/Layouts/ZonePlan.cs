using System.Numerics;

namespace Lanewise.Game.School.Layouts;

/// <summary>
/// One rule zone of a lesson: a trigger box tagged <see cref="Tag"/> standing at <see cref="At"/>, facing
/// along the route (or against it with <see cref="FacingBack"/>), with the notice data the referee shows.
/// <see cref="Children"/> become its child objects in order (child 0 first): the zones it switches on or
/// off, such as the "NotStop" beyond a stop line or a lane's "DoubleCross".
/// </summary>
public sealed record ZonePlan(string Tag, RoutePoint At)
{
    /// <summary>
    /// Spans the driver's whole half of the road (every lane of this direction), whatever
    /// <see cref="Size"/>'s width; off for zones that must stay narrow, such as a centre-line zone.
    /// </summary>
    public bool Across { get; init; } = true;

    /// <summary>Width across the road (unless <see cref="Across"/>), height, depth along the road, metres.</summary>
    public Vector3 Size { get; init; } = new(3.5f, 3f, 2f);

    /// <summary>Object name; the builder numbers unnamed zones.</summary>
    public string Name { get; init; } = "";

    /// <summary>Text of the instruction or status notice the zone shows.</summary>
    public string Text { get; init; } = "";

    /// <summary>Picture name of the zone's sign (LessonSigns), shown in its notice.</summary>
    public string Sign { get; init; } = "";

    /// <summary>Put a sign board with <see cref="Sign"/> at the kerb beside the zone.</summary>
    public bool Board { get; init; }

    /// <summary>The new limit of a "Speedlimit" zone, km/h.</summary>
    public float SpeedLimit { get; init; }

    /// <summary>Built switched off; its parent zone or a button switches it on.</summary>
    public bool StartsOff { get; init; }

    /// <summary>Faces the drivers coming towards it (traffic-light check zones judge from this side).</summary>
    public bool FacingBack { get; init; }

    /// <summary>Add a pointing-hand hint object for the zone's notice.</summary>
    public bool Hint { get; init; }

    public IReadOnlyList<ZonePlan> Children { get; init; } = [];
}
