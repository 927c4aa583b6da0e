using System.Numerics;

namespace Lanewise.Game.Parking.Layouts;

/// <summary>One leg of the instructor's line through a parking lesson: points on the ground driven in one gear.</summary>
public sealed record DriveLeg(bool Reverse, IReadOnlyList<Vector2> Points);
