using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Sounds;

namespace Lanewise.Game.Shared.Access;

/// <summary>
/// The caption strip at the bottom of the screen: while a spoken line plays on any audio source (the
/// instructor's narration, the lessons' voices, the showroom host), its words show on a dark plate that
/// reads over any background. The newest line wins when two overlap. Off when the player switched
/// subtitles off; on by default.
/// </summary>
public sealed class Subtitles : Component
{
    /// <summary>The plate (shown while a line plays) and its text.</summary>
    public SceneObject? strip;
    public UiText? text;

    /// <summary>The clip whose words are on screen, or null.</summary>
    public string? Showing { get; private set; }

    // After the frame's callbacks, so a line started this frame is captioned in the same frame.
    protected override void OnAfterFrame()
    {
        string? line = AccessSettings.Subtitles(Runtime.Preferences) ? NewestLine() : null;
        Showing = line;
        strip?.SetActive(line != null);
        if (line != null && text != null)
        {
            text.Text = SpokenLines.TextOf(line)!;
        }
    }

    private string? NewestLine()
    {
        string? newest = null;
        float position = float.MaxValue;
        foreach (var c in Runtime.Running<AudioSource>())
        {
            var source = (AudioSource)c;
            if (source is { IsPlaying: true, IsPaused: false, Clip: { } clip } && source.Position < position && SpokenLines.TextOf(clip.Name) != null)
            {
                newest = clip.Name;
                position = source.Position;
            }
        }

        return newest;
    }
}
