using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Shell;

/// <summary>
/// The loading overlay every scene carries. Enabled, it loads the scene named by "LoadScene" in the
/// background, holds it at 90 % and shows the tap button; the tap releases the new scene.
/// </summary>
public sealed class loadingScreen : Component
{
    public UiText? LoadingPercentage;
    public UiImage? LoadingBar;
    public float LoadingTime;
    public int currentScene;
    public bool showLargeBanner;
    public SceneLoad? async;
    public SceneObject? taptocontinuebuttton;
    public bool once;

    /// <summary>Called when the large banner should appear (the ad placements give it its effect).</summary>
    public Action? LargeBannerShown { get; set; }

    /// <summary>Called when the large banner should go away.</summary>
    public Action? LargeBannerHidden { get; set; }

    protected override void OnEnabled()
    {
        currentScene = Runtime.Preferences.GetInt(PrefKeys.LoadScene);
        StartSequence(LoadNextLevel());
        if (showLargeBanner)
        {
            CallLater(nameof(showLargeBannerNow), 1f);
        }
        else
        {
            HideLargeBannerNow();
        }
    }

    protected override void OnDisabled()
    {
        if (once)
        {
            return;
        }

        once = true;
        taptocontinuebuttton?.SetActive(false);
        HideLargeBannerNow();
    }

    private IEnumerator LoadNextLevel()
    {
        yield return Wait.Seconds(LoadingTime);
        async = Runtime.Scenes.LoadAsync(currentScene, allowActivation: false);
        while (!async.IsDone)
        {
            LoadProgress.Show(async.Progress, LoadingBar, LoadingPercentage);
            once = true;
            if (async.Progress >= 0.9f)
            {
                taptocontinuebuttton?.SetActive(true);
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Bound to the tap-to-continue button: releases the held scene.</summary>
    public void taptocont()
    {
        HideLargeBannerNow();
        taptocontinuebuttton?.SetActive(false);
        if (async != null)
        {
            async.AllowActivation = true;
        }
    }

    public void showLargeBannerNow() => LargeBannerShown?.Invoke();

    public void HideLargeBannerNow() => LargeBannerHidden?.Invoke();
}
