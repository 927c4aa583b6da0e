namespace Lanewise.Desktop.Hosting;

/// <summary>
/// Opening a window without an X or Wayland display crashes inside the native library, so the
/// program checks first and explains.
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "lanewise: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set); run with --headless, or under a virtual display such as Xvfb.";

    /// <summary>True when a window can be opened: always on Windows and macOS, on Linux when DISPLAY or WAYLAND_DISPLAY is set.</summary>
    public static bool HasDisplay(Func<string, string?> environment) =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ||
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
