namespace Lanewise.Engine.Rendering;

/// <summary>An RGBA picture, 8 bits per channel, rows top to bottom.</summary>
public sealed class Picture
{
    public Picture(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Picture '{name}': expected {width * height * 4} bytes, got {rgba.Length}.");
        }

        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>Bumped when the pixels are redrawn so the backend re-uploads them.</summary>
    public int Version { get; set; }
}
