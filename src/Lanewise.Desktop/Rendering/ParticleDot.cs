/*
 * Builds a white square picture whose alpha alone fades from centre to rim, so multiplying by a
 * particle's colour tints it.
 */
using Lanewise.Engine.Rendering;

namespace Lanewise.Desktop.Rendering;

/// <summary>The soft round dot particles show when their emitter names no picture.</summary>
internal static class ParticleDot
{
    public static Picture Draw(int size = 32)
    {
        var rgba = new byte[size * size * 4];
        float c = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (size / 2f);
                float a = Math.Clamp(1f - d, 0f, 1f);
                int i = 4 * (y * size + x);
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                // The 2.2 gain saturates, keeping the inner third (d below about 0.33) fully
                // opaque; halfway out, a = 0.5 gives 0.55, stored as 140.
                rgba[i + 3] = (byte)(255 * MathF.Min(1f, a * a * 2.2f));
            }
        }

        return new Picture("particle dot", size, size, rgba);
    }
}
