namespace Lanewise.Engine.Rendering;

/// <summary>The renderers that are visible now, kept up to date as they are enabled and disabled.</summary>
public sealed class RenderList
{
    private readonly HashSet<MeshRenderer> _set = new();

    public IReadOnlyCollection<MeshRenderer> Items => _set;

    public int Count => _set.Count;

    /// <summary>Bumped when the set changes, so a renderer can rebuild its groups only then.</summary>
    public int Version { get; private set; }

    internal void Add(MeshRenderer r)
    {
        if (_set.Add(r))
        {
            Version++;
        }
    }

    internal void Remove(MeshRenderer r)
    {
        if (_set.Remove(r))
        {
            Version++;
        }
    }
}
