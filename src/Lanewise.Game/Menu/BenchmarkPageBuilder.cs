using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>
/// What the settings sheet has for the frame rate: AUTO at the end of the quality row with the line saying what
/// is in force, the BENCHMARK button, and the benchmark page (the figures of the last run, the recommended
/// quality and its button).
/// </summary>
public static class BenchmarkPageBuilder
{
    public static void Build(SceneObject panel, SceneObject main, Vector2 size, Vector2 at, MenuManager m)
    {
        m.Settings.autoQualityBtn = MenuWidgets.Choice(main, "AutoQualityBtn", new Vector2(530, 40), new Vector2(190, 80), "", "AUTO", m.Settings.AutoQuality_fun);
        var chosen = WidgetKit.Caption(main, "QualityChoiceText", "", 22, UiBuild.Center, new Vector2(-400, 88), new Vector2(330, 30), Theme.Muted, bold: false);
        chosen.Object.AddComponent(new QualityChoiceLabel { text = chosen });
        UiBuild.Button(main, "BenchmarkButton", "BENCHMARK", UiBuild.Center, new Vector2(400, 370), new Vector2(380, 80), Theme.Sky, fontSize: 32).OnClick(m.Benchmark.Benchmark_fun);

        // A sheet of the settings' size after the other pages (under the frame with the heading and the back
        // button), shown instead of the main page.
        var page = MenuWidgets.Sheet(panel, "BenchmarkPage", "", size, at);
        int frame = panel.Children.ToList().FindIndex(c => c.Name == "Frame");
        panel.Add(page, frame < 0 ? -1 : frame);
        page.SetActive(false);
        var b = m.Benchmark;
        b.page = page;
        WidgetKit.Caption(page, "BenchmarkTitle", "BENCHMARK", 44, UiBuild.Center, new Vector2(0, -300), new Vector2(900, 60));
        b.figures = WidgetKit.Caption(page, "BenchmarkFigures", "", 34, UiBuild.Center, new Vector2(0, -110), new Vector2(1200, 260), bold: false);
        b.figures.Wrap = true;
        b.recommendation = WidgetKit.Caption(page, "BenchmarkAdvice", "", 40, UiBuild.Center, new Vector2(0, 110), new Vector2(1100, 60), Theme.Accent);
        var use = UiBuild.Button(page, "UseRecommended", "USE", UiBuild.Center, new Vector2(-250, 300), new Vector2(420, 96), Theme.Go, fontSize: 34);
        use.OnClick(b.UseRecommended_fun);
        b.useText = use.Object.GetComponentInChildren<UiText>();
        UiBuild.Button(page, "BenchmarkDone", "DONE", UiBuild.Center, new Vector2(250, 300), new Vector2(420, 96), Theme.Navy, fontSize: 34).OnClick(b.Close_fun);
    }
}
