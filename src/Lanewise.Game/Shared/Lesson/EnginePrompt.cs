using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The large pulsing START ENGINE button both schools show before the first start: a dark disc with a red
/// ring that fades when pressed (<see cref="ColorChange"/>, off until then) and the engine picture.
/// Built inactive unless it sits in a holder that the school shows and hides itself.
/// </summary>
public static class EnginePrompt
{
    public static SceneObject Build(SceneObject parent, Vector2 anchor, Vector2 offset, Action start)
    {
        var big = UiBuild.Panel(parent, "EngineCeneterButton", anchor, offset, new Vector2(250, 250), Color.Hex("#1b2330f0"), ImageShape.Circle);
        var ring = UiBuild.Stretch(big, "Ring", -10);
        UiBuild.Image(ring, Color.Hex("#fb0000"), ImageShape.Ring).CatchesPointer = false;
        var icon = UiBuild.Stretch(big, "Icon", 45);
        UiBuild.Image(icon, Color.White, picture: HudPictures.EngineStart).CatchesPointer = false;
        WidgetKit.Caption(big, "Caption", "START ENGINE", 34, UiBuild.Bottom, new Vector2(0, 60), new Vector2(320, 44));
        big.AddComponent(new UiButton()).OnClick(start);
        big.AddComponent(new ColorChange { circle = ring }).Enabled = false;
        WidgetKit.Pulse(big, 0.08f, 0.9f).Enabled = true;
        return big;
    }
}
