using System.Numerics;

namespace Lanewise.Engine.Ui;

/// <summary>A pointer event in window pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
