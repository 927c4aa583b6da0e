/*
 * Builds the lesson menu as a tree of objects under one canvas and returns that canvas to the
 * caller. Build lays out the header, the optional garage button and the lesson grid, then adds the
 * exit dialog and the loading overlay to the scene beside the canvas. BuildLessonButton makes one
 * card, and Build stores its button in a LessonPicker under the lesson's index. The picker is the
 * meeting point: it receives the coin label, the buttons and the loading panel, and a click on a
 * card reaches its ChooseLesson with a zero-based lesson index.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Shell;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>Scene 1 ("garagescene"): the lesson list, the coin balance, the exit dialog and the loading overlay.</summary>
public static class MenuScene
{
    /// <summary>
    /// Lesson i sits in row i / 6 and column i % 6. The board's width is fitted to six columns, so
    /// changing this means resizing the cells or the board too.
    /// </summary>
    private const int Columns = 6;

    /// <param name="openGarage">Opens the garage over the showroom; without it the menu has no garage button.</param>
    public static SceneObject Build(Scene scene, Random random, Action? openGarage = null)
    {
        var canvas = scene.Add(UiBuild.Canvas("MenuCanvas"));
        UiBuild.Backdrop(canvas, "Backdrop", Theme.Navy);
        UiBuild.Panel(canvas, "Sun", UiBuild.TopRight, new Vector2(120, -160), new Vector2(760, 760), Theme.Sky.WithAlpha(0.12f), ImageShape.Circle);

        // Header: logo, title, coins.
        var logo = UiBuild.Box(canvas, "Logo", UiBuild.TopLeft, new Vector2(60, 40), new Vector2(150, 150));
        UiBuild.Image(logo, Color.White, picture: GamePictures.Logo);
        UiBuild.Label(canvas, "Title", "LANEWISE", Theme.TitleSize, UiBuild.TopLeft, new Vector2(240, 48), new Vector2(800, 100), TextAlign.Left, bold: true);
        UiBuild.Label(canvas, "Subtitle", "Choose a driving lesson", Theme.BodySize, UiBuild.TopLeft, new Vector2(244, 140), new Vector2(800, 50), TextAlign.Left, Theme.Accent);

        var coins = UiBuild.Panel(canvas, "CoinsPill", UiBuild.TopRight, new Vector2(-60, 70), new Vector2(330, 96), Theme.Ink, ImageShape.Rounded, 0.5f);
        var coinIcon = UiBuild.Box(coins, "CoinIcon", UiBuild.Left, new Vector2(18, 0), new Vector2(72, 72));
        UiBuild.Image(coinIcon, Color.White, picture: GamePictures.Coin);
        var coinsLabel = UiBuild.Label(coins, "cash", "0", Theme.HeadingSize * 0.8f, UiBuild.Right, new Vector2(-30, 0), new Vector2(210, 80), TextAlign.Right, bold: true);

        if (openGarage != null)
        {
            var garage = UiBuild.Button(canvas, "GarageButton", "GARAGE", UiBuild.TopRight, new Vector2(-420, 78), new Vector2(260, 80), Theme.Sky);
            garage.OnClick(() =>
            {
                // The menu is hidden before the garage opens, and nothing in this class shows it
                // again: the code that closes the garage has to reactivate the canvas returned by
                // Build.
                canvas.SetActive(false);
                openGarage();
            });
        }

        // The lesson grid.
        var board = UiBuild.Panel(canvas, "LessonBoard", UiBuild.Center, new Vector2(0, 80), new Vector2(1720, 800), Theme.Ink.WithAlpha(0.85f));
        var picker = canvas.AddComponent(new LessonPicker { coinsLabel = coinsLabel });
        // Cells and gaps fill the 1720 by 800 board exactly: 44 + 6 * 262 + 5 * 12 + 44 = 1720
        // across, and 24 + 4 * 176 + 3 * 16 + 24 = 800 down. A 25th lesson would start a fifth row
        // below the board.
        var cell = new Vector2(262, 176);
        for (int i = 0; i < LessonCatalog.Count; i++)
        {
            int row = i / Columns, col = i % Columns;
            // Lesson index 7 is row 1, column 1, so its card starts at x = 44 + 274 = 318 and y =
            // 24 + 192 = 216.
            var offset = new Vector2(44 + col * (cell.X + 12), 24 + row * (cell.Y + 16));
            var button = BuildLessonButton(board, i, offset, cell);
            // A for loop shares one i between its closures, so without this copy a later click
            // would pass LessonCatalog.Count instead of the card's own index.
            int lesson = i;
            button.OnClick(() => picker.ChooseLesson(lesson));
            picker.lessonButtons[i] = button;
        }

        UiBuild.Label(canvas, "Hint", "Esc  quit   ·   F11  full screen   ·   F12  screenshot", Theme.SmallSize, UiBuild.Bottom, new Vector2(0, -36), new Vector2(1400, 50), color: Theme.Muted);

        scene.Add(ExitDialog.Build());
        var loading = scene.Add(LoadingOverlay.Build(random));
        picker.loadingPanel = loading;
        return canvas;
    }

    /// <summary>A lesson card: child 0 its number and title, child 1 the lock, child 2 the passed mark.</summary>
    private static UiButton BuildLessonButton(SceneObject board, int index, Vector2 offset, Vector2 size)
    {
        // The object name uses the zero-based index while the card shows index + 1, so "Lesson_0"
        // reads "1" on screen.
        var card = UiBuild.Box(board, "Lesson_" + index.ToString(CultureInfo.InvariantCulture), UiBuild.TopLeft, offset, size);
        UiBuild.Image(card, LessonPicker.OpenColor, ImageShape.Rounded, roundness: 0.16f);

        // Face, lock and passed mark are created in this order because the child positions 0, 1
        // and 2 come from it. A new child belongs after them.
        var face = UiBuild.Stretch(card, "Face");
        UiBuild.Label(face, "Number", (index + 1).ToString(CultureInfo.InvariantCulture), Theme.TitleSize * 0.75f, UiBuild.Top, new Vector2(0, 14), new Vector2(240, 90), color: Theme.TextDark, bold: true);
        UiBuild.Label(face, "Name", LessonCatalog.Titles[index], Theme.SmallSize, UiBuild.Bottom, new Vector2(0, -18), new Vector2(240, 56), color: Theme.TextDark);

        var lockIcon = UiBuild.Box(card, "Lock", UiBuild.Center, Vector2.Zero, new Vector2(90, 90));
        UiBuild.Image(lockIcon, Color.White, picture: GamePictures.Lock).CatchesPointer = false;

        var passed = UiBuild.Box(card, "Passed", UiBuild.TopRight, new Vector2(-10, 10), new Vector2(46, 46));
        UiBuild.Image(passed, Color.White, picture: GamePictures.Check).CatchesPointer = false;

        return card.AddComponent(new UiButton());
    }
}
