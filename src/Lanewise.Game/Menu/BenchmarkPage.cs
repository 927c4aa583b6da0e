using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Quality;

namespace Lanewise.Game.Menu;

/// <summary>
/// The settings' BENCHMARK button and the page of its figures: the button starts the fixed instructor drive
/// (PlayerBenchmark); back in the menu the settings open on this page, with the median, the steady frame rate,
/// the worst frames and the recommended quality, which one button puts in force.
/// </summary>
public sealed class BenchmarkPage(MenuManager menu) : MenuPart(menu)
{
    public SceneObject? page;
    public UiText? figures;
    public UiText? recommendation;
    public UiText? useText;
    private int _recommended = -1;

    /// <summary>The BENCHMARK button: the lesson loads and the instructor drives it.</summary>
    public void Benchmark_fun()
    {
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
        PlayerBenchmark.Of(Runtime).Begin(Runtime);
    }

    /// <summary>When the menu starts after a run: the settings open on the figures, once.</summary>
    public void ShowPendingResult()
    {
        if (Runtime.Services.Get<PlayerBenchmark>() is not { Result: { } result } bench)
        {
            return;
        }

        bench.Result = null;
        Menu.Settings.Setting_fun();
        Menu.settingPanel?.Child(0)?.SetActive(false);
        Show(page);
        _recommended = result.Recommended;
        if (figures != null)
        {
            figures.Text = Figures(result);
        }

        if (recommendation != null)
        {
            recommendation.Text = "Recommended quality: " + result.RecommendedName;
        }

        if (useText != null)
        {
            useText.Text = "USE " + result.RecommendedName;
        }
    }

    /// <summary>The lines of figures the page shows for a run.</summary>
    public static string Figures(BenchmarkResult r)
    {
        var c = CultureInfo.InvariantCulture;
        if (r.Frames == 0)
        {
            return "No frames were measured.";
        }

        string slowest = string.Join(", ", r.SlowestMs.Select(ms => ms.ToString("0.0", c)));
        return string.Create(c, $"Lesson {PlayerBenchmark.Lesson + 1} driven by the instructor, {r.Frames} frames\n")
            + string.Create(c, $"Median frame: {r.MedianMs:0.0} ms ({1000 / Math.Max(0.001, r.MedianMs):0} fps)\n")
            + string.Create(c, $"Steady frame rate: {r.SteadyFps} fps\n")
            + string.Create(c, $"Worst 1 %: {r.WorstPercentMs:0.0} ms   slowest: {slowest} ms");
    }

    /// <summary>Puts the recommended quality in force, as its settings button would, and returns to the settings.</summary>
    public void UseRecommended_fun()
    {
        if (_recommended >= 0)
        {
            Menu.Settings.Quality_fun(_recommended);
        }

        Close_fun();
    }

    public void Close_fun()
    {
        Hide(page);
        Menu.settingPanel?.Child(0)?.SetActive(true);
        Menu.Settings.ShowStoredSettings();
    }
}
