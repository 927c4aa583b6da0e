using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Lanewise.Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Lanewise.Desktop.Devices;

/// <summary>
/// Opens the sound device and says in one line what opened, or that nothing did. On Linux the sound
/// library's ALSA layer prints a few dozen error lines to the terminal when there is no sound card;
/// they are counted here instead (and noted in the log), and raylib's device report is read to name
/// the backend, format and rate.
/// </summary>
public static unsafe class SoundDeviceOpener
{
    private static readonly List<string> DeviceLines = new();
    private static int _alsaComplaints;
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _format;

    /// <summary>Opens the device; true when it is ready.</summary>
    public static bool Open()
    {
        // raylib hands its log lines over unformatted; the C library formats them. With raylib's full log
        // asked for (LANEWISE_RAYLIB_LOG=info) its lines go to the terminal as they are.
        bool readReport = OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("LANEWISE_RAYLIB_LOG") != "info" && FindFormatter();
        if (OperatingSystem.IsLinux())
        {
            QuietAlsa();
        }

        if (readReport)
        {
            SetTraceLogLevel(TraceLogLevel.Info);
            SetTraceLogCallback(&OnRaylibLog);
        }

        InitAudioDevice();
        bool ready = IsAudioDeviceReady();
        if (readReport)
        {
            SetTraceLogCallback(null);
            SetTraceLogLevel(TraceLogLevel.Warning);
        }

        if (ready)
        {
            Log.Info($"Sound: {Describe()}.");
        }
        else
        {
            string alsa = _alsaComplaints > 0 ? $" (ALSA reported {_alsaComplaints} errors)" : "";
            Log.Warn($"No sound device could be opened{alsa}; the game runs silent.");
        }

        return ready;
    }

    private static string Describe()
    {
        string Field(string name) => DeviceLines.FirstOrDefault(l => l.Contains(name, StringComparison.Ordinal)) is { } line
            ? line[(line.IndexOf(':') + 1)..].Trim()
            : "";
        string backend = Field("Backend:");
        string rate = Field("Sample rate:");
        string channels = Field("Channels:");
        string format = Field("Format:");
        if (backend.Length == 0)
        {
            return "device opened";
        }

        static string Out(string s) => s.Contains("->", StringComparison.Ordinal) ? s[(s.IndexOf("->", StringComparison.Ordinal) + 2)..].Trim() : s;
        return $"{backend} opened, {Out(rate)} Hz, {Out(channels)} channels, {Out(format)}";
    }

    // The ALSA library's error handler is process-wide; a handler that only counts keeps the terminal clean.
    private static void QuietAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint alsa) || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint set))
        {
            return;
        }

        ((delegate* unmanaged[Cdecl]<nint, int>)set)((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&OnAlsaError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaError(nint file, int line, nint function, int error, nint format) => _alsaComplaints++;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLog(int level, sbyte* text, sbyte* args)
    {
        byte* buffer = stackalloc byte[512];
        int n = _format(buffer, 512, text, args);
        string line = n <= 0 ? "" : Encoding.UTF8.GetString(buffer, Math.Min(n, 511));
        // Kept, not printed: the one line above says what came of it.
        DeviceLines.Add(line);
    }

    private static bool FindFormatter()
    {
        foreach (string name in new[] { "libc.so.6", "libc" })
        {
            if (NativeLibrary.TryLoad(name, out nint libc) && NativeLibrary.TryGetExport(libc, "vsnprintf", out nint f))
            {
                _format = (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)f;
                return true;
            }
        }

        return false;
    }
}
