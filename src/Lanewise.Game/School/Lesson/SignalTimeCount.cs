using Lanewise.Engine.Core;

namespace Lanewise.Game.School.Lesson;

/// <summary>Gives every watched light of a lesson its starting red-phase countdown when the layout is enabled.</summary>
public sealed class SignalTimeCount : Component
{
    /// <summary>The current lesson's light timer; set when its object is enabled.</summary>
    public static SignalTimeCount? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The SignalTimeCount of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene when enabled).</summary>
    public static SignalTimeCount? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<SignalTimeCount>() is { } found && !found.Object.IsDestroyed ? found : null;

    public SceneObject?[] signalTimeCheck = [];
    public SceneObject?[] signals = [];
    public float[] count = [];

    protected override void OnEnabled()
    {
        Runtime.SceneServices.Set(this);
        CheckSignalTime();
    }

    private void CheckSignalTime()
    {
        // A light without its count entry keeps the countdown it has.
        for (int i = 0; i < signalTimeCheck.Length && i < count.Length; i++)
        {
            if (signalTimeCheck[i]?.GetComponent<TrafficLightHolder>() is { } light)
            {
                light.timeRemaining = count[i];
            }
        }

        foreach (var s in signals)
        {
            s?.SetActive(false);
        }

        CallLater(nameof(Delay), 0.5f);
    }

    private void Delay()
    {
        foreach (var s in signals)
        {
            s?.SetActive(true);
        }
    }
}
