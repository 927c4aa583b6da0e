using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Lesson.Report;

/// <summary>
/// A press on a report row: a tap selects it, a drag scrolls the list as a drag on the list itself would.
/// </summary>
public sealed class ReportRowPress : Component, IPointerHandler
{
    /// <summary>Window pixels a press may move and still count as a tap.</summary>
    public const float TapSlop = 12f;

    private bool _dragged;

    public UiScrollView? List { get; init; }

    public Action? Tapped { get; init; }

    public void OnPointerDown(PointerEvent e) => _dragged = false;

    public void OnPointerDrag(PointerEvent e)
    {
        if (Vector2.Distance(e.Position, e.PressPosition) > TapSlop)
        {
            _dragged = true;
        }

        List?.ScrollBy(-e.Delta);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!_dragged && Vector2.Distance(e.Position, e.PressPosition) <= TapSlop)
        {
            Tapped?.Invoke();
        }
    }
}
