using System.Numerics;

namespace Lanewise.Engine.Rendering;

/// <summary>
/// How a surface looks: a base colour, lit by the sun or glowing (<see cref="Glow"/>, for lamps and
/// screens), optionally with a picture from the runtime's <see cref="PictureLibrary"/> on it, multiplied
/// by the colour. Materials may be shared; changing one changes every renderer that uses it.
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

    /// <summary>The picture drawn on the surface through the mesh's texture coordinates; null for a plain colour.</summary>
    public string? PictureName { get; set; }

    /// <summary>Added to the texture coordinates after scaling; move it over time to scroll the picture.</summary>
    public Vector2 PictureOffset { get; set; }

    /// <summary>Multiplies the texture coordinates: (2, 1) repeats the picture twice across.</summary>
    public Vector2 PictureScale { get; set; } = Vector2.One;

    /// <summary>Translucent when the colour's alpha is below 1.</summary>
    public bool IsTranslucent => Color.A < 0.999f;

    public Material Copy(string? name = null) => new(name ?? Name, Color, Glow)
    {
        PictureName = PictureName,
        PictureOffset = PictureOffset,
        PictureScale = PictureScale,
    };

    public override string ToString() => Name;
}
