using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Packages.calendar;

namespace Lanewise.Game.Menu;

/// <summary>
/// The calendar's seven day cards. Each card: child 0 the day's title, child 1 its coins, child 2 the
/// claimed tick; its background shows claimed, open or waiting. A label under the cards says when the
/// next day opens.
/// </summary>
public sealed class DailyRewardPopup : Component
{
    public UiButton?[] dayButtons = [];
    public UiText? status;
    public string claimedPicture = "";
    public string openPicture = "";
    public string waitingPicture = "";

    private DailyCalendar? _calendar;

    public void Init(DailyCalendar calendar, DailyReward reward)
    {
        _calendar = calendar;
        for (int i = 0; i < dayButtons.Length; i++)
        {
            if (dayButtons[i] is not { } b)
            {
                continue;
            }

            int day = i;
            b.ClearHandlers();
            b.OnClick(() => reward.ClaimDay(day));
            if (b.Object.Child(1)?.GetComponentInChildren<UiText>() is { } coins && i < calendar.Rewards.Count)
            {
                coins.Text = calendar.Rewards[i].ToString(CultureInfo.InvariantCulture);
            }
        }

        Refresh();
    }

    /// <summary>Claimed days of the round, the current one open or waiting, later days waiting.</summary>
    public void Refresh()
    {
        if (_calendar == null)
        {
            return;
        }

        for (int i = 0; i < dayButtons.Length; i++)
        {
            if (dayButtons[i] is not { } b)
            {
                continue;
            }

            bool claimed = i < _calendar.ClaimedThisRound;
            bool open = i == _calendar.CurrentDay && _calendar.WaitExpired;
            b.Interactable = open;
            b.Object.Child(2)?.SetActive(claimed);
            if (b.GetComponent<UiImage>() is { } img)
            {
                img.Picture = claimed ? claimedPicture : open ? openPicture : waitingPicture;
            }

            if (b.Object.GetComponent<UiRect>() is { } r)
            {
                r.Scale = open ? new System.Numerics.Vector2(1.06f, 1.06f) : System.Numerics.Vector2.One;
            }
        }

        ShowStatus();
    }

    /// <summary>The claim's look on a day card: disabled, normal size, the claimed picture.</summary>
    public void MarkClaimed(int day)
    {
        if (day >= 0 && day < dayButtons.Length && dayButtons[day] is { } b)
        {
            b.Interactable = false;
            if (b.Object.GetComponent<UiRect>() is { } r)
            {
                r.Scale = System.Numerics.Vector2.One;
            }

            if (b.GetComponent<UiImage>() is { } img)
            {
                img.Picture = claimedPicture;
            }

            b.Object.Child(2)?.SetActive(true);
        }

        ShowStatus();
    }

    protected override void OnFrame()
    {
        // The wait counts down while the panel is open; refresh about once a second.
        if (Runtime.Time.FrameCount % 60 == 0)
        {
            Refresh();
        }
    }

    private void ShowStatus()
    {
        if (status == null || _calendar == null)
        {
            return;
        }

        if (_calendar.WaitExpired)
        {
            status.Text = $"Day {_calendar.CurrentDay + 1} is ready: click it to collect your coins.";
            return;
        }

        var left = _calendar.TimeLeft;
        status.Text = string.Format(CultureInfo.InvariantCulture, "Come back in {0}h {1:00}m for day {2}.", (int)left.TotalHours, left.Minutes, _calendar.CurrentDay + 1);
    }
}
