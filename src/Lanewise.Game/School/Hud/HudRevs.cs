/*
 * Builds the rev counter as a holder with two separate children, the dial and the stall warning,
 * so one can show without the other. Both start hidden while the holder stays active, and the
 * RevCounter component on the holder receives the parts it works with.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.School.Hud;

/// <summary>A manual car's rev counter with the gear in it and the stall warning, beside the speed-limit sign.</summary>
public static class HudRevs
{
    public static void Build(SceneObject hud)
    {
        var holder = UiBuild.Box(hud, "RevCounter", UiBuild.TopRight, new Vector2(-455, 40), new Vector2(190, 190));
        var dial = UiBuild.Box(holder, "Dial", UiBuild.Center, Vector2.Zero, new Vector2(190, 190));
        UiBuild.Image(dial, Color.White, picture: HudPictures.RevCounter).CatchesPointer = false;
        var needle = UiBuild.Box(dial, "Needle", UiBuild.Center, Vector2.Zero, new Vector2(8, 80));
        var needleRect = needle.GetComponent<UiRect>()!;
        // Moves the turning point from the needle's middle to one end of its 80-unit length,
        // centred across its width, so a rotation sweeps it like a clock hand.
        needleRect.Pivot = new Vector2(0.5f, 1f);
        UiBuild.Image(needle, Color.Hex("#ff5a3c"), ImageShape.Rounded, roundness: 0.5f).CatchesPointer = false;
        var gear = HudKit.Caption(dial, "Gear", "N", 42, UiBuild.Center, new Vector2(0, 60), new Vector2(80, 46), Theme.Accent);
        var stall = UiBuild.Panel(holder, "StallWarning", UiBuild.Bottom, new Vector2(0, 44), new Vector2(190, 40), Theme.Stop, ImageShape.Rounded, 0.4f);
        stall.GetComponent<UiImage>()!.CatchesPointer = false;
        HudKit.Caption(stall, "Text", "STALLED", 26, UiBuild.Center, Vector2.Zero, new Vector2(180, 36));
        HudKit.Pulse(stall, 0.12f, 0.5f);
        stall.SetActive(false);
        dial.SetActive(false);
        // The parts are passed by reference here, so no controller field is involved and Build
        // needs only the canvas.
        holder.AddComponent(new RevCounter { Dial = dial, Needle = needleRect, Gear = gear, StallWarning = stall });
    }
}
