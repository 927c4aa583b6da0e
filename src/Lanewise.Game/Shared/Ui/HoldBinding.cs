/*
 * Turns pointer events into a pair of press and release actions. `IsHeld` changes before the
 * action runs, so a callback reads the new state.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Ui;

/// <summary>Calls one action when pressed and another when released (the mirror buttons).</summary>
public sealed class HoldBinding : Component, IPointerHandler
{
    public Action? Down { get; set; }

    public Action? Up { get; set; }

    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEvent e)
    {
        IsHeld = true;
        Down?.Invoke();
    }

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
        IsHeld = false;
        Up?.Invoke();
    }

    /// <summary>
    /// Being disabled in mid-press counts as a release, so `Up` still runs and whatever `Down`
    /// began can end.
    /// </summary>
    protected override void OnDisabled()
    {
        if (IsHeld)
        {
            IsHeld = false;
            Up?.Invoke();
        }
    }
}
