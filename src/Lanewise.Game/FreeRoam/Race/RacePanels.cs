/*
 * Builds the race's interface and hands the pieces that change later to the objects that drive
 * them. Build stores panels and labels in fields of racemanager, whose sequences switch them on
 * and off, and gives the rank label to racewinnigmanager, which rewrites it during the race.
 * Countdown and Result build their own parts, and Row adds one captioned line to the result card.
 * No race state is kept here.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>The race's screens: the offer, the fade, the countdown, the live position and time, and the result panel.</summary>
public static class RacePanels
{
    /// <summary>
    /// What goes under main disappears with it when the race completes, because main is also stored
    /// as drivingHud. The result panel therefore has to hang from overlay, or it would be hidden
    /// just when it is due.
    /// </summary>
    public static void Build(SceneObject main, SceneObject overlay, racemanager rm, racewinnigmanager course)
    {
        rm.popuptorace = Offers.Panel(overlay, "RaceOfferPanel", "STREET RACE", "Race two computer cars once round the town.\nPass every orange gate, then the chequered finish.", "YES, RACE!", rm.yestoRace, rm.notorace);
        rm.fadeobj = Offers.Fade(overlay, "RaceFade");
        rm.countingtogo = Countdown(main, "RaceCountdown");

        var plate = UiBuild.Panel(main, "RacePosition", UiBuild.Top, new Vector2(0, 140), new Vector2(520, 96), WidgetKit.Plate, ImageShape.Rounded, 0.3f);
        UiBuild.Label(plate, "Caption", "POSITION", 30, UiBuild.Left, new Vector2(24, 0), new Vector2(160, 50), TextAlign.Left, Theme.Muted, bold: true);
        // The "3" matches the Position racewinnigmanager starts with, and its OnFrame replaces the
        // text.
        course.playerRankText.Label = UiBuild.Label(plate, "Rank", "3", 60, UiBuild.Left, new Vector2(184, 0), new Vector2(60, 80), TextAlign.Left, Theme.Accent, bold: true);
        UiBuild.Label(plate, "OfThree", "/ 3", 34, UiBuild.Left, new Vector2(230, 6), new Vector2(70, 50), TextAlign.Left, bold: true);
        var clock = UiBuild.Label(plate, "Clock", "00:00:00", 40, UiBuild.Right, new Vector2(-24, 0), new Vector2(200, 60), TextAlign.Right, bold: true);
        plate.AddComponent(new RaceClock { Label = clock });
        // Hidden until racemanager's countdown sequence ends. RaceClock takes its start time when
        // enabled, so showing the plate is what starts the live time.
        plate.SetActive(false);
        rm.postionobj = plate;

        rm.drivingHud = main;
        Result(overlay, rm);
    }

    /// <summary>"3", "2", "1", "GO!" and the green start lights, each shown in turn by the countdown.</summary>
    public static SceneObject[] Countdown(SceneObject main, string name)
    {
        var root = UiBuild.Stretch(main, name);
        // The array keeps the order of building: the four words at 0 to 3, then the lights as one
        // object at 4.
        var list = new List<SceneObject>();
        foreach (var (word, colour) in new[] { ("3", Theme.Stop), ("2", Theme.Accent), ("1", Theme.Accent), ("GO!", Theme.Go) })
        {
            var label = UiBuild.Label(root, "Count_" + word, word, 220, UiBuild.Center, new Vector2(0, -120), new Vector2(800, 260), color: colour, bold: true);
            label.Shadow = true;
            // The label's own object is hidden, not the root, so each step can be shown
            // separately.
            label.Object.SetActive(false);
            list.Add(label.Object);
        }

        var lights = UiBuild.Panel(root, "StartLights", UiBuild.Center, new Vector2(0, -320), new Vector2(420, 90), WidgetKit.Plate, ImageShape.Rounded, 0.5f);
        for (int i = 0; i < 4; i++)
        {
            // Offsets run 30, 126, 222 and 318; a 96 step with 70 wide lamps leaves gaps of 26.
            UiBuild.Panel(lights, "Lamp", UiBuild.Left, new Vector2(30 + i * 96, 0), new Vector2(70, 70), Theme.Go, ImageShape.Circle);
        }

        lights.SetActive(false);
        list.Add(lights);
        return list.ToArray();
    }

    // The card stands at the right and the hint at the bottom left, so the finish view reads between them.
    private static void Result(SceneObject overlay, racemanager rm)
    {
        var panel = UiBuild.Stretch(overlay, "RaceCompletePanel");
        UiBuild.Backdrop(panel, "Dim", Color.Hex("#0000001a"));
        var card = UiBuild.Panel(panel, "Card", UiBuild.Right, new Vector2(-70, 0), new Vector2(660, 640), Theme.Card, ImageShape.Rounded, 0.08f);
        // The wording is only initial: racewinnigmanager sets it from the final position before
        // onracecomplete shows the panel.
        rm.winorlosetext = UiBuild.Label(card, "WinOrLose", "YOU WIN", 96, UiBuild.Top, new Vector2(0, 90), new Vector2(600, 120), color: Theme.AccentDark, bold: true);
        Row(card, "Time", "RACE TIME", 250, out rm.racetime);
        Row(card, "Prize", "RACE PRIZE", 340, out rm.coinscollect);
        Row(card, "Total", "TOTAL COINS", 430, out rm.totalcoins);
        UiBuild.Button(card, "ContinueButton", "CONTINUE", UiBuild.Bottom, new Vector2(0, -40), new Vector2(400, 100), Theme.Go).OnClick(rm.continuebutton);
        UiBuild.Label(panel, "DragHint", "Drag to look around the finish", 34, UiBuild.BottomLeft, new Vector2(70, -70), new Vector2(600, 50), TextAlign.Left, Theme.TextLight, bold: true).Shadow = true;
        panel.SetActive(false);
        rm.racecompletepopup = panel;
    }

    /// <summary>
    /// The value starts empty and goes back through the out parameter, so onracecomplete can fill
    /// it in. Callers space y by 90, which leaves 30 between the 60 high rows.
    /// </summary>
    private static void Row(SceneObject card, string name, string caption, float y, out UiText? value)
    {
        UiBuild.Label(card, name + "Caption", caption, 40, UiBuild.Top, new Vector2(-120, y), new Vector2(340, 60), TextAlign.Left, Theme.Navy, bold: true);
        value = UiBuild.Label(card, name + "Value", "", 48, UiBuild.Top, new Vector2(170, y), new Vector2(240, 60), TextAlign.Right, Theme.AccentDark, bold: true);
    }
}
