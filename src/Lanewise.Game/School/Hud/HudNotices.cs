using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.School.Hud;

/// <summary>The notices: status line with its emoji, the instruction card with its sign, the objective, and the short dialogues.</summary>
public static class HudNotices
{
    private static readonly Color Card = Color.Hex("#101826eb");

    public static void Build(SceneObject hud, DrivingManager dm)
    {
        // Fade over the view while the intro and the objective run.
        var fade = UiBuild.Backdrop(hud, "FadeScreen", Color.Hex("#00000066"));
        fade.GetComponent<UiImage>()!.CatchesPointer = false;
        dm.fadeScreen = fade;

        // The notices stack down the middle under the top row, so the ones that come together never cover
        // each other nor the plate, the stars and the dials, even in a 4:3 window (1440 units across):
        // status 276-372, short dialogues 388-474, seat belt 490-580 with its big icon 592-732, instruction
        // card 388-678; the dashboard starts at 740. Earlier notices still up go under the status notice
        // (384-448, 460-524) and push the panels below them down (NoticeColumn).
        // Status notice: child 0 the text, child 1 the emoji.
        var status = UiBuild.Panel(hud, "StatusNotifaction", UiBuild.Top, new Vector2(0, 276), new Vector2(860, 96), Card, ImageShape.Rounded, 0.5f);
        dm.statusText = UiBuild.Label(status, "StatusText", "", 40, UiBuild.Center, new Vector2(20, 0), new Vector2(660, 80), bold: true);
        dm.statusText.ShrinkToFit = true;
        var emoji = UiBuild.Box(status, "Emoji", UiBuild.Left, new Vector2(14, 0), new Vector2(80, 80));
        UiBuild.Image(emoji, Color.White, picture: HudPictures.HappyEmoji).CatchesPointer = false;
        NoticeBadge(status, 68);
        status.AddComponent(new UiOpacityGroup { CatchesPointer = false });
        status.SetActive(false);
        dm.statusNotifaction = status;

        // The stop list Stop_fun appends to, with its hidden line template.
        var list = UiBuild.Panel(hud, "StopList", UiBuild.Left, new Vector2(190, 170), new Vector2(380, 150), Color.Clear);
        var content = UiBuild.Box(list, "Content", UiBuild.TopLeft, Vector2.Zero, new Vector2(380, 0));
        dm.scrollRect = list.AddComponent(new UiScrollView { Content = content });
        var line = UiBuild.Panel(hud, "OverSpeed", UiBuild.TopLeft, Vector2.Zero, new Vector2(380, 70), Card, ImageShape.Rounded, 0.4f);
        UiBuild.FillLabel(line, "Text", "STOP AT THE STOP SIGN", 26, Theme.Accent);
        line.SetActive(false);
        dm.overSpeed = line;

        BuildInstruction(hud, dm);
        BuildObjective(hud, dm);

        dm.checkPoint = Dialog(hud, "CheckPointNotice", "CHECKPOINT", Theme.Sky, new Vector2(0, 388), 1.6f);
        dm.engineStartDialog = Dialog(hud, "EngineStartDialog", "ENGINE STARTED", Theme.Go, new Vector2(0, 388), 2f);

        // Seat-belt dialogue: child 1 is its text.
        var belt = UiBuild.Panel(hud, "SeatBeltDialoge", UiBuild.Top, new Vector2(0, 490), new Vector2(620, 90), Card, ImageShape.Rounded, 0.5f);
        var beltIcon = UiBuild.Box(belt, "Icon", UiBuild.Left, new Vector2(16, 0), new Vector2(70, 70));
        UiBuild.Image(beltIcon, Color.White, picture: HudPictures.SeatBelt).CatchesPointer = false;
        UiBuild.Label(belt, "Text", "SEAT BELT", 38, UiBuild.Center, new Vector2(40, 0), new Vector2(480, 70), bold: true);
        HudKit.HideAfter(belt, 2.5f);
        belt.SetActive(false);
        dm.seatBeltDialoge = belt;

        var beltPanel = UiBuild.Box(hud, "SeatBeltPanel", UiBuild.Top, new Vector2(0, 592), new Vector2(140, 140));
        UiBuild.Image(beltPanel, Color.White, picture: HudPictures.SeatBelt).CatchesPointer = false;
        HudKit.HideAfter(beltPanel, 1.5f);
        beltPanel.SetActive(false);
        dm.seatBeltPanel = beltPanel;

        // The notices shown before the newest, while they last: smaller cards under it, the most recent first.
        // The column moves the panels under the status notice down by the room they take.
        hud.AddComponent(new NoticeColumn
        {
            Newest = status,
            Earlier = [EarlierCard(hud, "EarlierNotice1", 384), EarlierCard(hud, "EarlierNotice2", 460)],
            Below = [dm.checkPoint, dm.engineStartDialog, belt, beltPanel, dm.notifactionImage],
        });

        // The skip names its key: Space, which does nothing else before the car can be driven.
        var skip = UiBuild.Button(hud, "SkipButton", "SKIP  >>  SPACE", UiBuild.BottomRight, new Vector2(-40, -40), new Vector2(330, 90), Theme.Accent, Theme.TextDark);
        skip.Bind(dm, nameof(DrivingManager.Skip_fun));
        skip.Object.AddComponent(new KeyClicksButton { Keys = [Key.Space] });
        skip.Object.SetActive(false);
        dm.skipButton = skip.Object;
    }

