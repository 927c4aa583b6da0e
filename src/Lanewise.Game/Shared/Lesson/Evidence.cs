namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// Why a judgement was made: what the referee measured, the threshold it judged that against, and the
/// zone it was judged in ("14 km/h at the stop line" against "a stop is under 1 km/h for 7 steps").
/// </summary>
public readonly record struct Evidence(string Measured, string Threshold, string Zone = "")
{
    /// <summary>A judgement made by a button or a call with nothing measured.</summary>
    public static readonly Evidence None = new("", "");
}
