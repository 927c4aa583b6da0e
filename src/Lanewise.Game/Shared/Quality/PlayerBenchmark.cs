using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.Shared.Quality;

/// <summary>
/// The settings' BENCHMARK: a fixed drive of one lesson by the instructor at the full picture, timed from the
/// window loop's frame costs, then back to the menu with the figures and a recommended quality. Kept as a
/// runtime service so it lasts across the two scene loads.
/// </summary>
public sealed class PlayerBenchmark
{
    /// <summary>The lesson driven (lesson 4: the town with its traffic, the heaviest of the common views).</summary>
    public const int Lesson = 3;

    /// <summary>Seconds after the lesson starts before frames count: loading and the first uploads.</summary>
    public const double SettleSeconds = 2.0;

    public const double DriveSeconds = 20.0;

    private int _returnLevel;
    private int _coins;
    private DisplayChoice _display;

    /// <summary>True from the button until the lesson has been driven.</summary>
    public bool Running { get; private set; }

    /// <summary>The last run's figures, until the menu has shown them.</summary>
    public BenchmarkResult? Result { get; set; }

    public static PlayerBenchmark Of(Runtime runtime)
    {
        var b = runtime.Services.Get<PlayerBenchmark>();
        if (b == null)
        {
            b = new PlayerBenchmark();
            runtime.Services.Set(b);
        }

        return b;
    }

    public static bool IsRunning(Runtime runtime) => runtime.Services.Get<PlayerBenchmark>() is { Running: true };

    /// <summary>Starts the run: the lesson loads with the instructor at the wheel and the full picture in force.</summary>
    public void Begin(Runtime runtime)
    {
        var prefs = runtime.Preferences;
        _returnLevel = prefs.GetInt(PrefKeys.levelID);
        _coins = prefs.GetInt(PrefKeys.totalCoins);
        var d = runtime.Display;
        _display = new DisplayChoice(d.RenderScale, d.DrawDistance, d.QualityLevel);
        QualityLadder.Apply(d, 0);
        prefs.SetInt(PrefKeys.levelID, Lesson);
        AutopilotChoice.Of(runtime).Next = true;
        Running = true;
        Result = null;
        Log.Info("Benchmark: driving lesson " + (Lesson + 1) + ".");
        runtime.Scenes.Load(GameScenes.DrivingSchool);
    }

    /// <summary>Ends the run with the frame costs it measured: the player's lesson and quality come back, then the menu.</summary>
    public void Finish(Runtime runtime, IReadOnlyList<double> frameMs)
    {
        Cancel(runtime);
        Result = BenchmarkResult.Of(frameMs);
        Log.Info($"Benchmark: median {Result.MedianMs:0.0} ms, steady {Result.SteadyFps} fps, worst 1 % {Result.WorstPercentMs:0.0} ms; recommends {Result.RecommendedName}.");
        runtime.Scenes.Load(GameScenes.MainMenu);
    }

    /// <summary>
    /// Calls the run off: the player's lesson and quality come back, and no figures are kept. The instructor's
    /// judged moves pay coins as in any lesson; a measurement earns nothing, so the balance goes back too.
    /// </summary>
    public void Cancel(Runtime runtime)
    {
        Running = false;
        runtime.Preferences.SetInt(PrefKeys.levelID, _returnLevel);
        Coins.AddTo(runtime.Preferences, PrefKeys.totalCoins, _coins - runtime.Preferences.GetInt(PrefKeys.totalCoins));
        var d = runtime.Display;
        (d.RenderScale, d.DrawDistance, d.QualityLevel) = (_display.Scale, _display.Distance, _display.Level);
    }

    private readonly record struct DisplayChoice(float Scale, float Distance, int Level);
}
