/*
 * Takes a collider's eight corners into world space and keeps their extremes, so a turned box gets
 * a larger one round it: a unit cube yawed 45 degrees measures about 1.41 by 1 by 1.41.
 */
using System.Numerics;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.Shared.Geometry;

/// <summary>The world-aligned box round a box collider, in world space.</summary>
public readonly record struct WorldBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2f;

    public Vector3 Size => Max - Min;

    public static WorldBox Of(BoxCollider box)
    {
        var world = box.Object.WorldMatrix;
        var half = box.Size / 2f;
        // Starts inside out so that the first corner replaces both limits.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i pick the x, y and z side: i = 5 gives +x, -y, +z.
            var corner = box.Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(corner, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return new WorldBox(min, max);
    }

    /// <summary>The point of the box nearest <paramref name="p"/>.</summary>
    public Vector3 Nearest(Vector3 p) => Vector3.Clamp(p, Min, Max);
}
