/*
 * Builds the display of an open drive and connects it to the manager in both directions. Buttons
 * call into the manager, mostly by passing a command word to its methods function, while the
 * builder stores the buttons, maps and labels in the manager's fields so that it can change them
 * later. Build creates the root canvas, then the totals, maps, left buttons and dashboard under
 * it, and an empty overlay canvas for the panels. Nothing is added to a scene here: the caller
 * gets the pieces back as Parts and does that. The manager's cars array must already have its
 * final length, as the nitro button list is sized from it.
 */
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.FreeRoam.Intro;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// The open drive's display: pause, settings and the way out to the title, coin and cash totals, the town map (small, or large on
/// "map"), mode and drive-type buttons on the left, the dashboard strip (fuel, speed) with belt, horn,
/// gear, camera, reset and nitro buttons at the bottom.
/// </summary>
public static class FreeCityHud
{
    /// <summary>
    /// Side of a bottom-row button; the row's width and the button spacing are both computed from
    /// it.
    /// </summary>
    private const float Icon = 96;

    /// <summary>What the display's builder hands on to the race and stunt parts.</summary>
    public sealed record Parts(SceneObject Root, SceneObject Overlay, SceneObject LeftButtons, SceneObject[] MiniMaps, deadZone Dashboard, UiText Coins, UiText Cash, SceneObject Main);

    /// <summary>
    /// Returns objects not yet in a scene. The dashboard still lacks its nitro flames, which the
    /// caller assigns.
    /// </summary>
    public static Parts Build(gameManager gm, RoadLayout layout, CarRecovery recovery, vipSceneManager exit)
    {
        var root = new SceneObject("FreeCityHud");
        // Both canvases share one reference size, so measurements mean the same on each; the
        // overlay's order of 20 against 10 here puts the panels in front of the display.
        root.AddComponent(new UiCanvas { ReferenceSize = new Vector2(1920, 1080), MatchHeight = 1f, Order = 10 });
        var main = UiBuild.Stretch(root, "MainCanvas");
        main.AddComponent(new UiNoFocus()); // the driving controls have their keys; the focus is for the big map and the panels above

        WidgetKit.IconButton(main, "PauseButton", HudPictures.Pause, UiBuild.TopLeft, new Vector2(40, 40), 84, "PAUSE", clickable: true)
            .GetComponent<UiButton>()!.OnClick(() => gm.methods("paused"));
        WidgetKit.IconButton(main, "SettingButton", HudPictures.Settings, UiBuild.TopLeft, new Vector2(134, 40), 84, "SETTINGS", clickable: true)
            .GetComponent<UiButton>()!.OnClick(() => gm.methods("setting"));
        WidgetKit.IconButton(main, "MenuButton", HudPictures.Home, UiBuild.TopLeft, new Vector2(228, 40), 84, "MENU", clickable: true)
            .GetComponent<UiButton>()!.OnClick(() => exit.mutiFuntion("menu"));

        var (coins, cash) = Totals(main);
        var maps = Maps(main, gm, layout);
        var left = LeftButtons(main, gm);
        var dash = Dashboard(main, gm, recovery);
        var overlay = new SceneObject("FreeCityOverlay");
        overlay.AddComponent(new UiCanvas { ReferenceSize = new Vector2(1920, 1080), MatchHeight = 1f, Order = 20 });
        return new Parts(root, overlay, left, maps, dash, coins, cash, main);
    }

