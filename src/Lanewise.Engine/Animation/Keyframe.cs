using System.Numerics;

namespace Lanewise.Engine.Animation;

/// <summary>
/// A value at a time (seconds from the clip's start). Every property stores its value in a <see cref="Vector4"/>:
/// scalars use X, 2D values X and Y, positions and angles X, Y, Z, colours all four channels.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value);
