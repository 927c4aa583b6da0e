/*
 * Assembles the menu's objects around one MenuManager, the state that the builder methods share.
 * Build creates the manager on an inactive object, passes it to the builder methods in turn, and
 * activates it at the end. Those methods create widgets, wire clicks to the manager or its parts,
 * and store in its fields the objects that must later be shown, hidden or rewritten. Three
 * canvases are stacked by order: 0 for dragging the camera, 10 for the panels and top bar, 50 for
 * the dialogs.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Shell;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>
/// Builds the main menu over a showroom: the orbit area, the main canvas with the top bar and every
/// panel, the dialogs canvas above it, the loading overlay, and the menu object that drives them.
/// </summary>
public static partial class MenuSceneBuilder
{
    public const string MainCanvasName = "MenuCanvas";
    public const string TopBarName = "TopBar";

    /// <summary>Height kept free above the top row for the small top banners (10 margin + 100 strip + a gap).</summary>
    public const float BannerRowHeight = 116;

    /// <param name="garageScreen">The object whose activation shows the garage's own screen: the menu's garage panel.</param>
    public static MenuManager Build(Scene scene, Random random, ShowroomRig rig, SceneObject garageScreen)
    {
        var menuObject = scene.Add("MenuManager");
        menuObject.SetActive(false); // enabled once every field is filled in
        var m = menuObject.AddComponent(new MenuManager());
        m.mainCamera = rig.Camera;
        m.camPostion = rig.HomePose;
        m.backMainImage = MenuPictures.Back;
        m.backPanelImage = MenuPictures.Back;

        BuildOrbitArea(scene, m, rig);

        var main = scene.Add(UiBuild.Canvas(MainCanvasName, order: 10));
        m.canvesMain = main;
        var panels = UiBuild.Stretch(main, "Panels");
        var bar = UiBuild.Stretch(main, TopBarName);
        // The top row starts under the two small top banners, which keep the screen's top corners.
        var barRect = bar.GetComponent<UiRect>()!;
        // On a stretched rect the size is added to the parent's, so the bar is 116 shorter than
        // the canvas. Moving its centre down by half of that, 58, puts the whole gap at the top
        // and leaves the bottom edge where it was; the two values must change together.
        barRect.Size = new Vector2(0, -BannerRowHeight);
        barRect.Offset = new Vector2(0, BannerRowHeight / 2);
        var dialogs = scene.Add(UiBuild.Canvas("MenuDialogs", order: 50));

        BuildPlay(panels, m);
        BuildModes(panels, m);
        BuildLessonList(panels, m);
        BuildParkingList(panels, m);
        BuildTracks(panels, m);
        // The garage is not built here: the caller's object is stored like the other panels, so
        // that code such as ModePanel can hide it through the same kind of field.
        m.garagePanel = garageScreen;
        BuildShop(panels, m, dialogs);
        BuildReward(panels, m);
        BuildProfile(panels, m);
        BuildSettings(panels, m);
        BuildTopBar(bar, m);
        BuildDialogs(dialogs, m);

        m.loadingPanel = scene.Add(LoadingOverlay.Build(random));
        menuObject.AddComponent(new Shared.UmpManagerz());
        menuObject.SetActive(true);
        return m;
    }

    private static void BuildOrbitArea(Scene scene, MenuManager m, ShowroomRig rig)
    {
        var canvas = scene.Add(UiBuild.Canvas("OrbitCanvas", order: 0));
        var area = UiBuild.Stretch(canvas, "OrbitArea");
        // The image shows nothing but gives the area a surface for the pointer to hit. This canvas
        // lies under the main one, so a press arrives here only where nothing above catches it.
        UiBuild.Image(area, MenuLook.Invisible);
        // If the camera has no OrbitCamera this is null; MobileDragOribit then skips the camera
        // calls but still has the menu canvas hidden and shown around the drag.
        area.AddComponent(new MobileDragOribit { orbitCameraScript = rig.Camera.GetComponent<OrbitCamera>() });
        m.orbitImage = area;
    }

    private static void BuildTopBar(SceneObject bar, MenuManager m)
    {
        var left = UiBuild.TopLeft;
        // Several widgets share two places on the left. At x 28 are this avatar and four back
        // buttons; at x 140 are the second avatar, the garage's home button and the profile bar.
        // Only the first avatar and the profile bar start visible, and code that shows one widget
        // must hide its neighbour in the same place, as ModePanel does.
        m.topAvatar = Avatar(bar, "TopAvatar", new Vector2(28, 16), m.Profile.Profile_fun);
        m.topAvatar2 = Avatar(bar, "TopAvatar2", new Vector2(140, 16), m.Profile.Profile2_fun);
        m.topAvatar2.SetActive(false);
        m.backButton = MenuWidgets.TopButton(bar, "BackButton", MenuPictures.Back, left, new Vector2(28, 16), m.BackButton);
        m.backButton.SetActive(false);
        // ProfilePage.CloseProfile_fun reads this button's active state to tell how the profile
        // was opened: active means from home. It must therefore start hidden and be shown only by
        // that route.
        m.backProfileButton = MenuWidgets.TopButton(bar, "BackProfileButton", MenuPictures.Back, left, new Vector2(28, 16), m.Profile.BackProfile_fun);
        m.backProfileButton.SetActive(false);
        m.backShopButton = MenuWidgets.TopButton(bar, "BackShopButton", MenuPictures.Back, left, new Vector2(28, 16), m.BackShopTopButton);
        m.backShopButton.SetActive(false);
        m.backbuttongarage = MenuWidgets.TopButton(bar, "BackGarageButton", MenuPictures.Back, left, new Vector2(28, 16), m.GarageBack_fun);
        m.backbuttongarage.SetActive(false);
        m.backButton1 = MenuWidgets.TopButton(bar, "GarageHomeButton", HudPictures.Home, left, new Vector2(140, 16), m.GarageHome_fun);
        m.backButton1.SetActive(false);

        // Name and cash beside the avatar.
        var profile = UiBuild.Panel(bar, "ProfileBar", left, new Vector2(140, 22), new Vector2(430, 88), WidgetKit.Plate, ImageShape.Rounded, 0.4f);
        var name = UiBuild.Label(profile, "PlayerName", MenuDefaults.DefaultName, 36, UiBuild.TopLeft, new Vector2(24, 4), new Vector2(390, 46), TextAlign.Left, bold: true);
        name.Shadow = true;
        var cashCaption = UiBuild.Label(profile, "CashCaption", "CASH", 22, UiBuild.BottomLeft, new Vector2(24, -6), new Vector2(80, 32), TextAlign.Left, Theme.Muted, bold: true);
        cashCaption.Shadow = false;
        m.cash = UiBuild.Label(profile, "cash", "0", 26, UiBuild.BottomLeft, new Vector2(100, -6), new Vector2(200, 32), TextAlign.Left, Theme.Go, bold: true);
        m.profileBar = profile;

        // The title pill fits between the avatar and the coins pill on its right.
        var title = UiBuild.Panel(bar, "ProfileTxt", UiBuild.Top, new Vector2(0, 14), new Vector2(600, 104), MenuLook.Sheet, ImageShape.Rounded, 0.5f);
        title.GetComponent<UiImage>()!.CatchesPointer = false;
        // ProfilePage.Profile2_fun reads the first UiText under the pill to remember the title it
        // will restore, so no other text should come before this one.
        WidgetKit.Caption(title, "Text", "", 60, UiBuild.Center, Vector2.Zero, new Vector2(560, 96)).ShrinkToFit = true;
        title.SetActive(false);
        m.profileTxt = title;

        var right = UiBuild.TopRight;
        m.settingButton = MenuWidgets.TopButton(bar, "SettingButton", HudPictures.Settings, right, new Vector2(-28, 16), m.Settings.Setting_fun);
        m.privacyButton = MenuWidgets.TopButton(bar, "PrivacyButton", MenuPictures.Shield, right, new Vector2(-140, 16), m.Privacy.OpenDataPanel_fun);
        MenuWidgets.TopButton(bar, "ShopTopButton", MenuPictures.Shop, right, new Vector2(-252, 16), m.ShopTop_fun);
        var coins = UiBuild.Panel(bar, "CoinsPill", right, new Vector2(-370, 26), new Vector2(270, 80), WidgetKit.Plate, ImageShape.Rounded, 0.5f);
        // Added only now because it needs the coins pill, which is created after the title.
        title.AddComponent(new TitlePillFit { Coins = coins });
        m.coinsText = MenuWidgets.Amount(coins, "Coins", GamePictures.Coin, UiBuild.Left, new Vector2(14, 0), 64);
        // Appended, so labels already in the array stay. ProfilePage.ShowName writes the stored
        // name to each entry; until then this label shows the default name.
        m.Profile.playerNameTexts = [.. m.Profile.playerNameTexts, name];
    }

    private static SceneObject Avatar(SceneObject bar, string name, Vector2 at, Action click)
    {
        var o = UiBuild.Panel(bar, name, UiBuild.TopLeft, at, new Vector2(MenuWidgets.TopIcon, MenuWidgets.TopIcon), WidgetKit.Plate, ImageShape.Circle);
        // Keep the picture as the first child: ProfilePage finds it with Child(0) when the
        // player's choice replaces Avatars[0]. It lets the pointer through so that the press
        // reaches the button on the parent.
        var pic = UiBuild.Stretch(o, "Picture", 6);
        UiBuild.Image(pic, Color.White, picture: MenuPictures.Avatars[0]).CatchesPointer = false;
        o.AddComponent(new UiButton()).OnClick(click);
        return o;
    }

    private static void BuildPlay(SceneObject panels, MenuManager m)
    {
        var play = UiBuild.Stretch(panels, "PlayPanel");
        var logo = UiBuild.Box(play, "Logo", UiBuild.Top, new Vector2(-300, 24), new Vector2(110, 110));
        UiBuild.Image(logo, Color.White, picture: GamePictures.Logo).CatchesPointer = false;
        WidgetKit.Caption(play, "GameTitle", "LANEWISE", 76, UiBuild.Top, new Vector2(60, 22), new Vector2(560, 90));
        WidgetKit.Caption(play, "GameSubtitle", "DRIVING SCHOOL", 34, UiBuild.Top, new Vector2(60, 100), new Vector2(560, 44), Theme.Accent);

        var size = new Vector2(270, 190);
        var bottom = UiBuild.Bottom;
        // Side tiles are 270 wide and 310 apart, a gap of 40, at 470 and 780 on either side; PLAY
        // reaches only 230 from the centre.
        MenuWidgets.Tile(play, "RewardButton", MenuPictures.Gift, "DAILY", bottom, new Vector2(-780, -50), size, WidgetKit.Plate).OnClick(m.Rewarded_fun);
        MenuWidgets.Tile(play, "GarageButton", MenuPictures.Garage, "GARAGE", bottom, new Vector2(-470, -50), size, WidgetKit.Plate).OnClick(m.Garage_fun);
        var go = MenuWidgets.Tile(play, "PlayButton", MenuPictures.Play, "PLAY", bottom, new Vector2(0, -50), new Vector2(460, 220), Theme.Go);
        go.OnClick(m.ModeSelectionStart_fun);
        go.FocusFirst = true;
        WidgetKit.Pulse(go.Object, 0.05f, 1.2f).Enabled = true;
        MenuWidgets.Tile(play, "ShopButton", MenuPictures.Shop, "SHOP", bottom, new Vector2(470, -50), size, WidgetKit.Plate).OnClick(m.Shop_fun);
        // QUIT shares its handler with the top bar's back button, so a change to BackButton
        // affects both.
        MenuWidgets.Tile(play, "QuitButton", MenuPictures.Power, "QUIT", bottom, new Vector2(780, -50), size, WidgetKit.Plate).OnClick(m.BackButton);
        WidgetKit.Caption(play, "DragHint", "Drag the car to look round it", 26, bottom, new Vector2(0, -300), new Vector2(800, 40), Theme.TextLight.WithAlpha(0.7f), bold: false);
        // Left active, unlike the shop and reward panels, so home is what shows first.
        m.playPanel = play;
    }
}
