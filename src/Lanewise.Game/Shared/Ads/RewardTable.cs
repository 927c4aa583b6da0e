using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// What each reward kind grants when a rewarded video is shown. Kinds without an entry grant nothing.
/// After the kind's grant, whatever the kind, the VIP garage's unlock step runs.
/// </summary>
public sealed class RewardTable
{
    private readonly Dictionary<int, Action> _grants = new();

    /// <summary>The VIP garage's unlock step, run after every grant.</summary>
    public Action? VipUnlockStep { get; set; } = () =>
    {
        if (Lanewise.Engine.Runtime.Current is { } runtime)
        {
            VipUnlock.Of(runtime).Step(runtime);
        }
    };

    /// <summary>
    /// The game's table before any screen has claimed its kinds: the menu and the garage set the car, coin, colour and
    /// rim kinds while it is on; until then they grant nothing. Skipping a lesson goes on to the next one.
    /// </summary>
    public static RewardTable CreateDefault() => new RewardTable()
        .Set(RewardKind.FreeCar, () => NotYet(RewardKind.FreeCar, "MenuManager.Instance.rewardedAdRewardOfVideo(true)"))
        .Set(RewardKind.FreeCoins, () => NotYet(RewardKind.FreeCoins, "GarageManager.Instance.Reward_fun()"))
        .Set(RewardKind.Colour, () => NotYet(RewardKind.Colour, "GarageManager.Instance.UnlocokColorVideo()"))
        .Set(RewardKind.Rim, () => NotYet(RewardKind.Rim, "GarageManager.Instance.UnlocokRimVideo()"))
        .Set(RewardKind.SkipLesson, SkipLesson);

    /// <summary>Sets (or replaces) what <paramref name="kind"/> grants.</summary>
    public RewardTable Set(int kind, Action grant)
    {
        _grants[kind] = grant;
        return this;
    }

    public bool Has(int kind) => _grants.ContainsKey(kind);

    /// <summary>Grants <paramref name="kind"/>, then runs the VIP unlock step. Returns whether the kind had a grant.</summary>
    public bool Grant(int kind)
    {
        bool known = _grants.TryGetValue(kind, out var grant);
        if (known)
        {
            grant!();
        }

        VipUnlockStep?.Invoke();
        return known;
    }

    private static void SkipLesson()
    {
        var lesson = RunningLesson.Current;
        if (lesson is { IsRunning: true })
        {
            lesson.Next_fun();
        }
        else
        {
            Log.Info($"Reward kind {RewardKind.SkipLesson}: no lesson is running; nothing granted.");
        }
    }

    private static void NotYet(int kind, string target) =>
        Log.Info($"Reward kind {kind}: {target} is not on; nothing granted.");
}
