using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Timing;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// A keyboard switch for slow motion: each press of <see cref="ToggleKey"/> eases the game's time scale to
/// <see cref="slowMotionFactor"/> or back to 1 over <see cref="transitionDuration"/> seconds of real time,
/// slow at first and fastest at the end. A press during a change reverses it from where it stands.
/// </summary>
public sealed class SlowMotionController : Component
{
    public float slowMotionFactor = 0.5f;
    public float transitionDuration = 1f;
    private bool isSlowMotion;
    private Sequence? change;

    /// <summary>The key that switches slow motion on and off.</summary>
    public Key ToggleKey { get; init; } = Key.Space;

    /// <summary>
    /// True while a pause owns the time scale: the key does nothing, a change in progress is dropped and
    /// slow motion counts as off (the pause's resume puts the time back to normal speed).
    /// </summary>
    public Func<bool>? Paused { get; init; }

    /// <summary>Shown while slow motion is switched on and the time runs slow (optional).</summary>
    public SceneObject? Indicator { get; init; }

    public bool IsSlowMotion => isSlowMotion;

    protected override void OnFrame()
    {
        if (Paused?.Invoke() == true)
        {
            StopSequence(change);
            change = null;
            isSlowMotion = false;
        }
        else if (Runtime.Input.WasPressed(ToggleKey))
        {
            if (!isSlowMotion)
            {
                StartSlowMotion();
            }
            else
            {
                StopSlowMotion();
            }
        }

        // Shown while slowing down or slow: a stunt moment that puts the time back to normal speed afterwards wins.
        bool shown = isSlowMotion && (change is { IsRunning: true } || Runtime.Time.Scale < 1f);
        if (Indicator != null && Indicator.ActiveSelf != shown)
        {
            Indicator.SetActive(shown);
        }
    }

    public void StartSlowMotion()
    {
        StopSequence(change);
        change = StartSequence(ChangeTimeScale(slowMotionFactor));
        isSlowMotion = true;
    }

    public void StopSlowMotion()
    {
        StopSequence(change);
        change = StartSequence(ChangeTimeScale(1f));
        isSlowMotion = false;
    }

    /// <summary>Eases the time scale from where it stands to <paramref name="targetTimeScale"/>, counting real time.</summary>
    public IEnumerator ChangeTimeScale(float targetTimeScale)
    {
        float start = Runtime.Time.Scale;
        float elapsed = 0f;
        while (elapsed < transitionDuration)
        {
            float f = elapsed / transitionDuration;
            Runtime.Time.Scale = start + (targetTimeScale - start) * f * f;
            elapsed += Runtime.Time.RealDelta;
            yield return Wait.NextFrame;
        }

        Runtime.Time.Scale = targetTimeScale;
    }

    protected override void OnDisabled()
    {
        // Leaving the scene (or switching the controller off) never leaves the game slowed down.
        if (change != null || isSlowMotion)
        {
            StopSequence(change);
            change = null;
            isSlowMotion = false;
            Runtime.Time.Scale = 1f;
        }
    }
}
