/*
 * Lays out the top-left block of the driving view and hands its changing parts to the controller.
 * The plate (230 to 530) and the stars (550 to 800) share the top row; the meter and the warning
 * below both run from 230 to 800, so the block keeps common edges. Stars and warning start hidden,
 * and the meter starts full.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.School.Hud;

/// <summary>The lesson plate, the three in-lesson stars, the violation meter and its warning, top left.</summary>
public static class HudStars
{
    public static void Build(SceneObject hud, DrivingManager dm)
    {
        // Lesson plate: child 1 is the label.
        var plate = UiBuild.Panel(hud, "LevelNo", UiBuild.TopLeft, new Vector2(230, 40), new Vector2(300, 84), HudKit.Plate, ImageShape.Rounded, 0.5f);
        // The badge must be added before the label, or the label would no longer be child 1.
        var badge = UiBuild.Box(plate, "Badge", UiBuild.Left, new Vector2(10, 0), new Vector2(64, 64));
        UiBuild.Image(badge, Color.White, picture: GamePictures.Logo).CatchesPointer = false;
        UiBuild.Label(plate, "Label", "LEVEL 1", 40, UiBuild.Center, new Vector2(34, 0), new Vector2(210, 70), bold: true);
        dm.levelNo = plate;

        var starsBox = UiBuild.Panel(hud, "Stars", UiBuild.TopLeft, new Vector2(550, 40), new Vector2(250, 84), HudKit.Plate, ImageShape.Rounded, 0.5f);
        for (int i = 0; i < 3; i++)
        {
            // Slots start at 14, 92 and 170. Each is 66 wide, which leaves 12 between them and
            // ends the last at 236, so the 250-wide plate keeps 14 at both ends.
            var slot = UiBuild.Box(starsBox, "Slot" + i, UiBuild.Left, new Vector2(14 + i * 78, 0), new Vector2(66, 66));
            UiBuild.Image(slot, Color.White.WithAlpha(0.25f), picture: HudPictures.StarLit).CatchesPointer = false;
            // The lit star lies over a faint copy of the same picture. Only the lit one is stored
            // and switched, so an unearned star still shows its place.
            var lit = UiBuild.Stretch(slot, "Star" + i);
            UiBuild.Image(lit, Color.White, picture: HudPictures.StarLit).CatchesPointer = false;
            lit.SetActive(false);
            dm.stars[i] = lit;
        }

        // Violation meter: full at the start, drained by every penalty.
        var meter = UiBuild.Panel(hud, "ViolationMeter", UiBuild.TopLeft, new Vector2(230, 140), new Vector2(570, 44), HudKit.Plate, ImageShape.Rounded, 0.5f);
        HudKit.Caption(meter, "Caption", "DRIVING", 24, UiBuild.Left, new Vector2(14, 0), new Vector2(120, 30));
        var track = UiBuild.Panel(meter, "Track", UiBuild.Right, new Vector2(-14, 0), new Vector2(410, 24), Color.Hex("#ffffff2a"), ImageShape.Rounded, 0.5f);
        var fill = UiBuild.Stretch(track, "Fill", 2);
        var img = UiBuild.Image(fill, Theme.Go, ImageShape.Rounded, roundness: 0.5f);
        // The bar is drained through Fill, a fraction from 0 to 1, and not by resizing the
        // rectangle.
        img.Method = FillMethod.Horizontal;
        img.Fill = 1f;
        img.CatchesPointer = false;
        dm.fillerImage = img;

        var warning = UiBuild.Panel(hud, "WarningPanel", UiBuild.TopLeft, new Vector2(230, 196), new Vector2(570, 60), Theme.Stop, ImageShape.Rounded, 0.5f);
        UiBuild.FillLabel(warning, "Text", "VIOLATION!  DRIVE CAREFULLY", 30);
        warning.AddComponent(new AnimatorHandler());
        warning.AddComponent(new ReplayOnEnable());
        // Opacity dips from 1 to 0.35 twice, at 0.4 and 1.2 seconds, and is back at 1 when the
        // clip ends at 1.6. The event at that moment names HidePanel, a method of the
        // AnimatorHandler added above, so removing that component would leave the event without
        // its receiver.
        var blink = new Engine.Animation.AnimationClip("warn", 1.6f)
            .Opacity("", (0f, 1f), (0.4f, 0.35f), (0.8f, 1f), (1.2f, 0.35f), (1.6f, 1f))
            .Event(1.6f, nameof(AnimatorHandler.HidePanel));
        warning.AddComponent(new Engine.Animation.Animator()).AddState(blink, isDefault: true);
        warning.SetActive(false);
        dm.warningPanel = warning;
    }
}
