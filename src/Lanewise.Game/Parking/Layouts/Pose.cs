using System.Numerics;

namespace Lanewise.Game.Parking.Layouts;

/// <summary>
/// A place on the parking ground and the way something there faces: X and Z in metres, heading in degrees
/// (0 faces +Z, 90 faces +X).
/// </summary>
public readonly record struct Pose(float X, float Z, float Heading)
{
    public Vector2 Point => new(X, Z);

    /// <summary>The unit direction the heading faces, on the ground (x, z).</summary>
    public Vector2 Facing => Direction(Heading);

    /// <summary>The world position at ground height <paramref name="y"/>.</summary>
    public Vector3 At(float y) => new(X, y, Z);

    /// <summary>The rotation about the vertical axis that turns +Z onto the heading.</summary>
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Heading * MathF.PI / 180f);

    /// <summary>This pose moved <paramref name="ahead"/> metres along its heading and <paramref name="side"/> metres to the +X side of it at heading 0.</summary>
    public Pose Offset(float ahead, float side)
    {
        var f = Facing;
        var s = new Vector2(f.Y, -f.X);
        var p = Point + f * ahead + s * side;
        return new Pose(p.X, p.Y, Heading);
    }

    public Pose Turned(float degrees) => this with { Heading = Heading + degrees };

    public static Vector2 Direction(float headingDegrees)
    {
        float r = headingDegrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }
}
