using System.Numerics;

namespace Lanewise.Packages.traffic;

/// <summary>A signalled crossing of the grid: its name, centre, size and the lanes on each of its four roads.</summary>
public sealed class IntersectionNode
{
    internal IntersectionNode(int index, int column, int row, Vector3 centre, float halfX, float halfZ)
    {
        Index = index;
        Column = column;
        Row = row;
        Centre = centre;
        HalfX = halfX;
        HalfZ = halfZ;
        Name = NameOf(index);
    }

    /// <summary>The scene name of junction <paramref name="index"/>: "Intersection_" and its number.</summary>
    public static string NameOf(int index) => "Intersection_" + index;

    public int Index { get; }

    public string Name { get; }

    public int Column { get; }

    public int Row { get; }

    public Vector3 Centre { get; }

    /// <summary>Half the size of the crossing box along X (half the width of the north–south road).</summary>
    public float HalfX { get; }

    /// <summary>Half the size of the crossing box along Z (half the width of the east–west road).</summary>
    public float HalfZ { get; }

    /// <summary>Lanes leaving through road r, by lane number (index 0 = kerbside).</summary>
    public Lane[][] Outgoing { get; } = new Lane[RoadGraph.RoadCount][];

    /// <summary>Lanes arriving by road r (ending at its stop line), by lane number.</summary>
    public Lane[][] Incoming { get; } = new Lane[RoadGraph.RoadCount][];

    /// <summary>True when road r ends in a dead end instead of reaching another intersection.</summary>
    public bool[] IsStub { get; } = new bool[RoadGraph.RoadCount];

    /// <summary>Distance from the centre to the edge of the crossing box along road r.</summary>
    public float HalfExtent(int road) => road % 2 == 0 ? HalfZ : HalfX;

    public override string ToString() => Name;
}
