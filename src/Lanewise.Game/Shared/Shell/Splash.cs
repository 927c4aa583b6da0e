using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Shell;

/// <summary>
/// The first scene's start-up: after 4 s the ad service and analytics objects come alive, after 2 s more
/// the main menu loads in the background. The bar follows the whole start-up: the services' wait fills
/// its first <see cref="StartUpShare"/>, the menu's load the rest.
/// </summary>
public sealed class Splash : Component
{
    /// <summary>Game seconds before the services come alive, and then before the menu starts loading.</summary>
    public const float ServicesAfter = 4f, MenuAfter = 2f;

    /// <summary>The part of the bar that the wait before the menu's load fills.</summary>
    public const float StartUpShare = 0.4f;

    public UiText? LoadingPercentage;
    public UiImage? LoadingBar;
    public int currentScene;
    public SceneObject? AdsManager;
    public SceneObject? fir;

    protected override void OnEnabled()
    {
        currentScene = 1;
        StartSequence(LoadNextLevel());
    }

    private IEnumerator LoadNextLevel()
    {
        double start = Time.Now;
        yield return Fill(start, ServicesAfter);
        AdsManager?.SetActive(true);
        fir?.SetActive(true);
        yield return Fill(start, ServicesAfter + MenuAfter);
        var load = Runtime.Scenes.LoadAsync(currentScene, allowActivation: true);
        while (!load.IsDone)
        {
            LoadProgress.Show(StartUpShare + (1 - StartUpShare) * load.Progress, LoadingBar, LoadingPercentage);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Moves the bar with the wait until <paramref name="until"/> game seconds after <paramref name="start"/>.</summary>
    private IEnumerator Fill(double start, float until)
    {
        while (Time.Now - start < until)
        {
            float elapsed = (float)(Time.Now - start);
            LoadProgress.Show(StartUpShare * elapsed / (ServicesAfter + MenuAfter), LoadingBar, LoadingPercentage);
            yield return Wait.NextFrame;
        }
    }
}
