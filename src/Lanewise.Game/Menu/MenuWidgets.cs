/*
 * Creates the menu's reusable widgets under a parent the caller supplies, returning the object,
 * button, slider or label that the caller still has to fill, place or store. Each factory builds a
 * plate or box, adds its pictures and labels as children, and attaches a button or slider
 * component where the widget reacts to input. Decorative images have CatchesPointer turned off so
 * that presses reach the object holding that component. The order in which children are added
 * matters, because some widgets promise a fixed child index.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>The menu's building blocks, in the lesson display's look: dark plates, icon buttons, cards, sheets, sliders.</summary>
public static class MenuWidgets
{
    /// <summary>
    /// Side of a square top bar button. MenuSceneBuilder uses it for the avatars too, and its fixed
    /// offsets of 28, 140 and 252 assume 100, so changing this value means respacing the bar.
    /// </summary>
    public const float TopIcon = 100;

    /// <summary>An icon button of the top bar: child 0 the icon image.</summary>
    public static SceneObject TopButton(SceneObject parent, string name, string picture, Vector2 anchor, Vector2 offset, Action click)
    {
        var o = UiBuild.Panel(parent, name, anchor, offset, new Vector2(TopIcon, TopIcon), WidgetKit.Plate, ImageShape.Rounded, 0.28f);
        // Must stay the first child added, since the icon is promised as child 0.
        var icon = UiBuild.Stretch(o, "Icon", 16);
        UiBuild.Image(icon, Color.White, picture: picture).CatchesPointer = false;
        o.AddComponent(new UiButton()).OnClick(click);
        return o;
    }

    /// <summary>A big tile: a coloured plate with an icon above a caption.</summary>
    public static UiButton Tile(SceneObject parent, string name, string picture, string caption, Vector2 anchor, Vector2 offset, Vector2 size, Color colour, Color? text = null)
    {
        var o = UiBuild.Panel(parent, name, anchor, offset, size, colour, ImageShape.Rounded, 0.22f);
        // The shorter side decides the icon, so it stays square on wide tiles. For a 270 by 190
        // tile the icon is 95, from 19 to 114 below the top edge; the caption, 56 high and 15.2
        // above the bottom, starts at 118.8, just under it.
        float icon = MathF.Min(size.X, size.Y) * 0.5f;
        var pic = UiBuild.Box(o, "Icon", UiBuild.Top, new Vector2(0, size.Y * 0.1f), new Vector2(icon, icon));
        UiBuild.Image(pic, Color.White, picture: picture).CatchesPointer = false;
        UiBuild.Label(o, "Caption", caption, Theme.BodySize, UiBuild.Bottom, new Vector2(0, -size.Y * 0.08f), new Vector2(size.X - 20, 56), color: text ?? Theme.TextLight, bold: true);
        // No handler is attached yet: the caller adds one with OnClick and reaches the plate
        // through the button's Object.
        return o.AddComponent(new UiButton());
    }

    /// <summary>A card over the showroom: the dark sheet with a title plate on its top edge.</summary>
    public static SceneObject Sheet(SceneObject parent, string name, string title, Vector2 size, Vector2? offset = null)
    {
        var o = UiBuild.Panel(parent, name, UiBuild.Center, offset ?? new Vector2(0, 50), size, MenuLook.Sheet, ImageShape.Rounded, 0.06f);
        // An empty title leaves the heading out. With a title the heading is child 0, so whatever
        // the caller adds starts at index 1 instead of 0.
        if (title.Length > 0)
        {
            Heading(o, title);
        }

        return o;
    }

    public static void Heading(SceneObject sheet, string title)
    {
        // Raised by 40 with a height of 86, so the plate straddles the sheet's top edge: 40 above
        // it and 46 over the sheet. Content near the top has to start below that.
        var head = UiBuild.Panel(sheet, "Heading", UiBuild.Top, new Vector2(0, -40), new Vector2(520, 86), Theme.Accent, ImageShape.Rounded, 0.5f);
        head.GetComponent<UiImage>()!.CatchesPointer = false;
        UiBuild.FillLabel(head, "Title", title, 46, Theme.TextDark);
    }

    /// <summary>A full-screen dimmer with a white card: the menu's dialogs. Child 0 of the card is its title.</summary>
    public static (SceneObject Root, SceneObject Card) Dialog(SceneObject parent, string name, string title, string body, Vector2 size, string picture = "")
    {
        var root = UiBuild.Backdrop(parent, name, MenuLook.Dim);
        var card = UiBuild.Panel(root, "Card", UiBuild.Center, Vector2.Zero, size, Theme.Card, ImageShape.Rounded, 0.08f);
        // Vertical cursor for the card's layout. Without a picture it stays 40 and the body starts
        // at 140. With one, the picture takes 130 to 260, the cursor becomes 180 and the body
        // starts at 280.
        float top = 40;
        UiBuild.Label(card, "Title", title, Theme.HeadingSize, UiBuild.Top, new Vector2(0, top), new Vector2(size.X - 80, 80), color: Theme.TextDark, bold: true);
        if (picture.Length > 0)
        {
            var pic = UiBuild.Box(card, "Picture", UiBuild.Top, new Vector2(0, top + 90), new Vector2(130, 130));
            UiBuild.Image(pic, Color.White, picture: picture).CatchesPointer = false;
            top += 140;
        }

        // The height subtracts the cursor, so the body ends 160 above the card's bottom edge with
        // or without a picture. DialogButton takes up 146 there (96 high, 50 up), leaving a gap of
        // 14. The card must be taller than 300, or 440 with a picture, for the body to have any
        // height.
        var text = UiBuild.Label(card, "Body", body, Theme.SmallSize + 2, UiBuild.Top, new Vector2(0, top + 100), new Vector2(size.X - 120, size.Y - top - 260), color: Color.Hex("#4a5a70"));
        text.Wrap = true;
        // Dialogs start closed. The caller adds buttons to the card and opens or closes the whole
        // dialog through the root.
        root.SetActive(false);
        return (root, card);
    }

    /// <summary>A dialog button along the card's bottom edge.</summary>
    public static UiButton DialogButton(SceneObject card, string name, string label, float x, Color colour, Action click, float width = 320)
    {
        // The label is dark on the accent colour and light on any other. x counts from the card's
        // centre, so two buttons of the default width at -180 and 180 stand 40 apart.
        var b = UiBuild.Button(card, name, label, UiBuild.Bottom, new Vector2(x, -50), new Vector2(width, 96), colour, colour == Theme.Accent ? Theme.TextDark : Theme.TextLight, 34);
        b.OnClick(click);
        return b;
    }

    /// <summary>A slider: a caption, a track with a fill and a knob.</summary>
    public static UiSlider Slider(SceneObject parent, string name, string caption, Vector2 at, Action changed)
    {
        // The caption and the track are both placed from the same point: the caption spans -530 to
        // -270 and the track -170 to 390, so a row needs about 920 of width.
        WidgetKit.Caption(parent, name + "Caption", caption, 32, UiBuild.Center, at + new Vector2(-400, 0), new Vector2(260, 50));
        const float width = 560;
        var track = UiBuild.Panel(parent, name, UiBuild.Center, at + new Vector2(110, 0), new Vector2(width, 30), MenuLook.PlateLight, ImageShape.Rounded, 0.5f);
        var fill = UiBuild.Stretch(track, "Fill");
        var img = UiBuild.Image(fill, Theme.Accent, ImageShape.Rounded, roundness: 0.5f);
        img.Method = FillMethod.Horizontal;
        img.CatchesPointer = false;
        var knob = UiBuild.Box(track, "Knob", UiBuild.Left, Vector2.Zero, new Vector2(54, 54));
        // With a centred pivot on a left anchor, offset 0 puts the middle of the knob on the
        // track's left end, so its offset equals the distance along the track.
        knob.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        UiBuild.Image(knob, Color.White, ImageShape.Circle).CatchesPointer = false;
        // The new value is not passed on: the callback takes no argument, so the caller reads the
        // value from the returned slider.
        var slider = track.AddComponent(new UiSlider { Changed = _ => changed() });
        // Width has to equal the track's real width, which is why both use the same constant.
        track.AddComponent(new SliderLook { Fill = img, Knob = knob.GetComponent<UiRect>(), Width = width });
        return slider;
    }

    /// <summary>A choice button: its image is the plate picture, child 0 a tick (inactive), child 1 its icon or caption.</summary>
    public static SceneObject Choice(SceneObject parent, string name, Vector2 at, Vector2 size, string picture, string caption, Action click)
    {
        var o = UiBuild.Box(parent, name, UiBuild.Center, at, size);
        UiBuild.Image(o, Color.White, picture: MenuPictures.ChoiceOff).KeepAspect = false;
        // Added before the icon or caption so that it stays child 0. The offset pushes it 14
        // beyond the top right corner.
        var tick = UiBuild.Panel(o, "Tick", UiBuild.TopRight, new Vector2(14, -14), new Vector2(44, 44), Theme.Go, ImageShape.Circle);
        tick.GetComponent<UiImage>()!.CatchesPointer = false;
        var mark = UiBuild.Stretch(tick, "Mark", 8);
        UiBuild.Image(mark, Color.White, picture: Shared.Art.GamePictures.Check).CatchesPointer = false;
        // Starts unticked, and a click only runs the given handler, so showing the tick on the
        // chosen button and clearing the others is up to the caller.
        tick.SetActive(false);
        // A picture takes precedence and the caption is then ignored. Either branch adds exactly
        // one child, which keeps it at index 1.
        if (picture.Length > 0)
        {
            var icon = UiBuild.Stretch(o, "Icon", 14);
            UiBuild.Image(icon, Color.White, picture: picture).CatchesPointer = false;
        }
        else
        {
            UiBuild.FillLabel(o, "Caption", caption, 30);
        }

        o.AddComponent(new UiButton()).OnClick(click);
        return o;
    }

    /// <summary>A coin icon and an amount label side by side; returns the label.</summary>
    public static UiText Amount(SceneObject parent, string name, string picture, Vector2 anchor, Vector2 offset, float height, TextAlign align = TextAlign.Left)
    {
        // Everything scales with the height. At 64 the box is 217.6 wide, the icon 64 square, and
        // the label starts at 74 with a text size of about 39.7.
        var box = UiBuild.Box(parent, name, anchor, offset, new Vector2(height * 3.4f, height));
        var icon = UiBuild.Box(box, "Icon", UiBuild.Left, Vector2.Zero, new Vector2(height, height));
        UiBuild.Image(icon, Color.White, picture: picture).CatchesPointer = false;
        var t = UiBuild.Label(box, "Amount", "0", height * 0.62f, UiBuild.Left, new Vector2(height + 10, 0), new Vector2(height * 2.4f, height), align, bold: true);
        t.Shadow = true;
        return t;
    }
}
