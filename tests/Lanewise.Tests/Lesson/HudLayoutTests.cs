/*
 * Measures the lesson's HUD rectangles against the window and against one another, in a real
 * lesson run by the test host. The control check gathers pointer handlers from the scene tree and
 * tests their size, bounds and overlap with the helpers at the end of the class. The panel check
 * looks objects up by name from a table and hands them to UiLayoutCheck, while the caption check
 * compares each caption with its button and icon. Window size and HUD scale must be applied before
 * a rectangle is read, or the old layout is measured.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

/// <summary>
/// The driving display's layout at common window shapes: every control that takes the pointer (cabin
/// dashboard, cabin column, pedals, steering, gear buttons, pause and settings) sits on screen, is big
/// enough to hit, and overlaps no other control nor the top row's read-outs; every panel, with whatever
/// may be up at the same time, fits the screen without covering anything; captions stay on their buttons.
/// </summary>
public class HudLayoutTests
{
    /// <summary>
    /// Smallest side allowed for a control, in unscaled HUD units rather than pixels, as
    /// CheckControls divides the measured side by the canvas scale first. At a scale of 0.5, a
    /// button 44 px high gives 44 / 0.5 = 88 and just passes.
    /// </summary>
    private const float MinButton = 88;

    private static readonly string[] Readouts = ["LevelNo", "Stars", "ViolationMeter", "Speedometer", "SpeedLimit", "SignalPanel", "DashboardArrows"];

    // Each window shape with the steering arrows and with the wheel, at every HUD scale of the layout check.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1600, 1200, false)]
    [InlineData(1600, 1200, true)]
    [InlineData(2560, 1080, false)]
    [InlineData(2560, 1080, true)]
    public void Driving_controls_are_on_screen_big_enough_and_never_overlap(int width, int height, bool wheel)
    {
        using var host = Lesson.Start(4);
        host.StartEngine();
        host.RunFrames(2);
        host.Runtime.Input.ScreenSize = new Vector2(width, height);
        foreach (int hudScale in UiLayoutCheck.Scales)
        {
            // One lesson serves the whole loop, so each pass overwrites the scale set by the pass
            // before. No frame runs between this change and the measuring, so FitAll is called
            // directly to refit the HUD.
            host.Runtime.Preferences.SetInt(Lanewise.Game.Shared.PrefKeys.HudScale, hudScale);
            Lanewise.Game.Shared.Access.HudScaler.FitAll(host.Runtime);
            CheckControls(host, width, height, wheel, hudScale);
        }
    }

    private static void CheckControls(TestHost host, int width, int height, bool wheel, int hudScale)
    {
        var ui = host.Runtime.Ui;
        var dm = host.Dm();
        float scale = ui.ScaleOf(dm.controllButtons!);

        // Every control the cabin may show, hidden ones too (auto drive, the belt before it is fastened);
        // the steering arrows and the wheel are alternatives, so only one of them is taken.
        var controls = new List<SceneObject>();
        void Collect(SceneObject root) => root.Visit(o =>
        {
            // Under also matches the object itself, so with the wheel chosen both SteerArrows and
            // whatever hangs below it are left out, and the other way round. Without this the two
            // alternatives would be compared with each other.
            if (o.Components.Any(c => c is IPointerHandler) && !Under(o, wheel ? "SteerArrows" : "SteeringWheel"))
            {
                controls.Add(o);
            }
        });
        Collect(dm.controllButtons!);
        Collect(host.Find("CabinColumn"));
        Collect(dm.drvCanves!);
        // Keeps the loops below from passing on an empty or shortened list. The count is taken
        // before the pause and settings buttons are added, so the 22 must come from the three
        // roots alone.
        Assert.True(controls.Count >= 22, $"only {controls.Count} controls found");
        controls.Add(host.Find("PauseButton"));
        controls.Add(host.Find("SettingButton"));
        var screen = new ScreenRect(0, 0, width, height);
        foreach (var c in controls)
        {
            var r = ui.RectOf(c);
            Assert.True(Inside(r, screen), $"{c.Name} {r} leaves the {width}x{height} screen at {hudScale} %");
            Assert.True(MathF.Min(r.W, r.H) / scale >= MinButton, $"{c.Name} is only {r.W / scale:0}x{r.H / scale:0} units at {hudScale} %");
        }

        var overlaps = new List<string>();
        for (int i = 0; i < controls.Count; i++)
        {
            // Starting at i + 1 takes each pair once and never sets a control against itself:
            // three controls give 0-1, 0-2 and 1-2.
            for (int j = i + 1; j < controls.Count; j++)
            {
                if (Overlap(ui.RectOf(controls[i]), ui.RectOf(controls[j])))
                {
                    overlaps.Add($"{controls[i].Name} / {controls[j].Name}");
                }
            }

            foreach (var name in Readouts)
            {
                if (Overlap(ui.RectOf(controls[i]), ui.RectOf(host.Find(name))))
                {
                    overlaps.Add($"{controls[i].Name} / {name}");
                }
            }
        }

        // Overlaps are gathered first and asserted once, so a failure names every clashing pair at
        // this size and scale instead of stopping at the first.
        Assert.True(overlaps.Count == 0, $"{width}x{height} at {hudScale} %: " + string.Join(", ", overlaps));
    }

    // The indicator arrows sit on the dial's face on purpose, so they are not listed beside it.
    private static readonly string[] TopRow =
        ["PauseButton", "SettingButton", "LevelNo", "Stars", "ViolationMeter", "Speedometer", "SpeedLimit", "ControllButtons", "CabinColumn"];

    /// <summary>Each panel with what may be shown with it: (canvas or panel to look in, the objects by name).</summary>
    public static TheoryData<string> Panels => new(PanelGroups.Keys);

    /// <summary>
    /// Must stay below TopRow: static fields are initialised in the order they are written, and the
    /// spreads here read TopRow while the table is built. Panels may stand above it because that
    /// property reads the keys only when it is called.
    /// </summary>
    private static readonly Dictionary<string, (string Root, string[] Names)> PanelGroups = new()
    {
        ["status notice"] = ("LessonHud", [.. TopRow, "StatusNotifaction", "WarningPanel"]),
        ["three notices"] = ("LessonHud", [.. TopRow, "StatusNotifaction", "EarlierNotice1", "EarlierNotice2", "WarningPanel"]),
        ["engine started"] = ("LessonHud", [.. TopRow, "StatusNotifaction", "EngineStartDialog"]),
        ["seat belt"] = ("LessonHud", [.. TopRow, "StatusNotifaction", "EngineStartDialog", "SeatBeltDialoge", "SeatBeltPanel"]),
        ["instruction"] = ("LessonHud", [.. TopRow, "StatusNotifaction", "WarningPanel", "NotifactionImage"]),
        ["checkpoint"] = ("LessonHud", [.. TopRow, "StatusNotifaction", "WarningPanel", "CheckPointNotice"]),
        ["engine prompt"] = ("LessonHud", [.. TopRow, "EngineBtn"]),
        ["objective"] = ("LessonHud", ["LevelNo", "Stars", "ViolationMeter", "Speedometer", "ObjectivePanel"]),
        ["pause"] = ("PausePanel", ["ResumeButton", "PauseRestartButton", "PauseHomeButton", "WatchInstructorButton"]),
        ["settings"] = ("SettingPanel", ["SoundSlider", "MusicSlider", "ArrowBtn", "SteeringBtn", "TiltBtn", "LowQualityBtn", "MediumQualityBtn", "HighQualityBtn", "BackSettingButton"]),
        ["congratulation"] = ("CongratesPanel", ["Title", "Trophy"]),
        ["final"] = ("FinalPopUp", ["Card"]),
        ["lesson complete"] = ("CompletePanel", ["Stars", "Coins", "ReportButton", "HomeButton", "RestartButton", "NextButton"]),
        ["lesson failed"] = ("CompletePanel", ["Stars", "Coins", "ReportButton", "FailHomeButton", "FailRestartButton", "SkipLevelButton"]),
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void Each_panel_fits_every_window_shape_without_covering_what_shows_with_it(string panel)
    {
        using var host = Lesson.Start(4);
        var (rootName, names) = PanelGroups[panel];
        var root = host.Find(rootName);
        // Names are searched below the group's own root because some repeat: Stars is looked up
        // under both LessonHud and CompletePanel. A name that is not found throws, so a renamed
        // object cannot quietly drop out of the check.
        var shown = names.Select(n => Named(root, n) ?? throw new InvalidOperationException($"{panel}: no '{n}' under {rootName}")).ToList();
        var problems = UiLayoutCheck.Problems(host, shown);
        Assert.True(problems.Count == 0, $"{panel}: " + string.Join("; ", problems));
    }

    [Fact]
    public void Cabin_captions_stay_on_their_own_buttons()
    {
        using var host = Lesson.Start(4);
        host.StartEngine();
        host.Click("LabelsButton");
        host.RunFrames(1);
        var captions = new List<SceneObject>();
        foreach (var root in new[] { host.Find("ControllButtons"), host.Find("CabinColumn") })
        {
            root.Visit(o =>
            {
                // Takes a caption only where it is its parent's third child, since the checks
                // below rely on that order, with the icon as child 0. It must also be active,
                // which is why the labels button is clicked and a frame run beforehand.
                if (o.Name == "Caption" && o.ActiveInHierarchy && o.Parent!.Child(2) == o)
                {
                    captions.Add(o);
                }
            });
        }

        Assert.True(captions.Count >= 12, $"only {captions.Count} captions on");
        foreach (var (w, h, _) in UiLayoutCheck.Layouts(host))
        {
            var ui = host.Runtime.Ui;
            foreach (var c in captions)
            {
                Assert.True(UiLayoutCheck.Inside(ui.RectOf(c), ui.RectOf(c.Parent!)), $"{w}x{h}: the caption of {c.Parent!.Name} leaves its button");
                Assert.True(UiLayoutCheck.Inside(ui.RectOf(c.Parent!.Child(0)!), ui.RectOf(c.Parent!)), $"{w}x{h}: the icon of {c.Parent!.Name}");
                Assert.False(UiLayoutCheck.Overlap(ui.RectOf(c), ui.RectOf(c.Parent!.Child(0)!)), $"{w}x{h}: the caption of {c.Parent!.Name} covers its icon");
            }
        }
    }

    private static SceneObject? Named(SceneObject root, string name)
    {
        SceneObject? found = null;
        // The first match in visiting order wins: once found is set, ??= no longer evaluates its
        // right side, though the visit itself goes on. The result is null when nothing matches.
        root.Visit(o => found ??= o.Name == name ? o : null);
        return found;
    }

    private static bool Under(SceneObject o, string name)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Allows half a pixel of rounding on each side. The right and bottom limits are the outer
    /// rectangle's W and H alone, so it has to start at 0,0, as the screen does in CheckControls.
    /// </summary>
    private static bool Inside(ScreenRect r, ScreenRect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.X + r.W <= screen.W + 0.5f && r.Y + r.H <= screen.H + 0.5f;

    /// <summary>
    /// The shared extent must exceed half a pixel on both axes, so touching edges do not count. If
    /// a spans X 0 to 100 and b starts at 99.8, they share 0.2 and pass; starting at 99 they share
    /// 1 and overlap if their heights do too. A gap gives a negative extent.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        MathF.Min(a.X + a.W, b.X + b.W) - MathF.Max(a.X, b.X) > 0.5f && MathF.Min(a.Y + a.H, b.Y + b.H) - MathF.Max(a.Y, b.Y) > 0.5f;
}
