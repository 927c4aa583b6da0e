/*
 * Finds a picture's texture by object identity, uploading the pixels on the first request and
 * sending them into the same texture when the stored version differs, and owns every texture it
 * hands out until Dispose unloads them.
 */
using Lanewise.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Ui;

/// <summary>GPU textures of the runtime's pictures, uploaded once and again whenever a picture's version changes.</summary>
internal sealed class PictureTextures : IDisposable
{
    private readonly Dictionary<Picture, (Texture2D Texture, int Version)> _textures = new(ReferenceEqualityComparer.Instance);

    public unsafe Texture2D Get(Picture picture)
    {
        if (_textures.TryGetValue(picture, out var entry))
        {
            if (entry.Version != picture.Version)
            {
                // Overwrites the pixels in place, so the texture id stays the same and copies of
                // the struct returned earlier show the new content.
                UpdateTexture(entry.Texture, picture.Rgba);
                _textures[picture] = (entry.Texture, picture.Version);
            }

            return entry.Texture;
        }

        Texture2D tex;
        // The image only borrows the pinned managed array, so it must not go to UnloadImage.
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
            tex = LoadTextureFromImage(image);
        }

        SetTextureFilter(tex, TextureFilter.Bilinear);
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
    }
}
