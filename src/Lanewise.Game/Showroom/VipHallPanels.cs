/*
 * Builds the hall's widgets in code and hands them to vipModeMenu, which from then on shows, hides
 * and fills them. The UICanvas group holds what walking and browsing need; the notCoinPanel and
 * message panels sit beside it on the canvas, so they can show without it. Clicks go back into the
 * menu, several as setFunction step numbers. The walking pad bypasses the menu: PadButton feeds
 * HallWalker directly and returns its caption for WalkKeyNames to rewrite.
 */
using System.Numerics;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Showroom;

/// <summary>The showroom's screens: heading and balances, the walking pad, the offers, the close-up view and the host's message.</summary>
public static class VipHallPanels
{
    public const string CanvasName = "VipCanvas";

    /// <summary>
    /// Set menu.player before calling this, because the walker is looked up here. Call it before
    /// the menu is enabled: OnEnabled turns menu.screen on and menu.arrows off, and both are
    /// assigned below.
    /// </summary>
    public static void Build(Lanewise.Engine.Scenes.Scene scene, vipModeMenu menu)
    {
        var canvas = scene.Add(UiBuild.Canvas(CanvasName, order: 40));
        canvas.SetActive(false);
        menu.screen = canvas;

        // Stays off through the greeting; talking() switches it on when the host has finished,
        // which also brings up the walking pad and the back button.
        var ui = UiBuild.Stretch(canvas, "UICanvas");
        ui.SetActive(false);
        menu.UICanvas = ui;
        var top = UiBuild.Panel(ui, "TopBar", UiBuild.Top, new Vector2(0, 50), new Vector2(720, 80), Theme.PanelDark);
        menu.topHeaderText = UiBuild.Label(top, "Heading", "VIP Garage", Theme.HeadingSize, UiBuild.Center, Vector2.Zero, new Vector2(680, 70), bold: true, color: Theme.Accent);
        var balances = UiBuild.Panel(ui, "Balances", UiBuild.TopRight, new Vector2(-170, 50), new Vector2(300, 80), Theme.PanelDark);
        UiBuild.Image(UiBuild.Box(balances, "CoinIcon", UiBuild.Left, new Vector2(36, 0), new Vector2(46, 46)), Color.White, picture: GamePictures.Coin).CatchesPointer = false;
        // The "0" is only a starting text: the menu's OnFrame rewrites both balances from the
        // preferences each frame.
        menu.totalcoins = UiBuild.Label(balances, "totalcoins", "0", Theme.BodySize, UiBuild.Left, new Vector2(120, 0), new Vector2(120, 60), bold: true);
        menu.cash = UiBuild.Label(balances, "cash", "0", Theme.BodySize, UiBuild.Right, new Vector2(-50, 0), new Vector2(80, 60), color: Theme.Go);

        var back = UiBuild.Button(ui, "VipBack", "BACK", UiBuild.TopLeft, new Vector2(110, 50), new Vector2(180, 70), Theme.Navy);
        back.OnClick(() => menu.setFunction(2));
        menu.backBtn = back.Object;

        // The walking pad (four buttons held down like keys) and its hint: one group, so the close-up
        // view, which has no walking, hides both.
        var walking = UiBuild.Stretch(ui, "controlls");
        var pad = UiBuild.Box(walking, "WalkPad", UiBuild.BottomLeft, new Vector2(190, -190), new Vector2(300, 300));
        // Looked up once and captured by the pad's handlers, so a player assigned later is not
        // picked up. With no walker the buttons still appear but move nothing.
        var walker = menu.player?.GetComponent<HallWalker>();
        // Offsets grow downward while walking directions grow upward, hence -100 paired with +1
        // for up.
        var up = PadButton(pad, "WalkUp", "W", new Vector2(0, -100), new Vector2(0, 1), walker);
        var down = PadButton(pad, "WalkDown", "S", new Vector2(0, 100), new Vector2(0, -1), walker);
        var left = PadButton(pad, "WalkLeft", "A", new Vector2(-100, 0), new Vector2(-1, 0), walker);
        var right = PadButton(pad, "WalkRight", "D", new Vector2(100, 0), new Vector2(1, 0), walker);
        var hint = UiBuild.Label(walking, "WalkHint", "Walk with W A S D to a car's spot", Theme.SmallSize, UiBuild.Bottom, new Vector2(0, -40), new Vector2(700, 50), color: Theme.TextLight);
        // Keep the order up, down, left, right: WalkKeyNames matches captions to accelerate,
        // brake, steer left and steer right by index, so a swap would mislabel the keys.
        walking.AddComponent(new WalkKeyNames { Hint = hint, Pad = [up, down, left, right] });
        menu.controlls = walking;

        // Shares its corner with playPanel; OnFrame shows one or the other depending on whether
        // the car is open, and writes the price only for a locked one.
        var offer = UiBuild.Panel(ui, "popPanel", UiBuild.BottomRight, new Vector2(-300, -150), new Vector2(520, 230), Theme.PanelDark);
        UiBuild.Label(offer, "Title", "LOCKED VIP CAR", Theme.BodySize, UiBuild.Top, new Vector2(0, 22), new Vector2(480, 50), bold: true, color: Theme.Accent);
        menu.priceText = UiBuild.Label(offer, "Price", "", Theme.SmallSize, UiBuild.Top, new Vector2(0, 80), new Vector2(480, 44));
        UiBuild.Button(offer, "BuyVipCar", "BUY", UiBuild.Bottom, new Vector2(-125, -22), new Vector2(220, 70), Theme.Go).OnClick(menu.unlockcars);
        UiBuild.Button(offer, "WatchVipVideo", "WATCH VIDEO", UiBuild.Bottom, new Vector2(125, -22), new Vector2(220, 70), Theme.Sky).OnClick(menu.unlockcarsbyrewardevideoads);
        offer.SetActive(false);
        menu.popPanel = offer;

        var play = UiBuild.Panel(ui, "playPanel", UiBuild.BottomRight, new Vector2(-300, -150), new Vector2(520, 170), Theme.PanelDark);
        UiBuild.Label(play, "Title", "READY TO DRIVE", Theme.BodySize, UiBuild.Top, new Vector2(0, 22), new Vector2(480, 50), bold: true, color: Theme.Go);
        UiBuild.Button(play, "ViewVipCar", "VIEW", UiBuild.Bottom, new Vector2(-125, -22), new Vector2(220, 70), Theme.Navy).OnClick(() => menu.setFunction(3));
        UiBuild.Button(play, "PlayVipCar", "PLAY", UiBuild.Bottom, new Vector2(125, -22), new Vector2(220, 70), Theme.Go).OnClick(() => menu.setFunction(5));
        play.SetActive(false);
        menu.playPanel = play;

        // Takes the same place as VipBack. Steps 3 and 99 swap the two, so this one returns to the
        // walk instead of leaving the hall.
        var showBack = UiBuild.Button(ui, "backBtnShowRoom", "BACK", UiBuild.TopLeft, new Vector2(110, 50), new Vector2(180, 70), Theme.Navy);
        showBack.OnClick(() => menu.setFunction(99));
        showBack.Object.SetActive(false);
        menu.backBtnShowRoom = showBack.Object;
        var go = UiBuild.Button(ui, "VipPlayButton", "PLAY", UiBuild.Bottom, new Vector2(0, -110), new Vector2(300, 90), Theme.Go, fontSize: Theme.HeadingSize);
        go.OnClick(() => menu.setFunction(5));
        go.Object.SetActive(false);
        menu.playBtn = go.Object;
        // Browsing wraps around: with three cars, going back from 0 gives ((0 - 1) % 3 + 3) % 3 =
        // 2.
        var prev = UiBuild.Button(ui, "PreviousVipCar", "<", UiBuild.Left, new Vector2(90, 0), new Vector2(110, 110), Theme.Navy, fontSize: Theme.HeadingSize);
        prev.OnClick(menu.previous);
        var next = UiBuild.Button(ui, "NextVipCar", ">", UiBuild.Right, new Vector2(-90, 0), new Vector2(110, 110), Theme.Navy, fontSize: Theme.HeadingSize);
        next.OnClick(menu.nextCar);
        menu.arrows = [prev.Object, next.Object];

        var poor = UiBuild.Backdrop(canvas, "notCoinPanel", Theme.Shadow.WithAlpha(0.6f));
        var card = UiBuild.Panel(poor, "Card", UiBuild.Center, Vector2.Zero, new Vector2(560, 260), Theme.Card);
        UiBuild.Label(card, "Text", "NOT ENOUGH COINS", Theme.HeadingSize, UiBuild.Top, new Vector2(0, 70), new Vector2(520, 70), bold: true, color: Theme.Stop);
        UiBuild.Button(card, "CloseNotEnough", "OK", UiBuild.Bottom, new Vector2(0, -60), new Vector2(200, 70), Theme.Navy).OnClick(menu.CloseNotEnoughCoins);
        poor.SetActive(false);
        menu.notCoinPanel = poor;

        // Parented to the canvas because UICanvas is still off while the host speaks.
        var message = UiBuild.Panel(canvas, "MessageCanvas", UiBuild.Bottom, new Vector2(0, -130), new Vector2(900, 150), Theme.PanelDark);
        // talking() fetches this source from the message panel to play the host's voice.
        message.AddComponent(new AudioSource());
        menu.messageTaxt = UiBuild.Label(message, "messageTaxt", "", Theme.BodySize, UiBuild.Center, Vector2.Zero, new Vector2(860, 120), color: Theme.TextLight);
        message.SetActive(false);
        menu.MessageCanvas = message;
        // talking() shows entry 0 at once and entry 1 after 3 seconds, then hides the panel 2
        // seconds later; a further entry would not be shown.
        menu.messages = ["Welcome to the VIP garage! These are our most special cars.", "Walk up to a car and select your car."];
    }

    private static UiText PadButton(SceneObject pad, string name, string label, Vector2 at, Vector2 direction, HallWalker? walker)
    {
        var b = UiBuild.Panel(pad, name, UiBuild.Center, at, new Vector2(96, 96), Theme.Navy.WithAlpha(0.85f));
        var caption = UiBuild.FillLabel(b, "Arrow", label, Theme.HeadingSize);
        // Each press adds its direction and each release subtracts it, so held buttons combine: up
        // and right give (1, 1), and letting go of up leaves (1, 0). The two handlers must stay
        // exact opposites, or the figure would keep drifting after release.
        b.AddComponent(new HoldBinding
        {
            Down = () => { if (walker != null) { walker.padInput += direction; } },
            Up = () => { if (walker != null) { walker.padInput -= direction; } },
        });
        return caption;
    }
}