    /// <summary>
    /// Both labels start at "0" and are only created here; another component has to write the real
    /// totals into them.
    /// </summary>
    private static (UiText coins, UiText cash) Totals(SceneObject main)
    {
        var plate = UiBuild.Panel(main, "Totals", UiBuild.Top, new Vector2(0, 40), new Vector2(480, 84), WidgetKit.Plate, ImageShape.Rounded, 0.3f);
        var coinIcon = UiBuild.Box(plate, "CoinIcon", UiBuild.Left, new Vector2(24, 0), new Vector2(48, 48));
        // The icons are plain coloured shapes for decoration, so they are kept from catching the
        // pointer.
        UiBuild.Image(coinIcon, Theme.Accent, ImageShape.Circle).CatchesPointer = false;
        var coins = UiBuild.Label(plate, "CoinTxt", "0", 40, UiBuild.Left, new Vector2(86, 0), new Vector2(150, 60), TextAlign.Left, Theme.Accent, bold: true);
        var cashIcon = UiBuild.Box(plate, "CashIcon", UiBuild.Left, new Vector2(250, 0), new Vector2(56, 36));
        UiBuild.Image(cashIcon, Theme.Go, ImageShape.Rounded).CatchesPointer = false;
        var cash = UiBuild.Label(plate, "CashTxt", "0", 40, UiBuild.Left, new Vector2(320, 0), new Vector2(150, 60), TextAlign.Left, Theme.Go, bold: true);
        return (coins, cash);
    }

    // The small map sits top right; "map" swaps it for the large one in the middle of the screen.
    private static SceneObject[] Maps(SceneObject main, gameManager gm, RoadLayout layout)
    {
        // A function rather than a fixed object, because the player's car can be missing now and
        // can change later; both maps ask it anew for the current one.
        Func<SceneObject?> player = () => gm.PlayerCar?.Object;
        var smallBg = UiBuild.Panel(main, "MiniMapBg", UiBuild.TopRight, new Vector2(-30, 30), new Vector2(380, 300), WidgetKit.Plate, ImageShape.Rounded, 0.06f);
        var small = UiBuild.Stretch(smallBg, "MiniMap", 12);
        // The side matches the inner width of the plate: 380 less a margin of 12 on both sides is
        // 356.
        small.AddComponent(new CityMap { Layout = layout, Player = player, Side = 356 });
        // The large map lies on a layer of its own over the whole display, so no button draws over it; its
        // title has a band of its own above the map, so it never covers the player's marker.
        var layer = UiBuild.Stretch(main.Parent!, "MapLayer");
        // The title ends at 28 + 50 = 78 and the map begins at 100, which is the band that keeps
        // them apart; the map then ends at 870 of the panel's 900.
        var bigBg = UiBuild.Panel(layer, "BigMapBg", UiBuild.Center, Vector2.Zero, new Vector2(1240, 900), Theme.PanelDark, ImageShape.Rounded, 0.04f);
        var big = UiBuild.Box(bigBg, "BigMap", UiBuild.Top, new Vector2(0, 100), new Vector2(1180, 770));
        big.AddComponent(new CityMap { Layout = layout, Player = player, Side = 760 });
        UiBuild.Label(bigBg, "Title", "TOWN MAP  (M to close)", 36, UiBuild.Top, new Vector2(0, 28), new Vector2(800, 50), bold: true);
        // Map and background are hidden separately and are kept in separate lists, so showing the
        // large map means activating both.
        big.SetActive(false);
        bigBg.SetActive(false);
        // Index 0 is the small map and index 1 the large one, in both lists; the order has to stay
        // matched.
        gm.map = [small, big];
        gm.mapbg = [smallBg, bigBg];

        // Placed just under the small map, whose plate ends at 30 + 300 = 330, leaving a gap of
        // 16.
        WidgetKit.IconButton(main, "MapButton", HudPictures.CameraSwitch, UiBuild.TopRight, new Vector2(-30, 346), 72, "MAP", clickable: true)
            .GetComponent<UiButton>()!.OnClick(() => gm.methods("map"));
        var mapCaption = UiBuild.Label(main, "MapCaption", "MAP", 28, UiBuild.TopRight, new Vector2(-112, 366), new Vector2(80, 34), TextAlign.Right, bold: true);
        mapCaption.Shadow = true;
        gm.miniMapCAMERA = [smallBg];
        // The small map's plate and the map itself, for code that has to hide or show them; the
        // large map is not included.
        return [smallBg, small];
    }

