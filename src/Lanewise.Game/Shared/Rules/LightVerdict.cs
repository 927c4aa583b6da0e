namespace Lanewise.Game.Shared.Rules;

/// <summary>What crossing a traffic light's line says: nothing (yellow), the light followed (green), or run (red).</summary>
public enum LightVerdict
{
    None,
    Followed,
    Run,
}
