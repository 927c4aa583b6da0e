namespace Lanewise.Game.Shared.Ads;

/// <summary>The reward kinds stored under "RewardKey" when a rewarded video is requested.</summary>
public static class RewardKind
{
    /// <summary>The menu's free-car button: the car shown in the garage becomes owned.</summary>
    public const int FreeCar = 0;

    /// <summary>The menu's free-coins button: 500 coins.</summary>
    public const int FreeCoins = 1;

    /// <summary>The garage's colour video: the chosen colour is unlocked.</summary>
    public const int Colour = 2;

    /// <summary>The garage's rim video: the chosen rim is unlocked.</summary>
    public const int Rim = 3;

    /// <summary>The lesson's skip button: on to the next driving lesson.</summary>
    public const int SkipLesson = 4;

    /// <summary>The VIP garage's locked car: granted by the VIP garage's own unlock step, nothing by kind.</summary>
    public const int VipCar = 9;
}
