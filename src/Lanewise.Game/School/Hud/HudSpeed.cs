/*
 * Builds the speedometer and the speed-limit sign in one pass and connects them to their users in
 * two ways. The dial looks after itself through a SpeedReadout that holds its number and needle,
 * while the sign and its text go to DrivingManager fields for the controller to set.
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

/// <summary>The speedometer and the speed-limit sign (which pulses while the car is over the limit), top right.</summary>
public static class HudSpeed
{
    public static void Build(SceneObject hud, DrivingManager dm)
    {
        var dial = UiBuild.Box(hud, "Speedometer", UiBuild.TopRight, new Vector2(-40, 40), new Vector2(230, 230));
        UiBuild.Image(dial, Color.White, picture: HudPictures.Speedometer).CatchesPointer = false;
        var needle = UiBuild.Box(dial, "Needle", UiBuild.Center, Vector2.Zero, new Vector2(10, 96));
        var needleRect = needle.GetComponent<UiRect>()!;
        // Vertical offsets grow downward here, so a pivot at y = 1 is the needle's lower end. It
        // sits on the dial's centre and the needle turns about it; its length of 96 stays inside
        // the dial's radius of 115.
        needleRect.Pivot = new Vector2(0.5f, 1f);
        UiBuild.Image(needle, Color.Hex("#ff5a3c"), ImageShape.Rounded, roundness: 0.5f).CatchesPointer = false;
        var number = HudKit.Caption(dial, "Kmh", "0", 52, UiBuild.Center, new Vector2(0, 52), new Vector2(160, 60));
        HudKit.Caption(dial, "Unit", "km/h", 22, UiBuild.Center, new Vector2(0, 88), new Vector2(120, 28), Theme.Muted);
        dial.AddComponent(new SpeedReadout { Number = number, Needle = needleRect });

        // Pivot at its centre, so the pulse grows the sign about its middle.
        var sign = UiBuild.Box(hud, "SpeedLimit", UiBuild.TopRight, new Vector2(-365, 140), new Vector2(150, 150));
        // With this pivot the offset places the sign's middle: its right edge lies 365 - 75 = 290
        // from the screen edge, 20 clear of the dial, which ends at 270.
        sign.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        UiBuild.Image(sign, Color.White, ImageShape.Circle).CatchesPointer = false;
        var ring = UiBuild.Stretch(sign, "Ring", 0);
        UiBuild.Image(ring, Color.Hex("#d7262b"), ImageShape.Circle).CatchesPointer = false;
        // The inset of 17 on each side leaves a white face 116 across, so the red shows as a rim.
        var face = UiBuild.Stretch(ring, "Face", 17);
        UiBuild.Image(face, Color.White, ImageShape.Circle).CatchesPointer = false;
        dm.speedLimitTxt = UiBuild.FillLabel(face, "Limit", "0", 62, Theme.TextDark);
        HudKit.Caption(sign, "Caption", "LIMIT", 22, UiBuild.Bottom, new Vector2(0, 26), new Vector2(150, 28));
        HudKit.Pulse(sign, 0.16f, 0.5f);
        dm.speedImg = sign;
    }
}
