using System.Numerics;

namespace Lanewise.Packages.traffic;

/// <summary>
/// The road network of a grid city: intersections named "Intersection_0" … in rows (index = row ×
/// columns + column), the roads between them, dead-end roads leaving the outer intersections, and
/// every lane as a centre-line polyline. Traffic keeps to the right.
/// <para>
/// Road numbering, the same at every intersection: roads are numbered clockwise seen from above,
/// 0 = north (+Z), 1 = east (−X), 2 = south (−Z), 3 = west (+X). "Road r" of an intersection is the
/// arm that leaves it heading r; its signal governs the traffic arriving along that arm. The road on
/// the right of heading h is h + 1. Columns count eastwards, rows northwards.
/// </para>
/// </summary>
public sealed class RoadGraph
{
    public const int RoadCount = 4;

    private readonly List<Lane> _lanes = new();
    private readonly List<IntersectionNode> _intersections = new();
    private readonly List<RoadSegment> _segments = new();

    private RoadGraph(GridLayout layout) => Layout = layout;

    public GridLayout Layout { get; }

    public IReadOnlyList<IntersectionNode> Intersections => _intersections;

    public IReadOnlyList<RoadSegment> Segments => _segments;

    /// <summary>All lanes: road lanes, the paths across intersections and the dead-end loops.</summary>
    public IReadOnlyList<Lane> Lanes => _lanes;

    /// <summary>The unit direction of heading / road number <paramref name="road"/>.</summary>
    public static Vector3 Direction(int road) => (((road % 4) + 4) % 4) switch
    {
        0 => Vector3.UnitZ,
        1 => -Vector3.UnitX,
        2 => -Vector3.UnitZ,
        _ => Vector3.UnitX,
    };

