using Lanewise.Engine.Diagnostics;

namespace Lanewise.Engine.Scenes;

/// <summary>Loads scenes from the build table, directly (at the end of the frame) or asynchronously.</summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly List<SceneLoad> _loads = new();
    private int? _directLoad;

    internal SceneManager(Runtime runtime, SceneTable table)
    {
        _runtime = runtime;
        Table = table;
    }

    public SceneTable Table { get; }

    public Scene? Active { get; internal set; }

    /// <summary>Real seconds an asynchronous load takes to reach 0.9 at the least, so progress is visible.</summary>
    public float MinimumLoadSeconds { get; set; } = 0.6f;

    /// <summary>Scene changes so far (the first scene counts as one).</summary>
    public int LoadCount { get; internal set; }

    /// <summary>Replaces the current scene with build index <paramref name="buildIndex"/> at the end of this frame.</summary>
    public void Load(int buildIndex) => _directLoad = Resolve(buildIndex);

    /// <summary>Loads by scene name; an unknown name is logged and the main menu is loaded instead.</summary>
    public void Load(string name)
    {
        var index = Table.IndexOf(name);
        if (index == null)
        {
            Log.Error($"No scene named '{name}' in the build table.");
        }

        Load(index ?? -1);
    }

    public SceneLoad LoadAsync(int buildIndex, bool allowActivation = true)
    {
        var op = new SceneLoad(Resolve(buildIndex), allowActivation);
        _loads.Add(op);
        return op;
    }

    /// <summary>An index missing from the table is logged and replaced by the main menu (1), or the first scene there is.</summary>
    internal int Resolve(int buildIndex)
    {
        if (Table.Contains(buildIndex))
        {
            return buildIndex;
        }

        int fallback = Table.Contains(1) ? 1 : Table.Indices.First();
        Log.Error($"Scene build index {buildIndex} is not in the build table; loading {fallback} instead.");
        return fallback;
    }

    /// <summary>Advances asynchronous loads by one frame; returns a scene to switch to, if any.</summary>
    internal (int index, Scene? prepared)? EndOfFrame(float realDelta)
    {
        if (_directLoad is int direct)
        {
            _directLoad = null;
            return (direct, null);
        }

        foreach (var op in _loads)
        {
            if (op.Cancelled)
            {
                continue;
            }

            if (op.Prepared == null)
            {
                float step = MinimumLoadSeconds <= 0 ? 0.9f : realDelta / MinimumLoadSeconds * 0.9f;
                op.Progress = MathF.Min(0.9f, op.Progress + MathF.Max(step, 0.0001f));
                if (op.Progress >= 0.9f)
                {
                    op.Prepared = Table.Build(op.BuildIndex);
                }
            }
            else if (op.AllowActivation)
            {
                _loads.Remove(op);
                op.Progress = 1f;
                op.IsDone = true;
                return (op.BuildIndex, op.Prepared);
            }
        }

        return null;
    }

    /// <summary>A scene change drops every other pending load: its caller belonged to the old scene.</summary>
    internal void DropPendingLoads()
    {
        foreach (var op in _loads)
        {
            op.Cancelled = true;
        }

        _loads.Clear();
    }

    internal Scene Build(int index) => Table.Build(index);

    internal Runtime Runtime => _runtime;
}
