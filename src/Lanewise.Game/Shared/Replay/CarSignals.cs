namespace Lanewise.Game.Shared.Replay;

/// <summary>The car's lamps and gear in one frame.</summary>
[Flags]
public enum CarSignals : byte
{
    None = 0,
    LeftIndicator = 1,
    RightIndicator = 2,
    HeadLights = 4,
    Reverse = 8,
}
