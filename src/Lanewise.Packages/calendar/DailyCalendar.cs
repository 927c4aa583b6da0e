using System.Globalization;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Packages.device;

namespace Lanewise.Packages.calendar;

/// <summary>
/// A seven-day calendar of coin rewards, one claim a day. The current day becomes claimable once
/// <see cref="Wait"/> has passed since the last claim; after the last day it starts again at day 0.
/// Its state lives in the preference store under its own keys. A clock that was set back never makes a
/// day claimable again early: the wait counts from the last claim, so a clock behind it waits longer.
/// </summary>
public sealed class DailyCalendar
{
    public const string DayKey = "calendar.day";
    public const string ClaimedAtKey = "calendar.claimedAt";

    public static readonly int[] DefaultRewards = [100, 150, 200, 250, 300, 400, 500];

    private readonly PreferenceStore _prefs;
    private readonly IWallClock _clock;

    public DailyCalendar(PreferenceStore prefs, IWallClock clock, IReadOnlyList<int>? rewards = null)
    {
        _prefs = prefs;
        _clock = clock;
        Rewards = rewards ?? DefaultRewards;
        Load();
    }

    public IReadOnlyList<int> Rewards { get; }

    public TimeSpan Wait { get; init; } = TimeSpan.FromHours(24);

    /// <summary>The day (0-based) that is claimed next.</summary>
    public int CurrentDay { get; private set; }

    /// <summary>When the last claim was made; none before the first.</summary>
    public DateTimeOffset? ClaimedAt { get; private set; }

    /// <summary>
    /// The days claimed in the round on show: the current day's number, or every day while a finished
    /// round waits for the next one to open.
    /// </summary>
    public int ClaimedThisRound => CurrentDay == 0 && ClaimedAt != null && !WaitExpired ? Rewards.Count : CurrentDay;

    /// <summary>Whether the current day may be claimed now.</summary>
    public bool WaitExpired => ClaimedAt is not { } at || _clock.UtcNow - at >= Wait;

    /// <summary>How long until the current day opens (zero when it is open).</summary>
    public TimeSpan TimeLeft => ClaimedAt is { } at && _clock.UtcNow - at < Wait ? Wait - (_clock.UtcNow - at) : TimeSpan.Zero;

    /// <summary>
    /// Claims the current day: returns its reward and moves on, or returns 0 and changes nothing
    /// when the day is not open yet.
    /// </summary>
    public int Claim()
    {
        if (!WaitExpired)
        {
            return 0;
        }

        int reward = Rewards[CurrentDay];
        CurrentDay = (CurrentDay + 1) % Rewards.Count;
        ClaimedAt = _clock.UtcNow;
        _prefs.SetInt(DayKey, CurrentDay);
        _prefs.SetString(ClaimedAtKey, ClaimedAt.Value.ToString("O", CultureInfo.InvariantCulture));
        return reward;
    }

    private void Load()
    {
        int day = _prefs.GetInt(DayKey);
        string at = _prefs.GetString(ClaimedAtKey);
        bool badDay = day < 0 || day >= Rewards.Count;
        bool badTime = at.Length > 0 && !DateTimeOffset.TryParse(at, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _);
        if (badDay || badTime)
        {
            Log.Warn($"Daily reward: the saved calendar was damaged (day {day}, time '{Short(at)}'); it starts again at day 1.");
            _prefs.SetInt(DayKey, 0);
            _prefs.SetString(ClaimedAtKey, "");
            CurrentDay = 0;
            ClaimedAt = null;
            return;
        }

        CurrentDay = day;
        ClaimedAt = at.Length > 0 ? DateTimeOffset.Parse(at, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind) : null;

        // A claim time in the future means the clock went back since: keep waiting from that time.
        if (ClaimedAt is { } t && t > _clock.UtcNow + Wait)
        {
            Log.Warn("Daily reward: the clock is behind the last claim; the next day opens a day after the clock passes it.");
        }
    }

    private static string Short(string s) => s.Length > 40 ? s[..40] + "…" : s;
}
