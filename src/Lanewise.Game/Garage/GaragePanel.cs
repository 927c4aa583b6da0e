/*
 * Builds the garage screen as a tree of UI objects and hands the finished controls to the objects
 * that run them. Build makes the full-size panel and its GaragePanelView, then the header, stats
 * card, stand controls and two pickers, storing references in the view, the garage, its stats card
 * and its paint and rim parts. Most clicks are wired later by the view's OnCreated, which skips
 * null buttons and loops over the button arrays as it finds them, so these fields must be filled
 * before it runs. Later changes reach the screen through the same references.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Garage;

/// <summary>
/// The garage's screen over the showroom: car name and coins, the stats card, the arrows, the stand's buy /
/// selected / drive controls, and the paint and rim buttons with their pickers. Every control is wired to
/// <paramref name="g"/> and to the <see cref="GaragePanelView"/>; the dialogs over it (not enough coins, the
/// video offers, coins added) are the menu's, given to the garage by the scene that holds both.
/// </summary>
public static class GaragePanel
{
    /// <summary>
    /// The last component is opacity: at 0.72 the showroom still shows faintly through the plates.
    /// </summary>
    public static readonly Color Plate = new(0.07f, 0.09f, 0.13f, 0.72f);
    public static readonly Color Blue = Theme.Sky;
    public static readonly Color Yellow = Theme.Accent;

    /// <summary>
    /// Returns the view with its controls set but its camera, turntable, poses, Leave and video
    /// offers still null. The caller supplies those; until then the view skips the camera, stand
    /// and Leave steps, and asks for a video at once instead of showing an offer.
    /// </summary>
    public static GaragePanelView Build(SceneObject canvas, GarageManager g)
    {
        var panel = UiBuild.Stretch(canvas, "GaragePanel");
        // The garage is set in the initializer, before the component is attached, because
        // OnCreated wires nothing and Refresh returns early while it is null.
        var view = panel.AddComponent(new GaragePanelView { garage = g });

        view.backButton = Round(panel, "GarageBack", "←", UiBuild.TopLeft, new Vector2(40, 40));
        UiBuild.Label(panel, "GarageTitle", "GARAGE", Theme.BodySize, UiBuild.TopLeft, new Vector2(180, 44), new Vector2(600, 50), TextAlign.Left, Theme.Accent, bold: true);
        view.carName = UiBuild.Label(panel, "CarName", "", Theme.HeadingSize * 1.1f, UiBuild.TopLeft, new Vector2(180, 96), new Vector2(700, 80), TextAlign.Left, bold: true);
        view.carName.Shadow = true;

        var coins = UiBuild.Panel(panel, "CoinsPill", UiBuild.TopRight, new Vector2(-40, 46), new Vector2(330, 96), Plate, ImageShape.Rounded, 0.5f);
        UiBuild.Image(UiBuild.Box(coins, "CoinIcon", UiBuild.Left, new Vector2(16, 0), new Vector2(70, 70)), Color.White, picture: GamePictures.Coin);
        g.totalTxt = UiBuild.Label(coins, "totalTxt", "0", Theme.HeadingSize * 0.8f, UiBuild.Right, new Vector2(-26, 0), new Vector2(220, 80), TextAlign.Right, bold: true);
        var free = UiBuild.Button(panel, "FreeCoinsButton", "+500 FREE", UiBuild.TopRight, new Vector2(-390, 56), new Vector2(240, 76), Theme.Go, fontSize: Theme.SmallSize);
        view.freeCoinsButton = free.Object;

        BuildStats(panel, g.StatsCard);

        // Centred 285 units either side of the middle and 110 wide, the arrows leave a gap of 20
        // beside the 420-wide buy and drive buttons. The view hides them while a picker is open.
        view.prevButton = Round(panel, "PreButton", "←", UiBuild.Bottom, new Vector2(-285, -55));
        view.nextButton = Round(panel, "NextButton", "→", UiBuild.Bottom, new Vector2(285, -55));
        BuildStandControls(panel, g, view);

        g.colorButton = UiBuild.Button(panel, "ColorButton", "PAINT", UiBuild.BottomRight, new Vector2(-250, -50), new Vector2(200, 110), Theme.Sky).Object;
        g.wheelButton = UiBuild.Button(panel, "WheelButton", "RIMS", UiBuild.BottomRight, new Vector2(-40, -50), new Vector2(200, 110), Theme.Sky).Object;

        // The out arguments write straight into the garage's paint part, so its handlers and the
        // view work on the very objects made here. The count is the same constant that
        // GetCarColors loops over, which keeps one button for each colour index.
        view.colourPicker = BuildPicker(panel, "ColourPicker", "PAINT", GarageManager.ColourCount, _ => "", g.Paint.colorPrice, out g.Paint.colorsbtn, out var colourButtons, out view.colourName, out g.Paint.buyColorButton, out g.Paint.watchcolorButton, out view.colourDone, videoBesideBuy: false);
        view.rimPicker = BuildPicker(panel, "RimPicker", "RIMS", GarageManager.RimCount, r => RimDesigns.Picture(r), g.Rims.rimPrice, out g.Rims.rimsbtn, out var rimButtons, out view.rimName, out g.Rims.buyRimsButton, out g.Rims.watchrimButton, out view.rimDone, videoBesideBuy: true);
        g.Paint.colorButtons = colourButtons;
        g.Rims.rimsButtons = rimButtons;

        return view;
    }

    private static void BuildStats(SceneObject panel, CarStatsCard g)
    {
        var card = UiBuild.Panel(panel, "StatsCard", UiBuild.Left, new Vector2(40, 20), new Vector2(440, 420), Plate, ImageShape.Rounded, 0.08f);
        UiBuild.Label(card, "StatsTitle", "PERFORMANCE", Theme.SmallSize, UiBuild.TopLeft, new Vector2(30, 22), new Vector2(380, 40), TextAlign.Left, Theme.Muted, bold: true);
        // The order matters: row i is matched by index to the text and bar fields assigned after
        // the loop, so a moved name must move there too.
        string[] names = ["TOP SPEED", "0-100 KM/H", "HANDLING", "BRAKING"];
        var texts = new UiText[4];
        var bars = new (UiImage blue, UiImage yellow)[4];
        for (int i = 0; i < 4; i++)
        {
            // Rows are 84 apart: the last starts at 80 + 3 * 84 = 332 and its bar ends at 394,
            // inside the card's height of 420.
            float y = 80 + i * 84;
            UiBuild.Label(card, "StatName", names[i], 26, UiBuild.TopLeft, new Vector2(30, y), new Vector2(260, 36), TextAlign.Left, bold: true);
            texts[i] = UiBuild.Label(card, "StatValue", "", 30, UiBuild.TopRight, new Vector2(-30, y), new Vector2(200, 36), TextAlign.Right, Theme.Accent, bold: true);
            var track = UiBuild.Panel(card, "StatBar", UiBuild.TopLeft, new Vector2(30, y + 42), new Vector2(380, 20), Color.Hex("#ffffff22"), ImageShape.Rounded, 0.5f);
            var yellow = Fill(track, "Yellow", Yellow); // drawn first: the blue bar lies over it
            bars[i] = (Fill(track, "Blue", Blue), yellow);
        }

        (g.speedTxt, g.accelerationTxt, g.handlingTxt, g.brakeTxt) = (texts[0], texts[1], texts[2], texts[3]);
        (g.speedBlueLine, g.speedYellowLine) = bars[0];
        (g.accelerationBlueLine, g.accelerationYellowLine) = bars[1];
        (g.handlingBlueLine, g.handlingYellowLine) = bars[2];
        (g.brakingBlueLine, g.brakingYellowLine) = bars[3];

        // Both bars stretch over the same track, so equal fill amounts give equal lengths and
        // yellow shows only where it reaches past blue.
        static UiImage Fill(SceneObject track, string name, Color colour)
        {
            var img = UiBuild.Image(UiBuild.Stretch(track, name), colour, ImageShape.Rounded, roundness: 0.5f);
            img.Method = FillMethod.Horizontal;
            img.CatchesPointer = false;
            return img;
        }
    }

    /// <summary>
    /// The buy and drive buttons share one place, as do the price tag and the "your car" tag. All
    /// are left active here, so whoever holds the references in the garage must choose which of
    /// each pair shows.
    /// </summary>
    private static void BuildStandControls(SceneObject panel, GarageManager g, GaragePanelView view)
    {
        var lockIcon = UiBuild.Box(panel, "carLockImage", UiBuild.Bottom, new Vector2(-250, -185), new Vector2(70, 70));
        UiBuild.Image(lockIcon, Color.White, picture: GamePictures.Lock).CatchesPointer = false;
        g.carLockImage = lockIcon;

        var tag = UiBuild.Panel(panel, "carPriceImg", UiBuild.Bottom, new Vector2(0, -190), new Vector2(420, 60), Plate, ImageShape.Rounded, 0.5f);
        // This text is only a starting value; Refresh replaces it with the coins still missing
        // when the balance is below the price.
        view.priceNote = UiBuild.FillLabel(tag, "Note", "NOT OWNED YET", Theme.SmallSize, Theme.Muted);
        g.carPriceImg = tag;

        var buy = UiBuild.Panel(panel, "buyButton", UiBuild.Bottom, new Vector2(0, -50), new Vector2(420, 120), Theme.Go, ImageShape.Rounded, 0.3f);
        // No reference to this label is kept, so code that fills in the price has to find it
        // beneath the button. Check that lookup before renaming or reordering these children.
        UiBuild.Label(buy, "Price", "0", Theme.HeadingSize * 0.8f, UiBuild.Right, new Vector2(-30, 0), new Vector2(220, 90), TextAlign.Right, bold: true);
        UiBuild.Image(UiBuild.Box(buy, "CoinIcon", UiBuild.Center, new Vector2(10, 0), new Vector2(60, 60)), Color.White, picture: GamePictures.Coin).CatchesPointer = false;
        UiBuild.Label(buy, "Caption", "BUY", Theme.HeadingSize * 0.8f, UiBuild.Left, new Vector2(30, 0), new Vector2(150, 90), TextAlign.Left, bold: true);
        // Buying is wired here because the view has no field for this button.
        buy.AddComponent(new UiButton()).OnClick(g.CarBuy_fun);
        g.buyButton = buy;

        var selected = UiBuild.Panel(panel, "selectButton", UiBuild.Bottom, new Vector2(0, -190), new Vector2(420, 60), Theme.Go.WithAlpha(0.85f), ImageShape.Rounded, 0.5f);
        UiBuild.FillLabel(selected, "Label", "✓  YOUR CAR", Theme.SmallSize);
        g.selectButton = selected;

        var play = UiBuild.Button(panel, "playBtn", "DRIVE", UiBuild.Bottom, new Vector2(0, -50), new Vector2(420, 120), Theme.Accent, Theme.TextDark, Theme.HeadingSize * 0.8f);
        play.FocusFirst = true;
        g.playBtn = play.Object;
        view.playButton = play;
    }

    /// <summary>
    /// Makes one closed picker sheet for either paints or rims; the picture function and the video
    /// flag carry the differences.
    /// </summary>
    private static SceneObject BuildPicker(SceneObject panel, string name, string title, int count, Func<int, string> picture, int price,
        out SceneObject?[] ticks, out UiButton?[] buttons, out UiText label, out SceneObject? buyButton, out SceneObject? watchButton, out UiButton done, bool videoBesideBuy)
    {
        var sheet = UiBuild.Panel(panel, name, UiBuild.Right, new Vector2(-40, -60), new Vector2(640, 520), Plate, ImageShape.Rounded, 0.08f);
        UiBuild.Label(sheet, "Title", title, Theme.BodySize, UiBuild.TopLeft, new Vector2(34, 22), new Vector2(300, 50), TextAlign.Left, Theme.Accent, bold: true);
        label = UiBuild.Label(sheet, "ChoiceName", "", Theme.SmallSize, UiBuild.TopRight, new Vector2(-34, 28), new Vector2(320, 44), TextAlign.Right, bold: true);
        ticks = new SceneObject?[count];
        buttons = new UiButton?[count];
        for (int i = 0; i < count; i++)
        {
            // Five choices to a row: index 7 gives row 1, column 2, so its box sits at 266, 220.
            // Two rows end at 324, just above the slim video button; a third would run into the
            // buy button.
            int row = i / 5, col = i % 5;
            var b = UiBuild.Box(sheet, name + "Choice_" + i.ToString(CultureInfo.InvariantCulture), UiBuild.TopLeft, new Vector2(34 + col * 116, 96 + row * 124), new Vector2(104, 104));
            UiBuild.Image(b, Color.Hex("#ffffff18"), ImageShape.Circle);
            // Child order is a contract: Face is 0, Lock is 1 and Tick is 2. Refresh switches the
            // lock through Child(1) and GetCarColors the tick through Child(2), so a child
            // inserted earlier would make them switch the wrong mark.
            var face = UiBuild.Stretch(b, "Face", 8);
            string pic = picture(i);
            // A picture name of length zero gives a plain disc tinted from CarPaints.Colors, which
            // then needs an entry at this index. White leaves a picture's own colours unchanged.
            // The face ignores the pointer so that presses reach the button beneath.
            UiBuild.Image(face, pic.Length == 0 ? CarPaints.Colors[i] : Color.White, ImageShape.Circle, picture: pic).CatchesPointer = false;
            var lockMark = UiBuild.Box(b, "Lock", UiBuild.TopRight, new Vector2(4, -4), new Vector2(40, 40));
            UiBuild.Image(lockMark, Color.White, picture: GamePictures.Lock).CatchesPointer = false;
            var tick = UiBuild.Box(b, "Tick", UiBuild.BottomRight, new Vector2(4, 4), new Vector2(44, 44));
            UiBuild.Image(tick, Color.White, picture: GamePictures.Check).CatchesPointer = false;
            tick.SetActive(false);
            // Despite its name the array takes the whole choice box, not the tick, since callers
            // reach both marks through it.
            ticks[i] = b;
            buttons[i] = b.AddComponent(new UiButton());
        }

        // The price is formatted once, at build time, with the invariant culture, so 1500 reads
        // "1,500" whatever the player's locale.
        string priceText = price.ToString("N0", CultureInfo.InvariantCulture);
        var buy = UiBuild.Button(sheet, "Buy", "BUY  " + priceText, UiBuild.BottomLeft, new Vector2(34, -34), new Vector2(360, 100), Theme.Go);
        UiBuild.Image(UiBuild.Box(buy.Object, "CoinIcon", UiBuild.Right, new Vector2(-24, 0), new Vector2(54, 54)), Color.White, picture: GamePictures.Coin).CatchesPointer = false;
        buy.Object.SetActive(false);
        buyButton = buy.Object;
        // Paint offers a video in place of the buy button (video-only colours); rims offer it as well, in a slim
        // button above it.
        var watch = videoBesideBuy
            ? UiBuild.Button(sheet, "Watch", "OR FREE: WATCH A VIDEO", UiBuild.BottomLeft, new Vector2(34, -142), new Vector2(360, 52), Theme.Accent, Theme.TextDark, Theme.SmallSize * 0.8f)
            : UiBuild.Button(sheet, "Watch", "FREE: WATCH A VIDEO", UiBuild.BottomLeft, new Vector2(34, -34), new Vector2(360, 100), Theme.Accent, Theme.TextDark, Theme.SmallSize);
        // Both offers start hidden, and opening a picker hides them again; for paint, setCarColor
        // then shows the one that suits the colour tried.
        watch.Object.SetActive(false);
        watchButton = watch.Object;
        done = UiBuild.Button(sheet, "Done", "DONE", UiBuild.BottomRight, new Vector2(-34, -34), new Vector2(190, 100), Theme.Sky);
        // The sheet stays closed until the view opens it, and Refresh writes the choice name only
        // while it is active.
        sheet.SetActive(false);
        return sheet;
    }

    /// <summary>
    /// Returns the object, not the button, because the view's Click helper takes an object and
    /// reuses the UiButton already on it.
    /// </summary>
    private static SceneObject Round(SceneObject parent, string name, string glyph, Vector2 anchor, Vector2 offset)
    {
        var o = UiBuild.Panel(parent, name, anchor, offset, new Vector2(110, 110), Plate, ImageShape.Circle);
        UiBuild.FillLabel(o, "Glyph", glyph, Theme.TitleSize * 0.9f);
        o.AddComponent(new UiButton());
        return o;
    }
}
