using System.Numerics;

namespace Lanewise.Engine.Rendering;

/// <summary>
/// Geometry a renderer draws. The built-in shapes are unit sized (a 1 m box, a cylinder of diameter 1
/// and height 1 along Y, a sphere of diameter 1, a 1 m plane facing up); objects scale them.
/// Custom meshes carry their own triangles. Every mesh has texture coordinates for pictures: the built-in
/// shapes map each face (or the side and the caps) to the whole picture, a custom mesh brings its own.
/// Renderers with the same mesh and material kind are drawn together in one instanced draw.
/// </summary>
public sealed class Mesh
{
    private static int _nextId;

    public static readonly Mesh Box = new("box", MeshShape.Box);
    public static readonly Mesh Cylinder = new("cylinder", MeshShape.Cylinder);
    public static readonly Mesh Sphere = new("sphere", MeshShape.Sphere);
    public static readonly Mesh Plane = new("plane", MeshShape.Plane);
    public static readonly Mesh Cone = new("cone", MeshShape.Cone);

    /// <summary>A 1 m square in the XY plane facing +Z, the picture upright on it: for sign faces, posters, shop fronts.</summary>
    public static readonly Mesh Quad = new("quad", MeshShape.Quad);

    private Mesh(string name, MeshShape shape)
    {
        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Shape = shape;
    }

    /// <summary>A custom mesh from triangles (three indices per triangle, counter-clockwise seen from outside).</summary>
    /// <param name="texCoords">One per position, (0, 0) the picture's top left; none gives every vertex (0, 0).</param>
    public Mesh(string name, Vector3[] positions, Vector3[] normals, int[] indices, Vector2[]? texCoords = null)
    {
        if (positions.Length != normals.Length || indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': positions and normals must match and indices come in threes.");
        }

        if (texCoords != null && texCoords.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh '{name}': {texCoords.Length} texture coordinates for {positions.Length} positions.");
        }

        Id = Interlocked.Increment(ref _nextId);
        Name = name;
        Shape = MeshShape.Custom;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        TexCoords = texCoords ?? new Vector2[positions.Length];
    }

    public int Id { get; }

    public string Name { get; }

    public MeshShape Shape { get; }

    public Vector3[] Positions { get; } = [];

    public Vector3[] Normals { get; } = [];

    public int[] Indices { get; } = [];

    public Vector2[] TexCoords { get; } = [];

    public override string ToString() => Name;
}

public enum MeshShape
{
    Box,
    Cylinder,
    Sphere,
    Plane,
    Cone,
    Quad,
    Custom,
}
