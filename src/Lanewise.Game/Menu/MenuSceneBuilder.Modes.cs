/*
 * Builds the panels through which the player picks what to drive: the mode cards, the driving and
 * parking lesson grids and the track tiles. A mode card calls the menu with a mode number, or the
 * Drives part for the VIP city, and a lesson cell or track tile passes its zero-based index to its
 * handler. Both lesson lists come from LessonList, whose callers store the returned panel, buttons
 * and hands so that other code can update the cells. The panels are switched off once built and
 * wait for the menu to show them.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>The mode panel, the two lesson lists and the track list.</summary>
public static partial class MenuSceneBuilder
{
    /// <summary>The track tiles' captions, in the order of <see cref="DriveLauncher.TrackScenes"/>.</summary>
    public static readonly string[] TrackNames = ["PARKING YARD", "FREE CITY", "COASTAL LOOP", "MOUNTAIN ROAD"];

    private static void BuildModes(SceneObject panels, MenuManager m)
    {
        var mode = UiBuild.Backdrop(panels, "ModePanel", MenuLook.Dim);
        var size = new Vector2(390, 470);
        // The mode numbers do not follow the order on screen: driving is 0, parking 2 and tracks
        // 1. The lesson counts in the captions are plain text, while the lists take theirs from
        // LessonCatalog.Count and LessonLists.ParkingLessons, so they have to be changed together.
        ModeCard(mode, "DrivingMode", MenuPictures.SteeringWheel, "DRIVING SCHOOL", "24 city lessons", -630, Theme.Sky, () => m.Mode_fun(0));
        ModeCard(mode, "ParkingModeButton", MenuPictures.Parking, "PARKING SCHOOL", "15 parking lessons", -210, Color.Hex("#2f6fdf"), () => m.Mode_fun(2));
        ModeCard(mode, "TracksMode", MenuPictures.Flag, "TRACKS", "Four places to drive", 210, Color.Hex("#9b59d0"), () => m.Mode_fun(1));
        ModeCard(mode, "VipMode", MenuPictures.Crown, "VIP CITY", "Special cars in the free city", 630, Theme.AccentDark, m.Drives.vipLevelLoad);
        mode.SetActive(false);
        m.modePanel = mode;

        // Uses size from the enclosing method. Cards 390 wide at steps of 420 leave 30 between
        // them.
        void ModeCard(SceneObject parent, string name, string picture, string title, string detail, float x, Color colour, Action click)
        {
            var card = UiBuild.Panel(parent, name, UiBuild.Center, new Vector2(x, 60), size, colour, ImageShape.Rounded, 0.12f);
            var pic = UiBuild.Box(card, "Icon", UiBuild.Top, new Vector2(0, 50), new Vector2(200, 200));
            // The icon lets the pointer through, so a click on it reaches the button on the card.
            UiBuild.Image(pic, Color.White, picture: picture).CatchesPointer = false;
            WidgetKit.Caption(card, "Title", title, 44, UiBuild.Top, new Vector2(0, 280), new Vector2(size.X - 30, 60));
            WidgetKit.Caption(card, "Detail", detail, 28, UiBuild.Top, new Vector2(0, 345), new Vector2(size.X - 40, 80), Theme.TextLight.WithAlpha(0.85f), bold: false);
            // The driving card alone asks for the first focus; the name is compared, so renaming
            // that card means changing this test too.
            card.AddComponent(new UiButton { FocusFirst = name == "DrivingMode" }).OnClick(click);
        }
    }

    private static void BuildLessonList(SceneObject panels, MenuManager m)
    {
        // The same index runs through titles, buttons and hands, and is what LevelSelection_fun
        // receives.
        var (panel, buttons, hands) = LessonList(panels, "SelectionPanel", "Lesson_", LessonCatalog.Count, 6, i => LessonCatalog.Titles[i], m.Lessons.LevelSelection_fun, out var bar);
        panel.AddComponent(new SliderController { Scrollbar = bar, dividen = LessonCatalog.Count });
        m.selectionPanel = panel;
        m.Lessons.levels_Button = buttons;
        m.Lessons.handLevel = hands;
        m.Lessons.passLevel = MenuPictures.LevelPassed;
        m.Lessons.currentLevel = MenuPictures.LevelCurrent;
    }

    private static void BuildParkingList(SceneObject panels, MenuManager m)
    {
        // The caption counts from 1 while the handler gets the index from 0: "Parking 1" calls
        // LevelSelection_Parking(0).
        var (panel, buttons, hands) = LessonList(panels, "ParkingMode", "Parking_", LessonLists.ParkingLessons, 5, i => "Parking " + (i + 1).ToString(CultureInfo.InvariantCulture), m.Lessons.LevelSelection_Parking, out var bar);
        panel.AddComponent(new ParkingSlider { Scrollbar = bar, dividen = LessonLists.ParkingLessons });
        m.parkingMode = panel;
        m.Lessons.levels_Parking = buttons;
        m.Lessons.handParking = hands;
    }

    /// <summary>
    /// A scrolling grid of lesson cells. Each cell ("…Cell_i") pulses when current; its button ("…_i")
    /// has child 0 the face (number and title), child 1 the lock, child 2 the passed tick, and the cell
    /// holds the pointing hand.
    /// </summary>
    private static (SceneObject Panel, UiButton?[] Buttons, SceneObject?[] Hands) LessonList(SceneObject panels, string name, string prefix, int count, int columns, Func<int, string> title, Action<int> choose, out UiScrollbar bar)
    {
        var panel = UiBuild.Backdrop(panels, name, MenuLook.Dim);
        var sheet = MenuWidgets.Sheet(panel, "Sheet", "", new Vector2(1700, 820), new Vector2(0, 70));
        var view = UiBuild.Box(sheet, "View", UiBuild.TopLeft, new Vector2(30, 30), new Vector2(1590, 760));
        var scroll = view.AddComponent(new UiScrollView { Vertical = true });
        UiBuild.Image(view, MenuLook.Invisible);
        var cell = new Vector2(246, 170);
        // Spreads the width left over evenly, counting both outer margins. Six columns leave 1590
        // - 1476 = 114 for 7 gaps, about 16 each; five leave 360 for 6 gaps, 60 each.
        float gapX = (1590 - columns * cell.X) / (columns + 1), gapY = 28;
        // Integer division rounded up, so a part-filled last row still counts: 24 cells in 6
        // columns give 29 / 6 = 4 rows, and 25 would give 5.
        int rows = (count + columns - 1) / columns;
        var content = UiBuild.Box(view, "Content", UiBuild.TopLeft, Vector2.Zero, new Vector2(1590, rows * (cell.Y + gapY) + gapY));
        scroll.Content = content;

        var barObject = UiBuild.Panel(sheet, "Scrollbar", UiBuild.TopRight, new Vector2(-24, 40), new Vector2(26, 740), MenuLook.PlateLight, ImageShape.Rounded, 0.5f);
        // The handle's share is the view height over the content height. Four rows are 4 * 198 +
        // 28 = 820 high, giving about 0.93; three rows are 622, and the clamp holds the result at
        // 1. The lower bound of 0.1 keeps the handle large enough to grab in a long list.
        bar = barObject.AddComponent(new UiScrollbar { Vertical = true, HandleSize = Math.Clamp(760f / content.GetComponent<UiRect>()!.Size.Y, 0.1f, 1f) });
        var handle = UiBuild.Box(barObject, "Handle", UiBuild.Top, Vector2.Zero, new Vector2(26, 740 * bar.HandleSize));
        UiBuild.Image(handle, Theme.Accent, ImageShape.Rounded, roundness: 0.5f).CatchesPointer = false;
        var look = barObject.AddComponent(new ScrollbarLook { Handle = handle.GetComponent<UiRect>(), Length = 740 });
        var theBar = bar;
        // Links the two ways: a change of the bar moves the content vertically, and the scroll
        // view is given the bar in turn.
        bar.Changed = v => scroll.Position = new Vector2(0, v);
        scroll.Bar = bar;
        look.Bar = theBar;

        var buttons = new UiButton?[count];
        var hands = new SceneObject?[count];
        for (int i = 0; i < count; i++)
        {
            int row = i / columns, col = i % columns;
            // With 6 columns, cell 7 lands in row 1, column 1, at about x 279 and y 226.
            var at = new Vector2(gapX + col * (cell.X + gapX), gapY + row * (cell.Y + gapY));
            string n = i.ToString(CultureInfo.InvariantCulture);
            var holder = UiBuild.Box(content, prefix + "Cell_" + n, UiBuild.TopLeft, at, cell);
            WidgetKit.Pulse(holder, 0.06f, 0.9f);
            var card = UiBuild.Stretch(holder, prefix + n);
            // Recipe pictures are square and the cell is 246 by 170, so the aspect has to be given
            // up for the card to fill it.
            UiBuild.Image(card, Color.White, picture: MenuPictures.LevelLocked).KeepAspect = false;
            // Created before the lock so that it becomes child 0 and the lock child 1; adding
            // something ahead of them would shift these positions.
            var face = UiBuild.Stretch(card, "Face");
            UiBuild.Label(face, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), 64, UiBuild.Top, new Vector2(0, 10), new Vector2(cell.X - 20, 80), bold: true).Shadow = true;
            UiBuild.Label(face, "Name", title(i), 24, UiBuild.Bottom, new Vector2(0, -22), new Vector2(cell.X - 20, 50), bold: true);
            face.SetActive(false);
            var lockIcon = UiBuild.Box(card, "Lock", UiBuild.Center, new Vector2(0, -6), new Vector2(84, 84));
            UiBuild.Image(lockIcon, Color.White, picture: GamePictures.Lock).CatchesPointer = false;
            // A cell starts out locked: face hidden, lock showing, button off. Opening it is up to
            // the code that receives the arrays.
            var button = card.AddComponent(new UiButton { Interactable = false });
            // The loop variable is shared by the lambdas, so without this copy a click on any cell
            // would pass count instead of its own index.
            int lesson = i;
            button.OnClick(() => choose(lesson));
            buttons[i] = button;
            hands[i] = WidgetKit.Hand(holder, new Vector2(cell.X * 0.4f, cell.Y * 0.42f), 72);
        }

        panel.SetActive(false);
        return (panel, buttons, hands);
    }

    private static void BuildTracks(SceneObject panels, MenuManager m)
    {
        var track = UiBuild.Backdrop(panels, "TrackPanel", MenuLook.Dim);
        // Pictures, colours and TrackNames are read with one index, so a new track needs an entry
        // in each, or the loop runs past the end of the shorter array.
        string[] pictures = [MenuPictures.Parking, MenuPictures.City, MenuPictures.Coast, MenuPictures.Mountain];
        Color[] colours = [Color.Hex("#2f6fdf"), Theme.Go, Color.Hex("#1f8fb8"), Color.Hex("#8a6a45")];
        for (int i = 0; i < TrackNames.Length; i++)
        {
            // A copy per tile, for the click runs after the loop has ended. The tiles stand at
            // -630, -210, 210 and 630, like the mode cards.
            int t = i;
            MenuWidgets.Tile(track, "Track_" + i.ToString(CultureInfo.InvariantCulture), pictures[i], TrackNames[i], UiBuild.Center, new Vector2(-630 + i * 420, 60), new Vector2(390, 400), colours[i]).OnClick(() => m.Drives.RaceTrack_fun(t));
        }

        track.SetActive(false);
        m.trackPanel = track;
    }
}
