using System.Numerics;

namespace Lanewise.Engine.Rendering;

/// <summary>
/// Geometry a renderer draws. The built-in shapes are unit sized (a 1 m box, a cylinder of diameter 1
/// and height 1 along Y, a sphere of diameter 1, a 1 m plane facing up); objects scale them.
/// Custom meshes carry their own triangles. Renderers with the same mesh and material kind are drawn
/// together in one instanced draw.
/// </summary>
public sealed class Mesh
{
    private static int _nextId;

    public static readonly Mesh Box = new("box", MeshShape.Box);
    public static readonly Mesh Cylinder = new("cylinder", MeshShape.Cylinder);
    public static readonly Mesh Sphere = new("sphere", MeshShape.Sphere);
    public static readonly Mesh Plane = new("plane", MeshShape.Plane);
    public static readonly Mesh Cone = new("cone", MeshShape.Cone);

    private Mesh(string name, MeshShape shape)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Shape = shape;
    }

    /// <summary>A custom mesh from triangles (three indices per triangle, counter-clockwise seen from outside).</summary>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices)
    {
        if (positions.Length != normals.Length || indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': positions and normals must match and indices come in threes.");
        }

        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Shape = MeshShape.Custom;
        Positions = positions;
        Normals = normals;
        Indices = indices;
    }

    public int Id { get; }

    public string Name { get; }

    public MeshShape Shape { get; }

    public Vector3[] Positions { get; } = [];

    public Vector3[] Normals { get; } = [];

    public int[] Indices { get; } = [];

    public override string ToString() => Name;
}

public enum MeshShape
{
    Box,
    Cylinder,
    Sphere,
    Plane,
    Cone,
    Custom,
}
