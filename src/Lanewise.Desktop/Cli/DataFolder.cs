namespace Lanewise.Desktop.Cli;

/// <summary>Where the game keeps its data when no <c>--data-dir</c> is given: the usual per-user folder of each system.</summary>
public static class DataFolder
{
    public enum Platform
    {
        Linux,
        Windows,
        MacOS,
    }

    public static Platform Current =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    /// <summary>The default data folder of this process's user.</summary>
    public static string Default() =>
        Choose(Current, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// Picks the folder from the environment: Linux uses <c>$XDG_DATA_HOME/lanewise</c> when that is an
    /// absolute path (the XDG rule says relative values are ignored), else <c>~/.local/share/lanewise</c>;
    /// Windows <c>%APPDATA%\Lanewise</c>; macOS <c>~/Library/Application Support/Lanewise</c>.
    /// </summary>
    public static string Choose(Platform platform, Func<string, string?> environment, string home)
    {
        if (string.IsNullOrEmpty(home))
        {
            home = environment("HOME") ?? ".";
        }

        switch (platform)
        {
            case Platform.Windows:
                string? appData = environment("APPDATA");
                return string.IsNullOrEmpty(appData)
                    ? Join('\\', home, "AppData", "Roaming", "Lanewise")
                    : Join('\\', appData, "Lanewise");
            case Platform.MacOS:
                return Join('/', home, "Library", "Application Support", "Lanewise");
            default:
                string? xdg = environment("XDG_DATA_HOME");
                return !string.IsNullOrEmpty(xdg) && xdg.StartsWith('/')
                    ? Join('/', xdg, "lanewise")
                    : Join('/', home, ".local", "share", "lanewise");
        }
    }

    // Joined by hand so that the choice for another system can be checked on this one.
    private static string Join(char separator, params string[] parts) =>
        string.Join(separator, parts.Select((p, i) => i == 0 ? p.TrimEnd('/', '\\') : p.Trim('/', '\\')));
}
