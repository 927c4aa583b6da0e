using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// A referee's rules by zone tag. The referee hands every zone event to the table, which runs the rule
/// of the zone's tag; zones with a tag the table does not know are ignored. A new kind of zone is one
/// more rule in the table, written beside the referee that owns it.
/// </summary>
public sealed class ZoneRuleTable<TReferee>
{
    private readonly Dictionary<string, ZoneRule<TReferee>> _rules = new(StringComparer.Ordinal);

    /// <summary>Adds the rule of <paramref name="tag"/>; a tag has one rule only.</summary>
    public ZoneRuleTable<TReferee> Add(string tag, ZoneRule<TReferee> rule)
    {
        if (!_rules.TryAdd(tag, rule))
        {
            throw new ArgumentException($"Zone tag '{tag}' already has a rule.", nameof(tag));
        }

        return this;
    }

    public IEnumerable<string> Tags => _rules.Keys;

    public bool Has(string tag) => _rules.ContainsKey(tag);

    public void Enter(TReferee referee, SceneObject zone) => Find(zone)?.Enter?.Invoke(referee, zone);

    public void Stay(TReferee referee, SceneObject zone) => Find(zone)?.Stay?.Invoke(referee, zone);

    public void Leave(TReferee referee, SceneObject zone) => Find(zone)?.Leave?.Invoke(referee, zone);

    private ZoneRule<TReferee>? Find(SceneObject zone) => _rules.GetValueOrDefault(zone.Tag);
}
