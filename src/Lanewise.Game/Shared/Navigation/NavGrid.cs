using System.Numerics;
using Lanewise.Engine.Physics;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.Shared.Navigation;

/// <summary>
/// A walkable grid over a flat floor: square cells, blocked where a solid static box stands in the walking
/// height band (widened by the walker's radius). Paths are found with A* over the eight neighbours, never
/// cutting the corner of a blocked cell.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] _blocked;

    public NavGrid(Vector3 origin, int width, int depth, float cellSize)
    {
        if (width <= 0 || depth <= 0 || cellSize <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), "the grid needs at least one cell of positive size");
        }

        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        _blocked = new bool[width * depth];
    }

    /// <summary>The corner of cell (0, 0) on the floor; cells run along +x and +z.</summary>
    public Vector3 Origin { get; }

    public int Width { get; }

    public int Depth { get; }

    public float CellSize { get; }

    public int BlockedCount => _blocked.Count(b => b);

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    public bool IsWalkable(int x, int z) => Contains(x, z) && !_blocked[z * Width + x];

    public void Block(int x, int z)
    {
        if (Contains(x, z))
        {
            _blocked[z * Width + x] = true;
        }
    }

    public (int X, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor((p.X - Origin.X) / CellSize), (int)MathF.Floor((p.Z - Origin.Z) / CellSize));

    public Vector3 CenterOf(int x, int z) => new(Origin.X + (x + 0.5f) * CellSize, Origin.Y, Origin.Z + (z + 0.5f) * CellSize);

    /// <summary>Blocks every cell a box covers (widened by <paramref name="radius"/>) when the box reaches into the band from <paramref name="low"/> to <paramref name="high"/> above the floor.</summary>
    public void BlockBox(WorldBox box, float radius, float low, float high)
    {
        if (box.Max.Y < Origin.Y + low || box.Min.Y > Origin.Y + high)
        {
            return;
        }

        var (x0, z0) = CellOf(box.Min - new Vector3(radius));
        var (x1, z1) = CellOf(box.Max + new Vector3(radius));
        for (int z = Math.Max(z0, 0); z <= Math.Min(z1, Depth - 1); z++)
        {
            for (int x = Math.Max(x0, 0); x <= Math.Min(x1, Width - 1); x++)
            {
                _blocked[z * Width + x] = true;
            }
        }
    }

    /// <summary>Blocks the cells under every solid static box collider in <paramref name="colliders"/>.</summary>
    public void BlockStatics(IEnumerable<BoxCollider> colliders, float radius, float low = 0.1f, float high = 1.8f)
    {
        foreach (var c in colliders)
        {
            if (!c.IsTrigger && c.AttachedBody == null && c.Object.ActiveInHierarchy)
            {
                BlockBox(WorldBox.Of(c), radius, low, high);
            }
        }
    }

    /// <summary>The cell centres from the cell of <paramref name="from"/> to that of <paramref name="to"/>; null when either is off the grid or blocked, or no way joins them.</summary>
    public List<Vector3>? FindPath(Vector3 from, Vector3 to)
    {
        var start = CellOf(from);
        var goal = CellOf(to);
        if (!IsWalkable(start.X, start.Z) || !IsWalkable(goal.X, goal.Z))
        {
            return null;
        }

        int n = Width * Depth;
        var cost = new float[n];
        Array.Fill(cost, float.PositiveInfinity);
        var cameFrom = new int[n];
        var closed = new bool[n];
        var open = new PriorityQueue<int, float>();
        int s = Index(start), g = Index(goal);
        cost[s] = 0;
        open.Enqueue(s, Estimate(start, goal));
        while (open.TryDequeue(out int current, out _))
        {
            if (current == g)
            {
                return Trace(cameFrom, s, g);
            }

            if (closed[current])
            {
                continue;
            }

            closed[current] = true;
            int cx = current % Width, cz = current / Width;
            for (int dz = -1; dz <= 1; dz++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = cx + dx, nz = cz + dz;
                    bool diagonal = dx != 0 && dz != 0;
                    if ((dx == 0 && dz == 0) || !IsWalkable(nx, nz)
                        || (diagonal && (!IsWalkable(cx + dx, cz) || !IsWalkable(cx, cz + dz))))
                    {
                        continue;
                    }

                    int next = nz * Width + nx;
                    float step = cost[current] + (diagonal ? MathF.Sqrt(2f) : 1f);
                    if (step < cost[next])
                    {
                        cost[next] = step;
                        cameFrom[next] = current;
                        open.Enqueue(next, step + Estimate((nx, nz), goal));
                    }
                }
            }
        }

        return null;
    }

    private int Index((int X, int Z) c) => c.Z * Width + c.X;

    // Octile distance: exact on an open grid with diagonal steps, so A* stays optimal.
    private static float Estimate((int X, int Z) a, (int X, int Z) b)
    {
        int dx = Math.Abs(a.X - b.X), dz = Math.Abs(a.Z - b.Z);
        return Math.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * Math.Min(dx, dz);
    }

    private List<Vector3> Trace(int[] cameFrom, int start, int goal)
    {
        var path = new List<Vector3>();
        for (int c = goal; ; c = cameFrom[c])
        {
            path.Add(CenterOf(c % Width, c / Width));
            if (c == start)
            {
                break;
            }
        }

        path.Reverse();
        return path;
    }
}
