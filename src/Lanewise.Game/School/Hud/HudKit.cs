using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.School.Hud;

/// <summary>Small builders the lesson display's panels share: icon buttons, hint hands, pulses, captions.</summary>
public static class HudKit
{
    public static readonly Color Plate = WidgetKit.Plate;
    public static readonly Color PlateLight = new(1f, 1f, 1f, 0.14f);

    /// <summary>
    /// A round-cornered button on a dark plate: child 0 is the icon image, child 1 a pointing-hand hint
    /// (inactive), child 2 a small caption (the cabin label, inactive until labels are switched on).
    /// </summary>
    public static UiButton IconButton(SceneObject parent, string name, string picture, Vector2 anchor, Vector2 offset, float size, string caption, Component? target = null, string? method = null)
    {
        var o = IconButton(parent, name, picture, anchor, offset, size, caption, clickable: true);
        var button = o.GetComponent<UiButton>()!;
        if (target != null && method != null)
        {
            button.Bind(target, method);
        }

        return button;
    }

    /// <summary>The same button without a click handler when <paramref name="clickable"/> is off (press-and-release buttons add their own).</summary>
    public static SceneObject IconButton(SceneObject parent, string name, string picture, Vector2 anchor, Vector2 offset, float size, string caption, bool clickable) =>
        WidgetKit.IconButton(parent, name, picture, anchor, offset, size, caption, clickable);

    /// <summary>A pointing hand that bobs about its place over its parent (inactive until a hint shows it).</summary>
    public static SceneObject Hand(SceneObject parent, Vector2 offset, float size = 90, Vector2? anchor = null, float turn = 0) =>
        WidgetKit.Hand(parent, offset, size, anchor, turn);

    /// <summary>Gives <paramref name="obj"/> a looping pulse, disabled until the game enables it.</summary>
    public static Animator Pulse(SceneObject obj, float amount = 0.14f, float period = 0.7f) =>
        WidgetKit.Pulse(obj, amount, period);

    /// <summary>An animation that hides its object after <paramref name="seconds"/> (through <see cref="AnimatorHandler.SeatBelt_fun"/>).</summary>
    public static void HideAfter(SceneObject obj, float seconds)
    {
        obj.AddComponent(new AnimatorHandler());
        obj.AddComponent(new ReplayOnEnable());
        var clip = new AnimationClip("show", seconds).UiScale("", (0f, 0.85f), (0.18f, 1.05f), (0.3f, 1f), (seconds, 1f)).Event(seconds, nameof(AnimatorHandler.SeatBelt_fun));
        obj.AddComponent(new Animator()).AddState(clip, isDefault: true);
    }

    /// <summary>Replays an object's default animation each time it is shown.</summary>
    public static void ReplayOnShow(SceneObject obj) => obj.AddComponent(new ReplayOnEnable());

    public static UiText Caption(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 offset, Vector2 box, Color? color = null, bool bold = true) =>
        WidgetKit.Caption(parent, name, text, size, anchor, offset, box, color, bold);
}
