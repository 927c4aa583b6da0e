using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Packages.vehicle;

/// <summary>One ray-cast wheel of a <see cref="CarController"/>: where it is, what it touches, how it turns.</summary>
public sealed class Wheel
{
    internal Wheel(int index, Vector3 restPosition)
    {
        Index = index;
        RestPosition = restPosition;
    }

    /// <summary>0 front left, 1 front right, 2 rear left, 3 rear right.</summary>
    public int Index { get; }

    public bool IsFront => Index < 2;

    public bool IsLeft => Index % 2 == 0;

    /// <summary>Wheel centre at rest, in the car's local frame.</summary>
    public Vector3 RestPosition { get; }

    /// <summary>The object the controller poses (position along the spring, steer and spin); content fills it with the mesh.</summary>
    public SceneObject? Visual { get; set; }

    /// <summary>True while the wheel touches a solid surface.</summary>
    public bool Grounded { get; internal set; }

    /// <summary>Spring compression in metres (0 = fully extended).</summary>
    public float Compression { get; internal set; }

    /// <summary>Load on the tyre in newtons.</summary>
    public float Load { get; internal set; }

    /// <summary>Rolling speed of the tyre along its heading, m/s.</summary>
    public float RollingSpeed { get; internal set; }

    /// <summary>Speed of the tyre sliding sideways, m/s.</summary>
    public float SideSlip { get; internal set; }

    /// <summary>Spin angle of the wheel in degrees (wraps at 360).</summary>
    public float SpinAngle { get; internal set; }

    /// <summary>World contact point (valid while grounded).</summary>
    public Vector3 ContactPoint { get; internal set; }

    internal float LastCompression { get; set; }
}
