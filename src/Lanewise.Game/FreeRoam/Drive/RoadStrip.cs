using System.Numerics;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>One straight piece of road: centre line ends and full width (m); not drivable-for-recovery when it is a crossing square.</summary>
public readonly record struct RoadStrip(Vector3 Start, Vector3 End, float Width, bool Drivable);