    // An earlier notice's card, built like the status notice (child 0 the text, child 1 the face, child 2
    // the badge) but smaller; the column places it and fills it.
    private static SceneObject EarlierCard(SceneObject hud, string name, float y)
    {
        var card = UiBuild.Panel(hud, name, UiBuild.Top, new Vector2(0, y), new Vector2(720, 64), Card, ImageShape.Rounded, 0.5f);
        var text = UiBuild.Label(card, "Text", "", 30, UiBuild.Center, new Vector2(10, 0), new Vector2(560, 54), bold: true);
        text.ShrinkToFit = true;
        var face = UiBuild.Box(card, "Emoji", UiBuild.Left, new Vector2(12, 0), new Vector2(50, 50));
        UiBuild.Image(face, Color.White, picture: HudPictures.HappyEmoji).CatchesPointer = false;
        NoticeBadge(card, 46);
        card.GetComponent<UiImage>()!.CatchesPointer = false;
        card.AddComponent(new UiOpacityGroup { CatchesPointer = false });
        card.SetActive(false);
        return card;
    }

    // Child 2 of a notice: the tick or cross the colour-safe modes show at its right end.
    private static void NoticeBadge(SceneObject status, float size)
    {
        var badge = UiBuild.Panel(status, "Mark", UiBuild.Right, new Vector2(-14 * size / 68, 0), new Vector2(size, size), Theme.Go, ImageShape.Circle);
        badge.GetComponent<UiImage>()!.CatchesPointer = false;
        UiBuild.Image(UiBuild.Stretch(badge, "Symbol", size / 6.8f), Color.White, picture: AccessPictures.Tick).CatchesPointer = false;
        badge.SetActive(false);
    }

    // Instruction notice: child 0's child 0 the text, child 1 the sign, child 2 the extra hint.
    private static void BuildInstruction(SceneObject hud, DrivingManager dm)
    {
        var note = UiBuild.Box(hud, "NotifactionImage", UiBuild.Top, new Vector2(0, 388), new Vector2(1000, 290));
        var card = UiBuild.Panel(note, "Card", UiBuild.Right, Vector2.Zero, new Vector2(760, 290), Card, ImageShape.Rounded, 0.14f);
        var text = UiBuild.Label(card, "Text", "", 38, UiBuild.Center, new Vector2(0, 0), new Vector2(700, 250), bold: true);
        text.Shadow = true;
        var sign = UiBuild.Box(note, "Sign", UiBuild.Left, new Vector2(0, 0), new Vector2(230, 230));
        UiBuild.Image(sign, Color.White, picture: LessonSigns.SignName(0)).CatchesPointer = false;
        var extra = UiBuild.Panel(note, "Extra", UiBuild.Bottom, new Vector2(120, 60), new Vector2(420, 64), Theme.Stop, ImageShape.Rounded, 0.5f);
        UiBuild.FillLabel(extra, "Text", "BRAKE AND STOP", 30);
        extra.SetActive(false);
        note.SetActive(false);
        dm.notifactionImage = note;
    }

    // Objective panel: child 0's child 0 the objective text; the test banner rides on it.
    private static void BuildObjective(SceneObject hud, DrivingManager dm)
    {
        var panel = UiBuild.Box(hud, "ObjectivePanel", UiBuild.Center, new Vector2(0, -40), new Vector2(1180, 420));
        var card = UiBuild.Panel(panel, "Card", UiBuild.Center, Vector2.Zero, new Vector2(1180, 420), Color.Hex("#f7f9fcf2"), ImageShape.Rounded, 0.1f);
        var text = UiBuild.Label(card, "Text", "", 42, UiBuild.Center, new Vector2(0, 40), new Vector2(1060, 280), color: Theme.TextDark, bold: true);
        text.Wrap = true;
        var head = UiBuild.Panel(panel, "Heading", UiBuild.Top, new Vector2(0, -40), new Vector2(460, 86), Theme.Accent, ImageShape.Rounded, 0.5f);
        UiBuild.FillLabel(head, "Text", "OBJECTIVE", 46, Theme.TextDark);
        var test = UiBuild.Panel(panel, "TestImage", UiBuild.Bottom, new Vector2(0, 30), new Vector2(420, 70), Theme.Stop, ImageShape.Rounded, 0.5f);
        UiBuild.FillLabel(test, "Text", "", 36);
        test.AddComponent(new BannerWhenText());
        panel.SetActive(false);
        dm.objectivePanel = panel;
        dm.testImage = test;
    }

    /// <summary>A short banner that hides itself after <paramref name="seconds"/>.</summary>
    public static SceneObject Dialog(SceneObject hud, string name, string text, Color color, Vector2 offset, float seconds)
    {
        var d = UiBuild.Panel(hud, name, UiBuild.Top, offset, new Vector2(560, 86), color, ImageShape.Rounded, 0.5f);
        UiBuild.FillLabel(d, "Text", text, 40);
        HudKit.HideAfter(d, seconds);
        d.SetActive(false);
        return d;
    }
}
