namespace Lanewise.Engine.Core;

/// <summary>
/// An object found by name once, and again only while it is missing or after it was destroyed: for code
/// that needs a named object every frame and would otherwise walk the whole tree each time.
/// </summary>
public sealed class NamedObject(string name)
{
    private SceneObject? _found;

    public string Name => name;

    /// <summary>The object when it is active in <paramref name="runtime"/>, else null.</summary>
    public SceneObject? ActiveIn(Runtime runtime)
    {
        if (_found == null || _found.IsDestroyed)
        {
            _found = runtime.FindAny(name);
        }

        return _found is { ActiveInHierarchy: true } ? _found : null;
    }
}
