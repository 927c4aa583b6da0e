using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>A full-screen black that clears over <see cref="Seconds"/> each time it is shown, then hides itself.</summary>
public sealed class ScreenFade : Component
{
    private float _t;

    public float Seconds { get; init; } = 1.2f;

    protected override void OnEnabled() => _t = 0f;

    protected override void OnFrame()
    {
        _t += Time.RealDelta;
        if (Object.GetComponent<UiImage>() is { } image)
        {
            image.Color = image.Color.WithAlpha(Math.Clamp(1f - _t / Seconds, 0f, 1f));
        }

        if (_t >= Seconds)
        {
            Object.SetActive(false);
        }
    }
}
