/*
 * Checks the daily reward at two levels: DailyCalendar on its own over a bare preference store,
 * and the same calendar reached by clicks in a running menu. Two kinds of time are moved
 * separately: the ManualClock decides whether the 24-hour wait is over, while host.Advance runs
 * the panel's own seconds, such as its refresh and its self-closing. Tests therefore often move
 * the clock first and then the host, so that an open panel can notice the change. Results are read
 * back from the preferences, where the coin total and the count of claimed days are kept.
 */
using Lanewise.Engine.Preferences;
using Lanewise.Game.Menu;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.calendar;
using Lanewise.Packages.device;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

public class DailyRewardTests
{
    /// <summary>
    /// The fixed starting moment, in UTC, from which the tests count their hours and days.
    /// </summary>
    private static readonly DateTimeOffset Monday = new(2026, 12, 21, 9, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_claim_pays_at_once_the_panel_closes_itself_and_the_next_day_waits_a_day()
    {
        var clock = new ManualClock(Monday);
        using var host = TestHost.Game(1, MenuSteps.Returning(), clock: clock);
        host.RunFrames(3);
        var m = MenuSteps.Manager(host);
        host.Click("RewardButton");
        Assert.IsType<DailyRewardPanel>(m.Panels.Top);
        host.Click("Day_0");
        Assert.Equal(DailyCalendar.DefaultRewards[0], host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        Assert.Equal(1, host.Runtime.Preferences.GetInt(PrefKeys.reward));
        // The panel is still up straight after the claim. It closes only as the next 2.1 seconds
        // pass, without a click.
        Assert.True(m.rewardPanel!.ActiveSelf);
        host.Advance(2.1f);
        Assert.False(m.rewardPanel.ActiveSelf);
        Assert.True(m.selected);

        // Day 2 waits for 24 hours.
        host.Click("RewardButton");
        Assert.False(host.Find("Day_1").GetComponent<Lanewise.Engine.Ui.UiButton>()!.Interactable);
        host.Click("Day_1");
        // The total has not moved, so clicking a day that is still waiting pays nothing.
        Assert.Equal(DailyCalendar.DefaultRewards[0], host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        clock.Advance(TimeSpan.FromHours(23.9));
        // 23.9 hours is just short of the wait. The 0.2 added next makes 24.1, just past it.
        Assert.False(m.Calendar!.WaitExpired);
        clock.Advance(TimeSpan.FromHours(0.2));
        host.Advance(1.1f); // the open panel notices within a second
        host.Click("Day_1");
        Assert.Equal(DailyCalendar.DefaultRewards[0] + DailyCalendar.DefaultRewards[1], host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        host.Advance(2.1f);
        Assert.True(m.rewardPanel.ActiveSelf); // once closed by back, it no longer closes by itself
    }

    [Fact]
    public void After_eight_claims_the_count_starts_again_and_the_week_wraps()
    {
        var prefs = new PreferenceStore();
        var clock = new ManualClock(Monday);
        var calendar = new DailyCalendar(prefs, clock);
        // Claim returns the coins it paid, so the sum shows both how many claims paid and which
        // rewards they used.
        int total = 0;
        for (int i = 0; i < 8; i++)
        {
            total += calendar.Claim();
            // Moving a full day after each claim ends the wait before the next one; without it the
            // later claims would pay 0.
            clock.Advance(TimeSpan.FromHours(24));
        }

        // Seven claims pay each reward once and the eighth pays the first again. The next day to
        // claim is then index 1, not 8.
        Assert.Equal(DailyCalendar.DefaultRewards.Sum() + DailyCalendar.DefaultRewards[0], total);
        Assert.Equal(1, calendar.CurrentDay);

        // A stored count of 8 lies past the seven-day round. The menu must still offer day 1, and
        // claiming it must store 1 rather than 9.
        using var host = TestHost.Game(1, MenuSteps.Returning(p => p.SetInt(PrefKeys.reward, 8)), clock: new ManualClock(Monday));
        host.RunFrames(3);
        host.Click("RewardButton");
        host.Click("Day_0");
        Assert.Equal(1, host.Runtime.Preferences.GetInt(PrefKeys.reward));
    }

    [Fact]
    public void The_garage_s_reward_buttons_claim_a_day_show_it_in_the_garage_s_balance_and_follow_the_round()
    {
        // SaveData.Instance is static, so a new one is set before the host starts, to keep garage
        // state from other tests out of this one.
        Lanewise.Game.Garage.SaveData.Instance = new Lanewise.Game.Garage.SaveData();
        var clock = new ManualClock(Monday);
        using var host = TestHost.Game(1, MenuSteps.Returning(p => p.SetInt(PrefKeys.totalCoins, 40)), clock: clock);
        host.RunFrames(3);
        var garage = Lanewise.Game.Garage.GarageManager.Instance!;
        var m = MenuSteps.Manager(host);
        string saveFile = Path.Combine(host.DataFolder, Lanewise.Game.Garage.SaveLoadManager.FileName);
        // The bytes are taken after start-up, so that anything the game writes while loading is
        // already in the baseline.
        byte[] saved = File.ReadAllBytes(saveFile);

        // A claim through the garage's first reward button pays into the garage's balance and leaves the save file alone.
        host.Click("RewardButton");
        Assert.Equal(7, garage.rewardButtons.Length);
        host.Click(garage.rewardButtons[0]!.Name);
        int paid = 40 + DailyCalendar.DefaultRewards[0];
        Assert.Equal(paid, host.Runtime.Preferences.GetInt(PrefKeys.totalCoins));
        // The garage shows its balance with thousands separators, so the expected text is built
        // with N0 in the invariant culture and does not depend on the machine's language.
        Assert.Equal(paid.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), garage.totalTxt!.Text);
        Assert.Equal(1, host.Runtime.Preferences.GetInt(PrefKeys.reward));
        Assert.Equal(saved, File.ReadAllBytes(saveFile));

        // Day by day to the end of the round: the claimed pictures fall on the paid days, all seven while the next round waits.
        for (int day = 1; day < 7; day++)
        {
            clock.Advance(TimeSpan.FromHours(24));
            // 2.1 seconds is long enough for an open panel to refresh and also for it to close
            // itself after a claim.
            host.Advance(2.1f);
            // The panel may or may not have closed itself by now, and RewardButton is clicked only
            // when it has.
            if (!m.rewardPanel!.ActiveSelf)
            {
                host.Click("RewardButton");
            }

            host.Click(garage.rewardButtons[day]!.Name);
        }

        // After the seventh claim the count stays at 7 until the next claim; it does not drop to 0
        // when the round ends.
        Assert.Equal(7, host.Runtime.Preferences.GetInt(PrefKeys.reward));
        ReopenReward();
        Assert.Equal(7, ClaimedCards());

        // The next round opens a day later: nothing looks claimed, day 1 is open, and its claim counts 1 again.
        clock.Advance(TimeSpan.FromHours(24));
        ReopenReward();
        // With the wait over, the same stored 7 is drawn as a fresh round with no claimed
        // pictures. Only the claim below changes the count.
        Assert.Equal(0, ClaimedCards());
        Assert.True(garage.rewardButtons[0]!.GetComponent<Lanewise.Engine.Ui.UiButton>()!.Interactable);
        host.Click(garage.rewardButtons[0]!.Name);
        Assert.Equal(1, host.Runtime.Preferences.GetInt(PrefKeys.reward));
        ReopenReward();
        Assert.Equal(1, ClaimedCards());

        // Shows the panel afresh and counts the claimed pictures twice, at opening and after the
        // refresh. A card drawn differently by the two moments fails here.
        void ReopenReward()
        {
            if (m.rewardPanel!.ActiveSelf)
            {
                host.Click("BackButton");
            }

            host.Click("RewardButton");
            int atOpening = ClaimedCards();
            host.Advance(1.1f); // the open panel's own refresh comes round once a second: it must agree
            Assert.Equal(atOpening, ClaimedCards());
        }

        // A card counts as claimed when its image is the garage's claimed-day picture, so this
        // tests what the player sees, not the stored count.
        int ClaimedCards() => garage.rewardButtons.Count(b => b!.GetComponent<Lanewise.Engine.Ui.UiImage>()!.Picture == garage.claimedDayPicture);
    }

    [Fact]
    public void A_clock_set_back_never_pays_twice()
    {
        var prefs = new PreferenceStore();
        var clock = new ManualClock(Monday);
        Assert.True(new DailyCalendar(prefs, clock).Claim() > 0);
        clock.UtcNow = Monday - TimeSpan.FromDays(3);
        // A second calendar over the same store knows of the first claim only through what was
        // saved, as after a restart.
        var later = new DailyCalendar(prefs, clock);
        Assert.Equal(0, later.Claim());
        clock.UtcNow = Monday + TimeSpan.FromHours(23);
        Assert.Equal(0, later.Claim());
        // The wait is measured from the claim on Monday, and exactly 24 hours is enough. The two
        // refused claims in between neither restarted it nor used up day 2.
        clock.UtcNow = Monday + TimeSpan.FromHours(24);
        Assert.Equal(DailyCalendar.DefaultRewards[1], later.Claim());
    }

    [Theory]
    [InlineData(9, "")]
    [InlineData(-2, "")]
    [InlineData(2, "not a time")]
    public void A_damaged_calendar_starts_again_at_day_one(int day, string claimedAt)
    {
        // 9 and -2 are counts outside the round, while 2 is a valid count whose claim time cannot
        // be read. Each case must fall back to day index 0 with no wait and pay the first reward.
        var prefs = new PreferenceStore();
        prefs.SetInt(DailyCalendar.DayKey, day);
        prefs.SetString(DailyCalendar.ClaimedAtKey, claimedAt);
        var calendar = new DailyCalendar(prefs, new ManualClock(Monday));
        Assert.Equal(0, calendar.CurrentDay);
        Assert.True(calendar.WaitExpired);
        Assert.Equal(DailyCalendar.DefaultRewards[0], calendar.Claim());
    }
}
