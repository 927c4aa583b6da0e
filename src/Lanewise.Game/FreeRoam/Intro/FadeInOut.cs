/*
 * Steps an image's alpha up and then down, led by two flags of which at most one is set. Enabling
 * the object starts the rise, OnFrame moves the alpha and books FadeOut by name, and the fall ends
 * by deactivating the object, so the next activation starts a new cycle.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.FreeRoam.Intro;

/// <summary>A screen fader: each time it is enabled it fades to opaque, holds, fades back to clear and switches itself off.</summary>
public sealed class FadeInOut : Component
{
    public UiImage? imageToFade;
    public float fadeDuration = 1f;
    public float delayBetweenFades = 1f;
    private float currentAlpha;
    private bool isFadingIn;
    private bool isFadingOut;

    protected override void OnEnabled() => FadeIn();

    public void FadeIn()
    {
        currentAlpha = 0f;
        isFadingIn = true;
        isFadingOut = false;
    }

    public void FadeOut()
    {
        currentAlpha = 1f;
        isFadingOut = true;
        isFadingIn = false;
    }

    protected override void OnFrame()
    {
        if (isFadingIn)
        {
            currentAlpha += Time.FrameDelta / fadeDuration;
            Apply();
            if (currentAlpha >= 1f)
            {
                isFadingIn = false;
                // Both flags are now clear, so OnFrame leaves the image opaque until FadeOut is
                // called.
                CallLater(nameof(FadeOut), delayBetweenFades);
            }
        }
        else if (isFadingOut)
        {
            currentAlpha -= Time.FrameDelta / fadeDuration;
            Apply();
            if (currentAlpha <= 0f)
            {
                isFadingOut = false;
                Object.SetActive(false);
            }
        }
    }

    private void Apply()
    {
        if (imageToFade != null)
        {
            // The last step can overshoot, say 0.99 + 0.02 = 1.01, so the written alpha is held
            // within 0 to 1.
            imageToFade.Color = imageToFade.Color.WithAlpha(Math.Clamp(currentAlpha, 0f, 1f));
        }
    }
}
