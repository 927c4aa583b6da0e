using Lanewise.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Rendering;

/// <summary>
/// GPU textures of the runtime's pictures, uploaded once and again whenever a picture's version changes;
/// shared by the scene and the UI so a picture seen in both is uploaded once. Mipmapped, so a sign far
/// down the road does not shimmer. Edges clamp (a UI picture must not bleed its opposite edge) until a
/// surface tiles or scrolls the picture.
/// </summary>
public sealed class PictureTextures : IDisposable
{
    private readonly Dictionary<Picture, (Texture2D Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<uint> _repeating = new();

    public int Count => _textures.Count;

    /// <summary>How many pictures have been uploaded (first time or after a change) since this was made.</summary>
    public long Uploads { get; private set; }

    /// <summary>The texture for <paramref name="picture"/>, set to repeat past its edges from then on.</summary>
    public Texture2D GetRepeating(Picture picture)
    {
        var tex = Get(picture);
        if (_repeating.Add(tex.Id))
        {
            SetTextureWrap(tex, TextureWrap.Repeat);
        }

        return tex;
    }

    public unsafe Texture2D Get(Picture picture)
    {
        if (_textures.TryGetValue(picture, out var entry))
        {
            if (entry.Version != picture.Version)
            {
                UpdateTexture(entry.Texture, picture.Rgba);
                Uploads++;
                var updated = entry.Texture;
                GenTextureMipmaps(ref updated);
                _textures[picture] = (updated, picture.Version);
                return updated;
            }

            return entry.Texture;
        }

        Texture2D tex;
        fixed (byte* data = picture.Rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };

            // The mipmaps are made on the CPU and uploaded with the picture: a software GL builds them on the
            // GPU side at first use with a pause of up to a tenth of a second, a stutter the moment a sign
            // comes into view. raylib's copy owns its memory, so the chain can grow in place.
            var withLevels = ImageCopy(image);
            ImageMipmaps(&withLevels);
            tex = LoadTextureFromImage(withLevels);
            UnloadImage(withLevels);
        }

        Uploads++;

        // Bilinear within the nearest mipmap level: no shimmer, and half the texture reads of trilinear.
        SetTextureFilter(tex, TextureFilter.Bilinear);
        SetTextureWrap(tex, TextureWrap.Clamp);
        _textures[picture] = (tex, picture.Version);
        return tex;
    }

    public void Dispose()
    {
        foreach (var (tex, _) in _textures.Values)
        {
            UnloadTexture(tex);
        }

        _textures.Clear();
        _repeating.Clear();
    }
}
