namespace Lanewise.Engine.Storage;

/// <summary>
/// Everything that keeps the player's progress (the preference store, save files) reports here why it
/// cannot save, if it cannot; the game shows <see cref="NoticeText"/> to the player while any holds.
/// Sources are asked each time, so a problem found while loading counts as soon as it is watched.
/// </summary>
public sealed class SaveProblems
{
    private readonly List<Func<string?>> _sources = new();

    /// <summary>The text the player sees while progress is not being kept.</summary>
    public const string NoticePrefix = "Progress can't be saved: ";

    /// <summary>Adds a source; it returns null while it saves fine, else the reason.</summary>
    public void Watch(Func<string?> problem) => _sources.Add(problem);

    /// <summary>The first reason any source gives now, or null.</summary>
    public string? Current
    {
        get
        {
            foreach (var source in _sources)
            {
                if (source() is { Length: > 0 } reason)
                {
                    return reason;
                }
            }

            return null;
        }
    }

    public string? NoticeText => Current is { } reason ? NoticePrefix + reason : null;
}
