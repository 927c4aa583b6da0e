using System.Numerics;

namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// A lesson's drive as a fixed-size ring of frames, one a physics step: the player car's pose, speed, pedals,
/// wheel, indicator and lights, the traffic cars and walkers near it, and every junction's signals. Every array
/// is allocated up front; once full, each new frame takes the place of the oldest. Frames are read by age:
/// index 0 is the oldest kept, <see cref="Count"/> − 1 the newest.
/// </summary>
public sealed class DriveTape
{
    /// <summary>Traffic cars kept per frame: the nearest ones.</summary>
    public const int TrafficSlots = 12;

    /// <summary>Walkers kept per frame.</summary>
    public const int WalkerSlots = 4;

    /// <summary>Junctions whose signals are kept per frame.</summary>
    public const int JunctionSlots = 12;

    private readonly float[] _time;
    private readonly CarSample[] _car;
    private readonly byte[] _trafficCount;
    private readonly FigureSample[] _traffic;
    private readonly FigureSample[] _walkers;
    private readonly SignalSample[] _signals;
    private int _next;

    public DriveTape(int capacity)
    {
        if (capacity < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(capacity), "a tape needs room for two frames");
        }

        Capacity = capacity;
        _time = new float[capacity];
        _car = new CarSample[capacity];
        _trafficCount = new byte[capacity];
        _traffic = new FigureSample[capacity * TrafficSlots];
        _walkers = new FigureSample[capacity * WalkerSlots];
        _signals = new SignalSample[capacity * JunctionSlots];
    }

    /// <summary>Frames the tape holds at most.</summary>
    public int Capacity { get; }

    /// <summary>Frames held now.</summary>
    public int Count { get; private set; }

    /// <summary>Walkers the lesson has (the same ones every frame, in the same slots).</summary>
    public int WalkerCount { get; set; }

    /// <summary>Junctions whose signals are kept.</summary>
    public int JunctionCount { get; set; }

    /// <summary>Bytes the tape's frames take, all allocated when it was made.</summary>
    public long Bytes => Capacity * (sizeof(float) + sizeof(byte)
        + System.Runtime.CompilerServices.Unsafe.SizeOf<CarSample>()
        + (TrafficSlots + WalkerSlots) * System.Runtime.CompilerServices.Unsafe.SizeOf<FigureSample>()
        + JunctionSlots * System.Runtime.CompilerServices.Unsafe.SizeOf<SignalSample>());

    /// <summary>Seconds into the lesson of the oldest frame kept (0 when empty).</summary>
    public float FirstTime => Count == 0 ? 0f : _time[Slot(0)];

    /// <summary>Seconds into the lesson of the newest frame (0 when empty).</summary>
    public float LastTime => Count == 0 ? 0f : _time[Slot(Count - 1)];

    /// <summary>Forgets every frame.</summary>
    public void Clear()
    {
        Count = 0;
        _next = 0;
    }

    /// <summary>
    /// Starts a new frame at <paramref name="time"/> seconds into the lesson with the car as <paramref name="car"/>,
    /// no traffic and the walkers and signals left as they were in the slot; returns its slot for the writes that follow.
    /// </summary>
    public int Begin(float time, in CarSample car)
    {
        int slot = _next;
        _next = (_next + 1) % Capacity;
        Count = Math.Min(Count + 1, Capacity);
        _time[slot] = time;
        _car[slot] = car;
        _trafficCount[slot] = 0;
        return slot;
    }

    /// <summary>Adds a traffic car to the frame in <paramref name="slot"/>; beyond <see cref="TrafficSlots"/> it is left out.</summary>
    public void AddTraffic(int slot, in FigureSample car)
    {
        int n = _trafficCount[slot];
        if (n < TrafficSlots)
        {
            _traffic[slot * TrafficSlots + n] = car;
            _trafficCount[slot] = (byte)(n + 1);
        }
    }

    public void SetWalker(int slot, int walker, in FigureSample pose) => _walkers[slot * WalkerSlots + walker] = pose;

    public void SetSignal(int slot, int junction, in SignalSample signal) => _signals[slot * JunctionSlots + junction] = signal;

    // ---- reading, by age --------------------------------------------------------------------

    public float TimeAt(int i) => _time[Slot(i)];

    public ref readonly CarSample CarAt(int i) => ref _car[Slot(i)];

    public int TrafficCountAt(int i) => _trafficCount[Slot(i)];

    public ref readonly FigureSample TrafficAt(int i, int k) => ref _traffic[Slot(i) * TrafficSlots + k];

    public ref readonly FigureSample WalkerAt(int i, int k) => ref _walkers[Slot(i) * WalkerSlots + k];

    public ref readonly SignalSample SignalAt(int i, int junction) => ref _signals[Slot(i) * JunctionSlots + junction];

    /// <summary>The newest frame at or before <paramref name="time"/>, or -1 when every frame is later (or none is kept).</summary>
    public int IndexAt(float time)
    {
        int lo = 0, hi = Count - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (TimeAt(mid) <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return found;
    }

    /// <summary>Whether the tape still holds every frame from <paramref name="from"/> to <paramref name="to"/> seconds.</summary>
    public bool Covers(float from, float to) => Count > 1 && FirstTime <= from + GameStep && LastTime >= to - GameStep;

    private const float GameStep = Engine.Timing.GameTime.PhysicsStep;

    private int Slot(int i)
    {
        if ((uint)i >= (uint)Count)
        {
            throw new ArgumentOutOfRangeException(nameof(i));
        }

        return (_next - Count + i + Capacity) % Capacity;
    }
}
