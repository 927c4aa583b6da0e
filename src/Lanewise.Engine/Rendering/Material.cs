namespace Lanewise.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour, lit by the sun or glowing (<see cref="Glow"/>, for lamps and
/// screens). Materials may be shared; changing one changes every renderer that uses it.
/// </summary>
public sealed class Material
{
    public Material(string name, Color color, bool glow = false)
    {
        Name = name;
        Color = color;
        Glow = glow;
    }

    public string Name { get; }

    public Color Color { get; set; }

    /// <summary>Drawn at full brightness, ignoring light and exposure (lamps, beams, signs).</summary>
    public bool Glow { get; set; }

    /// <summary>Translucent when the colour's alpha is below 1.</summary>
    public bool IsTranslucent => Color.A < 0.999f;

    public Material Copy(string? name = null) => new(name ?? Name, Color, Glow);

    public override string ToString() => Name;
}
