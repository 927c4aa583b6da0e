using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Parking.Layouts;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Parking;

/// <summary>
/// The instructor in the parking school: parks the current lesson through the controls a player uses. It
/// starts the engine with its button when the fly-in ends, fastens the belt, then drives the lesson's line
/// leg by leg (stopping and moving the gear lever between them), holding the on-screen pedals and turning
/// the on-screen wheel, slow enough to stop on a coin, until the slot takes the car. Careless, it rams the
/// nearest parked car again and again instead.
/// </summary>
public sealed class ParkingInstructor : Component
{
    /// <summary>Speed the instructor drives forwards and backwards, km/h.</summary>
    public const float DriveKmh = 7f;

    public const float ReverseKmh = 5f;

    /// <summary>How far ahead on the line the instructor looks, metres.</summary>
    public const float LookAhead = 2.6f;

    private readonly CabinHands _hands = new();
    private ParkingLayout? _layout;
    private int _leg;
    private int _segment;
    private bool _beltDone;
    private UiButton? _belt;
    private float _backUntil;
    private float _lastFill = 1f;

    /// <summary>Drives into parked cars on purpose (to show, and test, what hitting them costs).</summary>
    public bool Careless { get; set; }

    /// <summary>The leg of the line being driven now.</summary>
    public int Leg => _leg;

    protected override void OnFrame()
    {
        var pm = ParkingManager.LiveIn(Runtime);
        if (pm == null || pm.checkComplete || Runtime.Time.Scale < 0.01f)
        {
            LetGo(pm);
            return;
        }

        if (pm.engineCeneterButton is { ActiveInHierarchy: true } big && big.GetComponent<UiButton>() is { Interactable: true } start)
        {
            start.Click();
            return;
        }

        var car = pm.playerCar?.GetComponent<CarController>();
        if (car == null || !pm.isEngine)
        {
            return;
        }

        if (!_beltDone && (_belt ??= Runtime.Find("SeatBeltBtn")?.GetComponent<UiButton>()) is { } belt)
        {
            belt.Click();
            _beltDone = true;
        }

        if (!car.CanControl)
        {
            // The slot has the car now.
            LetGo(pm);
            return;
        }

        _layout ??= ParkingLayouts.For(pm.levelID);
        if (_layout == null)
        {
            return;
        }

        if (Careless)
        {
            Ram(pm, car);
        }
        else
        {
            Follow(pm, car, _layout);
        }
    }

    protected override void OnEnabled() => VehicleSettings.Of(Runtime).DrivingKeysOff = true;

    protected override void OnDisabled()
    {
        VehicleSettings.Of(Runtime).DrivingKeysOff = false;
        LetGo(ParkingManager.LiveIn(Runtime));
    }

    private void Follow(ParkingManager pm, CarController car, ParkingLayout layout)
    {
        var leg = layout.Route[Math.Min(_leg, layout.Route.Count - 1)];
        bool last = _leg >= layout.Route.Count - 1;
        if (pm.isGear != leg.Reverse)
        {
            // Change gear standing still.
            if (MathF.Abs(car.SpeedKmh) > 0.4f)
            {
                Hold(pm, false, true, 0f);
                return;
            }

            MoveGearLever(pm);
            return;
        }

        var pos = new Vector2(car.Object.Position.X, car.Object.Position.Z);
        float remaining = Advance(leg.Points, pos);
        if (!last && remaining < 0.35f)
        {
            Hold(pm, false, true, 0f);
            if (MathF.Abs(car.SpeedKmh) < 0.3f)
            {
                _leg++;
                _segment = 0;
            }

            return;
        }

        var aim = PointAlong(leg.Points, pos, LookAhead, last);
        float steer = CabinHands.SteerTowards(car, new Vector3(aim.X, car.Object.Position.Y, aim.Y), leg.Reverse);
        float want = (leg.Reverse ? ReverseKmh : DriveKmh) * Math.Clamp(last ? 1f : remaining / 3f + 0.25f, 0.3f, 1f);
        float speed = MathF.Abs(car.ForwardSpeed) * 3.6f;
        bool wrongWay = leg.Reverse ? car.ForwardSpeed > 0.3f : car.ForwardSpeed < -0.3f;
        Hold(pm, speed < want - 0.5f && !wrongWay, speed > want + 1.5f || wrongWay, steer);
    }

