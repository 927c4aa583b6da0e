using Lanewise.Engine.Core;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;

namespace Lanewise.Game.Menu;

/// <summary>
/// The watch-a-video dialogs over the menu (free coins, free car, free paint, free rims), the not-enough-coins
/// dialog and the congratulations after a reward. The garage shows the same dialogs; the menu lends them to it.
/// </summary>
public sealed class VideoOffers(MenuManager menu) : MenuPart(menu)
{
    public const int FreeCoinsReward = 500;

    public SceneObject? notCoinPanel;
    public SceneObject? freeCoinsPanel;
    public SceneObject? freeCarUnLockPanel;
    public SceneObject? freeColorPanel;
    public SceneObject? freeRimsPanel;
    public SceneObject? congratsCoinP;
    public SceneObject? congratspanel;

    public void WatchGetCoins()
    {
        Show(freeCoinsPanel);
        Hide(notCoinPanel);
    }

    public void WatchUnLockCar() => Show(freeCarUnLockPanel);

    public void WatchUnLockColor() => Show(freeColorPanel);

    public void WatchUnLockRims() => Show(freeRimsPanel);

    /// <summary>The coins the garage could not pay for: offers free coins or the shop.</summary>
    public void NotEnoughCoins() => Show(notCoinPanel);

    public void WatchAd()
    {
        Hide(freeCoinsPanel);
        admanager.Instance?.ShowRewardedVideAdGeneric(RewardKind.FreeCoins);
    }

    public void ModeSelectionWithRewardedVideo()
    {
        Hide(freeCarUnLockPanel);
        admanager.Instance?.ShowRewardedVideAdGeneric(RewardKind.FreeCar);
    }

    public void WatchColorAd()
    {
        Hide(freeColorPanel);
        admanager.Instance?.ShowRewardedVideAdGeneric(RewardKind.Colour);
    }

    public void WatchRimAd()
    {
        Hide(freeRimsPanel);
        admanager.Instance?.ShowRewardedVideAdGeneric(RewardKind.Rim);
    }

    /// <summary>The free car's reward: the shown car is the player's, with a congratulation for 3 s.</summary>
    public void rewardedAdRewardOfVideo(bool action)
    {
        Menu.Garage?.CarUNLockWatch();
        Hide(freeCarUnLockPanel);
        Show(congratspanel);
        Menu.CallLater(nameof(MenuManager.d), 3f);
    }

    /// <summary>Takes the free car's congratulation away.</summary>
    public void HideCarCongrats()
    {
        if (congratspanel is { ActiveSelf: true })
        {
            congratspanel.SetActive(false);
        }
    }

    /// <summary>The menu answers the rewarded-video kinds it owns; the free coins go through the garage when there is one.</summary>
    public void HookRewards()
    {
        if (admanager.Instance?.rewards is not { } table)
        {
            return;
        }

        table.Set(RewardKind.FreeCar, () => MenuManager.Instance?.Offers.rewardedAdRewardOfVideo(true));
        table.Set(RewardKind.FreeCoins, () => MenuManager.Instance?.Offers.GrantFreeCoins());
    }

    public void GrantFreeCoins()
    {
        if (Menu.Garage is { } g)
        {
            // The garage pays and shows the congratulation (this menu's panel, lent to it) for 3 s.
            g.Reward_fun();
        }
        else
        {
            Coins.AddTo(Prefs, PrefKeys.totalCoins, FreeCoinsReward);
            Show(congratsCoinP);
            Menu.CallLater(nameof(MenuManager.HideCoinsCongrats), 2.5f);
        }

        Menu.ShowBalances();
    }

    public void HideCoinsCongrats() => Hide(congratsCoinP);
}
