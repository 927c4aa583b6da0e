using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Shell;

namespace Lanewise.Game.Menu;

/// <summary>The garage panel's pickers and camera close-up, the shop, and the watch-a-video panels.</summary>
public sealed partial class MenuManager
{
    public const int FreeCoinsReward = 500;

    public SceneObject? premiumBtn;
    public SceneObject? coinsBtn;
    public SceneObject? notCoinPanel;
    public SceneObject? orbitImage;
    public SceneObject? freeCoinsPanel;
    public SceneObject? freeCarUnLockPanel;
    public SceneObject? freeColorPanel;
    public SceneObject? freeRimsPanel;
    public SceneObject? congratsCoinP;
    public SceneObject? offerInfoPanel;
    public string shopSelect = "";
    public string shopUnSelect = "";

    /// <summary>Opens the garage: from the play panel, or over the lesson list a lesson was chosen from.</summary>
    public void Garage_fun() => Panels.Push(new GarageScreenPanel(this));

    /// <summary>The garage's big button: plays the chosen lesson, or picks a mode when none is chosen yet.</summary>
    public void GaragePlay_fun()
    {
        if (Panels.Top is GarageScreenPanel { OverLessonList: true })
        {
            playGame();
        }
        else
        {
            ModeSelection_fun();
        }
    }

    /// <summary>The garage's previous and next buttons.</summary>
    public void ShowCar_fun(int step)
    {
        Garage?.ShowNext(step);
        Garage?.CarLock_fun();
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>
    /// Closes the garage's paint and rim pickers (the garage screen opens them itself) and sends the
    /// camera home to its resting pose with the drag-to-orbit area back.
    /// </summary>
    public void ClosePickers()
    {
        Garage?.ClosePickers();
        Hide(notCoinPanel);
        Show(orbitImage);
        backPressed = true;
        move = true;
    }

    /// <summary>The play panel's SHOP tile.</summary>
    public void Shop_fun() => Panels.Push(new ShopPanel(this));

    /// <summary>The top bar's shop (also the not-enough-coins dialog's): over the panel that is open.</summary>
    public void ShopTop_fun()
    {
        if (Panels.Top is TopBarShopPanel open)
        {
            open.Enter();
        }
        else
        {
            Panels.Push(new TopBarShopPanel(this));
        }
    }

    public void Coins_fun()
    {
        shopPanel?.Child(0)?.SetActive(true);
        shopPanel?.Child(1)?.SetActive(false);
        Sound?.PlaySingleSFX(SoundType.pageOpen);
        SetPictureOf(coinsBtn, shopSelect);
        SetPictureOf(premiumBtn, shopUnSelect);
    }

    public void premium_fun()
    {
        shopPanel?.Child(0)?.SetActive(false);
        shopPanel?.Child(1)?.SetActive(true);
        Sound?.PlaySingleSFX(SoundType.pageOpen);
        SetPictureOf(coinsBtn, shopUnSelect);
        SetPictureOf(premiumBtn, shopSelect);
    }

    /// <summary>A coin pack or the premium item: this build sells nothing, so it explains that instead.</summary>
    public void Offer_fun()
    {
        Show(offerInfoPanel);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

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
        Garage?.CarUNLockWatch();
        Hide(freeCarUnLockPanel);
        Show(congratspanel);
        CallLater(nameof(d), 3f);
    }

    public void d()
    {
        if (congratspanel is { ActiveSelf: true })
        {
            congratspanel.SetActive(false);
        }
    }

    /// <summary>The menu answers the rewarded-video kinds it owns; the free coins go through the garage when there is one.</summary>
    private void HookRewards()
    {
        if (admanager.Instance?.rewards is not { } table)
        {
            return;
        }

        table.Set(RewardKind.FreeCar, () => Instance?.rewardedAdRewardOfVideo(true));
        table.Set(RewardKind.FreeCoins, () => Instance?.GrantFreeCoins());
    }

    public void GrantFreeCoins()
    {
        if (Garage is { } g)
        {
            // The garage pays and shows the congratulation (this menu's panel, lent to it) for 3 s.
            g.Reward_fun();
        }
        else
        {
            Coins.AddTo(Runtime.Preferences, PrefKeys.totalCoins, FreeCoinsReward);
            Show(congratsCoinP);
            CallLater(nameof(HideCoinsCongrats), 2.5f);
        }

        ShowBalances();
    }

    public void HideCoinsCongrats() => Hide(congratsCoinP);

    private static void SetPictureOf(SceneObject? o, string picture)
    {
        if (o?.GetComponent<UiImage>() is { } img && picture.Length > 0)
        {
            img.Picture = picture;
        }
    }
}
