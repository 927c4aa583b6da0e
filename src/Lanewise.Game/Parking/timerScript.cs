using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Parking;

/// <summary>
/// The parking lesson's stopwatch: counts the lesson's game time up from <see cref="timeRemaining"/> and
/// shows it as minutes and seconds, one second ahead; freezes for good once the lesson has ended.
/// </summary>
public sealed class timerScript : Component
{
    public static timerScript? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The timerScript of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene).</summary>
    public static timerScript? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<timerScript>() is { } found && !found.Object.IsDestroyed ? found : null;

    /// <summary>Elapsed lesson time in seconds (it counts up, whatever its name says).</summary>
    public float timeRemaining;

    public UiText? timeText;

    protected override void OnStarted() => Runtime.SceneServices.Set(this);

    protected override void OnFrame()
    {
        if (ParkingManager.LiveIn(Runtime) is { checkComplete: true })
        {
            return;
        }

        timeRemaining += Time.Delta;
        if (timeText != null)
        {
            timeText.Text = Show(timeRemaining);
        }
    }

    /// <summary>The label for <paramref name="seconds"/> of elapsed time: "mm:ss", a second ahead.</summary>
    public static string Show(float seconds)
    {
        float u = seconds + 1f;
        float minutes = MathF.Floor(u / 60f);
        float secs = MathF.Floor(u % 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, secs);
    }
}
