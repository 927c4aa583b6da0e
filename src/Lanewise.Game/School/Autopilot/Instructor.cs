using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.School.Autopilot;

/// <summary>
/// The driving instructor: drives the current lesson through the same controls a player uses. It skips
/// the intro, starts the engine and fastens the belt with their buttons, holds the on-screen pedals and
/// turns the on-screen steering wheel to follow the route lane by lane, keeps under the limit, stops at
/// red lights, stop lines and give-way lines, signals before turns, and switches on the head-lights and
/// wipers when the lesson asks. Put it on the lesson scene's controller object; it drives once the
/// lesson is under way and lets go of everything when it is removed or the lesson ends.
/// </summary>
public sealed partial class Instructor : Component
{
    /// <summary>Comfortable braking the instructor plans its stops with, m/s².</summary>
    public const float PlannedDeceleration = 2.5f;

    private InstructorPath? _path;
    private List<RuleZone> _zones = [];
    private float _s;
    private bool _located;
    private bool _gas;
    private bool _brake;
    private float _steer;
    private readonly CabinHands _hands = new();
    private readonly InstructorGearbox _gearbox = new();

    /// <summary>Metres along the route the car has come.</summary>
    public float Travelled => _s;

    /// <summary>The route the instructor follows, once the lesson is built.</summary>
    public InstructorPath? Path => _path;

    // Half a lane: from a lane's centre to the line beside it.
    private const float CentreLineOffset = 1.8f;

    /// <summary>Speed the instructor was aiming for last frame, km/h.</summary>
    public float WantedKmh { get; private set; }

    /// <summary>Sets a rule aside, for showing (and testing) what breaking it costs.</summary>
    public Carelessness Careless { get; set; }

    // With Once: the referee has judged a rule broken, so the instructor keeps every rule from now on.
    private bool _reformed;

    /// <summary>Whether the instructor sets <paramref name="rule"/> aside now.</summary>
    private bool Breaks(Carelessness rule) => Careless.HasFlag(rule) && !_reformed;

    protected override void OnFrame()
    {
        var dm = DrivingManager.LiveIn(Runtime);
        if (dm == null || dm.checkComplete || Runtime.Time.Scale == 0f)
        {
            Release(dm);
            return;
        }

        if (Careless.HasFlag(Carelessness.Once) && !_reformed && dm.Judge.Judgements.All.Any(j => j.Coins < 0))
        {
            _reformed = true;
        }

        WorkCabin(dm);
        var car = dm.playerCar?.GetComponent<CarController>();
        _gearbox.RestartAfterStall(car, dm.isEngine, dm.engineBtn2);
        if (car == null || !dm.isEngine || !car.CanControl)
        {
            return;
        }

        if (_path == null && !Prepare(dm))
        {
            return;
        }

        Drive(dm, car);
    }

    protected override void OnEnabled() => VehicleSettings.Of(Runtime).DrivingKeysOff = true;

    protected override void OnDisabled()
    {
        VehicleSettings.Of(Runtime).DrivingKeysOff = false;
        Release(DrivingManager.LiveIn(Runtime));
    }

    /// <summary>The car was put down elsewhere on the route: the next frame finds it again along the whole route.</summary>
    public void Relocate() => _located = false;

    private bool Prepare(DrivingManager dm)
    {
        var layout = LessonLayouts.For(dm.levelID);
        var network = TrafficNetwork.Instance;
        var level = LevelHolder.Instance;
        if (layout == null || network == null || level == null || level.Object.Runtime != Runtime)
        {
            return false;
        }

        _path = InstructorPath.For(layout, network.Graph);
        if (_path == null)
        {
            Log.Warn($"Instructor: lesson {dm.levelID} has a route that does not resolve; not driving.");
            Enabled = false;
            return false;
        }

        _zones = RuleZone.Along(_path, level.Object);
        return true;
    }

    private void Drive(DrivingManager dm, CarController car)
    {
        var path = _path!;
        var pos = car.Object.Position;
        (_s, _) = _located ? path.Project(pos, _s - 3f, 20f) : path.Project(pos, 0f, path.Length);
        _located = true;

        float v = car.SpeedKmh;
        float want = Wanted(dm, car, v);
        WantedKmh = want;

        if (want < 0.5f)
        {
            _gas = false;
            _brake = true;
        }
        else if (v > want + 3f)
        {
            _gas = false;
            _brake = true;
        }
        else if (v < want - 1.5f)
        {
            _gas = true;
            _brake = false;
        }
        else if (v > want - 0.5f)
        {
            _gas = false;
            _brake = false;
        }

        // Look less far ahead round a corner: a long look cuts the inside and clips the kerb of a tight right turn.
        float ahead = Math.Clamp(4f + v / 3.6f * 0.6f, 5f, 11f);
        if (path.BendAhead(_s, 6f) > 20f)
        {
            ahead = 3.5f;
        }
        var aim = path.PointAt(_s + ahead) with { Y = pos.Y };
        if (Breaks(Carelessness.CrossLine) && path.BendAhead(_s, 12f) < 10f)
        {
            // A careless driver hugs the centre: on straight stretches the aim moves half a lane to the left.
            var d = path.DirectionAt(_s + ahead);
            aim += System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(d.Z, 0f, -d.X)) * CentreLineOffset;
        }

        _steer = SteerTowards(car, aim);
        Signal(dm, path);
        Press(dm, _gearbox.Work(LessonCabin.LiveIn(Runtime), car, _gas, _brake));
    }

    // Pure pursuit: the wheel angle whose arc runs through the point, as a share of full lock.
    private static float SteerTowards(CarController car, System.Numerics.Vector3 point) => CabinHands.SteerTowards(car, point);

    // Holds the pedals and the wheel as decided; the controls read them after the frame.
    private void Press(DrivingManager dm, bool gas) => _hands.Hold(Runtime, dm.gasButton, dm.brakeButton, gas, _brake, _steer);

    private void Release(DrivingManager? dm)
    {
        InstructorGearbox.LetGo(dm?.playerCar?.GetComponent<CarController>());
        if (dm == null || !(_gas || _brake || _steer != 0f))
        {
            return;
        }

        _gas = _brake = false;
        _steer = 0f;
        _hands.LetGo(Runtime, dm.gasButton, dm.brakeButton);
    }
}
