/*
 * Checks how the per-user data folder is chosen and whether a display is present. Environment
 * lookups are passed in as functions, so the results do not depend on the variables of the machine
 * running the tests.
 */
using Lanewise.Desktop.Cli;
using Lanewise.Desktop.Hosting;
using static Lanewise.Desktop.Cli.DataFolder;

namespace Lanewise.Tests.Desktop;

public class DataFolderTests
{
    /// <summary>
    /// On Linux an empty or relative XDG_DATA_HOME is ignored in favour of the home folder, and
    /// HOME steps in when no home is given. macOS does not look at XDG_DATA_HOME.
    /// </summary>
    [Theory]
    [InlineData(Platform.Linux, "XDG_DATA_HOME=/data/me", "/home/me", "/data/me/lanewise")]
    [InlineData(Platform.Linux, "XDG_DATA_HOME=/data/me/", "/home/me", "/data/me/lanewise")]
    [InlineData(Platform.Linux, "", "/home/me", "/home/me/.local/share/lanewise")]
    [InlineData(Platform.Linux, "XDG_DATA_HOME=", "/home/me", "/home/me/.local/share/lanewise")]
    [InlineData(Platform.Linux, "XDG_DATA_HOME=relative/dir", "/home/me", "/home/me/.local/share/lanewise")]
    [InlineData(Platform.Linux, "HOME=/root", "", "/root/.local/share/lanewise")]
    [InlineData(Platform.Windows, @"APPDATA=C:\Users\me\AppData\Roaming", @"C:\Users\me", @"C:\Users\me\AppData\Roaming\Lanewise")]
    [InlineData(Platform.Windows, "", @"C:\Users\me", @"C:\Users\me\AppData\Roaming\Lanewise")]
    [InlineData(Platform.MacOS, "XDG_DATA_HOME=/data/me", "/Users/me", "/Users/me/Library/Application Support/Lanewise")]
    public void The_per_user_folder_of_each_system(Platform platform, string env, string home, string expected)
    {
        // Splits NAME=value at the first equals sign; "XDG_DATA_HOME=" gives a variable that is
        // set but empty, unlike a missing one, which reads as null.
        var vars = env.Length == 0 ? new Dictionary<string, string>() : new Dictionary<string, string> { [env.Split('=')[0]] = env.Split('=', 2)[1] };
        Assert.Equal(expected, Choose(platform, k => vars.GetValueOrDefault(k), home));
    }

    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_is_only_opened_with_a_display(string? display, string? wayland, bool expected)
    {
        // On other systems the cases pass without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        string? Env(string k) => k == "DISPLAY" ? display : k == "WAYLAND_DISPLAY" ? wayland : null;
        Assert.Equal(expected, DisplayCheck.HasDisplay(Env));
    }
}
