using Lanewise.Packages.traffic;

namespace Lanewise.Game.Shared.Rules;

/// <summary>What the traffic's referee remembers of one traffic car between steps.</summary>
internal sealed class TrafficCarWatch
{
    /// <summary>The lane the car was on at the last step, and its front bumper's distance along it.</summary>
    public Lane? Lane;
    public float Front;

    public readonly OverSpeedTimer Speed = new();

    /// <summary>The approach whose stop line has had its judgement, and the road lane whose centre line has.</summary>
    public Lane? StopJudged;
    public Lane? CentreJudged;

    /// <summary>The walker's zebra the car was last seen on.</summary>
    public TrafficBlocker? OnZebra;

    /// <summary>Seconds standing still outside a queue at a light, and whether this stand was counted as stuck.</summary>
    public float Still;
    public bool StuckCounted;
}
