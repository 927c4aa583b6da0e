using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Shell;

/// <summary>
/// The first scene's start-up: after 4 s the ad service and analytics objects come alive, after 2 s more
/// the main menu loads in the background while the bar shows its progress.
/// </summary>
public sealed class Splash : Component
{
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
        yield return Wait.Seconds(4f);
        AdsManager?.SetActive(true);
        fir?.SetActive(true);
        yield return Wait.Seconds(2f);
        var load = Runtime.Scenes.LoadAsync(currentScene, allowActivation: true);
        while (!load.IsDone)
        {
            LoadProgress.Show(load.Progress, LoadingBar, LoadingPercentage);
            yield return Wait.NextFrame;
        }
    }
}
