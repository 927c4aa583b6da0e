using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Packages.calendar;
using Lanewise.Packages.device;

namespace Lanewise.Game.Menu;

/// <summary>The daily reward: a seven-day calendar of coins, one claim a day, shown on the reward panel's day cards.</summary>
public sealed class DailyReward(MenuManager menu) : MenuPart(menu)
{
    private static readonly DateTimeOffset FrozenDay = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>The day cards of the reward panel.</summary>
    public DailyRewardPopup? CP;

    public DailyCalendar? Calendar { get; private set; }

    /// <summary>Reads the calendar on the device's clock (a fixed day where there is none) and shows it on the cards.</summary>
    public void Init()
    {
        var clock = Runtime.Services.Get<IWallClock>() ?? new ManualClock(FrozenDay);
        Calendar = new DailyCalendar(Prefs, clock);
        CP?.Init(Calendar, this);
    }

    /// <summary>Shows the calendar afresh on the cards (as the panel opens).</summary>
    public void Refresh()
    {
        if (Calendar != null)
        {
            CP?.Init(Calendar, this);
        }
    }

    /// <summary>The claim step of an open day's button: coins now, the panel closes itself 2 s later.</summary>
    public void ClaimDay(int day)
    {
        if (Calendar == null || CP == null || day != Calendar.CurrentDay || !Calendar.WaitExpired)
        {
            return;
        }

        int coins = Calendar.Claim();
        if (coins <= 0)
        {
            return;
        }

        Coins.AddTo(Prefs, PrefKeys.totalCoins, coins);
        Menu.ShowBalances();
        CP.MarkClaimed(day);
        Sound?.PlaySingleSFX(SoundType.getReward);

        // "reward" counts the claimed days of the round, so it starts again with the calendar's round (after
        // its last day) and the garage's claimed pictures always fall on the days the calendar has paid.
        int count = Prefs.GetInt(PrefKeys.reward);
        if (count >= Calendar.Rewards.Count)
        {
            Prefs.SetInt(PrefKeys.reward, 0);
            count = 0;
        }

        Prefs.SetInt(PrefKeys.reward, count + 1);
        Menu.Analytics("daily_reward", ("coins", coins.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Menu.CallLater(nameof(MenuManager.CloseRewardLater), 2f);
    }
}
