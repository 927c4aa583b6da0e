/*
 * Describes a window rectangle by its upper-left corner and size.
 */
using System.Numerics;

namespace Lanewise.Engine.Ui;

/// <summary>A rectangle in window pixels, y down.</summary>
public readonly record struct ScreenRect(float X, float Y, float W, float H)
{
    public Vector2 Center => new(X + W / 2, Y + H / 2);

    /// <summary>
    /// Edges count as inside, so touching rectangles share their border.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + W && p.Y >= Y && p.Y <= Y + H;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + W, Y + H);
}
