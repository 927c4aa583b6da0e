using System.Numerics;

namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>One piece of a stunt course, in the course's own space (+Z the way the car drives), laid in order.</summary>
public abstract record StuntPiece(string Name);

/// <summary>A solid strip of course whose top runs from (FromZ, FromY) to (ToZ, ToY), with rails.</summary>
public sealed record StuntSlab(string Name, float FromZ, float FromY, float ToZ, float ToY) : StuntPiece(Name)
{
    public float X { get; init; }

    /// <summary>Its width; the course's own when not given.</summary>
    public float? Width { get; init; }

    /// <summary>Only the wheels meet it (the car's box passes through).</summary>
    public bool RaysOnly { get; init; }
}

/// <summary>
/// A trigger across the course, tagged for the stunt moment, with the point the action camera flies to. At
/// the lip of a jump it carries <see cref="JumpKmh"/>: the speed the jump is laid out for.
/// </summary>
public sealed record StuntRamp(string Name, float Z, float Y, string Tag, Vector3 CameraPoint) : StuntPiece(Name)
{
    public float? JumpKmh { get; init; }
}

/// <summary>Two slanted rails narrowing the course to <see cref="Width"/> between FromZ and ToZ.</summary>
public sealed record StuntFunnel(float FromZ, float ToZ, float Width) : StuntPiece("Funnel");

/// <summary>The vertical loop with its foot at <see cref="FootZ"/> on the ground, and the speed a car needs going in.</summary>
public sealed record StuntLoop(string Name, float FootZ, float EntryKmh) : StuntPiece(Name);
