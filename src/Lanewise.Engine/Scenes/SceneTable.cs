/*
 * Keeps scene builders by build index; SceneManager resolves a requested index or name here, then
 * has Build make a new scene from it.
 */
namespace Lanewise.Engine.Scenes;

/// <summary>The build table: build index → scene name → builder. The builder fills an empty scene with objects.</summary>
public sealed class SceneTable
{
    /// <summary>
    /// Sorted by key, so the fallback in SceneManager.Resolve, Indices.First(), is the lowest
    /// index.
    /// </summary>
    private readonly SortedDictionary<int, Entry> _byIndex = new();

    public SceneTable Add(int buildIndex, string name, Action<Scene> build)
    {
        // Adding an index again replaces its earlier entry.
        _byIndex[buildIndex] = new Entry(buildIndex, name, build);
        return this;
    }

    public bool Contains(int buildIndex) => _byIndex.ContainsKey(buildIndex);

    public IEnumerable<int> Indices => _byIndex.Keys;

    public int? IndexOf(string name)
    {
        // Runs in ascending index order, so of two scenes sharing a name the lower index wins.
        foreach (var e in _byIndex.Values)
        {
            if (e.Name == name)
            {
                return e.BuildIndex;
            }
        }

        return null;
    }

    public string NameOf(int buildIndex) => _byIndex.TryGetValue(buildIndex, out var e) ? e.Name : "";

    internal Scene Build(int buildIndex)
    {
        // Throws KeyNotFoundException for an unknown index, so callers resolve it first.
        var e = _byIndex[buildIndex];
        var scene = new Scene(e.BuildIndex, e.Name);
        e.Build(scene);
        return scene;
    }

    private sealed record Entry(int BuildIndex, string Name, Action<Scene> Build);
}
