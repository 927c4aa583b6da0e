using Lanewise.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Ui;

/// <summary>
/// The UI's two TTF faces (regular and bold) loaded with Latin-1 and a few symbols. A missing or
/// unreadable file falls back to raylib's built-in font, logged once.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    /// <summary>Glyph size of the font atlas; smaller text is drawn from its mipmaps.</summary>
    public const int AtlasSize = 64;

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly bool _ownsRegular;
    private readonly bool _ownsBold;

    /// <summary>Loads the fonts from <paramref name="fontsFolder"/>; needs an open window.</summary>
    public FontSet(string fontsFolder)
    {
        (Regular, _ownsRegular) = Load(Path.Combine(fontsFolder, RegularFile));
        (Bold, _ownsBold) = Load(Path.Combine(fontsFolder, BoldFile));
        if (!_ownsBold && _ownsRegular)
        {
            Bold = Regular;
        }

        IsFallback = !_ownsRegular;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>True when the TTF was missing and the built-in bitmap font is used.</summary>
    public bool IsFallback { get; }

    /// <summary>Spacing between letters at a given pixel size (the built-in font needs some, TTFs carry their own).</summary>
    public float SpacingFor(float size) => IsFallback ? size / 10f : 0f;

    private static (Font Font, bool Owned) Load(string path)
    {
        if (File.Exists(path))
        {
            var font = LoadFontEx(path, AtlasSize, Codepoints, Codepoints.Length);
            if (IsFontValid(font) && font.GlyphCount > 0)
            {
                var tex = font.Texture;
                GenTextureMipmaps(ref tex);
                font.Texture = tex;
                SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return (font, true);
            }
        }

        Log.Warn($"Font '{path}' could not be loaded; using the built-in font.");
        return (GetFontDefault(), false);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        list.AddRange(Enumerable.Range(32, 95));
        list.AddRange(Enumerable.Range(160, 96));
        list.AddRange([
            0x20AC, // euro
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, // dashes, quotes, bullet, ellipsis
            0x2190, 0x2191, 0x2192, 0x2193, // arrows
            0x2605, 0x2606, 0x2713, 0x2717, 0x26A0, // stars, tick, cross, warning
            0x2122,
        ]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_ownsBold && Bold.Texture.Id != Regular.Texture.Id)
        {
            UnloadFont(Bold);
        }

        if (_ownsRegular)
        {
            UnloadFont(Regular);
        }
    }
}