    private static SceneObject LeftButtons(SceneObject main, gameManager gm)
    {
        var panel = UiBuild.Box(main, "LeftButtonsPanel", UiBuild.Left, new Vector2(30, -60), new Vector2(190, 520));
        UiBuild.Label(panel, "ModeCaption", "MODE", 26, UiBuild.Top, new Vector2(0, 0), new Vector2(190, 34), bold: true).Shadow = true;
        // Declared before they are built because each click handler refers to its own button. The
        // handlers run only on a click, by which time the variables are assigned, so the
        // null-forgiving marks hold.
        SceneObject? sim = null, drift = null, race = null, arcade = null;
        sim = ColourButton.Build(panel, "SimulatorMode", "SIMULATOR", UiBuild.Top, new Vector2(0, 40), new Vector2(190, 56), () => gm.SetMode(sim!, 0));
        // The mode numbers do not follow the order on screen: simulator is 0, racing 1 and drift
        // 2.
        drift = ColourButton.Build(panel, "DriftMode", "DRIFT", UiBuild.Top, new Vector2(0, 104), new Vector2(190, 56), () => gm.SetMode(drift!, 2));
        race = ColourButton.Build(panel, "RacingMode", "RACING", UiBuild.Top, new Vector2(0, 168), new Vector2(190, 56), () => gm.SetMode(race!, 1));
        // Arcade has no SetMode number; it calls colorSetModes and then sends its own command
        // word.
        arcade = ColourButton.Build(panel, "ArcadeMode", "ARCADE", UiBuild.Top, new Vector2(0, 232), new Vector2(190, 56), () =>
        {
            gm.colorSetModes();
            gm.methods("arcade");
        });
        // The manager's fields are lists, so a single button is wrapped in an array of one.
        gm.simulatorModesBtn = [sim];
        gm.driftModesBtn = [drift];
        gm.racingModesBtn = [race];
        gm.arcadeModeBtn = [arcade];

        UiBuild.Label(panel, "DriveCaption", "DRIVE", 26, UiBuild.Top, new Vector2(0, 310), new Vector2(190, 34), bold: true).Shadow = true;
        // These three words are the same ones the number keys 1 to 3 send, so a renamed word must
        // change in both places.
        var fwd = ColourButton.Build(panel, "FwdButton", "FWD", UiBuild.Top, new Vector2(0, 350), new Vector2(190, 50), () => gm.DriveButton("fwd"));
        var rwd = ColourButton.Build(panel, "RwdButton", "RWD", UiBuild.Top, new Vector2(0, 408), new Vector2(190, 50), () => gm.DriveButton("rwd"));
        var awd = ColourButton.Build(panel, "AwdButton", "AWD", UiBuild.Top, new Vector2(0, 466), new Vector2(190, 50), () => gm.DriveButton("awd"));
        gm.weelFwd = [fwd];
        gm.weelRwd = [rwd];
        gm.weelAwd = [awd];
        return panel;
    }

