namespace Lanewise.Engine.Animation;

/// <summary>How a track moves between two keyframes.</summary>
public enum KeyInterpolation
{
    /// <summary>Straight blend from one key's value to the next.</summary>
    Linear,

    /// <summary>Holds each key's value until the next key's time.</summary>
    Step,
}