    // Moves to the segment of the line nearest the car (never backwards) and returns the metres left to its end.
    private float Advance(IReadOnlyList<Vector2> points, Vector2 pos)
    {
        while (_segment < points.Count - 2)
        {
            var a = points[_segment];
            var b = points[_segment + 1];
            var d = b - a;
            float t = Vector2.Dot(pos - a, d) / MathF.Max(d.LengthSquared(), 1e-6f);
            if (t < 1f)
            {
                break;
            }

            _segment++;
        }

        var end = points[^1];
        float left = Vector2.Distance(Closest(points[_segment], points[_segment + 1], pos), points[_segment + 1]);
        for (int i = _segment + 1; i < points.Count - 1; i++)
        {
            left += Vector2.Distance(points[i], points[i + 1]);
        }

        // Past the end of the last segment counts as arrived.
        var lastDir = end - points[^2];
        if (_segment == points.Count - 2 && Vector2.Dot(pos - end, lastDir) > 0f)
        {
            left = 0f;
        }

        return left;
    }

    // The point lookAhead metres on along the line from the car's place on it; past the end, the line goes on straight.
    private Vector2 PointAlong(IReadOnlyList<Vector2> points, Vector2 pos, float lookAhead, bool extend)
    {
        var at = Closest(points[_segment], points[_segment + 1], pos);
        float left = lookAhead;
        var from = at;
        for (int i = _segment + 1; i < points.Count; i++)
        {
            float d = Vector2.Distance(from, points[i]);
            if (d >= left)
            {
                return from + (points[i] - from) * (left / d);
            }

            left -= d;
            from = points[i];
        }

        var dir = Vector2.Normalize(points[^1] - points[^2]);
        return points[^1] + dir * (extend ? left : 0f);
    }

    private static Vector2 Closest(Vector2 a, Vector2 b, Vector2 p)
    {
        var d = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, d) / MathF.Max(d.LengthSquared(), 1e-6f), 0f, 1f);
        return a + d * t;
    }

    // Careless: drive at the nearest parked car, back off after each hit, and go again.
    private void Ram(ParkingManager pm, CarController car)
    {
        float fill = pm.fillerBar?.Fill ?? 1f;
        if (fill < _lastFill - 0.01f)
        {
            _backUntil = (float)Time.Now + 1.2f;
        }

        _lastFill = fill;
        var target = NearestParkedCar(pm, car.Object.Position);
        if (target == null)
        {
            return;
        }

        bool backing = Time.Now < _backUntil;
        if (pm.isGear != backing)
        {
            if (MathF.Abs(car.SpeedKmh) > 0.4f)
            {
                Hold(pm, false, true, 0f);
                return;
            }

            MoveGearLever(pm);
            return;
        }

        float steer = backing ? 0f : CabinHands.SteerTowards(car, target.Value);
        Hold(pm, MathF.Abs(car.SpeedKmh) < 9f, false, steer);
    }

    private static Vector3? NearestParkedCar(ParkingManager pm, Vector3 from)
    {
        Vector3? best = null;
        float bestD = float.MaxValue;
        pm.CurrentLevel?.Visit(o =>
        {
            if (o.Tag == ParkingLevelBuilder.ParkedCarTag && Vector3.DistanceSquared(o.Position, from) < bestD)
            {
                bestD = Vector3.DistanceSquared(o.Position, from);
                best = o.Position;
            }
        });
        return best;
    }

    // The gear lever is a press-and-release control: the instructor presses and lets go of it like a finger.
    private void MoveGearLever(ParkingManager pm)
    {
        Hold(pm, false, true, 0f);
        if (pm.gearBtn?.GetComponent<IPointerHandler>() is { } lever)
        {
            var at = Runtime.Ui.RectOf(pm.gearBtn).Center;
            var e = new PointerEvent(at, Vector2.Zero, at);
            lever.OnPointerDown(e);
            lever.OnPointerUp(e);
        }
    }

    private void Hold(ParkingManager pm, bool gas, bool brake, float steer) =>
        _hands.Hold(Runtime, pm.gasButton, pm.brakeButton, gas, brake, steer);

    private void LetGo(ParkingManager? pm)
    {
        if (pm != null)
        {
            _hands.LetGo(Runtime, pm.gasButton, pm.brakeButton);
        }
    }
}
