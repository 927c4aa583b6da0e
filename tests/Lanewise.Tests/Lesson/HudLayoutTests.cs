using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Lesson;

/// <summary>
/// The driving display's layout at common window shapes: every control that takes the pointer (cabin
/// dashboard, cabin column, pedals, steering, gear buttons, pause and settings) sits on screen, is big
/// enough to hit, and overlaps no other control nor the top row's read-outs.
/// </summary>
public class HudLayoutTests
{
    private const float MinButton = 88;

    private static readonly string[] Readouts = ["LevelNo", "Stars", "ViolationMeter", "Speedometer", "SpeedLimit", "SignalPanel", "DashboardArrows"];

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1600, 1200, false)]
    [InlineData(1600, 1200, true)]
    public void Driving_controls_are_on_screen_big_enough_and_never_overlap(int width, int height, bool wheel)
    {
        using var host = Lesson.Start(4);
        host.StartEngine();
        host.RunFrames(2);
        host.Runtime.Input.ScreenSize = new Vector2(width, height);
        var ui = host.Runtime.Ui;
        var dm = host.Dm();
        float scale = ui.ScaleOf(dm.controllButtons!);

        // Every control the cabin may show, hidden ones too (auto drive, the belt before it is fastened);
        // the steering arrows and the wheel are alternatives, so only one of them is taken.
        var controls = new List<SceneObject>();
        void Collect(SceneObject root) => root.Visit(o =>
        {
            if (o.Components.Any(c => c is IPointerHandler) && !Under(o, wheel ? "SteerArrows" : "SteeringWheel"))
            {
                controls.Add(o);
            }
        });
        Collect(dm.controllButtons!);
        Collect(host.Find("CabinColumn"));
        Collect(dm.drvCanves!);
        Assert.True(controls.Count >= 22, $"only {controls.Count} controls found");
        var screen = new ScreenRect(0, 0, width, height);
        foreach (var c in controls)
        {
            var r = ui.RectOf(c);
            Assert.True(Inside(r, screen), $"{c.Name} {r} leaves the {width}x{height} screen");
            Assert.True(MathF.Min(r.W, r.H) / scale >= MinButton, $"{c.Name} is only {r.W / scale:0}x{r.H / scale:0} units");
        }

        // The top row's small pause and settings buttons only have to stay clear of the rest.
        controls.Add(host.Find("PauseButton"));
        controls.Add(host.Find("SettingButton"));

        var overlaps = new List<string>();
        for (int i = 0; i < controls.Count; i++)
        {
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

        Assert.True(overlaps.Count == 0, $"{width}x{height}: " + string.Join(", ", overlaps));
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

    private static bool Inside(ScreenRect r, ScreenRect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.X + r.W <= screen.W + 0.5f && r.Y + r.H <= screen.H + 0.5f;

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        MathF.Min(a.X + a.W, b.X + b.W) - MathF.Max(a.X, b.X) > 0.5f && MathF.Min(a.Y + a.H, b.Y + b.H) - MathF.Max(a.Y, b.Y) > 0.5f;
}
