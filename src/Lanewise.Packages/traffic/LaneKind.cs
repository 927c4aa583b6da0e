namespace Lanewise.Packages.traffic;

/// <summary>What a lane is: a stretch of road, a path across an intersection, or the loop at a dead end.</summary>
public enum LaneKind
{
    Road,
    Straight,
    TurnRight,
    TurnLeft,
    UTurn,
}
