using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.School.Lesson;

/// <summary>
/// A watched traffic light on its check zone: judges a crossing (+40 on green, −50 on red, nothing on
/// yellow), keeps its check zones dead for 5 s after each exit, and counts down its red phase.
/// </summary>
public sealed class TrafficLightHolder : Component
{
    public SceneObject? red;
    public SceneObject? yellow;
    public SceneObject? green;
    public SceneObject?[] signals = [];
    public SceneObject?[] signalTimeCheck = [];
    private bool isCheck;
    public float timeRemaining;
    public UiText? timeText;

    /// <summary>Whether a judgement was made less than 2 s ago.</summary>
    public bool IsChecking => isCheck;

    /// <summary>Judges a crossing; the referee calls it when the car leaves the zone forwards past the light.</summary>
    public void SignalsOFF_fun()
    {
        if (!isCheck)
        {
            isCheck = true;
            var dm = DrivingManager.LiveIn(Runtime);
            var sound = LessonSound.In(Runtime);
            if (dm != null && red is { ActiveInHierarchy: true })
            {
                dm.ShowStatus("Not Following Traffic Light :  -50", DrivingManager.NoticeRed, dm.sadEmoji, -50, 0f);
                sound?.PlaySingleSFX(SoundType.brakerule);
                dm.StarOF_fun();
                CallLater(nameof(CloseNotifaction), 2f);
                dm.ViolationCheck_fun();
            }
            else if (dm != null && green is { ActiveInHierarchy: true })
            {
                dm.ShowStatus("Following Traffic Light :  +40", DrivingManager.NoticeGreen, dm.happyEmoji, 40, 0f);
                sound?.PlaySingleSFX(SoundType.followRule);
                dm.StarON_fun();
                CallLater(nameof(CloseNotifaction), 2f);
            }
        }

        CallLater(nameof(signalCheck_fun), 2f);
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

    private void CloseNotifaction() => DrivingManager.LiveIn(Runtime)?.CloseStatus_Notifaction();

    private void signalCheck_fun() => isCheck = false;

    protected override void OnFrame()
    {
        if (red is { ActiveInHierarchy: true })
        {
            timeRemaining -= Time.Delta;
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
