/*
 * Tests the player's benchmark from the settings button to the recommended quality, and the rule
 * behind the recommendation. The long test goes from the menu into the benchmark lesson and back
 * while feeding in frame costs, then reads the figures on the page and accepts the advice. The
 * theory passes frame times straight to BenchmarkResult.Of.
 */
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Quality;
using Lanewise.Tests.Menu;

namespace Lanewise.Tests.Quality;

public class PlayerBenchmarkTests
{
    [Fact]
    public void The_benchmark_drives_the_lesson_then_shows_its_figures_and_puts_the_recommendation_in_force()
    {
        using var host = MenuSteps.Menu(p =>
        {
            // Values that differ from a fresh start: the benchmark overwrites levelID with its own
            // lesson, and both must be back once the menu returns.
            p.SetInt(PrefKeys.levelID, 9);
            p.SetInt(PrefKeys.totalCoins, 500);
        });
        var prefs = host.Runtime.Preferences;
        host.Click("SettingButton");
        host.Click("BenchmarkButton");
        Assert.True(host.RunUntil(() => DrivingManager.LiveIn(host.Runtime) != null, 10f), "the lesson never loaded");
        Assert.Equal(PlayerBenchmark.Lesson, prefs.GetInt(PrefKeys.levelID));

        // A window loop's costs: 12 ms frames with a 40 ms hitch every two seconds: 1.6 % of the time is slow.
        var car = DrivingManager.LiveIn(host.Runtime)!.playerCar!;
        var start = car.Position;
        int frame = 0;
        Assert.True(host.RunUntil(
            () =>
            {
                // In 120 frames, 119 cost 12 ms and one costs 40. The median stays at 12 ms, or 83
                // fps, but the steady rate comes from the hitch: 1000 / 40 = 25 fps, hence LOW.
                host.Runtime.FrameCosts.Record(++frame % 120 == 0 ? 40 : 12);
                return Lanewise.Game.Menu.MenuManager.LiveIn(host.Runtime) != null;
            },
            40f), "the benchmark never came back to the menu");
        Assert.True(System.Numerics.Vector3.Distance(start, car.Position) > 20, "the instructor did not drive");
        host.RunFrames(2);

        // Back in the menu: the player's lesson and balance are as they were, the settings show the figures.
        Assert.Equal(9, prefs.GetInt(PrefKeys.levelID));
        Assert.Equal(500, prefs.GetInt(PrefKeys.totalCoins));
        Assert.True(host.Find("BenchmarkPage").ActiveInHierarchy);
        string figures = host.Find("BenchmarkFigures").GetComponent<UiText>()!.Text;
        Assert.Contains("Median frame: 12.0 ms (83 fps)", figures);
        Assert.Contains("Steady frame rate: 25 fps", figures);
        Assert.Contains("slowest: 40.0, 40.0, 40.0 ms", figures);
        Assert.Equal("Recommended quality: LOW", host.Find("BenchmarkAdvice").GetComponent<UiText>()!.Text);

        host.Click("UseRecommended");
        // LOW is stored as quality 0, the same setting as the player's own choice, and takes
        // effect at once as render scale 0.75.
        Assert.Equal(0, prefs.GetInt(PrefKeys.Quality));
        Assert.Equal(0.75f, host.Runtime.Display.RenderScale);
        Assert.False(host.Find("BenchmarkPage").ActiveSelf);
        Assert.True(host.Find("LowQualityBtn").Child(0)!.ActiveSelf);
    }

    public static TheoryData<double, double, string> Runs => new()
    {
        { 10, 10, "HIGH" },
        { 10, 22, "MEDIUM" },
        { 22, 30, "LOW" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_recommendation_follows_the_steady_rate_at_the_full_picture(double usual, double everyTwentieth, string expected)
    {
        // Every twentieth of the 1000 frames is slow, 50 in all. With 10 and 22 ms the median is
        // still 10, yet the result is MEDIUM, so the slow twentieth decides and not the usual
        // frame.
        var frames = Enumerable.Range(1, 1000).Select(i => i % 20 == 0 ? everyTwentieth : usual).ToArray();
        Assert.Equal(expected, BenchmarkResult.Of(frames).RecommendedName);
    }
}
