/*
 * Answers the game's questions about the machine and carries out its requests to open a page or
 * quit. Memory and model are read on first use and then kept, while reachability is asked of the
 * system on every call. OpenAddress starts a browser only after SafeAddress accepts the address,
 * and Quit is passed on to the runtime.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;
using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Packages.device;

/// <summary>The device services of a desktop machine: memory from the OS, the model from firmware tables, the browser without a shell.</summary>
public sealed class DesktopDevice : IDeviceServices
{
    private readonly Runtime _runtime;
    private readonly Lazy<int> _memory;
    private readonly Lazy<string> _model;

    public DesktopDevice(Runtime runtime)
    {
        _runtime = runtime;
        // Lazy puts off the file reads until a property is first used and keeps the result, so
        // later calls cost nothing.
        _memory = new Lazy<int>(ReadMemoryMegabytes);
        _model = new Lazy<string>(ReadModel);
    }

    public int MemoryMegabytes => _memory.Value;

    public string Model => _model.Value;

    public bool NetworkReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                // A failed query counts as offline, which makes HouseAdNetwork refuse loads unless
                // its settings override reachability.
                return false;
            }
        }
    }

    public bool Busy { get; set; }

    public int VibrationCount { get; private set; }

    /// <summary>Set false by headless runs and tests: the address is checked and logged but no browser starts.</summary>
    public bool LaunchBrowser { get; set; } = true;

    public bool OpenAddress(string address)
    {
        if (!SafeAddress.IsOpenable(address, out var uri))
        {
            Log.Warn($"Refused to open '{address}': only http and https addresses are opened.");
            return false;
        }

        Log.Info($"Opening {uri!.AbsoluteUri}");
        if (!LaunchBrowser)
        {
            // Reports success as if a browser had started, so callers behave the same in headless
            // runs.
            return true;
        }

        try
        {
            // The address is one argument of a known program: no shell ever parses it.
            var psi = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            // On Windows the address is already the file name, and UseShellExecute passes it to
            // the registered handler; open and xdg-open need it as an argument.
            if (!OperatingSystem.IsWindows())
            {
                psi.ArgumentList.Add(uri.AbsoluteUri);
            }

            // Start may return null when no new process is created. Dispose releases only our
            // handle and leaves the browser running, and true means the launch was accepted, not
            // that the page loaded.
            Process.Start(psi)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"Could not open a browser for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public void Vibrate() => VibrationCount++;

    public void Quit() => _runtime.RequestQuit();

    private static int ReadMemoryMegabytes()
    {
        try
        {
            if (File.Exists("/proc/meminfo"))
            {
                foreach (var line in File.ReadLines("/proc/meminfo"))
                {
                    if (line.StartsWith("MemTotal:", StringComparison.Ordinal))
                    {
                        // Keeping only the digits drops the label, padding and unit: "MemTotal:
                        // 16384000 kB" gives 16384000, and dividing by 1024 gives 16000 megabytes.
                        var digits = new string(line.Where(char.IsDigit).ToArray());
                        if (long.TryParse(digits, out long kb))
                        {
                            return (int)Math.Min(int.MaxValue, kb / 1024);
                        }
                    }
                }
            }
        }
        catch (IOException)
        {
            // Fall through to the runtime's figure.
        }

        // Reached when there is no such file, no readable total or a failed read. This is the
        // memory available to the garbage collector, which can be below the installed amount under
        // a container limit.
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return (int)Math.Min(int.MaxValue, bytes / (1024 * 1024));
    }

    private static string ReadModel()
    {
        // The first path with non-empty text wins; a missing, blank or unreadable file moves on to
        // the next.
        foreach (var path in new[] { "/sys/devices/virtual/dmi/id/product_name", "/sys/firmware/devicetree/base/model" })
        {
            try
            {
                if (File.Exists(path))
                {
                    // Device tree strings end in a NUL character, so it is trimmed along with
                    // spaces and line ends.
                    var text = File.ReadAllText(path).Trim('\0', ' ', '\n', '\r');
                    if (text.Length > 0)
                    {
                        return text;
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Unreadable firmware tables: use the generic name.
            }
        }

        // Gives "Win32NT desktop" on Windows and "Unix desktop" on Linux.
        return $"{Environment.OSVersion.Platform} desktop";
    }
}
