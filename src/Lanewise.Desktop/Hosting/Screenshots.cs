using System.Globalization;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Hosting;

/// <summary>
/// Saves the finished frame as a PNG. (raylib's own screenshot call drops the folder part of the path,
/// so the screen is read back, encoded in memory and written by the game's own atomic writer, which never
/// writes through a link; a link where the screenshots folder should be is set aside first.) Call after
/// EndDrawing.
/// </summary>
public static class Screenshots
{
    public static bool Save(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir)
            {
                SetAsideLink(dir);
                Directory.CreateDirectory(dir);
            }

            var image = LoadImageFromScreen();
            byte[]? png = EncodePng(image);
            UnloadImage(image);
            bool ok = png != null;
            if (png != null)
            {
                AtomicFile.Write(full, png);
            }
            if (ok)
            {
                Log.Info($"Screenshot saved: {full}");
            }
            else
            {
                Log.Error($"Screenshot could not be written to {full}.");
            }

            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
            return false;
        }
    }

    private static unsafe byte[]? EncodePng(Raylib_cs.Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* kind = ".png\0"u8)
        {
            data = (byte*)ExportImageToMemory(image, (sbyte*)kind, &size);
        }

        if (data == null || size <= 0)
        {
            return null;
        }

        var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
        MemFree(data);
        return bytes;
    }

    /// <summary>A link in the screenshots folder's place is renamed aside (never followed), so the folder is made anew.</summary>
    public static void SetAsideLink(string dir)
    {
        if (DataFile.IsLink(dir))
        {
            string aside = $"{dir}.damaged-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
            Directory.Move(dir, aside);
            Log.Warn($"Screenshots: {dir} was a link; set aside as {Path.GetFileName(aside)}.");
        }
    }

    /// <summary>A new file name in the data folder's screenshots folder, named after the local time.</summary>
    public static string NextPath(string dataFolder)
    {
        string dir = Path.Combine(dataFolder, "screenshots");
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(dir, $"lanewise-{stamp}.png");
        for (int i = 2; File.Exists(path); i++)
        {
            path = Path.Combine(dir, $"lanewise-{stamp}-{i}.png");
        }

        return path;
    }
}
