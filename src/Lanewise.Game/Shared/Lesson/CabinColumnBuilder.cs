using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>The lessons' cabin column, shared by both schools' displays.</summary>
public static class CabinColumnBuilder
{
    /// <summary>
    /// The column at the right edge over the pedals: the two mirror buttons, the air conditioning and the
    /// switch that shows every button's caption (<paramref name="labels"/> are the captions it switches),
    /// <paramref name="raise"/> units above the middle of the right edge.
    /// </summary>
    public static MirrorAdjust Build(SceneObject hud, SceneObject mirror, List<SceneObject?> labels, float raise = 0f)
    {
        // From just under the speedometer down to above the accelerator.
        var column = UiBuild.Box(hud, "CabinColumn", UiBuild.Right, new Vector2(-30, -raise), new Vector2(110, 480));
        var adjust = mirror.AddComponent(new MirrorAdjust());
        SceneObject Held(string name, string picture, float y, string caption, Action down, Action up)
        {
            var b = WidgetKit.IconButton(column, name, picture, UiBuild.Top, new Vector2(0, y), 96, caption, clickable: false);
            b.AddComponent(new HoldBinding { Down = down, Up = up });
            labels.Add(b.Child(2));
            return b;
        }

        Held("MirrorLeft", HudPictures.Mirror, 0, "MIRROR L", adjust.OnLeftButtonDown, adjust.OnLeftButtonUp);
        Held("MirrorRight", HudPictures.Mirror, 104, "MIRROR R", adjust.OnRightButtonDown, adjust.OnRightButtonUp);
        var ac = WidgetKit.IconButton(column, "AcButton", HudPictures.AirCondition, UiBuild.Top, new Vector2(0, 208), 96, "A/C", clickable: true);
        ac.GetComponent<UiButton>()!.OnClick(adjust.acOnEffect);
        labels.Add(ac.Child(2));
        var labelsBtn = UiBuild.Button(column, "LabelsButton", "ABC", UiBuild.Top, new Vector2(0, 312), new Vector2(96, 90), WidgetKit.Plate, fontSize: 28);
        labelsBtn.OnClick(adjust.allBtnLabelsOnOFf);

        // The cool-air effect: drifting bars over the view's top, shown while the A/C is on.
        var effect = UiBuild.Box(hud, "AcEffect", UiBuild.Top, new Vector2(0, 150), new Vector2(700, 60));
        for (int i = 0; i < 5; i++)
        {
            var bar = UiBuild.Panel(effect, "Air" + i, UiBuild.Left, new Vector2(i * 150, 0), new Vector2(110, 14), Color.Hex("#bfe9ff88"), ImageShape.Rounded, 0.5f);
            bar.GetComponent<UiImage>()!.CatchesPointer = false;
            var drift = new Engine.Animation.AnimationClip("drift", 1.2f, loop: true)
                .UiOffset("", (0f, new Vector2(i * 150, -10)), (0.6f, new Vector2(i * 150 + 30, 10)), (1.2f, new Vector2(i * 150, -10)));
            bar.AddComponent(new Engine.Animation.Animator()).AddState(drift, isDefault: true);
        }

        effect.SetActive(false);
        adjust.SetContent([effect], labels.ToArray());
        return adjust;
    }
}