    /// <summary>
    /// The returned component also serves the reset button and the nitro boost, so it has to be
    /// created before the button row.
    /// </summary>
    private static deadZone Dashboard(SceneObject main, gameManager gm, CarRecovery recovery)
    {
        var strip = UiBuild.Panel(main, "Dashboard", UiBuild.Bottom, new Vector2(0, -36), new Vector2(560, 104), WidgetKit.Plate, ImageShape.Rounded, 0.3f);
        var speed = UiBuild.Label(strip, "Speed", "0 KPH", 46, UiBuild.Left, new Vector2(24, 0), new Vector2(220, 70), TextAlign.Left, bold: true);
        UiBuild.Label(strip, "FuelCaption", "FUEL", 24, UiBuild.Right, new Vector2(-214, -24), new Vector2(100, 30), TextAlign.Left, Theme.Muted, bold: true);
        var fuel = UiBuild.Bar(strip, "FuelSlider", UiBuild.Right, new Vector2(-24, 14), new Vector2(290, 30), Color.Hex("#00000066"), Theme.Accent);
        var dash = strip.AddComponent(new deadZone { gameManager = gm, fuelSlider = fuel, speed = speed, recovery = recovery });

        // Six buttons of 96 with five gaps of 18 make a row 666 wide. It starts 160 above the
        // bottom edge, clear of the strip, which reaches up to 36 + 104 = 140.
        var row = UiBuild.Box(main, "ButtonRow", UiBuild.Bottom, new Vector2(0, -160), new Vector2(6 * Icon + 5 * 18, Icon));
        // Centre of the first button, measured from the row's middle: -(5 × 114) / 2 = -285. Each
        // next one is 114 further right, so the last is at 285 and its edge, at 333, meets the
        // row's end.
        float x0 = -(5 * (Icon + 18)) / 2f;
        SceneObject Btn(int i, string name, string picture, string caption) =>
            ShowCaption(WidgetKit.IconButton(row, name, picture, UiBuild.Center, new Vector2(x0 + i * (Icon + 18), 0), Icon, caption, clickable: true));

        var beltBtn = Btn(0, "BeltButton", HudPictures.SeatBelt, "BELT");
        WidgetKit.Pulse(beltBtn).Enabled = true;
        beltBtn.GetComponent<UiButton>()!.OnClick(() => gm.methods("belt"));
        var beltShown = UiBuild.Label(main, "BeltFastened", "SEAT BELT FASTENED", 44, UiBuild.Center, new Vector2(0, -300), new Vector2(900, 70), color: Theme.Go, bold: true);
        beltShown.Shadow = true;
        // Hidden from the start and handed to the manager together with the belt button.
        beltShown.Object.SetActive(false);
        gm.beltBtn = [beltBtn];
        gm.belt = [beltShown.Object];

        var hornBtn = Btn(1, "HornButton", HudPictures.Horn1, "HORN");
        // The horn needs both the press and the release, so it uses a hold binding where the other
        // commands use a click; without the second word nothing here would end the sound.
        hornBtn.AddComponent(new HoldBinding { Down = () => gm.methods("horn"), Up = () => gm.methods("hornStop") });
        var gear = Btn(2, "GearButton", HudPictures.GearDrive, "REVERSE");
        gear.GetComponent<UiButton>()!.OnClick(() => gm.methods("gear"));
        // Child 0 of an icon button carries its picture; the manager keeps it so that the gear
        // button's image can change.
        gm.gearPicture = gear.Child(0)?.GetComponent<UiImage>();
        var cam = Btn(3, "CameraButton", HudPictures.CameraSwitch, "CAMERA");
        cam.GetComponent<UiButton>()!.OnClick(gm.SwitchCamera);
        var reset = Btn(4, "ResetButton", HudPictures.Restart, "RESET");
        reset.GetComponent<UiButton>()!.OnClick(dash.Reset);

        var nos = Btn(5, "NitroButton", HudPictures.EngineStart, "NITRO");
        var nosButton = nos.GetComponent<UiButton>()!;
        var boost = nos.AddComponent(new NitroBoost { Manager = gm, Dashboard = dash, Button = nosButton });
        // Only sets a flag while the button is down; the boost component decides what follows from
        // it.
        nos.AddComponent(new HoldBinding { Down = () => boost.Held = true, Up = () => boost.Held = false });
        // One entry per car, all pointing to the same button, so the list can be indexed by car:
        // with 5 cars it holds the button 5 times.
        gm.nosBtn = Enumerable.Repeat<UiButton?>(nosButton, gm.cars.Length).ToArray();

        var info = UiBuild.Label(main, "CabinInfo", "COCKPIT VIEW  -  C to look from behind", 28, UiBuild.Top, new Vector2(0, 140), new Vector2(800, 40), bold: true);
        info.Shadow = true;
        info.Object.SetActive(false);
        gm.infoBtn = [info.Object];
        return dash;
    }

    private static SceneObject ShowCaption(SceneObject button)
    {
        // The caption is the icon button's child 2, so this depends on the order in which
        // WidgetKit adds the children; a button without that child is left as it is.
        button.Child(2)?.SetActive(true);
        return button;
    }
}
