using System.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Art;

namespace Lanewise.Bench;

/// <summary>
/// `pictures [sheet.png]`: draws every recipe picture, prints how long that took, and writes a contact sheet
/// (each picture in a 256 px cell over a mid-grey chequer, so white icons and white sign rims both show).
/// </summary>
public static class PictureSheet
{
    private const int Cell = 264;
    private const int Columns = 8;

    public static int Run(string[] args)
    {
        string path = args.Length > 0 ? args[0] : "pictures.png";
        var library = new PictureLibrary();
        GamePictures.Register(library);
        var names = new[] { GamePictures.Logo, GamePictures.Coin, GamePictures.Star, GamePictures.StarEmpty, GamePictures.Lock, GamePictures.Check }
            .Concat(LessonSigns.Names).Concat(HudPictures.Sizes.Select(s => s.Name)).ToList();

        var clock = Stopwatch.StartNew();
        var pictures = names.Select(n => library.Get(n) ?? throw new InvalidOperationException($"'{n}' did not draw")).ToList();
        clock.Stop();
        Console.WriteLine($"drew {pictures.Count} pictures in {clock.Elapsed.TotalMilliseconds:F0} ms (first run, JIT included)");

        // A second, warm run on a fresh library shows the drawing cost alone and the slowest recipes.
        var warm = new PictureLibrary();
        GamePictures.Register(warm);
        var times = new List<(string Name, double Ms)>();
        foreach (var n in names)
        {
            clock.Restart();
            warm.Get(n);
            times.Add((n, clock.Elapsed.TotalMilliseconds));
        }

        Console.WriteLine($"warm: {times.Sum(t => t.Ms):F0} ms; slowest: " + string.Join(", ", times.OrderByDescending(t => t.Ms).Take(5).Select(t => $"{t.Name} {t.Ms:F1}")));

        int rows = (pictures.Count + Columns - 1) / Columns;
        int w = Columns * Cell, h = rows * Cell;
        var sheet = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                byte g = ((x / 16) + (y / 16)) % 2 == 0 ? (byte)96 : (byte)112;
                int i = (y * w + x) * 4;
                sheet[i] = g;
                sheet[i + 1] = g;
                sheet[i + 2] = (byte)(g + 12);
                sheet[i + 3] = 255;
            }
        }

        for (int n = 0; n < pictures.Count; n++)
        {
            Blit(sheet, w, pictures[n], (n % Columns) * Cell + 4, (n / Columns) * Cell + 4);
        }

        PngWriter.Write(path, w, h, sheet);
        Console.WriteLine($"wrote {path}");
        return 0;
    }

    /// <summary>Scales the picture to 256 px (nearest sample) and blends it over the sheet.</summary>
    private static void Blit(byte[] sheet, int sheetWidth, Picture p, int ox, int oy)
    {
        const int size = 256;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int src = ((y * p.Height / size) * p.Width + x * p.Width / size) * 4;
                float a = p.Rgba[src + 3] / 255f;
                int dst = ((oy + y) * sheetWidth + ox + x) * 4;
                for (int ch = 0; ch < 3; ch++)
                {
                    sheet[dst + ch] = (byte)(p.Rgba[src + ch] * a + sheet[dst + ch] * (1 - a));
                }
            }
        }
    }
}
