using Lanewise.Engine;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// The vehicle package's global settings, one set per runtime (kept in <see cref="Runtime.Services"/>, so
/// nothing leaks between runtimes): the player's car, the behaviour preset, the steering mode, the
/// camera mode and the on-screen controls in use. Get it with <see cref="Of"/>.
/// </summary>
public sealed class VehicleSettings
{
    private int _behaviourIndex;
    private float _minFieldOfView = 55f;

    /// <summary>The settings of <paramref name="runtime"/>, created on first use.</summary>
    public static VehicleSettings Of(Runtime runtime)
    {
        var s = runtime.Services.Get<VehicleSettings>();
        if (s == null)
        {
            s = new VehicleSettings();
            runtime.Services.Set(s);
        }

        return s;
    }

    /// <summary>The car the player drives: set by <see cref="CarController.IsPlayer"/> or by the game.</summary>
    public CarController? PlayerVehicle { get; set; }

    /// <summary>The player's car while its controller is enabled on an active object, else null.</summary>
    public CarController? ActivePlayerVehicle => PlayerVehicle is { IsActiveAndEnabled: true } p ? p : null;

    /// <summary>Index of the driving-behaviour preset (0 schools, 3 arcade); clamped to the presets that exist.</summary>
    public int BehaviourIndex
    {
        get => _behaviourIndex;
        set => _behaviourIndex = Math.Clamp(value, 0, BehaviourPreset.Count - 1);
    }

    public BehaviourPreset Behaviour => BehaviourPreset.ForIndex(_behaviourIndex);

    public ControlMode ControlMode { get; set; } = ControlMode.SteeringWheel;

    /// <summary>Third person or cockpit, for every following camera of the runtime.</summary>
    public CameraMode CameraMode { get; set; } = CameraMode.ThirdPerson;

    /// <summary>In the cockpit, lets the player look around by dragging (off by default).</summary>
    public bool CockpitOrbit { get; set; }

    /// <summary>
    /// While the instructor drives, the keyboard and the pad do not drive the car (the on-screen controls the
    /// instructor holds still do).
    /// </summary>
    public bool DrivingKeysOff { get; set; }

    /// <summary>Field of view (degrees) of the third-person camera at rest; it widens with speed. Kept within 20 … 100.</summary>
    public float MinThirdPersonFieldOfView
    {
        get => _minFieldOfView;
        set => _minFieldOfView = Math.Clamp(float.IsNaN(value) ? 55f : value, 20f, 100f);
    }

    /// <summary>The on-screen controls currently shown (registered by <see cref="DrivingControlSet"/> when enabled).</summary>
    public DrivingControlSet? Controls { get; set; }

    /// <summary>Set when the dashboard's left indicator button switches the left indicator on; the dashboard arrows clear it.</summary>
    public bool LeftBlink { get; set; }

    /// <summary>Set when the dashboard's right indicator button switches the right indicator on.</summary>
    public bool RightBlink { get; set; }

    /// <summary>Raised after a dashboard button acted, with the action and the car it acted on.</summary>
    public event Action<DashboardAction, CarController>? DashboardPressed;

    internal void RaiseDashboardPressed(DashboardAction action, CarController car) => DashboardPressed?.Invoke(action, car);
}
