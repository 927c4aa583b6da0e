using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// The free city's controller: puts the chosen car on the road, switches the traffic on, and carries out
/// the display's commands, which all arrive as one word through <see cref="methods"/>.
/// </summary>
public sealed partial class gameManager : Component
{
    /// <summary>A selected display button.</summary>
    public static readonly Color Selected = new(0.4392157f, 0.6784314f, 0.9607843f, 1f);

    /// <summary>An unselected display button.</summary>
    public static readonly Color Unselected = new(0.13333334f, 0.13333334f, 0.13333334f, 0.80784315f);

    /// <summary>The free-city controller of this thread's runtime; it registers itself with its scene when it starts.</summary>
    public static gameManager? instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The free-city controller of <paramref name="runtime"/>'s loaded scene, while it is there.</summary>
    public static gameManager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<gameManager>() is { } found && !found.Object.IsDestroyed ? found : null;

    public SceneObject[] cars = [];
    public int carnumber;
    public SceneObject?[] carInterior = [];
    public SceneObject?[] carBody = [];
    public FollowCamera[] drv_camera = [];
    public CarController[] carControllerV3 = [];
    public SceneObject? traffic;
    public SceneObject? abovecityobj;
    public SceneObject? pausedPanel;
    public SceneObject? settingPanel;
    public SceneObject? loadingPanel;
    public SceneObject? bhMusic;
    public AudioSource? audioSource;
    public AudioClip? gearSound;
    public AudioClip? horn;
    public UiButton?[] nosBtn = [];
    public SceneObject[] belt = [];
    public SceneObject[] beltBtn = [];
    public SceneObject[] map = [];
    public SceneObject[] mapbg = [];
    public SceneObject[] miniMapCAMERA = [];
    public SceneObject[] infoBtn = [];
    public SceneObject[] simulatorModesBtn = [];
    public SceneObject[] driftModesBtn = [];
    public SceneObject[] racingModesBtn = [];
    public SceneObject[] arcadeModeBtn = [];
    public SceneObject[] weelAwd = [];
    public SceneObject[] weelFwd = [];
    public SceneObject[] weelRwd = [];
    public bool testing;
    public bool nosActive = true;
    public bool IsGear;

    /// <summary>The gear button's picture: D or R, the gear the car is in.</summary>
    public Lanewise.Engine.Ui.UiImage? gearPicture;
    public bool Isbelt;
    public bool mute;

    /// <summary>The drivable car the player is in (the controller of the active car).</summary>
    public CarController? PlayerCar => carnumber >= 0 && carnumber < carControllerV3.Length ? carControllerV3[carnumber] : null;

    protected override void OnStarted()
    {
        Runtime.SceneServices.Set(this);
        if (!testing)
        {
            carnumber = GarageChoice.CarNumber(Runtime.Preferences, cars.Length, log: true);
        }

        if (carnumber >= 0 && carnumber < cars.Length)
        {
            cars[carnumber].SetActive(true);
        }

        if (!testing)
        {
            traffic?.SetActive(true);
        }

        getAllReference();
        if (!Isbelt)
        {
            // The belt button's chime sounds with its pulse until the belt is fastened.
            Shared.Audio.SoundManager.LiveIn(Runtime)?.PlaySeatBeltSFX(Shared.Audio.SoundType.seatBeltSound);
        }

        abovecityobj?.SetActive(true);
        admanager.LiveIn(Runtime)?.pubex?.HideLargeBannerPubex();
    }

    public void getAllReference()
    {
        var prefs = Runtime.Preferences;
        if (testing)
        {
            prefs.SetInt(PrefKeys.Control, 0);
        }

        VehicleSettings.Of(Runtime).ControlMode = prefs.GetInt(PrefKeys.Control) switch
        {
            1 => ControlMode.SteeringWheel,
            2 => ControlMode.Tilt,
            _ => ControlMode.Buttons,
        };
        methods("rwd");
        methods("arcade");
    }

    protected override void OnFrame()
    {
        if (carnumber < 0 || carnumber >= carInterior.Length || drv_camera.Length == 0)
        {
            return;
        }

        bool cockpit = drv_camera[0].Mode == CameraMode.Cockpit;
        carInterior[carnumber]?.SetActive(cockpit);
        carBody[carnumber]?.SetActive(!cockpit);
    }

    public void beltHide()
    {
        foreach (var b in belt)
        {
            b.SetActive(false);
        }
    }
}
