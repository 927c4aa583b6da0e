using Lanewise.Engine.Rendering;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// Spheres, cylinders and cones come in three levels of detail, picked per instance from how big the shape
/// is on screen: a lamp or a pole far down the road is a few pixels across, where the full shape's hundreds
/// of triangles cost software GL as much as a near one. Below each limit the coarser outline stays within
/// about half a pixel of the full one, so the picture does not change.
/// </summary>
public static class MeshDetail
{
    public const int Full = 0;
    public const int Medium = 1;
    public const int Small = 2;

    /// <summary>Screen radius (pixels) under which the medium shape is used.</summary>
    public const float MediumBelowPixels = 14f;

    /// <summary>Screen radius (pixels) under which the small shape is used.</summary>
    public const float SmallBelowPixels = 4.5f;

    public static bool HasLevels(MeshShape shape) => shape is MeshShape.Sphere or MeshShape.Cylinder or MeshShape.Cone;

    public static int ForScreenRadius(float pixels) =>
        pixels < SmallBelowPixels ? Small : pixels < MediumBelowPixels ? Medium : Full;

    /// <summary>Steps round a cylinder or cone.</summary>
    public static int SegmentsOf(int level) => level switch
    {
        Medium => 12,
        Small => 8,
        _ => PrimitiveGeometry.Segments,
    };

    /// <summary>Slices round a sphere.</summary>
    public static int SlicesOf(int level) => level switch
    {
        Medium => 12,
        Small => 8,
        _ => 18,
    };

    /// <summary>Rings from pole to pole of a sphere.</summary>
    public static int RingsOf(int level) => level switch
    {
        Medium => 8,
        Small => 5,
        _ => 12,
    };
}
