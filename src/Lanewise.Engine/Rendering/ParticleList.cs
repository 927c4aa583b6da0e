namespace Lanewise.Engine.Rendering;

/// <summary>The particle emitters that are enabled now, in the order they were enabled.</summary>
public sealed class ParticleList
{
    private readonly List<ParticleEmitter> _items = new();

    public IReadOnlyList<ParticleEmitter> Items => _items;

    /// <summary>Particles alive over all emitters.</summary>
    public int LiveCount
    {
        get
        {
            int n = 0;
            foreach (var e in _items)
            {
                n += e.LiveCount;
            }

            return n;
        }
    }

    internal void Add(ParticleEmitter e)
    {
        if (!_items.Contains(e))
        {
            _items.Add(e);
        }
    }

    internal void Remove(ParticleEmitter e) => _items.Remove(e);
}
