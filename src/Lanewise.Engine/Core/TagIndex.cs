namespace Lanewise.Engine.Core;

/// <summary>
/// The live objects of a runtime by tag, kept as objects join and leave the runtime and as tags change, so a
/// search by tag looks at the few objects that carry it instead of walking every object of the scene.
/// </summary>
public sealed class TagIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byTag = new(StringComparer.Ordinal);

    /// <summary>Every live object with <paramref name="tag"/>, active or not, in no particular order.</summary>
    public IReadOnlyList<SceneObject> With(string tag) => _byTag.TryGetValue(tag, out var list) ? list : [];

    internal void Add(SceneObject obj)
    {
        if (obj.Tag.Length == 0)
        {
            return;
        }

        if (!_byTag.TryGetValue(obj.Tag, out var list))
        {
            _byTag[obj.Tag] = list = new List<SceneObject>();
        }

        list.Add(obj);
    }

    internal void Remove(SceneObject obj, string tag)
    {
        if (tag.Length > 0 && _byTag.TryGetValue(tag, out var list))
        {
            list.Remove(obj);
        }
    }
}
