using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Storage;

namespace Lanewise.Game.Shared.Saving;

/// <summary>
/// The data files the game reads at start but keeps no live copy of until a scene needs them (the garage's save
/// file, the ad settings): their bytes as read, kept so that a data folder that is replaced while the game runs
/// (deleted and made again, or moved away and a new one put in its place) gets them back whole, with everything
/// else the game holds. A file whose keeper took it over meanwhile is skipped: the keeper writes its own copy.
/// </summary>
public sealed class CarriedFiles
{
    /// <summary>Largest file carried; the real ones are a few kilobytes.</summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly string _folder;
    private readonly Dictionary<string, byte[]> _bytes = new(StringComparer.Ordinal);

    private CarriedFiles(string folder) => _folder = folder;

    /// <summary>Reads <paramref name="names"/> from <paramref name="folder"/>; a missing or unreadable one is not carried.</summary>
    public static CarriedFiles Read(string folder, params string[] names)
    {
        var carried = new CarriedFiles(folder);
        foreach (string name in names)
        {
            var read = AtomicFile.Read(Path.Combine(folder, name), MaxFileBytes);
            if (read.Status == FileReadStatus.Read)
            {
                carried._bytes[name] = read.Bytes;
            }
        }

        return carried;
    }

    /// <summary>Writes every carried file into the folder now at the path, but those <paramref name="keptElsewhere"/> names.</summary>
    public void WriteAgain(Func<string, bool> keptElsewhere, Func<string?>? writeCheck)
    {
        foreach (var (name, bytes) in _bytes)
        {
            if (keptElsewhere(name))
            {
                continue;
            }

            string path = Path.Combine(_folder, name);
            try
            {
                if (writeCheck?.Invoke() is { } refused)
                {
                    throw new IOException(refused);
                }

                AtomicFile.Write(path, bytes);
                Log.Info($"{name} written again into the data folder {_folder}.");
            }
            catch (IOException e)
            {
                Log.Error($"{name} can't be written again into the data folder {_folder}: {e.Message}");
            }
        }
    }
}
