/*
 * Builds the shop sheet and the seven-day reward calendar as hidden panels for the menu to show
 * later. Both methods run from Build while the menu object is still inactive, and hand their
 * results over through fields of the MenuManager and its Shop and Reward members. Those members
 * are used as the widgets are created, so they must exist before either method runs. The shop's
 * cards and tab buttons come from the local functions Offer and Tab, which keep them alike apart
 * from text, picture, colour, place and handler.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>The shop with its two tabs, and the daily reward.</summary>
public static partial class MenuSceneBuilder
{
    /// <summary>The shop's coin packs: what they would hold. This build sells nothing.</summary>
    public static readonly int[] CoinPacks = [1000, 5000, 12000];

    /// <summary>
    /// Two parents are needed: the sheet belongs with the other panels, while the offer notice goes
    /// on the dialogs canvas, whose order of 50 puts it above the sheet's canvas at 10.
    /// </summary>
    private static void BuildShop(SceneObject panels, MenuManager m, SceneObject dialogs)
    {
        // Child 0 the coins tab, child 1 the premium tab; the tab buttons and the note come after.
        var shop = MenuWidgets.Sheet(panels, "ShopPanel", "", new Vector2(1640, 780), new Vector2(0, 70));
        var coinsTab = UiBuild.Stretch(shop, "CoinsTab");
        var premiumTab = UiBuild.Stretch(shop, "PremiumTab");
        // The coins tab is open at first; the pictures given to the tab buttons below, ChoiceOn
        // for coins and ChoiceOff for premium, must agree with this.
        premiumTab.SetActive(false);

        for (int i = 0; i < CoinPacks.Length; i++)
        {
            // The invariant culture fixes the comma as group separator on any machine, so 12000
            // reads "12,000".
            string amount = CoinPacks[i].ToString("N0", CultureInfo.InvariantCulture);
            // Cards are 360 wide and 390 apart, which leaves gaps of 30: the three packs sit at
            // -585, -195 and 195, and the free offer takes 585. A fourth pack would also land on
            // 585 and cover that offer, so a longer CoinPacks needs a new layout.
            Offer(coinsTab, "CoinPack_" + i.ToString(CultureInfo.InvariantCulture), GamePictures.Coin, amount + " COINS", "Offline demo: not for sale", new Vector2(-585 + i * 390, 40), MenuLook.PlateLight, "DEMO ONLY", Theme.Muted, m.Shop.Offer_fun);
        }

        Offer(coinsTab, "FreeCoinsOffer", MenuPictures.Video, "+" + VideoOffers.FreeCoinsReward.ToString(CultureInfo.InvariantCulture) + " COINS", "Free: watch a short video", new Vector2(585, 40), Theme.Go.WithAlpha(0.35f), "WATCH", Theme.Go, m.Offers.WatchGetCoins);
        Offer(premiumTab, "PremiumOffer", MenuPictures.Crown, "LANEWISE PREMIUM", "No ads and every car. Offline demo: not for sale", new Vector2(-220, 40), MenuLook.PlateLight, "DEMO ONLY", Theme.Muted, m.Shop.Offer_fun, width: 700);
        Offer(premiumTab, "FreeCarOffer", MenuPictures.Video, "FREE CAR", "Watch a video: a car you do not own yet is yours", new Vector2(400, 40), Theme.Go.WithAlpha(0.35f), "WATCH", Theme.Go, m.Offers.WatchUnLockCar, width: 440);

        m.Shop.shopSelect = MenuPictures.ChoiceOn;
        m.Shop.shopUnSelect = MenuPictures.ChoiceOff;
        m.Shop.coinsBtn = Tab(shop, "CoinsTabButton", "COINS", -170, m.Shop.Coins_fun, MenuPictures.ChoiceOn);
        m.Shop.premiumBtn = Tab(shop, "PremiumTabButton", "PREMIUM", 170, m.Shop.premium_fun, MenuPictures.ChoiceOff);
        var note = UiBuild.Label(shop, "OfflineNote", "This is an offline build: nothing here costs money, and the demo offers grant nothing. Earn coins in lessons, from the daily reward, or with a free video.", 26, UiBuild.Bottom, new Vector2(0, -36), new Vector2(1500, 80), color: Theme.Muted);
        note.Wrap = true;
        shop.SetActive(false);
        m.shopPanel = shop;

        var (info, infoCard) = MenuWidgets.Dialog(dialogs, "OfferInfoPanel", "OFFLINE DEMO", "This build of Lanewise sells nothing: coin packs and Premium are shown as a demo and grant nothing. Coins come from lessons, the daily reward and free videos.", new Vector2(980, 560), MenuPictures.Shop);
        // The handler captures info, so OK hides the whole dialog and not just the card inside it.
        MenuWidgets.DialogButton(infoCard, "OfferInfoOk", "OK", 0, Theme.Accent, () => info.SetActive(false));
        m.Shop.offerInfoPanel = info;

        static void Offer(SceneObject tab, string name, string picture, string title, string detail, Vector2 at, Color colour, string action, Color actionColour, Action click, float width = 360)
        {
            var card = UiBuild.Panel(tab, name, UiBuild.Center, at, new Vector2(width, 470), colour, ImageShape.Rounded, 0.1f);
            var pic = UiBuild.Box(card, "Icon", UiBuild.Top, new Vector2(0, 40), new Vector2(150, 150));
            UiBuild.Image(pic, Color.White, picture: picture).CatchesPointer = false;
            WidgetKit.Caption(card, "Title", title, 38, UiBuild.Top, new Vector2(0, 210), new Vector2(width - 30, 56));
            var d = WidgetKit.Caption(card, "Detail", detail, 24, UiBuild.Top, new Vector2(0, 270), new Vector2(width - 40, 70), Theme.TextLight.WithAlpha(0.8f), bold: false);
            d.Wrap = true;
            UiBuild.Button(card, "Action", action, UiBuild.Bottom, new Vector2(0, -30), new Vector2(width - 80, 80), actionColour, fontSize: 30).OnClick(click);
        }

        static SceneObject Tab(SceneObject sheet, string name, string label, float x, Action click, string picture)
        {
            var o = UiBuild.Box(sheet, name, UiBuild.Top, new Vector2(x, -40), new Vector2(320, 86));
            UiBuild.Image(o, Color.White, picture: picture).KeepAspect = false;
            UiBuild.FillLabel(o, "Label", label, 40);
            o.AddComponent(new UiButton()).OnClick(click);
            return o;
        }
    }

    private static void BuildReward(SceneObject panels, MenuManager m)
    {
        var root = UiBuild.Backdrop(panels, "RewardPanel", MenuLook.Dim);
        var panel = MenuWidgets.Sheet(root, "Calendar", "", new Vector2(1640, 620), new Vector2(0, 40));
        // The pictures are set in the initializer, before the component is attached; its buttons
        // and status line follow below, once they exist. It sits on root, the object hidden at the
        // end.
        var popup = root.AddComponent(new DailyRewardPopup
        {
            claimedPicture = MenuPictures.DayClaimed,
            openPicture = MenuPictures.DayOpen,
            waitingPicture = MenuPictures.DayWaiting,
        });
        var days = new UiButton?[7];
        for (int i = 0; i < days.Length; i++)
        {
            // Seven cards of 200 with a step of 230 run from -690 to 690, so the outer edges at
            // 790 stay inside the sheet's half width of 820.
            var day = UiBuild.Box(panel, "Day_" + i.ToString(CultureInfo.InvariantCulture), UiBuild.Center, new Vector2(-690 + i * 230, -30), new Vector2(200, 300));
            UiBuild.Image(day, Color.White, picture: MenuPictures.DayWaiting).KeepAspect = false;
            WidgetKit.Caption(day, "Title", "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture), 36, UiBuild.Top, new Vector2(0, 20), new Vector2(190, 50));
            var coins = UiBuild.Box(day, "Coins", UiBuild.Center, new Vector2(0, 20), new Vector2(190, 160));
            var icon = UiBuild.Box(coins, "Icon", UiBuild.Top, Vector2.Zero, new Vector2(96, 96));
            // The icon lies on the day's button, so it must let the pointer through for a press on
            // it to count for the day; the tick and its mark do the same.
            UiBuild.Image(icon, Color.White, picture: GamePictures.Coin).CatchesPointer = false;
            WidgetKit.Caption(coins, "Amount", "0", 38, UiBuild.Bottom, Vector2.Zero, new Vector2(190, 54));
            var tick = UiBuild.Panel(day, "Tick", UiBuild.TopRight, new Vector2(16, -16), new Vector2(60, 60), Theme.Go, ImageShape.Circle);
            tick.GetComponent<UiImage>()!.CatchesPointer = false;
            UiBuild.Image(UiBuild.Stretch(tick, "Mark", 10), Color.White, picture: GamePictures.Check).CatchesPointer = false;
            tick.SetActive(false);
            // Days begin unpressable and get no click handler here. The array index is the day
            // number less one: days[0] is "DAY 1".
            days[i] = day.AddComponent(new UiButton { Interactable = false });
        }

        popup.dayButtons = days;
        popup.status = WidgetKit.Caption(panel, "RewardStatus", "", 34, UiBuild.Bottom, new Vector2(0, -60), new Vector2(1400, 60), Theme.Accent);
        root.SetActive(false);
        m.rewardPanel = root;
        m.Reward.CP = popup;
    }
}
