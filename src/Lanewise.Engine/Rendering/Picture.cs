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

    /// <summary>Makes a picture from premultiplied float RGBA (0 … 1), the form painting code accumulates in.</summary>
    public static Picture FromPremultiplied(string name, int width, int height, float[] rgba)
    {
        var bytes = new byte[rgba.Length];
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float a = rgba[i + 3];
            float inv = a > 0 ? 1f / a : 0;
            bytes[i] = ToByte(rgba[i] * inv);
            bytes[i + 1] = ToByte(rgba[i + 1] * inv);
            bytes[i + 2] = ToByte(rgba[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }

        return new Picture(name, width, height, bytes);

        static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>Bumped when the pixels are redrawn so the backend re-uploads them.</summary>
    public int Version { get; set; }
}
