using Lanewise.Engine.Core;

namespace Lanewise.Game.School.Lesson;

/// <summary>Gives every watched light of a lesson its starting red-phase countdown when the layout is enabled.</summary>
public sealed class SignalTimeCount : Component
{
    /// <summary>The current lesson's light timer; set when its object is enabled.</summary>
    public static SignalTimeCount? Instance;

    public SceneObject?[] signalTimeCheck = [];
    public SceneObject?[] signals = [];
    public float[] count = [];

    protected override void OnEnabled()
    {
        Instance = this;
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
