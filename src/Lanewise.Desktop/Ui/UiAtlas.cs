using Lanewise.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Ui;

/// <summary>
/// One big texture that holds the UI's pictures side by side, with a white corner that raylib's shapes are
/// drawn from too. A frame of the display then switches texture only between pictures and text, instead of
/// once per picture: under software GL every switch ends a draw call, and those were most of the display's
/// cost. Pictures go in on first use (shelf by shelf) and are re-sent when their version changes; one that
/// does not fit is left to its own texture.
/// </summary>
internal sealed class UiAtlas : IDisposable
{
    public const int Size = 2048;
    private const int Gap = 2;
    private const int WhiteSize = 4;
    private readonly Dictionary<Picture, (Rectangle Rect, int Version)> _slots = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Picture> _refused = new(ReferenceEqualityComparer.Instance);
    private Texture2D _texture;
    private int _x = WhiteSize + Gap;
    private int _y;
    private int _rowHeight = WhiteSize;

    public Texture2D Texture => _texture;

    public int Count => _slots.Count;

    /// <summary>Creates the texture and hands its white corner to raylib's shapes; needs an open window.</summary>
    public unsafe void Open()
    {
        var image = GenImageColor(Size, Size, new Raylib_cs.Color(255, 255, 255, 0));
        ImageDrawRectangle(ref image, 0, 0, WhiteSize, WhiteSize, Raylib_cs.Color.White);
        _texture = LoadTextureFromImage(image);
        UnloadImage(image);
        SetTextureFilter(_texture, TextureFilter.Bilinear);
        SetShapesTexture(_texture, new Rectangle(1, 1, WhiteSize - 2, WhiteSize - 2));
    }

    /// <summary>Where <paramref name="picture"/> sits in the atlas, in texels; false when it has no room.</summary>
    public unsafe bool TryGet(Picture picture, out Rectangle rect)
    {
        rect = default;
        if (_texture.Id == 0 || _refused.Contains(picture))
        {
            return false;
        }

        if (_slots.TryGetValue(picture, out var slot))
        {
            if (slot.Version != picture.Version)
            {
                Upload(picture, slot.Rect);
                _slots[picture] = (slot.Rect, picture.Version);
            }

            rect = slot.Rect;
            return true;
        }

        if (!Place(picture.Width, picture.Height, out rect))
        {
            _refused.Add(picture);
            return false;
        }

        Upload(picture, rect);
        _slots[picture] = (rect, picture.Version);
        return true;
    }

    private bool Place(int w, int h, out Rectangle rect)
    {
        rect = default;
        if (w > Size / 2 || h > Size / 2)
        {
            return false;
        }

        if (_x + w > Size)
        {
            _x = 0;
            _y += _rowHeight + Gap;
            _rowHeight = 0;
        }

        if (_y + h > Size)
        {
            return false;
        }

        rect = new Rectangle(_x, _y, w, h);
        _x += w + Gap;
        _rowHeight = Math.Max(_rowHeight, h);
        return true;
    }

    private unsafe void Upload(Picture picture, Rectangle rect)
    {
        fixed (byte* data = picture.Rgba)
        {
            UpdateTextureRec(_texture, rect, data);
        }
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
        {
            // Hand the shapes back raylib's own white texture before this one goes.
            SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
            UnloadTexture(_texture);
            _texture = default;
        }

        _slots.Clear();
        _refused.Clear();
    }
}