    /// <summary>The rotation about Y that turns +Z into <see cref="Direction"/>(road).</summary>
    public static Quaternion Facing(int road) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -road * MathF.PI / 2f);

    public IntersectionNode? Find(string name) => _intersections.FirstOrDefault(n => n.Name == name);

    /// <summary>Lanes per direction of the north–south roads of a column / the east–west roads of a row.</summary>
    public int LanesPerDirection(int road, int column, int row) =>
        road % 2 == 0
            ? (Layout.AvenueColumns.Contains(column) ? 2 : 1)
            : (Layout.AvenueRows.Contains(row) ? 2 : 1);

    public static RoadGraph Grid(GridLayout? layout = null)
    {
        var g = new RoadGraph(layout ?? new GridLayout());
        g.BuildNodes();
        g.BuildRoads();
        g.BuildCrossings();
        return g;
    }

    private void BuildNodes()
    {
        var l = Layout;
        for (int row = 0; row < l.Rows; row++)
        {
            for (int col = 0; col < l.Columns; col++)
            {
                var centre = new Vector3(-(col - (l.Columns - 1) / 2f) * l.Spacing, 0, (row - (l.Rows - 1) / 2f) * l.Spacing);
                float halfX = LanesPerDirection(0, col, row) * l.LaneWidth;
                float halfZ = LanesPerDirection(1, col, row) * l.LaneWidth;
                _intersections.Add(new IntersectionNode(_intersections.Count, col, row, centre, halfX, halfZ));
            }
        }
    }

    private IntersectionNode? Neighbour(IntersectionNode n, int road)
    {
        int col = n.Column + road switch { 1 => 1, 3 => -1, _ => 0 };
        int row = n.Row + road switch { 0 => 1, 2 => -1, _ => 0 };
        if (col < 0 || row < 0 || col >= Layout.Columns || row >= Layout.Rows)
        {
            return null;
        }

        return _intersections[row * Layout.Columns + col];
    }

    private void BuildRoads()
    {
        foreach (var a in _intersections)
        {
            for (int road = 0; road < RoadCount; road++)
            {
                var b = Neighbour(a, road);
                if (b != null && b.Index < a.Index)
                {
                    continue; // built from the other end
                }

                int lanes = LanesPerDirection(road, a.Column, a.Row);
                var d = Direction(road);
                var start = a.Centre + d * (a.HalfExtent(road) + Layout.CrossingDepth);
                var end = b != null
                    ? b.Centre - d * (b.HalfExtent((road + 2) % 4) + Layout.CrossingDepth)
                    : start + d * Layout.StubLength;
                var segment = new RoadSegment(_segments.Count, a.Index, road, b?.Index ?? -1, start, end, lanes, Layout.LaneWidth);
                _segments.Add(segment);

                var away = new Lane[lanes];
                var back = new Lane[lanes];
                var right = Direction(road + 1);
                for (int k = 0; k < lanes; k++)
                {
                    float off = (k + 0.5f) * Layout.LaneWidth;
                    away[k] = AddLane(LaneKind.Road, [start + right * off, end + right * off], Layout.RoadSpeed);
                    away[k].Index = k;
                    away[k].Heading = road;
                    away[k].FromIntersection = a.Index;
                    back[k] = AddLane(LaneKind.Road, [end - right * off, start - right * off], Layout.RoadSpeed);
                    back[k].Index = k;
                    back[k].Heading = (road + 2) % 4;
                    back[k].ToIntersection = a.Index;
                    back[k].ToRoad = road;
                    if (b != null)
                    {
                        away[k].ToIntersection = b.Index;
                        away[k].ToRoad = (road + 2) % 4;
                        back[k].FromIntersection = b.Index;
                    }
                }

                segment.Forward = away;
                segment.Backward = back;
                a.Outgoing[road] = away;
                a.Incoming[road] = back;
                if (b != null)
                {
                    b.Outgoing[(road + 2) % 4] = back;
                    b.Incoming[(road + 2) % 4] = away;
                }
                else
                {
                    a.IsStub[road] = true;
                    for (int k = 0; k < lanes; k++)
                    {
                        away[k].Connect(AddUTurn(away[k], back[k], d, right));
                    }
                }
            }
        }
    }

    private Lane AddUTurn(Lane from, Lane to, Vector3 d, Vector3 right)
    {
        // A wide loop: it swings out to the right before turning back, like a car in a turning circle.
        var p0 = from.End;
        var p3 = to.Start;
        var c1 = p0 + d * 13f + right * 6f;
        var c2 = p3 + d * 13f - right * 6f;
        var pts = new Vector3[15];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i / (float)(pts.Length - 1);
            float u = 1 - t;
            pts[i] = u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p3;
        }

        var lane = AddLane(LaneKind.UTurn, pts, Layout.TurnSpeed * 0.9f);
        lane.Index = from.Index;
        lane.Connect(to);
        return lane;
    }

    private void BuildCrossings()
    {
        foreach (var n in _intersections)
        {
            for (int arrive = 0; arrive < RoadCount; arrive++)
            {
                var incoming = n.Incoming[arrive];
                int heading = (arrive + 2) % 4;
                for (int exit = 0; exit < RoadCount; exit++)
                {
                    if (exit == arrive)
                    {
                        continue; // no U-turns inside the crossing
                    }

                    var outgoing = n.Outgoing[exit];
                    if (exit == heading)
                    {
                        for (int k = 0; k < incoming.Length; k++)
                        {
                            // Straight on keeps the lane; a lane that ends merges into the one beside it,
                            // and where a road widens the centre lane also feeds the new lanes.
                            var targets = new List<int> { Math.Min(k, outgoing.Length - 1) };
                            if (k == incoming.Length - 1)
                            {
                                for (int j = k + 1; j < outgoing.Length; j++)
                                {
                                    targets.Add(j);
                                }
                            }

                            foreach (int j in targets)
                            {
                                Join(incoming[k], outgoing[j], LaneKind.Straight, heading, exit);
                            }
                        }
                    }
                    else if (exit == (heading + 1) % 4)
                    {
                        Join(incoming[0], outgoing[0], LaneKind.TurnRight, heading, exit);
                    }
                    else
                    {
                        Join(incoming[^1], outgoing[^1], LaneKind.TurnLeft, heading, exit);
                    }
                }
            }
        }
    }

    private void Join(Lane from, Lane to, LaneKind kind, int heading, int exit)
    {
        var p0 = from.End;
        var p2 = to.Start;
        Vector3[] pts;
        if (kind == LaneKind.Straight)
        {
            pts = [p0, p2];
        }
        else
        {
            var d = Direction(heading);
            var corner = p0 + d * Vector3.Dot(p2 - p0, d);
            pts = new Vector3[11];
            for (int i = 0; i < pts.Length; i++)
            {
                float t = i / (float)(pts.Length - 1);
                float u = 1 - t;
                pts[i] = u * u * p0 + 2 * u * t * corner + t * t * p2;
            }
        }

        float speed = kind == LaneKind.Straight ? Layout.RoadSpeed * 0.9f : Layout.TurnSpeed;
        var lane = AddLane(kind, pts, speed);
        lane.Index = to.Index;
        lane.Heading = exit;
        lane.FromIntersection = from.ToIntersection;
        from.Connect(lane);
        lane.Connect(to);
    }

    private Lane AddLane(LaneKind kind, Vector3[] points, float speed)
    {
        var lane = new Lane(_lanes.Count, kind, points, speed);
        _lanes.Add(lane);
        return lane;
    }
}
