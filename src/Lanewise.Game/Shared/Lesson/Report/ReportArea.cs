using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson.Report;

/// <summary>Rectangles that stretch with their parent between two anchors, inset on each side (reference units).</summary>
internal static class ReportArea
{
    /// <summary>
    /// A rectangle from <paramref name="min"/> of the parent plus (left, top) to <paramref name="max"/> of
    /// the parent less (right, bottom); a negative inset reaches past its anchor.
    /// </summary>
    public static SceneObject Add(SceneObject parent, string name, Vector2 min, Vector2 max, float left, float top, float right, float bottom)
    {
        var o = parent.AddChild(name);
        o.AddComponent(new UiRect
        {
            AnchorMin = min,
            AnchorMax = max,
            Pivot = new Vector2(0.5f, 0.5f),
            Size = new Vector2(-(left + right), -(top + bottom)),
            Offset = new Vector2((left - right) / 2f, (top - bottom) / 2f),
        });
        return o;
    }
}
