using Lanewise.Engine.Core;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.calendar;
using Lanewise.Packages.device;

namespace Lanewise.Game.Menu;

/// <summary>The daily reward: a seven-day calendar of coins, one claim a day.</summary>
public sealed partial class MenuManager
{
    public DailyRewardPopup? CP;

    public DailyCalendar? Calendar { get; private set; }

    private static readonly DateTimeOffset FrozenDay = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    private void InitCalendar()
    {
        var clock = Runtime.Services.Get<IWallClock>() ?? new ManualClock(FrozenDay);
        Calendar = new DailyCalendar(Runtime.Preferences, clock);
        CP?.Init(Calendar, this);
    }

    /// <summary>The play panel's DAILY tile.</summary>
    public void Rewarded_fun() => Panels.Push(new DailyRewardPanel(this));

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

        var prefs = Runtime.Preferences;
        Coins.AddTo(prefs, PrefKeys.totalCoins, coins);
        ShowBalances();
        CP.MarkClaimed(day);
        Sound?.PlaySingleSFX(SoundType.getReward);

        // "reward" counts the claimed days of the round, so it starts again with the calendar's round (after
        // its last day) and the garage's claimed pictures always fall on the days the calendar has paid.
        int count = prefs.GetInt(PrefKeys.reward);
        if (count >= Calendar.Rewards.Count)
        {
            prefs.SetInt(PrefKeys.reward, 0);
            count = 0;
        }

        prefs.SetInt(PrefKeys.reward, count + 1);
        Analytics("daily_reward", ("coins", coins.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        CallLater(nameof(CloseRewardLater), 2f);
    }

    public void CloseRewardLater()
    {
        if (!selected && Panels.Top is DailyRewardPanel)
        {
            BackButton();
        }
    }
}
