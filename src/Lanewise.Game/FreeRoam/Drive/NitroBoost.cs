using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// The nitro: while its button (or Left Shift) is held, with nitro available and the car going forward,
/// pushes the car on and shows the flames.
/// </summary>
public sealed class NitroBoost : Component
{
    /// <summary>Extra push, in g.</summary>
    public const float Push = 0.45f;

    public gameManager? Manager { get; init; }

    public deadZone? Dashboard { get; init; }

    public UiButton? Button { get; init; }

    public bool Held { get; set; }

    public bool Boosting { get; private set; }

    protected override void OnFrame()
    {
        bool wanted = (Held || Runtime.Input.IsDown(Key.LeftShift)) && Manager is { nosActive: true, IsGear: false }
            && Button is not { Interactable: false } && Manager.PlayerCar is { CanControl: true };
        if (wanted != Boosting)
        {
            Boosting = wanted;
            if (wanted)
            {
                Dashboard?.ActivateNOS();
            }
            else
            {
                Dashboard?.DeactivateNOS();
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        if (Boosting && Manager?.PlayerCar is { Body: { } body } car)
        {
            body.AddForce(car.Object.Forward * body.Mass * 9.81f * Push);
        }
    }
}
