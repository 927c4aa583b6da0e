using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Ui;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Access;

public class HudScalerTests
{
    // A display of three corner groups on a 1920x1080 window: one alone at the top left, two at the bottom
    // corners with 200 units between them; a template parked on the top-left one is left out.
    private static TestHost Display(int percent, out SceneObject[] groups)
    {
        SceneObject[] made = [];
        var host = TestHost.Scene(scene =>
        {
            var canvas = scene.Add(UiBuild.Canvas("Hud"));
            canvas.GetComponent<UiCanvas>()!.MatchHeight = 1f;
            var alone = UiBuild.Panel(canvas, "Alone", UiBuild.TopLeft, new Vector2(40, 40), new Vector2(300, 200), Color.White);
            UiBuild.Panel(alone, "Child", UiBuild.Bottom, new Vector2(0, 50), new Vector2(100, 100), Color.White);
            var left = UiBuild.Panel(canvas, "Left", UiBuild.BottomLeft, new Vector2(0, 0), new Vector2(860, 200), Color.White);
            var right = UiBuild.Panel(canvas, "Right", UiBuild.BottomRight, new Vector2(0, 0), new Vector2(860, 200), Color.White);
            var template = UiBuild.Panel(canvas, "Template", UiBuild.TopLeft, Vector2.Zero, new Vector2(1900, 60), Color.White);
            template.SetActive(false);
            canvas.AddComponent(new HudScaler { canvases = [canvas], ignore = [template] });
            made = [alone, left, right];
        });
        host.Runtime.Preferences.SetInt(PrefKeys.HudScale, percent);
        host.Runtime.Input.ScreenSize = new Vector2(1920, 1080);
        host.RunFrames(2);
        groups = made;
        return host;
    }

    [Fact]
    public void Below_100_every_group_shrinks_to_the_scale_and_its_text_with_it()
    {
        using var host = Display(80, out var g);
        Assert.All(g, o => Assert.Equal(0.8f, o.GetComponent<UiRect>()!.Zoom));
        var r = host.Runtime.Ui.RectOf(g[0].Child(0)!);
        Assert.Equal(80, r.W, 0.01);
        Assert.Equal(0.8f, host.Runtime.Ui.ScaleOf(g[0].Child(0)!), 3);
    }

    [Fact]
    public void Above_100_a_group_with_room_reaches_the_scale_and_neighbours_stop_short_of_each_other()
    {
        using var host = Display(150, out var g);
        var ui = host.Runtime.Ui;
        Assert.Equal(1.5f, g[0].GetComponent<UiRect>()!.Zoom, 3);
        Assert.Equal(new ScreenRect(60, 60, 450, 300), ui.RectOf(g[0]));

        // The bottom pair grows while 200 units part them and stops before they meet: 1920 / 1720 ≈ 1.11.
        float left = g[1].GetComponent<UiRect>()!.Zoom, right = g[2].GetComponent<UiRect>()!.Zoom;
        Assert.InRange(left, 1.05f, 1.12f);
        Assert.InRange(right, 1.05f, 1.12f);
        Assert.True(ui.RectOf(g[1]).X + ui.RectOf(g[1]).W <= ui.RectOf(g[2]).X);

        // A window change fits again on the next frame: a wider one leaves the pair room to grow on.
        host.Runtime.Input.ScreenSize = new Vector2(2560, 1080);
        host.RunFrames(1);
        Assert.True(g[1].GetComponent<UiRect>()!.Zoom >= 1.449f && g[2].GetComponent<UiRect>()!.Zoom >= 1.449f, $"{g[1].GetComponent<UiRect>()!.Zoom} {g[2].GetComponent<UiRect>()!.Zoom}");
        Assert.True(ui.RectOf(g[1]).X + ui.RectOf(g[1]).W <= ui.RectOf(g[2]).X);
    }
}
