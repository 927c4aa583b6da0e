using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Decor;

/// <summary>The ring on the large engine button: fades from red to green over 25 frames, then hides the button.</summary>
public sealed class ColorChange : Component
{
    public SceneObject? circle;

    /// <summary>The ring's colour this frame, as 8-bit channels.</summary>
    public (byte R, byte G, byte B, byte A) color;

    /// <summary>Runs once when the fade is over and the button hides (what follows the start waits for it).</summary>
    public Action? Finished;

    private float changeValue;

    protected override void OnFrame()
    {
        changeValue += 0.04f;
        float p = changeValue * 255f;
        color = ((byte)((5 - (int)MathF.Floor(p)) & 0xff), (byte)(int)p, 0, 255);
        if (circle?.GetComponent<UiImage>() is { } img)
        {
            img.Color = new Color(color.R / 255f, color.G / 255f, color.B / 255f, color.A / 255f);
        }

        if (changeValue >= 1f)
        {
            Object.SetActive(false);
            var finished = Finished;
            Finished = null;
            finished?.Invoke();
        }
    }
}
