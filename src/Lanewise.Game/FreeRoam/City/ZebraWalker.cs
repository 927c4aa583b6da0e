using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.Rules;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.FreeRoam.City;

/// <summary>
/// A walker who waits at the kerb by a zebra crossing and now and then walks over it: once no car is on the
/// crossing, it holds the traffic there (its <see cref="TrafficBlocker"/>) while it crosses, then lets it go
/// and waits on the other side before crossing back.
/// </summary>
public sealed class ZebraWalker : Component
{
    /// <summary>Metres per second on the crossing.</summary>
    public const float Speed = 1.3f;

    private Random _random = new(1);
    private float _wait;
    private bool _crossing;

    /// <summary>The kerb points on the two sides; the walker starts at <see cref="From"/>.</summary>
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    /// <summary>Holds the traffic off the crossing while the walker is on it (inactive otherwise).</summary>
    public TrafficBlocker Hold { get; init; } = null!;

    public TrafficFlow? Traffic { get; init; }

    /// <summary>Seconds of waiting at the kerb between crossings: from this many …</summary>
    public float MinWait { get; init; } = 8f;

    /// <summary>… up to this many.</summary>
    public float MaxWait { get; init; } = 30f;

    public int Seed { get; init; } = 1;

    public bool Crossing => _crossing;

    protected override void OnStarted()
    {
        _random = new Random(Seed);
        _wait = NextWait();
        Object.Position = From;
        Object.Rotation = MathUtil.LookRotation(To - From);
        Hold.Object.SetActive(false);
    }

    protected override void OnFrame()
    {
        float dt = Time.Delta;
        if (!_crossing)
        {
            _wait -= dt;
            if (_wait <= 0f)
            {
                if (CrossingClear())
                {
                    _crossing = true;
                    Hold.Object.SetActive(true);
                    Object.Rotation = MathUtil.LookRotation(To - From);
                }
                else
                {
                    _wait = 0.5f; // a car is on the crossing: look again in a moment
                }
            }

            return;
        }

        var to = To - Object.Position;
        float left = to.Length();
        float step = Speed * dt;
        if (left <= step)
        {
            Object.Position = To;
            (From, To) = (To, From);
            _crossing = false;
            Hold.Object.SetActive(false);
            _wait = NextWait();
            return;
        }

        Object.Position += to / left * step;
    }

    // No traffic car on the crossing or about to be on it, so none is caught on the zebra by the walker.
    private bool CrossingClear()
    {
        if (Traffic == null)
        {
            return true;
        }

        var size = Hold.Size * Hold.Object.WorldScale;
        var zebra = Footprint.Of(Hold.Object, size.Z / 2 + 2f, size.X / 2);
        foreach (var car in Traffic.Cars)
        {
            if (car.IsActiveAndEnabled && zebra.Overlaps(Footprint.Of(car.Object, car.HalfLength, car.HalfWidth)))
            {
                return false;
            }
        }

        return true;
    }

    private float NextWait() => MinWait + (float)_random.NextDouble() * (MaxWait - MinWait);
}
