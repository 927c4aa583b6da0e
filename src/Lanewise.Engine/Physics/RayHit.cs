using System.Numerics;

namespace Lanewise.Engine.Physics;

/// <summary>The nearest solid surface a ray met: where, facing which way, how far along the ray, and whose.</summary>
public readonly record struct RayHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider);
