using System.Numerics;

namespace Lanewise.Engine.Input;

/// <summary>The pointer went down (<paramref name="Down"/> true) or up at a window position.</summary>
public readonly record struct PointerChange(Vector2 Position, bool Down);
