using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;

namespace Lanewise.Engine.Scenes;

/// <summary>One loaded scene: its root objects in order, and its lighting.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    public Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public SceneLighting Lighting { get; } = new();

    /// <summary>Adds a root object. While the scene is being built nothing runs; on a live scene it is created and enabled at once.</summary>
    public SceneObject Add(SceneObject root)
    {
        _roots.Add(root);
        Live?.Adopt(root);
        root.AfterActivationChange(false);
        return root;
    }

    public SceneObject Add(string name, string tag = "") => Add(new SceneObject(name, tag));

    internal Runtime? Live { get; set; }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void AddRoot(SceneObject root) => _roots.Add(root);
}
