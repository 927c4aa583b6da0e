using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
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

    /// <summary>The car the open free-car offer names, and the one its video grants (-1: none).</summary>
    public int offeredCar = -1;

    /// <summary>Opens the free-car offer, naming the car it grants: the first car the player does not own.</summary>
    public void WatchUnLockCar()
    {
        offeredCar = Menu.Garage?.FreeCar ?? -1;
        string name = offeredCar >= 0 ? Menu.Garage!.CarName(offeredCar).ToUpperInvariant() : "";
        SetBody(freeCarUnLockPanel, offeredCar >= 0
            ? $"Watch a short video and the {name} is yours."
            : "Every car in the garage is already yours.");
        if (freeCarUnLockPanel?.FindDescendant(freeCarUnLockPanel.Name + "Watch") is { } watch)
        {
            watch.SetActive(offeredCar >= 0);
        }

        Show(freeCarUnLockPanel);
    }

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

    /// <summary>
    /// The free car's reward: the car the offer named becomes the player's, with a congratulation naming it
    /// for 3 s. A video asked for without the offer grants the car the offer would have named.
    /// </summary>
    public void rewardedAdRewardOfVideo(bool action)
    {
        Hide(freeCarUnLockPanel);
        if (Menu.Garage is not { } garage)
        {
            return;
        }

        int car = offeredCar >= 0 ? offeredCar : garage.FreeCar;
        offeredCar = -1;
        if (car < 0)
        {
            return;
        }

        garage.GrantCar(car);
        SetBody(congratspanel, $"The {garage.CarName(car).ToUpperInvariant()} is yours: it is waiting in the garage.");
        Show(congratspanel);
        Menu.CallLater(nameof(MenuManager.d), 3f);
    }

    private static void SetBody(SceneObject? dialog, string text)
    {
        if (dialog?.FindDescendant("Body")?.GetComponent<UiText>() is { } body)
        {
            body.Text = text;
        }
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
