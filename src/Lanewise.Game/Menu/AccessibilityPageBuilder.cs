/*
 * Lays out the accessibility page and wires it to an AccessibilityPage component, which is added
 * first because the click handlers and the preview need it. Build places colour vision, HUD scale
 * and subtitles from top to bottom; their buttons call the component, while DONE goes to the
 * menu's settings. BuildPreview and PreviewNotice make the sample lamps and notices. The widgets
 * are left in the component's fields, so it can reach them after building.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>Builds the settings' accessibility page: colour vision with its preview, HUD scale and subtitles.</summary>
public static class AccessibilityPageBuilder
{
    public static void Build(SceneObject page, MenuManager m)
    {
        var look = page.AddComponent(new AccessibilityPage());
        var row = new Vector2(270, 80);

        WidgetKit.Caption(page, "ColourCaption", "COLOUR VISION", 32, UiBuild.Center, new Vector2(-450, -290), new Vector2(360, 50));
        string[] modes = ["OFF", "RED-GREEN", "BLUE-YELLOW"];
        // The index here is also the mode number that a button passes to SetColours: OFF is 0,
        // RED-GREEN 1, BLUE-YELLOW 2. Reordering the names would change what each button sets.
        look.colourChoices = new SceneObject?[modes.Length];
        for (int i = 0; i < modes.Length; i++)
        {
            // Each handler needs its own copy: a for loop has a single i for all its rounds, so
            // handlers capturing i would pass 3 once the loop has ended.
            int mode = i;
            look.colourChoices[i] = MenuWidgets.Choice(page, "Colours_" + modes[i], new Vector2(-110 + i * 290, -290), row, "", modes[i], () => look.SetColours(mode));
        }

        WidgetKit.Caption(page, "ColourHint", "Signals also show their lamp by shape; notices get a tick or a cross.", 26, UiBuild.Center, new Vector2(0, -205), new Vector2(1300, 44), Theme.Muted, bold: false);
        BuildPreview(page, look);

        WidgetKit.Caption(page, "ScaleCaption", "HUD SCALE", 32, UiBuild.Center, new Vector2(-450, 90), new Vector2(360, 50));
        UiBuild.Button(page, "ScaleDown", "-", UiBuild.Center, new Vector2(-110, 90), new Vector2(120, 80), Theme.Navy, fontSize: 44).OnClick(look.ScaleDown);
        look.scaleText = UiBuild.Label(page, "ScaleValue", "100 %", 38, UiBuild.Center, new Vector2(70, 90), new Vector2(220, 80), bold: true);
        UiBuild.Button(page, "ScaleUp", "+", UiBuild.Center, new Vector2(250, 90), new Vector2(120, 80), Theme.Navy, fontSize: 44).OnClick(look.ScaleUp);

        WidgetKit.Caption(page, "SubtitlesCaption", "SUBTITLES", 32, UiBuild.Center, new Vector2(-450, 210), new Vector2(360, 50));
        look.subtitlesOn = MenuWidgets.Choice(page, "SubtitlesOn", new Vector2(-110, 210), row, "", "ON", () => look.SetSubtitles(true));
        look.subtitlesOff = MenuWidgets.Choice(page, "SubtitlesOff", new Vector2(180, 210), row, "", "OFF", () => look.SetSubtitles(false));

        UiBuild.Button(page, "AccessibilityDone", "DONE", UiBuild.Center, new Vector2(0, 360), new Vector2(360, 84), Theme.Go, fontSize: 32).OnClick(m.Settings.CloseAccessibility_fun);
    }

    // A signal head with all three lamps lit, and a good and a bad notice, in the chosen mode.
    private static void BuildPreview(SceneObject page, AccessibilityPage look)
    {
        var strip = UiBuild.Panel(page, "Preview", UiBuild.Center, new Vector2(0, -80), new Vector2(1100, 130), Color.Hex("#15191fe0"), ImageShape.Rounded, 0.3f);
        var lamps = new UiImage?[3];
        for (int i = 0; i < 3; i++)
        {
            var socket = UiBuild.Box(strip, "PreviewLamp_" + i, UiBuild.Left, new Vector2(40 + i * 100, 0), new Vector2(86, 86));
            // The lamps are built white, and nothing in this builder colours them; the component
            // gets them through previewLamps, in index order.
            lamps[i] = UiBuild.Image(socket, Color.White, ImageShape.Circle);
            lamps[i]!.CatchesPointer = false;
        }

        look.previewLamps = lamps;
        var (goodText, goodMark) = PreviewNotice(strip, "PreviewGood", "KEPT  +40", 400);
        var (badText, badMark) = PreviewNotice(strip, "PreviewBad", "BROKEN  -50", 750);
        look.previewTexts = [goodText, badText];
        look.previewGood = goodMark;
        look.previewBad = badMark;
    }

    /// <summary>
    /// Builds the good and the bad notice alike, both with a Go-coloured badge and a tick. The
    /// label and badge are returned so that BuildPreview can put them in the matching fields.
    /// </summary>
    private static (UiText Text, SceneObject Mark) PreviewNotice(SceneObject strip, string name, string text, float x)
    {
        var note = UiBuild.Panel(strip, name, UiBuild.Left, new Vector2(x, 0), new Vector2(320, 90), Color.Hex("#101826eb"), ImageShape.Rounded, 0.5f);
        var label = UiBuild.Label(note, "Text", text, 34, UiBuild.Left, new Vector2(20, 0), new Vector2(210, 70), TextAlign.Left, bold: true);
        var badge = UiBuild.Panel(note, "Mark", UiBuild.Right, new Vector2(-12, 0), new Vector2(66, 66), Theme.Go, ImageShape.Circle);
        badge.GetComponent<UiImage>()!.CatchesPointer = false;
        UiBuild.Image(UiBuild.Stretch(badge, "Symbol", 10), Color.White, picture: AccessPictures.Tick).CatchesPointer = false;
        // The badge starts hidden, so a notice is text alone until the returned mark is activated.
        badge.SetActive(false);
        return (label, badge);
    }
}
