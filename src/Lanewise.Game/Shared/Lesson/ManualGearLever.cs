using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The gear lever as a manual gearbox shows it: the H gate instead of the drive / reverse slots, its six
/// slots numbered round it, and a smaller knob that sits in the selected gear's slot (neutral in the middle).
/// The numbers are one child of the lever, "ManualGate", built hidden; the automatic lever is left as it was.
/// </summary>
public static class ManualGearLever
{
    private static readonly Vector2 BigKnob = new(60, 60);
    private static readonly Vector2 SmallKnob = new(32, 32);

    /// <summary>The gate's side in lever pixels (its picture keeps its square shape across the lever's width).</summary>
    private static float Side => GearLever.Size.X;

    /// <summary>The knob's place for <paramref name="gear"/> (−1 reverse, 0 neutral, 1 … 5).</summary>
    public static Vector2 KnobAt(int gear)
    {
        if (gear == 0)
        {
            return Vector2.Zero;
        }

        int slot = gear < 0 ? 5 : gear - 1; // 1, 3, 5 on top; 2, 4, R below
        float x = (HudPictures.ManualGateColumns[slot / 2] - 0.5f) * Side;
        float y = (HudPictures.ManualGateRows[slot % 2] - 0.5f) * Side;
        return new Vector2(x, y);
    }

    /// <summary>Adds the hidden slot numbers to <paramref name="lever"/>.</summary>
    public static void Build(SceneObject lever)
    {
        var gate = UiBuild.Box(lever, "ManualGate", UiBuild.Center, Vector2.Zero, GearLever.Size);
        foreach (int gear in (int[])[1, 2, 3, 4, 5, -1])
        {
            var at = KnobAt(gear);
            float label = MathF.Sign(at.Y) * (Side / 2 + 14f);
            string text = gear < 0 ? "R" : gear.ToString(CultureInfo.InvariantCulture);
            WidgetKit.Caption(gate, "Gear" + text, text, 24, UiBuild.Center, new Vector2(at.X, label), new Vector2(30, 30), gear < 0 ? Theme.Stop : null);
        }

        gate.SetActive(false);
    }

    /// <summary>Shows the manual gate on <paramref name="lever"/>, or the automatic's slots again.</summary>
    public static void Show(SceneObject? lever, bool manual)
    {
        if (lever == null)
        {
            return;
        }

        if (lever.GetComponent<UiImage>() is { } picture)
        {
            picture.Picture = manual ? HudPictures.ManualGate : HudPictures.GearGate;
        }

        lever.FindDescendant("ManualGate")?.SetActive(manual);
        lever.FindDescendant("D")?.SetActive(!manual);
        lever.FindDescendant("R")?.SetActive(!manual);
        if (lever.Child(0)?.GetComponent<UiRect>() is { } knob)
        {
            knob.Size = manual ? SmallKnob : BigKnob;
        }
    }
}
