using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;

namespace Lanewise.Game.Shared.Ui;

/// <summary>
/// The widgets both schools' displays are made of: icon buttons on dark plates, hint hands, pulses,
/// captions, dimmed sheets, sliders, steering-mode and quality buttons, and the result panel's stars.
/// </summary>
public static class WidgetKit
{
    public static readonly Color Plate = new(0.07f, 0.09f, 0.13f, 0.62f);

    /// <summary>
    /// A round-cornered button on a dark plate: child 0 is the icon image, child 1 a pointing-hand hint
    /// (inactive), child 2 a small caption inside the plate's lower edge (inactive until labels are switched
    /// on, when the icon makes room for it: see <see cref="ShowCaption"/>), so buttons on a tight pitch keep
    /// their captions to themselves. With
    /// <paramref name="clickable"/> it carries a button.
    /// </summary>
    public static SceneObject IconButton(SceneObject parent, string name, string picture, Vector2 anchor, Vector2 offset, float size, string caption, bool clickable)
    {
        var o = UiBuild.Panel(parent, name, anchor, offset, new Vector2(size, size), Plate, ImageShape.Rounded, 0.28f);
        var icon = UiBuild.Stretch(o, "Icon", size * 0.14f);
        UiBuild.Image(icon, Color.White, picture: picture).CatchesPointer = false;
        Hand(o, new Vector2(size * 0.35f, size * 0.55f));
        var label = UiBuild.Label(o, "Caption", caption, 20, UiBuild.Bottom, new Vector2(0, -3), new Vector2(size - 6, 24), bold: true);
        label.Shadow = true;
        label.ShrinkToFit = true;
        label.Object.SetActive(false);
        if (clickable)
        {
            o.AddComponent(new UiButton());
        }

        return o;
    }

    /// <summary>Shows or hides a caption; on an icon button (its child 2) the icon moves up and in to make room.</summary>
    public static void ShowCaption(SceneObject caption, bool show)
    {
        caption.SetActive(show);
        if (caption.Parent is not { } button || button.Child(2) != caption ||
            button.Child(0)?.GetComponent<UiRect>() is not { } icon || button.GetComponent<UiRect>() is not { } plate)
        {
            return;
        }

        float inset = plate.Size.X * 0.14f;
        icon.Fill(inset);
        if (show)
        {
            icon.Offset = new Vector2(0, -0.11f * plate.Size.Y);
            icon.Size -= new Vector2(0.22f * plate.Size.X, 0.22f * plate.Size.Y);
        }
    }

    /// <summary>
    /// A pointing hand that bobs over its parent (inactive until a hint shows it): centred at
    /// <paramref name="offset"/> from <paramref name="anchor"/> (the parent's centre unless given), its finger
    /// up, or turned clockwise by <paramref name="turn"/> degrees. The bob nods it towards where it points,
    /// always about that same place.
    /// </summary>
    public static SceneObject Hand(SceneObject parent, Vector2 offset, float size = 90, Vector2? anchor = null, float turn = 0)
    {
        var hand = UiBuild.Box(parent, "Hand", anchor ?? UiBuild.Center, offset, new Vector2(size, size));
        var rect = hand.GetComponent<UiRect>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.Rotation = turn;
        UiBuild.Image(hand, Color.White, picture: HudPictures.PointingHand).CatchesPointer = false;
        float a = turn * MathF.PI / 180f;
        var nod = new Vector2(-12f * MathF.Cos(a) + 16f * MathF.Sin(a), -12f * MathF.Sin(a) - 16f * MathF.Cos(a));
        var bob = new AnimationClip("bob", 0.8f, loop: true).UiOffset("", (0f, offset), (0.4f, offset + nod), (0.8f, offset));
        hand.AddComponent(new Animator()).AddState(bob, isDefault: true);
        hand.SetActive(false);
        return hand;
    }

    /// <summary>Gives <paramref name="obj"/> a looping pulse, disabled until the game enables it.</summary>
    public static Animator Pulse(SceneObject obj, float amount = 0.14f, float period = 0.7f)
    {
        var clip = new AnimationClip("pulse", period, loop: true).UiScale("", (0f, 1f), (period / 2, 1f + amount), (period, 1f));
        var anim = obj.AddComponent(new Animator());
        anim.AddState(clip, isDefault: true);
        anim.Enabled = false;
        return anim;
    }

