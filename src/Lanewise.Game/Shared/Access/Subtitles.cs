using System.Numerics;
using Lanewise.Engine.Audio;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Sounds;

namespace Lanewise.Game.Shared.Access;

/// <summary>
/// The caption strip at the bottom of the screen: while a spoken line plays on any audio source (the
/// instructor's narration, the lessons' voices, the showroom host), its words show on a dark plate that
/// reads over any background, lifted above whatever the scene shows at the bottom so it covers nothing. The newest line wins when two overlap. Off when the player switched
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

        if (line != null)
        {
            Place();
        }
    }

    /// <summary>The strip's gap to the bottom edge, and to whatever it is lifted over, in reference units.</summary>
    public const float Margin = 20;

    // The strip sits at the bottom unless that covers something the scene shows there (a notice card, the
    // dashboard): then it goes just above the lowest such thing it can clear without covering another.
    private void Place()
    {
        if (strip?.GetComponent<UiRect>() is not { } rect || Object.GetComponent<UiCanvas>() is not { } canvas)
        {
            return;
        }

        var ui = Runtime.Ui;
        var screen = ui.ScreenSize;
        float scale = canvas.ScaleFor(screen);
        var shown = new List<ScreenRect>();
        ui.VisitShown(canvas.Order, (o, r) =>
        {
            bool drawn = o.GetComponent<UiImage>() is { IsActiveAndEnabled: true, Color.A: > 0.05f } || o.GetComponent<UiText>() is { IsActiveAndEnabled: true, Text.Length: > 0 };
            if (drawn && r.W > 0 && r.H > 0 && !(r.W >= screen.X * 0.9f && r.H >= screen.Y * 0.9f))
            {
                shown.Add(r);
            }
        });

        float height = rect.Size.Y * scale, width = rect.Size.X * scale, margin = Margin * scale;
        var tops = new List<float> { screen.Y - margin };
        tops.AddRange(shown.Select(r => r.Y - margin).Where(y => y - height > 0));
        float bottom = tops.Distinct().OrderByDescending(y => y)
            .FirstOrDefault(y => !shown.Any(r => Overlaps(r, (screen.X - width) / 2, y - height, width, height)), screen.Y - margin);
        rect.Offset = new Vector2(0, (bottom - screen.Y) / scale);
    }

    private static bool Overlaps(ScreenRect r, float x, float y, float w, float h) =>
        MathF.Min(r.X + r.W, x + w) - MathF.Max(r.X, x) > 0.5f && MathF.Min(r.Y + r.H, y + h) - MathF.Max(r.Y, y) > 0.5f;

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
