using Lanewise.Engine.Core;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// The on-screen driving controls of one canvas (built by <see cref="DrivingControls.Build"/>). While enabled it
/// is the runtime's <see cref="VehicleSettings.Controls"/>, and it shows the arrow buttons or the steering
/// wheel to match <see cref="VehicleSettings.ControlMode"/> (tilt shows neither).
/// </summary>
public sealed class DrivingControlSet : Component
{
    public PedalButton? Accelerator { get; set; }

    public PedalButton? BrakePedal { get; set; }

    public PedalButton? Handbrake { get; set; }

    public PedalButton? SteerLeft { get; set; }

    public PedalButton? SteerRight { get; set; }

    public SteeringWheelControl? SteeringWheel { get; set; }

    public DashboardButton? GearUp { get; set; }

    public DashboardButton? GearDown { get; set; }

    /// <summary>The object holding both arrow buttons (shown in <see cref="ControlMode.Buttons"/>).</summary>
    public SceneObject? ArrowGroup { get; set; }

    /// <summary>Steering asked for by the on-screen controls of the current mode, −1 … 1.</summary>
    public float SteerFor(ControlMode mode) => mode switch
    {
        ControlMode.Buttons => (SteerRight is { Pressing: true } ? 1f : 0f) - (SteerLeft is { Pressing: true } ? 1f : 0f),
        ControlMode.SteeringWheel => SteeringWheel is { IsActiveAndEnabled: true } w ? w.Value : 0f,
        _ => 0f,
    };

    protected override void OnEnabled() => VehicleSettings.Of(Runtime).Controls = this;

    protected override void OnDisabled()
    {
        var settings = VehicleSettings.Of(Runtime);
        if (settings.Controls == this)
        {
            settings.Controls = null;
        }
    }

    protected override void OnFrame()
    {
        var mode = VehicleSettings.Of(Runtime).ControlMode;
        ArrowGroup?.SetActive(mode == ControlMode.Buttons);
        SteeringWheel?.Object.SetActive(mode == ControlMode.SteeringWheel);
    }
}
