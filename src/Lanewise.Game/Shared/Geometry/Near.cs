using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Geometry;

/// <summary>The "same place" and "same facing" tests the staged movements arrive by.</summary>
internal static class Near
{
    // A tenth of a millimetre: world positions read back through a parent's matrix differ by rounding.
    private const float DistanceSquared = 1e-8f;

    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < DistanceSquared;

    public static bool Same(Quaternion a, Quaternion b) => MathUtil.Angle(a, b) == 0f;
}
