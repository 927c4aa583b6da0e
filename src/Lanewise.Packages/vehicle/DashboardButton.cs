using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// A dashboard button of the car: a click (pointer released on it) or <see cref="Press"/> from code performs
/// its <see cref="Action"/> on <see cref="Car"/>, or on the player's car when that is not set. The action can
/// be changed at any time (the gear buttons swap between gear up and gear down).
/// </summary>
public sealed class DashboardButton : Component, IPointerHandler
{
    private bool _held;

    public DashboardAction Action { get; set; }

    /// <summary>The car it acts on; null means the runtime's player vehicle.</summary>
    public CarController? Car { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>The image whose picture follows the action (set by the control builder).</summary>
    public UiImage? Icon { get; set; }

    public int PressCount { get; private set; }

    /// <summary>Performs the action now, as a click would.</summary>
    public void Press()
    {
        if (!Interactable || Object.Runtime == null)
        {
            return;
        }

        var settings = VehicleSettings.Of(Runtime);
        var car = Car ?? settings.PlayerVehicle;
        PressCount++;
        if (car == null)
        {
            return;
        }

        switch (Action)
        {
            case DashboardAction.GearUp:
                car.ShiftUp();
                break;
            case DashboardAction.GearDown:
                car.ShiftDown();
                break;
            case DashboardAction.IndicatorLeft:
                if (car.Indicator == IndicatorState.Left)
                {
                    car.Indicator = IndicatorState.Off;
                }
                else
                {
                    car.Indicator = IndicatorState.Left;
                    settings.LeftBlink = true;
                }

                settings.RightBlink = false;
                break;
            case DashboardAction.IndicatorRight:
                if (car.Indicator == IndicatorState.Right)
                {
                    car.Indicator = IndicatorState.Off;
                    settings.RightBlink = false;
                }
                else
                {
                    car.Indicator = IndicatorState.Right;
                    settings.RightBlink = true;
                    settings.LeftBlink = false;
                }

                break;
            case DashboardAction.Hazard:
                car.Indicator = car.Indicator == IndicatorState.Both ? IndicatorState.Off : IndicatorState.Both;
                break;
            case DashboardAction.EngineToggle:
                if (car.EngineRunning)
                {
                    car.KillEngine();
                }
                else
                {
                    car.StartEngine();
                }

                break;
        }

        settings.RaiseDashboardPressed(Action, car);
    }

    public void OnPointerDown(PointerEvent e) => _held = Interactable;

    public void OnPointerDrag(PointerEvent e)
    {
    }

    public void OnPointerUp(PointerEvent e)
    {
        bool was = _held;
        _held = false;
        if (was && Runtime.Ui.RectOf(Object).Contains(e.Position))
        {
            Press();
        }
    }

    protected override void OnFrame()
    {
        if (Icon != null && ControlIcons.ForAction(Action) is { } picture)
        {
            Icon.Picture = picture;
        }
    }

    protected override void OnDisabled() => _held = false;
}
