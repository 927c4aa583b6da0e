/*
 * Moves a full-screen card from counting down to closable. HouseAdLayer's timer calls
 * ShowCountdown each frame while time is left, then Unlock once; with no lock time it calls Unlock
 * alone.
 */
using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Packages.ads;

/// <summary>The widgets of one full-screen card that its timer updates.</summary>
internal sealed class HouseAdCard
{
    public required SceneObject Root { get; init; }

    public required UiButton CloseButton { get; init; }

    public required SceneObject Timer { get; init; }

    public required UiText TimerLabel { get; init; }

    /// <summary>Rewarded formats: the line above the bar and the bar's fill.</summary>
    public UiText? RewardStatus { get; init; }

    public UiImage? RewardFill { get; init; }

    public void ShowCountdown(float secondsLeft, float total)
    {
        // Rounds up, so 4.2 s left reads "5" and "0" never shows while time remains.
        string whole = ((int)MathF.Ceiling(secondsLeft)).ToString(CultureInfo.InvariantCulture);
        TimerLabel.Text = whole;
        if (RewardStatus != null)
        {
            RewardStatus.Text = "Reward in " + whole + " s";
        }

        if (RewardFill != null)
        {
            // With 2 s left of 5 the bar is 1 - 2 / 5 = 0.6 full; a total of zero counts as full
            // and avoids the division.
            RewardFill.Fill = total <= 0 ? 1 : 1 - secondsLeft / total;
        }
    }

    public void Unlock()
    {
        Timer.SetActive(false);
        CloseButton.Object.SetActive(true);
        if (RewardStatus != null)
        {
            RewardStatus.Text = "Reward earned";
        }

        if (RewardFill != null)
        {
            // The last countdown update stops just short of full.
            RewardFill.Fill = 1;
        }
    }
}
