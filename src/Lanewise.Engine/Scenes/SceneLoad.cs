namespace Lanewise.Engine.Scenes;

/// <summary>
/// A scene load in progress. Progress climbs to 0.9 while the scene is prepared; with
/// <see cref="AllowActivation"/> false it stays at 0.9 and never reports done. Once allowed, the scene
/// replaces the current one at the end of that frame, progress becomes 1 and <see cref="IsDone"/> true.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(int buildIndex, bool allowActivation)
    {
        BuildIndex = buildIndex;
        AllowActivation = allowActivation;
    }

    public int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowActivation { get; set; }

    internal Scene? Prepared { get; set; }

    internal bool Cancelled { get; set; }
}
