using RColor = Raylib_cs.Color;

namespace Lanewise.Desktop.Rendering;

/// <summary>Converts the engine's float colours to raylib's bytes.</summary>
public static class Colors
{
    public static RColor ToRaylib(Lanewise.Engine.Rendering.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>The colour with its alpha multiplied by <paramref name="opacity"/>.</summary>
    public static RColor ToRaylib(Lanewise.Engine.Rendering.Color c, float opacity) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * opacity));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
