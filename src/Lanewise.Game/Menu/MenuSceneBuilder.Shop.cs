using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>The garage panel's buttons and pickers, the shop with its two tabs, and the daily reward.</summary>
public static partial class MenuSceneBuilder
{
    /// <summary>The shop's coin packs: what they would hold. This build sells nothing.</summary>
    public static readonly int[] CoinPacks = [1000, 5000, 12000];

    private static void BuildGarage(SceneObject panels, MenuManager m)
    {
        var garage = UiBuild.Stretch(panels, "GaragePanel");
        var bottom = UiBuild.Bottom;
        m.preButton = Round(garage, "PreButton", MenuPictures.Back, UiBuild.Left, new Vector2(40, 40));
        m.nextButton = Round(garage, "NextButton", HudPictures.Next, UiBuild.Right, new Vector2(-40, 40));
        m.preButton.GetComponent<UiButton>()!.OnClick(() => m.ShowCar_fun(-1));
        m.nextButton.GetComponent<UiButton>()!.OnClick(() => m.ShowCar_fun(1));
        m.colorButton = SmallTile(garage, "ColorButton", MenuPictures.Palette, "PAINT", new Vector2(-560, -50), m.Color_fun);
        m.wheelButton = SmallTile(garage, "WheelButton", MenuPictures.Rim, "RIMS", new Vector2(-330, -50), m.Rims_fun);
        var play = MenuWidgets.Tile(garage, "GaragePlayButton", MenuPictures.Play, "PLAY", bottom, new Vector2(0, -50), new Vector2(400, 200), Theme.Go);
        play.OnClick(m.GaragePlay_fun);
        m.modePlayButton = play.Object;
        SmallTile(garage, "FreeCarButton", MenuPictures.Video, "FREE CAR", new Vector2(330, -50), m.WatchUnLockCar);
        SmallTile(garage, "FreeCoinsButton", GamePictures.Coin, "FREE COINS", new Vector2(560, -50), m.WatchGetCoins);

        m.colorBar = Bar(garage, "ColorBar");
        m.rimsBar = Bar(garage, "RimsBar");
        m.watchcolorButton = WatchButton(garage, "WatchColorButton", "UNLOCK PAINT WITH A VIDEO", m.WatchUnLockColor);
        m.watchrimButton = WatchButton(garage, "WatchRimButton", "UNLOCK RIMS WITH A VIDEO", m.WatchUnLockRims);
        m.shopSelect = MenuPictures.ChoiceOn;
        m.shopUnSelect = MenuPictures.ChoiceOff;
        garage.SetActive(false);
        m.garagePanel = garage;

        static SceneObject Round(SceneObject parent, string name, string picture, Vector2 anchor, Vector2 offset)
        {
            var o = UiBuild.Panel(parent, name, anchor, offset, new Vector2(120, 120), WidgetKit.Plate, ImageShape.Circle);
            var icon = UiBuild.Stretch(o, "Icon", 26);
            UiBuild.Image(icon, Color.White, picture: picture).CatchesPointer = false;
            o.AddComponent(new UiButton());
            return o;
        }

        static SceneObject SmallTile(SceneObject parent, string name, string picture, string caption, Vector2 offset, Action click)
        {
            var o = UiBuild.Box(parent, name, UiBuild.Bottom, offset, new Vector2(200, 170));
            UiBuild.Image(o, Color.White, picture: MenuPictures.ChoiceOff).KeepAspect = false;
            var icon = UiBuild.Box(o, "Icon", UiBuild.Top, new Vector2(0, 16), new Vector2(90, 90));
            UiBuild.Image(icon, Color.White, picture: picture).CatchesPointer = false;
            UiBuild.Label(o, "Caption", caption, 26, UiBuild.Bottom, new Vector2(0, -18), new Vector2(190, 40), bold: true);
            o.AddComponent(new UiButton()).OnClick(click);
            return o;
        }

        static SceneObject Bar(SceneObject parent, string name)
        {
            var o = UiBuild.Panel(parent, name, UiBuild.Bottom, new Vector2(0, -280), new Vector2(1200, 140), WidgetKit.Plate, ImageShape.Rounded, 0.3f);
            o.SetActive(false);
            return o;
        }

        static SceneObject WatchButton(SceneObject parent, string name, string label, Action click)
        {
            var b = UiBuild.Button(parent, name, label, UiBuild.Bottom, new Vector2(0, -440), new Vector2(620, 90), Theme.Accent, Theme.TextDark, 30);
            b.OnClick(click);
            b.Object.SetActive(false);
            return b.Object;
        }
    }

