using System.Globalization;
using Lanewise.Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Hosting;

/// <summary>
/// Saves the finished frame as a PNG. (raylib's own screenshot call drops the folder part of the path,
/// so the screen is read back and exported instead.) Call after EndDrawing.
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
                Directory.CreateDirectory(dir);
            }

            var image = LoadImageFromScreen();
            bool ok = ExportImage(image, full);
            UnloadImage(image);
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
