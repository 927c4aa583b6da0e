/*
 * Builds the menu's pop-up dialogs and stores the root of each on the menu or on its Offers part,
 * which is how later code can show or hide them. A dialog comes as a pair: the root, which is
 * switched on and off, and the card, which takes the buttons. Simple close buttons hide their own
 * root through a lambda, while the others go straight to methods of the menu and its parts. Those
 * parts must exist before this runs, because their methods are bound and their fields set here.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>The dialogs over the menu: exit, privacy notice, data prompt, the video offers, not enough coins, congratulations.</summary>
public static partial class MenuSceneBuilder
{
    private static void BuildDialogs(SceneObject dialogs, MenuManager m)
    {
        var size = new Vector2(1000, 600);
        var (exit, exitCard) = MenuWidgets.Dialog(dialogs, "ExitPanel", "QUIT LANEWISE?", "Your progress is saved.", new Vector2(860, 440));
        MenuWidgets.DialogButton(exitCard, "QuitYes", "QUIT", -190, Theme.Stop, m.QuitGame);
        // The lambda holds the root and not the card, so closing switches off the whole dialog.
        MenuWidgets.DialogButton(exitCard, "QuitNo", "STAY", 190, Theme.Go, () => exit.SetActive(false));
        m.exitPanel = exit;

        var (privacy, privacyCard) = MenuWidgets.Dialog(dialogs, "PrivacyPanel", "PRIVACY", "Lanewise keeps your progress and settings on this computer. Ads are our own house ads, served offline; the privacy policy says what is kept and why.", size, MenuPictures.Shield);
        MenuWidgets.DialogButton(privacyCard, "PrivacyPolicyLink", "READ THE POLICY", -220, Theme.Navy, m.Settings.PrivacyPolicy_fun, 400);
        // Neither button of this dialog hides it here, nor do those of the data prompt below; that
        // is left to the handlers they call.
        MenuWidgets.DialogButton(privacyCard, "PrivacyAccept", "ACCEPT", 220, Theme.Go, m.Privacy.Accept_fun, 400);
        m.privacyPanel = privacy;

        var (data, dataCard) = MenuWidgets.Dialog(dialogs, "DataPanel", "PERSONALISED ADS?", "May the house ads use what you play to choose what they show? You can change this at any time in the settings.", size, MenuPictures.Shield);
        MenuWidgets.DialogButton(dataCard, "DataAccept", "ACCEPT", -220, Theme.Go, m.Privacy.AcceptData, 400);
        MenuWidgets.DialogButton(dataCard, "DataDecline", "DECLINE", 220, Theme.Stop, m.Privacy.Decline2, 400);
        m.dataPanel = data;

        // The amount comes from FreeCoinsReward, as does the title of the coin congratulations
        // below, so both texts follow a change of that constant. The invariant culture keeps the
        // digits the same in any locale.
        m.Offers.freeCoinsPanel = VideoOffer(dialogs, "FreeCoinsPanel", "FREE COINS", "Watch a short video and get " + VideoOffers.FreeCoinsReward.ToString(CultureInfo.InvariantCulture) + " coins.", m.Offers.WatchAd);
        m.Offers.freeCarUnLockPanel = VideoOffer(dialogs, "FreeCarUnLockPanel", "FREE CAR", "Watch a short video and a new car is yours.", m.Offers.ModeSelectionWithRewardedVideo);
        m.Offers.freeColorPanel = VideoOffer(dialogs, "FreeColorPanel", "FREE PAINT", "Watch a short video to unlock this paint.", m.Offers.WatchColorAd);
        m.Offers.freeRimsPanel = VideoOffer(dialogs, "FreeRimsPanel", "FREE RIMS", "Watch a short video to unlock these rims.", m.Offers.WatchRimAd);

        var (notCoins, notCoinsCard) = MenuWidgets.Dialog(dialogs, "NotCoinPanel", "NOT ENOUGH COINS", "Earn coins in the lessons, claim the daily reward, or watch a free video.", size, GamePictures.Coin);
        // Three buttons at -300, 0 and 300 stand evenly about the card's middle, with 280 in place
        // of the 400 used for the pairs above.
        MenuWidgets.DialogButton(notCoinsCard, "NotCoinFree", "FREE COINS", -300, Theme.Go, m.Offers.WatchGetCoins, 280);
        MenuWidgets.DialogButton(notCoinsCard, "NotCoinShop", "SHOP", 0, Theme.Sky, m.ShopTop_fun, 280);
        MenuWidgets.DialogButton(notCoinsCard, "NotCoinClose", "CLOSE", 300, Theme.Muted, () => notCoins.SetActive(false), 280);
        m.Offers.notCoinPanel = notCoins;

        var (congrats, congratsCard) = MenuWidgets.Dialog(dialogs, "CongratsPanel", "CONGRATULATIONS!", "The car is yours: it is waiting in the garage.", new Vector2(900, 560), GamePictures.Star);
        MenuWidgets.DialogButton(congratsCard, "CongratsOk", "GREAT", 0, Theme.Go, () => congrats.SetActive(false));
        m.Offers.congratspanel = congrats;

        var (coinsCongrats, coinsCard) = MenuWidgets.Dialog(dialogs, "CongratsCoinPanel", "+" + VideoOffers.FreeCoinsReward.ToString(CultureInfo.InvariantCulture) + " COINS", "Thanks for watching.", new Vector2(800, 520), GamePictures.Coin);
        MenuWidgets.DialogButton(coinsCard, "CoinsOk", "OK", 0, Theme.Go, () => coinsCongrats.SetActive(false));
        m.Offers.congratsCoinP = coinsCongrats;
    }

    /// <summary>
    /// The name is used for the root and as a prefix for the buttons: "FreeCoinsPanel" gives
    /// "FreeCoinsPanelWatch" and "FreeCoinsPanelClose". The caller has to store the returned root.
    /// </summary>
    private static SceneObject VideoOffer(SceneObject dialogs, string name, string title, string body, Action watch)
    {
        var (root, card) = MenuWidgets.Dialog(dialogs, name, title, body, new Vector2(960, 580), MenuPictures.Video);
        // Passed on unwrapped, so pressing WATCH does not hide the offer by itself.
        MenuWidgets.DialogButton(card, name + "Watch", "WATCH", -200, Theme.Go, watch);
        MenuWidgets.DialogButton(card, name + "Close", "NO, THANKS", 200, Theme.Muted, () => root.SetActive(false));
        return root;
    }
}
