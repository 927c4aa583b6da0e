namespace Lanewise.Game.Shared.Rules;

/// <summary>What a car's speed says where it must give way: it stood, it drove on too fast, or not yet either.</summary>
public enum GiveWayVerdict
{
    Undecided,
    GaveWay,
    DidNotGiveWay,
}
