using Lanewise.Engine.Core;
using Lanewise.Engine.Preferences;
using Lanewise.Packages.device;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// Keeps one lesson run's judgements and reports them once when the run ends: the time into the run and
/// the car's place and speed come with each judgement; the report's coins are what the run changed the
/// balance by. Both schools' referees record through one.
/// </summary>
public sealed class RunRecorder(string kind)
{
    private double _startedAt;
    private int _coinsAtStart;
    private string _dataFolder = "";
    private IWallClock? _clock;
    private PreferenceStore? _prefs;
    private Engine.Timing.GameTime? _time;
    private bool _reported;
    private Engine.Runtime? _runtime;
    private Func<string?>? _writeCheck;
    private Action? _onExit;

    /// <summary>This run's judgements in order.</summary>
    public JudgementLog Judgements { get; } = new();

    /// <summary>The game time the run began at; a judgement's time counts from here.</summary>
    public double StartedAt => _startedAt;

    /// <summary>How the run ended ("finished", "failed", "left"), once its report is queued.</summary>
    public string? Result { get; private set; }

    /// <summary>
    /// The run starts now in <paramref name="runtime"/>: times count from here, coins from this balance. When
    /// the game ends while the run is still going (the window closed, a quit), <paramref name="leave"/> reports
    /// it and the report is written before the game goes.
    /// </summary>
    public void Begin(Engine.Runtime runtime, Action? leave = null)
    {
        StopWatchingExit();
        if (leave != null)
        {
            _runtime = runtime;
            _onExit = () =>
            {
                leave();
                LessonReports.Flush();
            };
            runtime.Exiting += _onExit;
        }

        _time = runtime.Time;
        _startedAt = runtime.Time.Now;
        _prefs = runtime.Preferences;
        _coinsAtStart = _prefs.GetInt(PrefKeys.totalCoins);
        _dataFolder = runtime.Options.DataFolder;
        _writeCheck = runtime.Options.WriteCheck;
        _clock = runtime.Services.Get<IWallClock>();
    }

    /// <summary>Keeps the judgement of <paramref name="rule"/> with <paramref name="car"/>'s place and speed now.</summary>
    public void Record(ScoreRule rule, Evidence why, SceneObject? car)
    {
        float speed = car?.GetComponent<CarController>()?.SpeedKmh ?? 0f;
        var at = car?.Position ?? default;
        float t = _time == null ? 0f : (float)(_time.Now - _startedAt);
        Judgements.Add(new Judgement(t, rule.Name, rule.Text, rule.Coins, at.X, at.Z, speed, why.Measured, why.Threshold, why.Zone));
    }

    /// <summary>Queues the report of lesson <paramref name="levelID"/> once; later ends of the same run change nothing.</summary>
    public void Report(int levelID, string result, int stars)
    {
        if (_reported || _dataFolder.Length == 0)
        {
            return;
        }

        _reported = true;
        StopWatchingExit();
        Result = result;
        int coins = (_prefs?.GetInt(PrefKeys.totalCoins) ?? 0) - _coinsAtStart;
        LessonReports.Queue(_dataFolder, kind, levelID + 1, LessonReports.Stamp(_clock), Judgements.Report(levelID + 1, result, coins, stars), _writeCheck);
    }

    private void StopWatchingExit()
    {
        if (_runtime != null && _onExit != null)
        {
            _runtime.Exiting -= _onExit;
        }

        _runtime = null;
        _onExit = null;
    }
}
