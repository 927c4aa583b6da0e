namespace Lanewise.Game.Shared.Ads;

/// <summary>A lesson controller that a "skip lesson" reward can move on to its next lesson.</summary>
public interface ISkippableLesson
{
    /// <summary>Whether the controller still belongs to a scene of a running game.</summary>
    bool IsRunning { get; }

    /// <summary>Goes on to the next lesson.</summary>
    void Next_fun();
}
