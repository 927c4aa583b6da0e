using System.Numerics;

namespace Lanewise.Game.Shared.Art;

/// <summary>One character of the stroke font: its width and its poly-lines (a single point is a dot).</summary>
public sealed record StrokeGlyph(float Advance, Vector2[][] Strokes);
