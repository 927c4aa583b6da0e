using Lanewise.Engine.Core;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Quality;

namespace Lanewise.Game.School.Benchmark;

/// <summary>
/// On the lesson controller's object: while the settings' benchmark runs, skips the opening (no flight, no
/// walk-in) so the instructor drives at once, records the window loop's frame costs for the fixed time, and
/// hands them to the benchmark, which takes the player back to the menu.
/// </summary>
public sealed class BenchmarkDrive : Component
{
    private readonly List<double> _frames = new();
    private double _from;
    private long _seen;
    private bool _on;

    protected override void OnStarted()
    {
        _on = PlayerBenchmark.IsRunning(Runtime);
        if (!_on)
        {
            return;
        }

        if (DrivingManager.LiveIn(Runtime) is { } dm)
        {
            dm.viewCamera?.SetActive(false);
            dm.Skip_fun();
        }

        _from = Runtime.Time.RealNow + PlayerBenchmark.SettleSeconds;
        _seen = Runtime.FrameCosts.Count;
    }

    /// <summary>Left before the end (home, restart, a quit): the run is called off and the player's settings come back.</summary>
    protected override void OnDisabled()
    {
        if (_on)
        {
            _on = false;
            PlayerBenchmark.Of(Runtime).Cancel(Runtime);
        }
    }

    protected override void OnFrame()
    {
        if (!_on)
        {
            return;
        }

        double now = Runtime.Time.RealNow;
        if (Runtime.FrameCosts.Count != _seen)
        {
            _seen = Runtime.FrameCosts.Count;
            if (now >= _from)
            {
                _frames.Add(Runtime.FrameCosts.LastMs);
            }
        }

        if (now >= _from + PlayerBenchmark.DriveSeconds)
        {
            _on = false;
            PlayerBenchmark.Of(Runtime).Finish(Runtime, _frames);
        }
    }
}
