using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game;

namespace Lanewise.Tests.Hosting;

/// <summary>
/// Runs a runtime headless at a fixed frame duration: the real game (by build index, with a fresh data
/// folder) or a bespoke build table. Steps read as a player would act: frames, seconds, clicks, keys.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly string? _ownedFolder;

    private TestHost(Runtime runtime, string? ownedFolder)
    {
        Runtime = runtime;
        _ownedFolder = ownedFolder;
        Runtime.Input.ScreenSize = new Vector2(1280, 720);
    }

    public Runtime Runtime { get; }

    public float FrameDuration { get; set; } = 1f / 60f;

    public string DataFolder => Runtime.Options.DataFolder;

    /// <summary>
    /// The real game at <paramref name="buildIndex"/>; <paramref name="prepare"/> may write preferences first,
    /// <paramref name="services"/> replace runtime services (a fake device, say) before the first scene, and
    /// <paramref name="clock"/> is the wall clock the daily reward reads, and <paramref name="folderLock"/> the data folder's
    /// lock the game holds (as the desktop host passes it).
    /// </summary>
    public static TestHost Game(int buildIndex, Action<PreferenceStore>? prepare = null, string? dataFolder = null, Action<Runtime>? services = null, Lanewise.Packages.device.IWallClock? clock = null, Lanewise.Engine.Storage.DataFolderLock? folderLock = null)
    {
        string folder = dataFolder ?? NewDataFolder();
        var rt = LanewiseGame.Create(new GameOptions { DataFolder = folder, Headless = true, WriteLogFile = false, Clock = clock, StrictWiring = true, FolderLock = folderLock });
        prepare?.Invoke(rt.Preferences);
        services?.Invoke(rt);
        var host = new TestHost(rt, dataFolder == null ? folder : null);
        rt.Start(buildIndex);
        return host;
    }

    /// <summary>A runtime over a bespoke build table, with an in-memory preference store.</summary>
    public static TestHost Custom(SceneTable table, int buildIndex = 0, PreferenceStore? prefs = null)
    {
        var rt = new Runtime(table, prefs ?? new PreferenceStore(), new RuntimeOptions { Headless = true, StrictWiring = true });
        var host = new TestHost(rt, null);
        rt.Start(buildIndex);
        return host;
    }

    /// <summary>A runtime whose only scene is built by <paramref name="build"/>.</summary>
    public static TestHost Scene(Action<Scene> build) => Custom(new SceneTable().Add(0, "test", build));

    public static string NewDataFolder() => Path.Combine(Path.GetTempPath(), "lanewise-tests", Guid.NewGuid().ToString("N"));

    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Runtime.Frame(FrameDuration);
        }
    }

    /// <summary>Runs frames covering <paramref name="realSeconds"/> of real time.</summary>
    public void Advance(float realSeconds)
    {
        int frames = (int)MathF.Ceiling(realSeconds / FrameDuration - 1e-4f);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxRealSeconds = 30f)
    {
        int frames = (int)(maxRealSeconds / FrameDuration);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Runtime.Frame(FrameDuration);
        }

        return condition();
    }

    /// <summary>
    /// Clicks the active object called <paramref name="name"/> with the pointer, at its centre. Fails when it
    /// is missing, or when something else lies on top of it.
    /// </summary>
    public void Click(string name) => Click(Runtime.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'."));

    /// <summary>Clicks <paramref name="obj"/> at its centre, for an object whose name is not unique.</summary>
    public void Click(SceneObject obj)
    {
        string name = obj.Name;
        var centre = Runtime.Ui.RectOf(obj).Center;
        var hit = Runtime.Ui.HitTest(centre);
        if (hit == null || (hit != obj && !IsAncestor(obj, hit)))
        {
            throw new InvalidOperationException($"'{name}' is covered by '{hit?.Name ?? "nothing"}' at {centre}.");
        }

        Runtime.Input.SetPointer(centre, true);
        RunFrames(1);
        Runtime.Input.SetPointer(centre, false);
        RunFrames(1);
    }

    /// <summary>Clicks the object as a quick tap does: press and release both arrive before one frame.</summary>
    public void QuickClick(string name)
    {
        var obj = Runtime.Find(name) ?? throw new InvalidOperationException($"No active object '{name}'.");
        var centre = Runtime.Ui.RectOf(obj).Center;
        Runtime.Input.SetPointer(centre, true);
        Runtime.Input.SetPointer(centre, false);
        RunFrames(1);
    }

    /// <summary>Presses and releases a key before one frame, as a tap shorter than a frame arrives.</summary>
    public void QuickTap(Key key)
    {
        Hold(key);
        Release(key);
        RunFrames(1);
    }

    private static bool IsAncestor(SceneObject ancestor, SceneObject o)
    {
        for (var p = o.Parent; p != null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Presses and releases a key of the keyboard, which the player's key assignments translate.</summary>
    public void TapDevice(Key key)
    {
        Runtime.Input.SetDeviceKey(key, true);
        RunFrames(1);
        Runtime.Input.SetDeviceKey(key, false);
        RunFrames(1);
    }

    public void Hold(Key key) => Runtime.Input.SetKey(key, true);

    public void Release(Key key) => Runtime.Input.SetKey(key, false);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        RunFrames(1);
        Release(key);
        RunFrames(1);
    }

    public T Get<T>()
        where T : class => Runtime.FindComponent<T>() ?? throw new InvalidOperationException($"No active {typeof(T).Name}.");

    public SceneObject Find(string name) => Runtime.FindAny(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    public void Dispose()
    {
        Runtime.Dispose();
        Lanewise.Game.Shared.Lesson.LessonReports.Flush(); // a run's report is written off the frame, into the folder
        if (_ownedFolder != null && Directory.Exists(_ownedFolder))
        {
            try
            {
                Directory.Delete(_ownedFolder, recursive: true);
            }
            catch (IOException)
            {
                // A leftover temp folder is harmless.
            }
        }
    }
}