    public static UiText Caption(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 offset, Vector2 box, Color? color = null, bool bold = true)
    {
        var t = UiBuild.Label(parent, name, text, size, anchor, offset, box, color: color, bold: bold);
        t.Shadow = true;
        return t;
    }

    /// <summary>A dimmed full-screen sheet: child 0 the dimmer, child 1 the card with its title.</summary>
    public static SceneObject Sheet(SceneObject overlay, string name, string title, Vector2 size)
    {
        var root = UiBuild.Stretch(overlay, name);
        UiBuild.Backdrop(root, "Dim", Color.Hex("#000000a0"));
        var card = UiBuild.Panel(root, "Card", UiBuild.Center, Vector2.Zero, size, Theme.Card, ImageShape.Rounded, 0.08f);
        var head = UiBuild.Panel(card, "Heading", UiBuild.Top, new Vector2(0, -40), new Vector2(440, 90), Theme.Accent, ImageShape.Rounded, 0.5f);
        UiBuild.FillLabel(head, "Title", title, 50, Theme.TextDark);
        return root;
    }

    /// <summary>A captioned volume slider on a settings sheet.</summary>
    public static UiSlider Slider(SceneObject sheet, string name, string caption, float y, Action changed)
    {
        Caption(sheet, name + "Caption", caption, 32, UiBuild.Center, new Vector2(-380, y), new Vector2(240, 50), Theme.TextDark);
        const float width = 560;
        var track = UiBuild.Panel(sheet, name, UiBuild.Center, new Vector2(130, y), new Vector2(width, 30), Theme.CardShade, ImageShape.Rounded, 0.5f);
        var fill = UiBuild.Stretch(track, "Fill");
        var img = UiBuild.Image(fill, Theme.Sky, ImageShape.Rounded, roundness: 0.5f);
        img.Method = FillMethod.Horizontal;
        img.CatchesPointer = false;
        var knob = UiBuild.Box(track, "Knob", UiBuild.Left, Vector2.Zero, new Vector2(54, 54));
        knob.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        UiBuild.Image(knob, Theme.Navy, ImageShape.Circle).CatchesPointer = false;
        var slider = track.AddComponent(new UiSlider { Changed = _ => changed() });
        track.AddComponent(new SliderLook { Fill = img, Knob = knob.GetComponent<UiRect>(), Width = width });
        return slider;
    }

    /// <summary>A steering-mode button (its picture shows the mode, selected or not).</summary>
    public static SceneObject Mode(SceneObject sheet, string name, float x, Action click)
    {
        var o = UiBuild.Box(sheet, name, UiBuild.Center, new Vector2(x, 20), new Vector2(170, 110));
        UiBuild.Image(o, Color.White);
        o.AddComponent(new UiButton()).OnClick(click);
        return o;
    }

    /// <summary>A quality button: child 0 is its tick mark.</summary>
    public static SceneObject Quality(SceneObject sheet, string name, string label, float x, Action click)
    {
        var b = UiBuild.Button(sheet, name, label, UiBuild.Center, new Vector2(x, 170), new Vector2(170, 80), Theme.Navy, fontSize: 30);
        var tick = UiBuild.Panel(b.Object, "Tick", UiBuild.TopRight, new Vector2(14, -14), new Vector2(44, 44), Theme.Go, ImageShape.Circle);
        tick.GetComponent<UiImage>()!.CatchesPointer = false;
        UiBuild.FillLabel(tick, "Mark", "OK", 18);
        b.Object.Add(tick, 0);
        tick.SetActive(false);
        b.OnClick(click);
        return b.Object;
    }

    /// <summary>A result star: a dim slot with the star that the star sequence shows (inactive until then).</summary>
    public static SceneObject ResultStar(SceneObject row, string name, float x, float size)
    {
        var slot = UiBuild.Box(row, name + "Slot", UiBuild.Center, new Vector2(x, 0), new Vector2(size, size));
        UiBuild.Image(slot, Color.Hex("#d5dde8"), picture: HudPictures.StarLit).CatchesPointer = false;
        var star = UiBuild.Stretch(slot, name);
        UiBuild.Image(star, Color.White, picture: HudPictures.StarLit).CatchesPointer = false;
        star.AddComponent(new ReplayOnEnable());
        star.AddComponent(new Animator()).AddState(new AnimationClip("pop", 0.4f).UiScale("", (0f, 1.8f), (0.25f, 0.9f), (0.4f, 1f)), isDefault: true);
        star.SetActive(false);
        return star;
    }
}
