/*
 * Opens the daily reward screen and swaps the home top row for a back button; closing hides only
 * the reward panel, and HomePanel.Return is what brings the home row back.
 */
using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>The daily reward's calendar over the play panel.</summary>
public sealed class DailyRewardPanel(MenuManager menu) : MenuPanel(menu)
{
    public override int Case => 8;

    public override string? Title => "DAILY REWARD";

    public override void Enter()
    {
        var m = Menu;
        m.Reward.Refresh();

        Show(m.rewardPanel);
        Hide(m.settingButton);
        Show(m.backButton);
        m.SetBackImage(m.backPanelImage);
        MenuManager.Sound?.PlaySingleSFX(SoundType.pageOpen);
        Hide(m.profileBar);
        Hide(m.privacyButton);
        m.Title("DAILY REWARD");
        Hide(m.topAvatar);
        // Exit leaves this disabled; HomePanel.Return enables it again.
        MenuManager.SetInteractable(m.settingButton, false);
        m.Garage?.RewardButtons();
    }

    /// <summary>Closed by back: it no longer closes itself after a claim.</summary>
    public override void Exit()
    {
        Hide(Menu.rewardPanel);
        Menu.selected = true;
    }

    /// <summary>
    /// Repeats none of Enter's reward refresh, title or top-row changes.
    /// </summary>
    public override void Return() => Show(Menu.rewardPanel);
}
