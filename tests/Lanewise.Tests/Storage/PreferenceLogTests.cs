/*
 * Loads a file of 400 bad entries and one good one, then compares the recent log lines with what
 * reached standard error. Console.Error is swapped for a StringWriter in the constructor and put
 * back in Dispose; since it is shared by the whole process, the class joins a collection whose
 * tests do not run side by side.
 */
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Storage;

/// <summary>What loading a file full of bad entries prints: each entry once in the log, one line on standard error.</summary>
[Collection(SceneCollection.Name)]
public sealed class PreferenceLogTests : IDisposable
{
    private readonly string _folder = TestHost.NewDataFolder();
    private readonly StringWriter _stderr = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the writer from before the
    /// swap.
    /// </summary>
    private readonly TextWriter _realStderr = Console.Error;

    public PreferenceLogTests()
    {
        Directory.CreateDirectory(_folder);
        Console.SetError(_stderr);
        Log.ClearRecent();
    }

    public void Dispose()
    {
        Console.SetError(_realStderr);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Thousands_of_dropped_entries_are_each_logged_once_and_summed_up_on_standard_error()
    {
        string file = Path.Combine(_folder, "preferences.json");
        // Each "int" holds a string, so the entry parses as JSON but fails on its type.
        var entries = Enumerable.Range(0, 400).Select(i => $"{{\"key\":\"k{i}\",\"int\":\"not a number\"}}");
        File.WriteAllText(file, $"{{\"values\":[{string.Join(",", entries)},{{\"key\":\"drivingID\",\"int\":7}}]}}");

        var store = new PreferenceStore(file);

        Assert.Equal(7, store.GetInt("drivingID"));
        Assert.Equal(400, Log.Recent().Count(l => l.Contains("dropped (int is not")));
        Assert.Equal(["[WARNING] Preferences: 400 entries of preferences.json dropped; each is named in the log."], _stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
