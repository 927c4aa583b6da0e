/*
 * Checks the timing of the splash, the loading overlay between scenes and the exit question in the
 * menu. Time moves only when a test advances the host, so limits are probed from both sides, just
 * before and just after. The overlay tests share one pattern: activate the overlay, wait for
 * TapToContinue, click it, and look at what follows. The scene changes on that click, not when
 * loading is done.
 */
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Shell;

public class SceneFlowTests
{
    // The bar moves through the whole start-up, the wait before the menu's load included, and never goes back.
    [Fact]
    public void The_splash_bar_fills_steadily_from_the_first_second_to_the_menu()
    {
        using var host = TestHost.Game(GameScenes.Splash, Menu.MenuSteps.Returning());
        var bar = host.Find("SplashCanvas").FindDescendant("LoadingBar")!.FindDescendant("Fill")!.GetComponent<UiImage>()!;
        var readings = new List<float>();
        // The cap of 600 readings, 300 s of game time, ends the loop if the menu never comes; the
        // scene check after it then fails.
        while (host.Runtime.ActiveScene.BuildIndex == GameScenes.Splash && readings.Count < 600)
        {
            host.Advance(0.5f);
            readings.Add(bar.Fill);
        }

        Assert.Equal(GameScenes.MainMenu, host.Runtime.ActiveScene.BuildIndex);
        // Reading i is taken after (i + 1) half seconds, so index 1 is 1 s in, index 5 is 3 s and
        // index 9 is 5 s.
        Assert.True(readings[1] > 0.05f, $"the bar is still empty a second in ({readings[1]})");
        Assert.True(readings[9] > readings[5], "the bar stands still while the services start");
        // Equality with a sorted copy means the bar never falls; equal neighbours are allowed.
        Assert.Equal(readings.OrderBy(f => f), readings);
    }

    [Fact]
    public void Splash_wakes_the_services_after_four_seconds_and_loads_the_menu_after_six()
    {
        using var host = TestHost.Game(GameScenes.Splash, Menu.MenuSteps.Returning());
        var ads = host.Find("AdsManager");
        var analytics = host.Find("AnalyticsStart");

        host.Advance(3.9f);
        Assert.False(ads.ActiveSelf);
        // Total time is now 4.1 s, just past the four-second mark; at 3.9 s the services still
        // slept.
        host.Advance(0.2f);
        Assert.True(ads.ActiveSelf);
        Assert.True(analytics.ActiveSelf);

        // This brings the total to 5.95 s, just short of the six seconds after which the menu
        // loads.
        host.Advance(1.85f);
        Assert.Equal(GameScenes.Splash, host.Runtime.ActiveScene.BuildIndex);
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == GameScenes.MainMenu, 3f));
        Assert.Equal(GameScenes.MainMenuName, host.Runtime.ActiveScene.Name);

        // One sound service for the whole run, playing the menu music a second after the menu starts.
        host.Advance(1.1f);
        var sound = Assert.Single(host.Runtime.FindComponents<Lanewise.Game.Shared.Audio.SoundManager>());
        Assert.Same(Lanewise.Game.Shared.Audio.SoundManager.Instance, sound);
        Assert.True(sound.BgAudioSource!.IsPlaying);
        Assert.Same(sound.MainMenuMusic, sound.BgAudioSource.Clip);
    }

    [Fact]
    public void Overlay_holds_at_ninety_percent_and_the_tap_switches_scenes()
    {
        using var host = Menu.MenuSteps.Menu();
        // The target is stored before the overlay is activated.
        host.Runtime.Preferences.SetInt(PrefKeys.LoadScene, GameScenes.Splash);
        var overlay = host.Find(Lanewise.Game.Shared.Shell.LoadingOverlay.ObjectName);
        overlay.SetActive(true);
        var label = overlay.GetComponent<loadingScreen>()!.LoadingPercentage!;

        var seen = new List<string>();
        for (int i = 0; i < 300; i++)
        {
            host.RunFrames(1);
            seen.Add(label.Text);
        }

        // A label such as "45 %" is split at the space and its number parsed. Empty labels are
        // left out, because they would not parse.
        Assert.All(seen.Where(t => t.Length > 0), t => Assert.InRange(int.Parse(t.Split(' ')[0]), 0, 90));
        Assert.Equal("90 %", seen[^1]);
        // At least one value between the ends must show, so the label cannot jump straight from 0
        // to 90.
        Assert.Contains(seen, t => t is not ("0 %" or "90 %" or ""));
        Assert.Equal(GameScenes.MainMenu, host.Runtime.ActiveScene.BuildIndex);

        host.Click("TapToContinue");
        Assert.Equal(GameScenes.Splash, host.Runtime.ActiveScene.BuildIndex);
    }

    /// <summary>
    /// The fraction is cut, not rounded: 0.456 gives 45, and 0.999 gives 99, so 100 shows only when
    /// loading is complete. As a float 0.9 lies slightly below nine tenths, and it must still read
    /// 90, not 89.
    /// </summary>
    [Theory]
    [InlineData(0.456f, "45 %")]
    [InlineData(0.9f, "90 %")]
    [InlineData(0.999f, "99 %")]
    [InlineData(1f, "100 %")]
    [InlineData(0f, "0 %")]
    public void Percentage_is_the_truncated_whole_number(float progress, string text) =>
        Assert.Equal(text, LoadProgress.Text(progress));

    [Fact]
    public void Overlay_without_a_stored_target_loads_the_splash()
    {
        using var host = Menu.MenuSteps.Menu();
        host.Find(Lanewise.Game.Shared.Shell.LoadingOverlay.ObjectName).SetActive(true);
        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 5f));
        host.Click("TapToContinue");
        // The test stores no target, unlike the one above, so this is the fallback.
        Assert.Equal(GameScenes.Splash, host.Runtime.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Large_banner_hooks_follow_the_overlay_setting()
    {
        using var host = Menu.MenuSteps.Menu();
        var screen = host.Find(Lanewise.Game.Shared.Shell.LoadingOverlay.ObjectName).GetComponent<loadingScreen>()!;
        var calls = new List<string>();
        // Both hooks and the setting are in place before the overlay is activated.
        screen.LargeBannerShown = () => calls.Add("show");
        screen.LargeBannerHidden = () => calls.Add("hide");
        screen.showLargeBanner = true;
        screen.Object.SetActive(true);
        // Nothing may be shown at 0.9 s, and the banner must be up at 1.1 s; the tap that leaves
        // the overlay hides it.
        host.Advance(0.9f);
        Assert.Empty(calls);
        host.Advance(0.2f);
        Assert.Equal(["show"], calls);
        host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 5f);
        host.Click("TapToContinue");
        Assert.Equal(["show", "hide"], calls);
    }

    [Fact]
    public void Back_key_opens_the_exit_panel_and_quit_asks_first()
    {
        using var host = Menu.MenuSteps.Menu();
        host.RunFrames(2);
        Assert.Null(host.Runtime.Find("ExitPanel"));
        host.Tap(Lanewise.Engine.Input.Key.Escape);
        Assert.NotNull(host.Runtime.Find("ExitPanel"));
        host.Click("QuitNo");
        // Answering no removes the panel, so the next Escape has to open it afresh.
        Assert.Null(host.Runtime.Find("ExitPanel"));
        Assert.False(host.Runtime.QuitRequested);

        host.Tap(Lanewise.Engine.Input.Key.Escape);
        host.Click("QuitYes");
        // Quitting only raises a flag on the runtime, which lets the test go on and read it.
        Assert.True(host.Runtime.QuitRequested);
    }
}
