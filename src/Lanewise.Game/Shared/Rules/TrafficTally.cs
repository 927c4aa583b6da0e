using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Game.Shared.Rules;

/// <summary>What the traffic's referee has counted: the distance driven, every rule broken, the collisions caused and the cars stuck.</summary>
public sealed class TrafficTally
{
    private readonly List<Judgement> _infractions = [];
    private readonly List<TrafficCollision> _collisions = [];
    private readonly List<Judgement> _stuck = [];

    /// <summary>Metres driven by all the traffic cars together.</summary>
    public double Metres { get; internal set; }

    /// <summary>Each rule a traffic car broke: no coins, the car's name as the zone.</summary>
    public IReadOnlyList<Judgement> Infractions => _infractions;

    /// <summary>Each contact a traffic car drove into.</summary>
    public IReadOnlyList<TrafficCollision> Collisions => _collisions;

    /// <summary>Each time a car stood still longer than the referee allows, outside a queue at a light.</summary>
    public IReadOnlyList<Judgement> Stuck => _stuck;

    /// <summary>Broken rules per kilometre driven (0 before any driving).</summary>
    public double InfractionsPerKm => Metres > 0 ? _infractions.Count / (Metres / 1000.0) : 0;

    /// <summary>Broken rules per kilometre driven, by rule name.</summary>
    public IReadOnlyDictionary<string, double> PerKmByRule() =>
        _infractions.GroupBy(j => j.Rule).OrderBy(g => g.Key, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => Metres > 0 ? g.Count() / (Metres / 1000.0) : 0);

    internal void Add(Judgement infraction) => _infractions.Add(infraction);

    internal void Add(TrafficCollision collision) => _collisions.Add(collision);

    internal void AddStuck(Judgement stuck) => _stuck.Add(stuck);
}
