/*
 * Checks smaller pieces of the shell: graphics quality by memory, the level map, the mode panels,
 * preference keys, drawn pictures and the way from a lesson's intro towards its scene. Plain
 * functions such as the memory bands and the keys are called directly. The map and the mode panels
 * are put into a small scene built in a callback, and their methods are then called by hand. The
 * splash, picture and intro tests run real game scenes.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.device;
using Lanewise.Tests.Ads;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Shell;

public class ShellBehaviourTests
{
    /// <summary>
    /// The cases sit on the band edges: 1500 MB still gives level 0, 1501 already gives 5. Level
    /// and scale do not climb steadily with memory, as 2000 MB gives level 2 at 0.85, so a change
    /// to one band must not assume an order among them.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, 0.75f)]
    [InlineData(1500, 0, 0.75f)]
    [InlineData(1501, 5, 1f)]
    [InlineData(1800, 5, 1f)]
    [InlineData(2000, 2, 0.85f)]
    [InlineData(2500, 2, 0.85f)]
    [InlineData(3000, 2, 0.85f)]
    [InlineData(3500, 5, 1f)]
    [InlineData(4000, 4, 1f)]
    [InlineData(8000, 4, 1f)]
    [InlineData(8001, 5, 1f)]
    public void Memory_bands_choose_quality_and_scale(int memory, int level, float scale)
    {
        Assert.Equal((level, scale), new GraphicsOptimizer().Choose(memory));
    }

    [Theory]
    [InlineData(1024, 0, 0.75f)]
    [InlineData(2500, 2, 0.85f)]
    [InlineData(16384, 5, 1f)]
    public void The_splash_sets_the_quality_and_render_scale_for_the_machine_s_memory(int memory, int level, float scale)
    {
        // The fake device is registered through the services callback, so the splash finds this
        // memory size by its first frame, after which the display is read.
        using var host = TestHost.Game(GameScenes.Splash, services: rt => rt.Services.Set<IDeviceServices>(new FakeDevice { MemoryMegabytes = memory }));
        host.RunFrames(1);
        Assert.Equal(level, host.Runtime.Display.QualityLevel);
        Assert.Equal(scale, host.Runtime.Display.RenderScale);
        // 1280 × 0.85 = 1088 and 720 × 0.85 = 612; this check does not depend on the theory's
        // inputs.
        Assert.Equal((1088, 612), GraphicsOptimizer.ScaledResolution(1280, 720, 0.85f));
    }

    [Fact]
    public void Level_map_accepts_only_quarter_steps_and_its_progress_only_rises()
    {
        using var host = TestHost.Scene(s =>
        {
            var map = s.Add("Map");
            var bar = map.AddChild("Bar").AddComponent(new UiImage());
            var c = map.AddComponent(new levelmanagerNew { dubai = true, progressbar = bar });
            // Five stages match the steps 0, 0.25, 0.5, 0.75 and 1. They start inactive, so an
            // active one must have been switched on by the call under test.
            for (int i = 0; i < 5; i++)
            {
                c.levels[i] = map.AddChild("Stage" + i);
                c.levels[i]!.SetActive(false);
            }
        });
        host.RunFrames(1);
        var m = host.Get<levelmanagerNew>();

        // 0.3 lies between two quarter steps, so the call is ignored: no progress is stored and no
        // stage appears.
        m.levelloadwithprogress(0.3f);
        Assert.Equal(0f, host.Runtime.Preferences.GetFloat(PrefKeys.progresss_save));
        Assert.All(m.levels, l => Assert.False(l!.ActiveSelf));

        // 0.5 is the third step, counted from zero as index 2, so levels[2] shows while levels[1]
        // stays off.
        m.levelloadwithprogress(0.5f);
        Assert.True(m.levels[2]!.ActiveSelf);
        Assert.False(m.levels[1]!.ActiveSelf);
        Assert.Equal(0.5f, host.Runtime.Preferences.GetFloat(PrefKeys.progresss_save));
        Assert.Equal(0.5f, m.progressbar!.Fill);

        // 0.25 is a valid step but lower than the stored 0.5, so the stored progress stays.
        m.levelloadwithprogress(0.25f);
        Assert.Equal(0.5f, host.Runtime.Preferences.GetFloat(PrefKeys.progresss_save));
    }

    [Fact]
    public void Modes_shows_one_panel_at_a_time()
    {
        using var host = TestHost.Scene(s =>
        {
            var root = s.Add("Root");
            var m = root.AddComponent(new modes());
            m.carModes = [root.AddChild("A"), root.AddChild("B"), root.AddChild("C")];
        });
        var modes = host.Get<modes>();
        // The panel to show is passed as the object itself, not as an index.
        modes.changeModes(modes.carModes[1]);
        Assert.Equal([false, true, false], modes.carModes.Select(o => o!.ActiveSelf));
    }

    [Fact]
    public void Composed_keys_use_decimal_numbers_and_underscores()
    {
        // Saved values are found by these exact strings, so a changed format would lose what is
        // already stored under them.
        Assert.Equal("Color3_12", PrefKeys.Color(3, 12));
        Assert.Equal("RimsNO_4", PrefKeys.RimsNO(4));
        Assert.Equal("Rims0_0", PrefKeys.Rims(0, 0));
        Assert.Equal("ColorNO_7", PrefKeys.ColorNO(7));
    }

    [Fact]
    public void Every_picture_recipe_draws()
    {
        using var host = TestHost.Game(GameScenes.MainMenu);
        foreach (var name in new[] { "logo", "coin", "star", "star_empty", "lock", "check" })
        {
            var p = host.Runtime.Pictures.Get(name);
            Assert.NotNull(p);
            // Rgba holds four bytes per pixel, and index % 4 == 3 picks the alpha byte. One fully
            // opaque pixel is enough, so a blank transparent picture fails.
            Assert.Contains(p!.Rgba.Where((_, i) => i % 4 == 3), a => a == 255);
        }
    }
}

public class LessonIntroSceneTests
{
    [Fact]
    public void A_lesson_with_an_intro_opens_its_demonstration_which_leads_to_the_lesson_scene()
    {
        using var host = Menu.MenuSteps.Menu(p => p.SetInt(PrefKeys.drivingID, 4));
        // The argument 3 leads to the title "LESSON 4", one higher.
        Menu.MenuSteps.PlayDrivingLesson(host, 3);
        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 5f));
        host.Click("TapToContinue");

        Assert.Equal(GameScenes.LessonIntro, host.Runtime.ActiveScene.BuildIndex);
        Assert.Equal("LESSON 4 · Speed Limit", host.Find("LessonTitle").GetComponent<UiText>()!.Text);
        Assert.True(host.RunUntil(() => host.Runtime.Find("SkipButton") != null, 15f), "no skip button after the narration");
        host.Click("SkipButton");
        // Skipping stores the lesson scene as the target for the loading overlay; the test ends
        // there, with the intro's part done and no tap made.
        Assert.Equal(GameScenes.DrivingSchool, host.Runtime.Preferences.GetInt(PrefKeys.LoadScene));
        Assert.NotNull(host.Runtime.Find(Lanewise.Game.Shared.Shell.LoadingOverlay.ObjectName));
    }
}
