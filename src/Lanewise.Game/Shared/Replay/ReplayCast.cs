using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// The stand-ins a replay moves: copies of the player's car, of each traffic car and walker the tape names, and
/// of the car again in glass for the instructor's ghost, all under one root that the replay destroys at its end.
/// Each frame they take the tape's poses at the replay's time, and the signal lamps show the recorded states.
/// </summary>
public sealed class ReplayCast
{
    /// <summary>Seconds of one indicator flash (on for half of it), as the car's own lamps tick.</summary>
    public const float IndicatorPeriod = 0.8f;

    private readonly Runtime _runtime;
    private readonly DriveRecorder _recorder;
    private readonly DriveTape _tape;
    private readonly Dictionary<int, SceneObject> _traffic = [];
    private readonly Dictionary<int, int> _seen = [];
    private int _stamp;
    private readonly SceneObject?[] _walkers = new SceneObject?[DriveTape.WalkerSlots];
    private readonly CarLook _car;
    private readonly CarLook? _ghost;

    public ReplayCast(Runtime runtime, DriveRecorder recorder, bool withGhost)
    {
        _runtime = runtime;
        _recorder = recorder;
        _tape = recorder.Tape;
        Root = runtime.ActiveScene.Add(new SceneObject("Replay"));
        var source = recorder.Car!;
        _car = CarLook.Build(Root, source, "ReplayCar", null);
        if (withGhost)
        {
            var glass = new Dictionary<Material, Material>();
            _ghost = CarLook.Build(Root, source, "GhostCar", m => glass.TryGetValue(m, out var g) ? g : glass[m] = GhostGlass.Paint(m));
        }

        for (int w = 0; w < _tape.WalkerCount; w++)
        {
            var copy = LookCopy.Of(recorder.Walkers[w], "ReplayWalker" + w);
            Root.Add(copy);
            copy.SetActive(false);
            _walkers[w] = copy;
        }
    }

    /// <summary>Everything the replay shows lives under this object.</summary>
    public SceneObject Root { get; }

    /// <summary>The player's car as the replay shows it.</summary>
    public SceneObject Car => _car.Root;

    /// <summary>The ghost car, when there is one.</summary>
    public SceneObject? Ghost => _ghost?.Root;

    /// <summary>Poses everything for lesson time <paramref name="t"/>; <paramref name="ghost"/> moves the glass car when given.</summary>
    public CarSample Show(float t, GhostTrack? ghost)
    {
        int i = Math.Max(0, _tape.IndexAt(t));
        int j = Math.Min(i + 1, _tape.Count - 1);
        float span = _tape.TimeAt(j) - _tape.TimeAt(i);
        float f = span > 0f ? Math.Clamp((t - _tape.TimeAt(i)) / span, 0f, 1f) : 0f;
        var car = CarBlend.Between(_tape.CarAt(i), _tape.CarAt(j), f);
        bool flashOn = t % IndicatorPeriod < IndicatorPeriod / 2f;
        _car.Pose(car, flashOn);
        if (_ghost != null && ghost != null)
        {
            _ghost.Pose(ghost.At(t), flashOn);
        }

        ShowTraffic(i, j, f);
        HideUnseenTraffic();
        ShowWalkers(i, j, f);
        ShowSignals(f < 0.5f ? i : j);
        return car;
    }

    /// <summary>Takes the stand-ins off the screen now; they are destroyed at the end of the frame.</summary>
    public void Destroy()
    {
        Root.SetActive(false);
        _runtime.Destroy(Root);
    }

