using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// Records the running lesson onto a <see cref="DriveTape"/> once a physics step, from the moment the lesson's run
/// begins: the player car, the nearest traffic cars within <see cref="TrafficRange"/>, the lesson's walkers and
/// every junction's signals. It allocates nothing while recording.
/// </summary>
public sealed class DriveRecorder : Component
{
    /// <summary>Frames kept: four minutes at the physics rate, longer than any lesson takes.</summary>
    public const int DefaultCapacity = 50 * 240;

    /// <summary>Metres from the car within which traffic is kept.</summary>
    public const float TrafficRange = 90f;

    /// <summary>Seconds the recording runs on once the lesson has ended, for the judgements made at its end.</summary>
    public const float AfterEndSeconds = 3f;

    /// <summary>Number given to the first of <see cref="ExtraTraffic"/>; the town's traffic cars keep their own.</summary>
    public const short ExtraTrafficIds = 1000;

    private readonly int[] _nearest = new int[DriveTape.TrafficSlots];
    private readonly float[] _nearestDistance = new float[DriveTape.TrafficSlots];
    private SceneObject? _car;
    private CarController? _controller;
    private PlayerHolder? _holder;
    private double _startedAt;
    private double _endedAt = double.NaN;

    private readonly int _capacity;
    private DriveTape? _tape;

    public DriveRecorder(int capacity = DefaultCapacity) => _capacity = capacity;

    /// <summary>The recording; its frames are allocated, all at once, when it is first used.</summary>
    public DriveTape Tape => _tape ??= new DriveTape(_capacity);

    /// <summary>The car being recorded (null until the run begins).</summary>
    public SceneObject? Car => _car;

    /// <summary>Whether a run is being recorded.</summary>
    public bool Recording { get; private set; }

    /// <summary>The lesson's walkers, at most <see cref="DriveTape.WalkerSlots"/>; the school fills it as the run begins.</summary>
    public List<SceneObject> Walkers { get; } = [];

    /// <summary>Whether the lesson has ended; the recording stops <see cref="AfterEndSeconds"/> later.</summary>
    public Func<bool>? Ended { get; set; }

    /// <summary>Scripted cars that count as traffic but are not the town's (the give-way junction's crossing car).</summary>
    public List<SceneObject> ExtraTraffic { get; } = [];

    /// <summary>The run began at game time <paramref name="startedAt"/> with <paramref name="car"/>: frames are timed from there.</summary>
    public void Begin(SceneObject? car, double startedAt)
    {
        _car = car;
        _controller = car?.GetComponent<CarController>();
        _holder = car?.GetComponent<PlayerHolder>();
        _startedAt = startedAt;
        _endedAt = double.NaN;
        Tape.Clear();
        Tape.WalkerCount = Math.Min(Walkers.Count, DriveTape.WalkerSlots);
        Recording = car != null;
    }

    /// <summary>Stops recording; the tape keeps what it holds.</summary>
    public void Stop() => Recording = false;

    protected override void OnPhysicsStep()
    {
        if (!Recording || _car == null)
        {
            return;
        }

        if (double.IsNaN(_endedAt) && Ended?.Invoke() == true)
        {
            _endedAt = Time.Now;
        }

        if (Time.Now - _endedAt > AfterEndSeconds)
        {
            Recording = false;
            return;
        }

        Sample();
    }

    /// <summary>Puts one frame of the scene as it stands now on the tape.</summary>
    public void Sample()
    {
        var car = _car!;
        var at = car.Position;
        var flags = CarSignals.None;
        float speed = 0f, throttle = 0f, brake = 0f, steer = 0f;
        if (_controller != null)
        {
            speed = _controller.SpeedKmh;
            throttle = _controller.ThrottleInput;
            brake = _controller.BrakeInput;
            steer = _controller.SteerInput;
            flags |= _controller.Indicator switch
            {
                IndicatorState.Left => CarSignals.LeftIndicator,
                IndicatorState.Right => CarSignals.RightIndicator,
                IndicatorState.Both => CarSignals.LeftIndicator | CarSignals.RightIndicator,
                _ => CarSignals.None,
            };
            if (_controller.IsReversing)
            {
                flags |= CarSignals.Reverse;
            }
        }

        if (_holder?.headLight is { ActiveSelf: true })
        {
            flags |= CarSignals.HeadLights;
        }

        float t = (float)(Time.Now - _startedAt);
        int slot = Tape.Begin(t, new CarSample(at, car.Rotation, speed, throttle, brake, steer, flags));
        SampleTraffic(slot, at);
        for (int w = 0; w < Tape.WalkerCount; w++)
        {
            var walker = Walkers[w];
            Tape.SetWalker(slot, w, new FigureSample(walker.ActiveInHierarchy ? (short)w : (short)-1, walker.Position, YawOf(walker.Rotation)));
        }

        SampleSignals(slot);
    }

    private void SampleTraffic(int slot, Vector3 at)
    {
        // The nearest cars in range, kept sorted in a small fixed array (a few dozen cars at most).
        int found = 0;
        var cars = Runtime.Running<TrafficCar>();
        int total = cars.Count + ExtraTraffic.Count;
        for (int i = 0; i < total; i++)
        {
            var obj = i < cars.Count ? cars[i].Object : ExtraTraffic[i - cars.Count];
            if (i >= cars.Count && !obj.ActiveInHierarchy)
            {
                continue;
            }

            float d = Vector3.DistanceSquared(obj.Position, at);
            if (d > TrafficRange * TrafficRange || (found == _nearest.Length && d >= _nearestDistance[found - 1]))
            {
                continue;
            }

            int k = found < _nearest.Length ? found++ : found - 1;
            while (k > 0 && _nearestDistance[k - 1] > d)
            {
                _nearest[k] = _nearest[k - 1];
                _nearestDistance[k] = _nearestDistance[k - 1];
                k--;
            }

            _nearest[k] = i;
            _nearestDistance[k] = d;
        }

        for (int k = 0; k < found; k++)
        {
            int i = _nearest[k];
            var obj = i < cars.Count ? cars[i].Object : ExtraTraffic[i - cars.Count];
            short id = i < cars.Count ? (short)((TrafficCar)cars[i]).Id : (short)(ExtraTrafficIds + i - cars.Count);
            Tape.AddTraffic(slot, new FigureSample(id, obj.Position, YawOf(obj.Rotation)));
        }
    }

    private void SampleSignals(int slot)
    {
        var network = TrafficNetwork.LiveIn(Runtime);
        if (network == null)
        {
            Tape.JunctionCount = 0;
            return;
        }

        var all = network.Intersections;
        int count = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var junction = all[i];
            int index = junction.Node.Index;
            if (index >= DriveTape.JunctionSlots)
            {
                continue;
            }

            var cycle = junction.Cycle;
            byte roads = SignalSample.Pack(cycle.StateOf(0), cycle.StateOf(1), cycle.StateOf(2), cycle.StateOf(3));
            Tape.SetSignal(slot, index, new SignalSample(roads, (byte)cycle.Phase, (sbyte)cycle.ForcedRoad, cycle.PhaseTime));
            count = Math.Max(count, index + 1);
        }

        Tape.JunctionCount = count;
    }

    /// <summary>Radians about the up axis that <paramref name="rotation"/> turns the forward axis (+Z) by.</summary>
    public static float YawOf(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(f.X, f.Z);
    }
}
