using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Rules;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// A watched traffic light on its check zone: judges a crossing (+40 on green, −50 on red, nothing on
/// yellow), judges no second crossing for 2 s after one, keeps its check zones dead for 5 s after each exit,
/// and counts down the seconds left in the lamp's current phase, read from the signal it watches.
/// </summary>
public sealed class TrafficLightHolder : Component
{
    /// <summary>Seconds after a judgement in which the light judges no other crossing.</summary>
    public const float JudgeGuardSeconds = 2f;

    public SceneObject? red;
    public SceneObject? yellow;
    public SceneObject? green;
    public SceneObject?[] signals = [];
    public SceneObject?[] signalTimeCheck = [];
    private bool isCheck;

    /// <summary>Seconds left in the lamp's current phase (never below 0; infinite for a lamp held for good).</summary>
    public float timeRemaining;
    public UiText? timeText;

    /// <summary>The junction whose signal this light shows, and the road of its head (none: the countdown runs on its own).</summary>
    public TrafficIntersection? Signal { get; set; }

    public int Road { get; set; }

    /// <summary>Seconds left in the lamp's current phase now, read from the signal when the light has one.</summary>
    public float SecondsLeft => Signal != null ? Signal.Cycle.SecondsLeft(Road) ?? float.PositiveInfinity : timeRemaining;

    /// <summary>Whether a judgement was made less than 2 s ago.</summary>
    public bool IsChecking => isCheck;

    /// <summary>Judges a crossing; the referee calls it when the car leaves the zone forwards past the light.</summary>
    public void SignalsOFF_fun()
    {
        if (!isCheck)
        {
            isCheck = true;
            var dm = DrivingManager.LiveIn(Runtime);
            string zone = signals.Length > 0 ? signals[0]?.Name ?? "" : "";
            var verdict = RoadRules.Light(red is { ActiveInHierarchy: true }, green is { ActiveInHierarchy: true });
            if (dm != null && verdict == LightVerdict.Run)
            {
                dm.Judge.Penalty(SchoolRules.LightRun, SoundType.brakerule, 2f, new Evidence("red at the line", RoadRules.LightThreshold, zone));
            }
            else if (dm != null && verdict == LightVerdict.Followed)
            {
                dm.Judge.Reward(SchoolRules.LightFollowed, 2f, new Evidence("green at the line", RoadRules.LightThreshold, zone), SoundType.followRule, star: true);
            }
        }

        CallLater(nameof(signalCheck_fun), JudgeGuardSeconds);
        SignalsON_fun();
    }

    /// <summary>Makes the light's check zones dead (every exit).</summary>
    public void SignalOFF()
    {
        foreach (var s in signals)
        {
            if (s?.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = false;
            }
        }
    }

    /// <summary>Brings the check zones back 5 s from now.</summary>
    public void SignalsON_fun() => CallLater(nameof(DelaySignal_ON_fun), 5f);

    private void DelaySignal_ON_fun()
    {
        DrivingManager.LiveIn(Runtime)?.signal?.SetActive(false);
        foreach (var s in signals)
        {
            if (s?.GetComponent<BoxCollider>() is { } box)
            {
                box.Enabled = true;
            }
        }
    }

    private void signalCheck_fun() => isCheck = false;

    protected override void OnFrame()
    {
        if (Signal != null)
        {
            timeRemaining = SecondsLeft;
        }
        else if (red is { ActiveInHierarchy: true })
        {
            timeRemaining = MathF.Max(0f, timeRemaining - Time.Delta);
        }

        if (red is { ActiveInHierarchy: true })
        {
            DisplayTime(timeRemaining);
        }
    }

    private void DisplayTime(float t)
    {
        if (timeText != null)
        {
            timeText.Text = Countdown(t);
        }
    }

    /// <summary>The countdown label for <paramref name="t"/> seconds left: one second less, as minutes and seconds ("00:09" for 10.5).</summary>
    public static string Countdown(float t)
    {
        float u = t - 1f;
        int minutes = (int)MathF.Floor(u / 60f);
        int seconds = (int)MathF.Floor(u % 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
    }
}
