using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.Shared.Quality;

/// <summary>
/// In every scene, while the player has not picked a quality of their own: puts the step this scene settled on
/// last time in force, then lets a QualityTuner move it from the frame costs of the scene's first seconds,
/// and keeps where it settles for the scene's next visit. Frame costs come from the window's loop, so a
/// headless run changes nothing beyond the start. A low, medium or high choice stored in the settings wins at any time.
/// </summary>
public sealed class AutoQuality : Component
{
    private QualityTuner? _tuner;
    private long _seen;

    public static SceneObject Build()
    {
        var o = new SceneObject("AutoQuality");
        o.AddComponent(new AutoQuality());
        return o;
    }

    /// <summary>The step in force while the game picks (it may still change in the scene's first seconds).</summary>
    public int Step => _tuner?.Step ?? StoredStep;

    // A scene seen for the first time starts from what is in force: the memory rule's choice at start-up, or
    // the step the scene before settled on.
    private int StoredStep => Runtime.Preferences.HasKey(PrefKeys.AutoQualityStep(SceneIndex))
        ? Runtime.Preferences.GetInt(PrefKeys.AutoQualityStep(SceneIndex))
        : QualityLadder.NearestTo(Runtime.Display);

    private int SceneIndex => Runtime.Scenes.Active?.BuildIndex ?? 0;

    protected override void OnStarted() => Restart();

    /// <summary>Puts the stored step in force and tunes afresh (the settings' AUTO button); nothing while the player's choice stands.</summary>
    public void Restart()
    {
        _tuner = null;
        if (QualityLadder.ManualChoice(Runtime.Preferences) != null || PlayerBenchmark.IsRunning(Runtime))
        {
            return;
        }

        _tuner = new QualityTuner(StoredStep, Runtime.Time.RealNow);
        _seen = Runtime.FrameCosts.Count;

        // What is in force stands until this scene has a step of its own.
        if (Runtime.Preferences.HasKey(PrefKeys.AutoQualityStep(SceneIndex)))
        {
            QualityLadder.Apply(Runtime.Display, _tuner.Step);
        }
    }

    protected override void OnFrame()
    {
        if (_tuner is not { Done: false } tuner || Runtime.FrameCosts.Count == _seen)
        {
            return;
        }

        _seen = Runtime.FrameCosts.Count;
        if (QualityLadder.ManualChoice(Runtime.Preferences) != null)
        {
            _tuner = null;
            return;
        }

        if (tuner.Feed(Runtime.Time.RealNow, Runtime.FrameCosts.LastMs))
        {
            QualityLadder.Apply(Runtime.Display, tuner.Step);
            Runtime.Preferences.SetInt(PrefKeys.AutoQualityStep(SceneIndex), tuner.Step);
            Log.Info($"Quality: scene {SceneIndex} steps to {tuner.Step} ({QualityLadder.Describe(Runtime.Preferences, Runtime.Display)}).");
        }
    }
}