    private static void BuildShop(SceneObject panels, MenuManager m, SceneObject dialogs)
    {
        // Child 0 the coins tab, child 1 the premium tab; the tab buttons and the note come after.
        var shop = MenuWidgets.Sheet(panels, "ShopPanel", "", new Vector2(1640, 780), new Vector2(0, 70));
        var coinsTab = UiBuild.Stretch(shop, "CoinsTab");
        var premiumTab = UiBuild.Stretch(shop, "PremiumTab");
        premiumTab.SetActive(false);

        for (int i = 0; i < CoinPacks.Length; i++)
        {
            string amount = CoinPacks[i].ToString("N0", CultureInfo.InvariantCulture);
            Offer(coinsTab, "CoinPack_" + i.ToString(CultureInfo.InvariantCulture), GamePictures.Coin, amount + " COINS", "Offline demo: not for sale", new Vector2(-585 + i * 390, 40), MenuLook.PlateLight, "DEMO ONLY", Theme.Muted, m.Offer_fun);
        }

        Offer(coinsTab, "FreeCoinsOffer", MenuPictures.Video, "+" + MenuManager.FreeCoinsReward.ToString(CultureInfo.InvariantCulture) + " COINS", "Free: watch a short video", new Vector2(585, 40), Theme.Go.WithAlpha(0.35f), "WATCH", Theme.Go, m.WatchGetCoins);
        Offer(premiumTab, "PremiumOffer", MenuPictures.Crown, "LANEWISE PREMIUM", "No ads and every car. Offline demo: not for sale", new Vector2(-220, 40), MenuLook.PlateLight, "DEMO ONLY", Theme.Muted, m.Offer_fun, width: 700);
        Offer(premiumTab, "FreeCarOffer", MenuPictures.Video, "FREE CAR", "Watch a video: the car in the garage is yours", new Vector2(400, 40), Theme.Go.WithAlpha(0.35f), "WATCH", Theme.Go, m.WatchUnLockCar, width: 440);

        m.coinsBtn = Tab(shop, "CoinsTabButton", "COINS", -170, m.Coins_fun, MenuPictures.ChoiceOn);
        m.premiumBtn = Tab(shop, "PremiumTabButton", "PREMIUM", 170, m.premium_fun, MenuPictures.ChoiceOff);
        var note = UiBuild.Label(shop, "OfflineNote", "This is an offline build: nothing here costs money, and the demo offers grant nothing. Earn coins in lessons, from the daily reward, or with a free video.", 26, UiBuild.Bottom, new Vector2(0, -36), new Vector2(1500, 80), color: Theme.Muted);
        note.Wrap = true;
        shop.SetActive(false);
        m.shopPanel = shop;

        var (info, infoCard) = MenuWidgets.Dialog(dialogs, "OfferInfoPanel", "OFFLINE DEMO", "This build of Lanewise sells nothing: coin packs and Premium are shown as a demo and grant nothing. Coins come from lessons, the daily reward and free videos.", new Vector2(980, 560), MenuPictures.Shop);
        MenuWidgets.DialogButton(infoCard, "OfferInfoOk", "OK", 0, Theme.Accent, () => info.SetActive(false));
        m.offerInfoPanel = info;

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
        var panel = MenuWidgets.Sheet(panels, "RewardPanel", "", new Vector2(1640, 620), new Vector2(0, 40));
        var popup = panel.AddComponent(new DailyRewardPopup
        {
            claimedPicture = MenuPictures.DayClaimed,
            openPicture = MenuPictures.DayOpen,
            waitingPicture = MenuPictures.DayWaiting,
        });
        var days = new UiButton?[7];
        for (int i = 0; i < days.Length; i++)
        {
            var day = UiBuild.Box(panel, "Day_" + i.ToString(CultureInfo.InvariantCulture), UiBuild.Center, new Vector2(-690 + i * 230, -30), new Vector2(200, 300));
            UiBuild.Image(day, Color.White, picture: MenuPictures.DayWaiting).KeepAspect = false;
            WidgetKit.Caption(day, "Title", "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture), 36, UiBuild.Top, new Vector2(0, 20), new Vector2(190, 50));
            var coins = UiBuild.Box(day, "Coins", UiBuild.Center, new Vector2(0, 20), new Vector2(190, 160));
            var icon = UiBuild.Box(coins, "Icon", UiBuild.Top, Vector2.Zero, new Vector2(96, 96));
            UiBuild.Image(icon, Color.White, picture: GamePictures.Coin).CatchesPointer = false;
            WidgetKit.Caption(coins, "Amount", "0", 38, UiBuild.Bottom, Vector2.Zero, new Vector2(190, 54));
            var tick = UiBuild.Panel(day, "Tick", UiBuild.TopRight, new Vector2(16, -16), new Vector2(60, 60), Theme.Go, ImageShape.Circle);
            tick.GetComponent<UiImage>()!.CatchesPointer = false;
            UiBuild.Image(UiBuild.Stretch(tick, "Mark", 10), Color.White, picture: GamePictures.Check).CatchesPointer = false;
            tick.SetActive(false);
            days[i] = day.AddComponent(new UiButton { Interactable = false });
        }

        popup.dayButtons = days;
        popup.status = WidgetKit.Caption(panel, "RewardStatus", "", 34, UiBuild.Bottom, new Vector2(0, -60), new Vector2(1400, 60), Theme.Accent);
        panel.SetActive(false);
        m.rewardPanel = panel;
        m.CP = popup;
    }
}
