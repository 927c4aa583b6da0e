using System.Numerics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// Drops renderers that a view cannot show: behind the camera, outside the field of view, or beyond the
/// distance where the fog has swallowed them. Each mesh is bounded by a sphere, scaled by the object.
/// Under software GL the vertex work of off-screen instances is most of a frame, so this pays for itself.
/// </summary>
public readonly struct ViewCull
{
    private static readonly Dictionary<int, (Vector3 Centre, float Radius)> Bounds = new();

    private readonly Vector3 _position;
    private readonly Vector3 _forward;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly float _tanX;
    private readonly float _tanY;
    private readonly float _secX;
    private readonly float _secY;
    private readonly float _far;
    private readonly float _focal;

    /// <summary>
    /// A cull for a camera; with <paramref name="screenHeight"/> (pixels of the view) it also picks the level
    /// of detail of round shapes.
    /// </summary>
    public ViewCull(in Matrix4x4 cameraWorld, float fieldOfViewDegrees, float aspect, float far, float fogDensity, float screenHeight = 0)
    {
        _position = cameraWorld.Translation;
        _forward = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, cameraWorld));
        _up = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, cameraWorld));
        _right = Vector3.Normalize(Vector3.Cross(_forward, _up));
        _tanY = MathF.Tan(Math.Clamp(fieldOfViewDegrees, 1f, 179f) * MathF.PI / 360f);
        _tanX = _tanY * MathF.Max(0.01f, aspect);
        _secX = MathF.Sqrt(1 + _tanX * _tanX);
        _secY = MathF.Sqrt(1 + _tanY * _tanY);

        // exp(-(density·d)²) falls below 1/255 beyond 2.354 / density.
        float fogEnd = fogDensity > 0 ? 2.36f / fogDensity : float.PositiveInfinity;
        _far = MathF.Min(far, fogEnd);
        _focal = screenHeight > 0 ? screenHeight / 2 / _tanY : 0;
        Enabled = true;
    }

    public bool Enabled { get; }

    /// <summary>How far in front of the camera a point is, along its view direction (0 without a camera).</summary>
    public float DepthOf(Vector3 point) => Enabled ? Vector3.Dot(point - _position, _forward) : 0f;

    /// <summary>True when a renderer of <paramref name="mesh"/> at <paramref name="world"/> may be on screen.</summary>
    public bool MayShow(Mesh mesh, in Matrix4x4 world)
    {
        if (!Enabled)
        {
            return true;
        }

        var (centre, radius) = BoundsOf(mesh);
        var c = Vector3.Transform(centre, world);
        float sx = new Vector3(world.M11, world.M12, world.M13).LengthSquared();
        float sy = new Vector3(world.M21, world.M22, world.M23).LengthSquared();
        float sz = new Vector3(world.M31, world.M32, world.M33).LengthSquared();
        float r = radius * MathF.Sqrt(MathF.Max(sx, MathF.Max(sy, sz)));

        var d = c - _position;
        float z = Vector3.Dot(d, _forward);
        if (z < -r || z - r > _far)
        {
            return false;
        }

        float x = MathF.Abs(Vector3.Dot(d, _right));
        float y = MathF.Abs(Vector3.Dot(d, _up));
        return x - r * _secX <= z * _tanX && y - r * _secY <= z * _tanY;
    }

    /// <summary>
    /// The level of detail (MeshDetail) for a round shape at <paramref name="world"/>: its radius across the
    /// round, in pixels at its nearest possible distance. Full detail for other shapes, without a screen
    /// size, or when the shape reaches the camera.
    /// </summary>
    public int DetailOf(Mesh mesh, in Matrix4x4 world)
    {
        if (_focal <= 0 || !MeshDetail.HasLevels(mesh.Shape))
        {
            return MeshDetail.Full;
        }

        // Row lengths are the scales along the shape's own axes, whatever its turn.
        float sx = new Vector3(world.M11, world.M12, world.M13).Length();
        float sy = new Vector3(world.M21, world.M22, world.M23).Length();
        float sz = new Vector3(world.M31, world.M32, world.M33).Length();
        float largest = MathF.Max(sx, MathF.Max(sy, sz));
        float round = 0.5f * (mesh.Shape == MeshShape.Sphere ? largest : MathF.Max(sx, sz));
        float nearest = DepthOf(world.Translation) - BoundsOf(mesh).Radius * largest;
        if (nearest <= 0.01f)
        {
            return MeshDetail.Full;
        }

        return MeshDetail.ForScreenRadius(round * _focal / nearest);
    }

    /// <summary>A sphere around the mesh in its own space (unit primitives are centred on their origin).</summary>
    public static (Vector3 Centre, float Radius) BoundsOf(Mesh mesh)
    {
        switch (mesh.Shape)
        {
            case MeshShape.Box:
                return (Vector3.Zero, 0.867f);
            case MeshShape.Sphere:
                return (Vector3.Zero, 0.5f);
            case MeshShape.Cylinder:
            case MeshShape.Cone:
            case MeshShape.Plane:
            case MeshShape.Quad:
                return (Vector3.Zero, 0.708f);
        }

        if (Bounds.TryGetValue(mesh.Id, out var b))
        {
            return b;
        }

        if (mesh.Positions.Length == 0)
        {
            return Bounds[mesh.Id] = (Vector3.Zero, 0f);
        }

        var min = mesh.Positions[0];
        var max = min;
        foreach (var p in mesh.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var centre = (min + max) / 2;
        float radius = 0;
        foreach (var p in mesh.Positions)
        {
            radius = MathF.Max(radius, Vector3.Distance(p, centre));
        }

        return Bounds[mesh.Id] = (centre, radius * 1.001f);
    }
}
