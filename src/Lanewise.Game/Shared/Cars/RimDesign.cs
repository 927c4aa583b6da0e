using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Cars;

/// <summary>A rim design: its name, the picture of its face, and the metal it is cast in.</summary>
public sealed record RimDesign(string Name, string PictureName, Color Metal, Color Accent, int Spokes, RimStyle Style);
