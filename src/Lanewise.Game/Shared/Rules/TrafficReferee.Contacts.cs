using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Rules;

// Contacts and standing: what a traffic car drives into, and how long it has stood.
public sealed partial class TrafficReferee
{
    /// <summary>A car standing still longer than this outside a queue at a light is stuck, seconds.</summary>
    public const float StuckSeconds = 60f;

    /// <summary>The player's car as the traffic sees it: half its length and width, metres.</summary>
    public const float PlayerHalfLength = 2.3f;
    public const float PlayerHalfWidth = 1f;

    // A traffic car is at fault for a contact when it moves and the other lies ahead of its centre.
    private const float MovingAbove = 0.3f; // m/s
    private const int PlayerRefreshSteps = 25;

    private readonly HashSet<(TrafficCar, object)> _touching = new();
    private readonly HashSet<(TrafficCar, object)> _touchingNow = new();
    private List<SceneObject> _players = new();
    private long _steps;

    private void JudgeContacts()
    {
        if (_steps++ % PlayerRefreshSteps == 0)
        {
            _players = Runtime.FindAllWithTag(TrafficFlow.PlayerTag);
        }

        _touchingNow.Clear();
        var cars = _flow.Cars;
        var walkers = Pedestrian.In(Runtime);
        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            if (!car.IsActiveAndEnabled)
            {
                continue;
            }

            var mine = Footprint.Of(car.Object, car.HalfLength, car.HalfWidth);
            for (int j = 0; j < cars.Count; j++)
            {
                var other = cars[j];
                if (j != i && other.IsActiveAndEnabled && Near(mine, other.Object))
                {
                    Contact(car, mine, Footprint.Of(other.Object, other.HalfLength, other.HalfWidth), other, "car", other.Object.Name, other.Speed < RoadRules.StillBelow / 3.6f);
                }
            }

            foreach (var player in _players)
            {
                if (player.ActiveInHierarchy && !player.IsDestroyed && Near(mine, player))
                {
                    float kmh = player.GetComponent<CarController>()?.SpeedKmh ?? 0f;
                    Contact(car, mine, Footprint.Of(player, PlayerHalfLength, PlayerHalfWidth), player, "player", player.Name, RoadRules.IsStill(MathF.Abs(kmh)));
                }
            }

            foreach (var walker in walkers)
            {
                if (Near(mine, walker.Object))
                {
                    Contact(car, mine, Footprint.Of(walker.Object, Pedestrian.HalfLength, Pedestrian.HalfWidth), walker, "walker", walker.Object.Name, false);
                }
            }
        }

        _touching.Clear();
        _touching.UnionWith(_touchingNow);
    }

    private static bool Near(Footprint mine, SceneObject other)
    {
        var p = other.Position;
        return Vector2.DistanceSquared(mine.Centre, new Vector2(p.X, p.Z)) < 8f * 8f;
    }

    // A new contact the car drove into is a collision it caused; one over the hit threshold also breaks the rule.
    private void Contact(TrafficCar car, Footprint mine, Footprint theirs, object other, string with, string name, bool otherStanding)
    {
        if (!mine.Overlaps(theirs) || car.Speed <= MovingAbove || mine.Ahead(theirs.Centre) <= 0f)
        {
            return;
        }

        var key = (car, other);
        _touchingNow.Add(key);
        if (_touching.Contains(key))
        {
            return;
        }

        float kmh = car.SpeedKmh;
        var at = car.Object.Position;
        Tally.Add(new TrafficCollision(_time, car.Object.Name, with, name, kmh, otherStanding, at.X, at.Z));
        if (RoadRules.HitCounts(kmh))
        {
            Broke(car, RuleNames.CarHit, $"{Kmh(kmh)} into {name}", $"a {with} hit over {RoadRules.CarHitAbove:0} km/h", "");
        }
    }

    // Standing still is stuck after a minute, unless the car waits at a red light or in the queue behind one.
    private void WatchStanding(TrafficCar car, TrafficCarWatch w, float kmh, float dt)
    {
        if (!RoadRules.IsStill(kmh) || QueuedAtLight(car))
        {
            w.Still = 0f;
            w.StuckCounted = false;
            return;
        }

        w.Still += dt;
        if (w.Still > StuckSeconds && !w.StuckCounted)
        {
            w.StuckCounted = true;
            var at = car.Object.Position;
            string why = car.StoppedFor == StopReason.Car && car.BlockedBy == null ? "a gap to turn" : car.StoppedFor.ToString().ToLowerInvariant();
            Tally.AddStuck(new Lanewise.Game.Shared.Lesson.Judgement(_time, "stuck", "", 0, at.X, at.Z, kmh,
                string.Create(CultureInfo.InvariantCulture, $"standing {w.Still:0} s waiting for {why}"), $"no more than {StuckSeconds:0} s outside a queue at a light", $"{car.Object.Name} on {car.Lane}"));
        }
    }

    private static bool QueuedAtLight(TrafficCar car)
    {
        var c = car;
        for (int i = 0; i < 64 && c != null; i++)
        {
            if (c.StoppedFor == StopReason.Signal)
            {
                return true;
            }

            c = c.StoppedFor == StopReason.Car ? c.BlockedBy : null;
        }

        return false;
    }
}
