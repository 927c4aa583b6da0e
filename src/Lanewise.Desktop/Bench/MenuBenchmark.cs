using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.Shared;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The main menu as a returning player sees it (the showroom with its car, the play panel and the top
/// bar): the headless frame cost, and under a display the rendered frame time at 1280×720, beside the
/// engine benchmark's ratio of our renderer to a bare raylib loop.
/// </summary>
public static class MenuBenchmark
{
    public static void Run(TextWriter output)
    {
        SceneFrameBench.Run(output, "menu", NewRuntime);
        if (DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            LessonBenchmark.EngineRatio(output);
        }
    }

    private static Runtime NewRuntime(bool headless)
    {
        var runtime = LanewiseGame.Create(new GameOptions { DataFolder = BenchFolders.New(), Headless = headless, WriteLogFile = false });
        var prefs = runtime.Preferences;
        prefs.SetInt(PrefKeys.SetGDPRonce, 1);
        prefs.SetString(PrefKeys.PRIVACY, "Yes");
        prefs.SetString(Packages.consent.HouseConsent.AnswerKey, "personalised");
        runtime.Input.ScreenSize = new System.Numerics.Vector2(DesktopHost.Width, DesktopHost.Height);
        runtime.Start(GameScenes.MainMenu);
        runtime.Frame(HeadlessLoop.FrameDuration);
        return runtime;
    }
}
