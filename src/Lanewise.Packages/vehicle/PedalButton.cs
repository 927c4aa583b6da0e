using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// An on-screen control that acts while held: a pedal, the handbrake or a steering arrow. The player holds
/// it with the pointer; game code holds it by setting <see cref="Pressing"/> (auto drive holds the
/// accelerator, stop zones the handbrake). <see cref="DriverInput"/> reads it.
/// </summary>
public sealed class PedalButton : Component, IPointerHandler
{
    private bool _heldByPointer;

    public PedalRole Role { get; set; }

    /// <summary>True while the control is held, by the pointer or by code.</summary>
    public bool Pressing { get; set; }

    /// <summary>Scale of the rectangle while pressed (feedback for the player).</summary>
    public float PressedScale { get; set; } = 0.92f;

    public void OnPointerDown(PointerEvent e)
    {
        _heldByPointer = true;
        Pressing = true;
    }

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e) => ReleasePointer();

    protected override void OnFrame()
    {
        if (Object.GetComponent<UiRect>() is { } rect)
        {
            rect.Scale = Pressing ? new Vector2(PressedScale) : Vector2.One;
        }
    }

    protected override void OnDisabled() => ReleasePointer();

    private void ReleasePointer()
    {
        if (_heldByPointer)
        {
            _heldByPointer = false;
            Pressing = false;
        }
    }
}
