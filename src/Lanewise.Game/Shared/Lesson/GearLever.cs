using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The dashboard's gear lever both schools show: a plate, the gate picture and the knob (child 0 of the
/// lever), moved between the reverse (top), off and forward (bottom) slots; released, it shifts through
/// <see cref="UpDownButton"/>. A manual gearbox shows its H gate instead (<see cref="ManualGearLever"/>).
/// </summary>
public static class GearLever
{
    public static readonly Vector2 Size = new(140, 200);

    public static SceneObject Build(SceneObject dash)
    {
        UiBuild.Panel(dash, "GearPlate", UiBuild.Bottom, Vector2.Zero, Size, WidgetKit.Plate, ImageShape.Rounded, 0.2f);
        var lever = UiBuild.Box(dash, "GearControl", UiBuild.Bottom, Vector2.Zero, Size);
        UiBuild.Image(lever, Color.White.WithAlpha(0.85f), picture: HudPictures.GearGate);
        var knob = UiBuild.Box(lever, "Knob", UiBuild.Center, CabinButtons.KnobOff, new Vector2(60, 60));
        UiBuild.Image(knob, Color.Hex("#e9edf2"), ImageShape.Circle).CatchesPointer = false;
        WidgetKit.Caption(lever, "D", "D", 30, UiBuild.Center, new Vector2(34, 70), new Vector2(40, 40));
        WidgetKit.Caption(lever, "R", "R", 30, UiBuild.Center, new Vector2(34, -70), new Vector2(40, 40), Theme.Stop);
        ManualGearLever.Build(lever);
        lever.AddComponent(new UpDownButton());
        return lever;
    }
}