    private void ShowTraffic(int i, int j, float f)
    {
        // Only the cars that come or go switch: a switch re-sorts what the renderer draws.
        _stamp++;
        int n = _tape.TrafficCountAt(i);
        for (int k = 0; k < n; k++)
        {
            var a = _tape.TrafficAt(i, k);
            var pose = a;
            int m = _tape.TrafficCountAt(j);
            for (int q = 0; q < m; q++)
            {
                if (_tape.TrafficAt(j, q).Id == a.Id)
                {
                    var b = _tape.TrafficAt(j, q);
                    pose = new FigureSample(a.Id, Vector3.Lerp(a.Position, b.Position, f), a.Yaw + (AngleBetween(a.Yaw, b.Yaw) * f));
                    break;
                }
            }

            if (TrafficCopy(a.Id) is { } copy)
            {
                _seen[a.Id] = _stamp;
                copy.SetActive(true);
                copy.Position = pose.Position;
                copy.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, pose.Yaw);
            }
        }
    }

    private void HideUnseenTraffic()
    {
        foreach (var (id, copy) in _traffic)
        {
            if (!_seen.TryGetValue(id, out int stamp) || stamp != _stamp)
            {
                copy.SetActive(false);
            }
        }
    }

    private void ShowWalkers(int i, int j, float f)
    {
        for (int w = 0; w < _tape.WalkerCount; w++)
        {
            var copy = _walkers[w]!;
            var a = _tape.WalkerAt(i, w);
            var b = _tape.WalkerAt(j, w);
            copy.SetActive(a.Id >= 0);
            copy.Position = Vector3.Lerp(a.Position, b.Position, f);
            copy.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a.Yaw + (AngleBetween(a.Yaw, b.Yaw) * f));
        }
    }

    private void ShowSignals(int i)
    {
        if (TrafficNetwork.LiveIn(_runtime) is not { } network)
        {
            return;
        }

        foreach (var junction in network.Intersections)
        {
            int index = junction.Node.Index;
            if (index >= _tape.JunctionCount)
            {
                continue;
            }

            var signal = _tape.SignalAt(i, index);
            for (int road = 0; road < RoadGraph.RoadCount; road++)
            {
                foreach (var head in junction.Heads(road))
                {
                    head.Show(signal.Road(road));
                }
            }
        }
    }

    // The copy of traffic car <paramref name="id"/>, made the first time it is needed.
    private SceneObject? TrafficCopy(short id)
    {
        if (_traffic.TryGetValue(id, out var copy))
        {
            return copy;
        }

        var source = SourceOf(id);
        if (source == null)
        {
            return null;
        }

        copy = LookCopy.Of(source, "ReplayTraffic" + id);
        Root.Add(copy);
        _traffic[id] = copy;
        return copy;
    }

    private SceneObject? SourceOf(short id)
    {
        if (id >= DriveRecorder.ExtraTrafficIds)
        {
            int extra = id - DriveRecorder.ExtraTrafficIds;
            return extra < _recorder.ExtraTraffic.Count ? _recorder.ExtraTraffic[extra] : null;
        }

        foreach (var c in _runtime.Running<TrafficCar>())
        {
            if (((TrafficCar)c).Id == id)
            {
                return c.Object;
            }
        }

        // A car switched off since (the lesson's traffic sent away): its look is still there to copy.
        return _runtime.FindComponents<TrafficCar>(includeInactive: true).FirstOrDefault(c => c.Id == id)?.Object;
    }

    private static float AngleBetween(float from, float to)
    {
        float d = (to - from) % (2f * MathF.PI);
        if (d > MathF.PI)
        {
            d -= 2f * MathF.PI;
        }
        else if (d < -MathF.PI)
        {
            d += 2f * MathF.PI;
        }

        return d;
    }

    /// <summary>Every live object the cast stands in for, to be hidden while it plays.</summary>
    public static IEnumerable<SceneObject> LiveStandIns(Runtime runtime, DriveRecorder recorder)
    {
        if (recorder.Car != null)
        {
            yield return recorder.Car;
        }

        foreach (var c in runtime.Running<TrafficCar>())
        {
            yield return c.Object;
        }

        foreach (var o in recorder.ExtraTraffic)
        {
            yield return o;
        }

        foreach (var o in recorder.Walkers)
        {
            yield return o;
        }
    }

    /// <summary>A copy of the player's car with its indicator lamps and head-lights found again in the copy.</summary>
    private sealed class CarLook
    {
        private SceneObject? _left;
        private SceneObject? _right;
        private SceneObject? _lights;

        private CarLook(SceneObject root) => Root = root;

        public SceneObject Root { get; }

        public static CarLook Build(SceneObject parent, SceneObject source, string name, Func<Material, Material>? paint)
        {
            var holder = source.GetComponent<PlayerHolder>();
            SceneObject?[] lamps = [holder?.leftIndecator, holder?.rightIndecator, holder?.headLight];
            SceneObject?[] skip = holder == null ? [] :
                [holder.arrow, holder.walkDriver, holder.jumpDriver, holder.particle, holder.fireworks, holder.rainParticle, holder.internalTxt, holder.topCamera, holder.backCamera];
            SceneObject? left = null, right = null, lights = null;
            var root = LookCopy.Of(source, name, paint, skip, lamps, (from, to) =>
            {
                if (from == lamps[0])
                {
                    left = to;
                }
                else if (from == lamps[1])
                {
                    right = to;
                }
                else if (from == lamps[2])
                {
                    lights = to;
                }
            });
            parent.Add(root);
            return new CarLook(root) { _left = left, _right = right, _lights = lights };
        }

        public void Pose(in CarSample car, bool flashOn)
        {
            Root.Position = car.Position;
            Root.Rotation = car.Rotation;
            _left?.SetActive(flashOn && car.Signals.HasFlag(CarSignals.LeftIndicator));
            _right?.SetActive(flashOn && car.Signals.HasFlag(CarSignals.RightIndicator));
            _lights?.SetActive(car.Signals.HasFlag(CarSignals.HeadLights));
        }
    }
}
