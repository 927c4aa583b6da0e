/*
 * Resolves names to pictures on demand. Get looks among the finished pictures first, then runs a
 * matching recipe and keeps its result, and otherwise returns null. Names are compared ordinally,
 * so case matters.
 */
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Engine.Rendering;

/// <summary>Named pictures. A missing name is logged once and drawn as a plain shape.</summary>
public sealed class PictureLibrary
{
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<Picture>> _recipes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>
    /// Replaces a picture of the same name and takes precedence over a recipe for it.
    /// </summary>
    public void Add(Picture picture) => _pictures[picture.Name] = picture;

    /// <summary>Registers a recipe that draws the picture the first time it is asked for.</summary>
    public void AddRecipe(string name, Func<Picture> recipe) => _recipes[name] = recipe;

    /// <summary>
    /// True for a recipe that has not run yet, so Get may still return null if that recipe throws.
    /// </summary>
    public bool Contains(string name) => _pictures.ContainsKey(name) || _recipes.ContainsKey(name);

    public Picture? Get(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (_pictures.TryGetValue(name, out var p))
        {
            return p;
        }

        if (_recipes.TryGetValue(name, out var recipe))
        {
            try
            {
                p = recipe();
                _pictures[name] = p;
                return p;
            }
            catch (Exception e)
            {
                Log.Error($"Picture '{name}' could not be drawn: {e.Message}");
                // Without this, a failing recipe would run and log an error on every request;
                // control then falls through to the missing-name path.
                _recipes.Remove(name);
            }
        }

        if (_reportedMissing.Add(name))
        {
            Log.Warn($"Picture '{name}' not found; drawing a plain shape.");
        }

        return null;
    }
}
