using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ui;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Engine;

public class UiFocusTests
{
    // A 3 × 2 grid (A B C over D E F), a driving button under a UiNoFocus, a list of ten rows of which three
    // show, and a dialog (hidden at first) that covers the whole screen.
    private static void Build(Scene scene)
    {
        var canvas = scene.Add(UiBuild.Canvas("Canvas"));
        string[] names = ["A", "B", "C", "D", "E", "F"];
        for (int i = 0; i < names.Length; i++)
        {
            UiBuild.Button(canvas, names[i], names[i], UiBuild.TopLeft, new Vector2(100 + i % 3 * 300, 100 + i / 3 * 200), new Vector2(200, 120), Color.White);
        }

        UiBuild.Button(canvas, "F", "F", UiBuild.TopLeft, new Vector2(700, 300), new Vector2(200, 120), Color.White).FocusFirst = true;
        canvas.Child(5)!.SetActive(false); // the first F makes way for the one marked to open the focus
        var hud = UiBuild.Box(canvas, "Hud", UiBuild.TopLeft, new Vector2(100, 500), new Vector2(200, 120));
        hud.AddComponent(new UiNoFocus());
        UiBuild.Button(hud, "Pedal", "", UiBuild.Center, Vector2.Zero, new Vector2(200, 120), Color.White);

        var list = UiBuild.Panel(canvas, "List", UiBuild.TopLeft, new Vector2(1100, 100), new Vector2(300, 390), Color.White);
        var content = UiBuild.Box(list, "Content", UiBuild.TopLeft, Vector2.Zero, new Vector2(300, 1300));
        list.AddComponent(new UiScrollView { Content = content });
        for (int i = 0; i < 10; i++)
        {
            UiBuild.Button(content, "Row" + i, "", UiBuild.TopLeft, new Vector2(0, i * 130), new Vector2(300, 120), Color.White);
        }

        var dialog = UiBuild.Backdrop(canvas, "Dialog", Color.Hex("#00000080"));
        UiBuild.Button(dialog, "Yes", "YES", UiBuild.Center, new Vector2(-200, 0), new Vector2(300, 100), Color.White).FocusFirst = true;
        UiBuild.Button(dialog, "No", "NO", UiBuild.Center, new Vector2(200, 0), new Vector2(300, 100), Color.White);
        dialog.SetActive(false);
    }

    private static string Focused(TestHost host) => host.Runtime.Ui.Focus.Current?.Object.Name ?? "(none)";

    private static void Keys(TestHost host, string keys)
    {
        foreach (string k in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (k == "Shift+Tab")
            {
                host.Hold(Key.LeftShift);
                host.Tap(Key.Tab);
                host.Release(Key.LeftShift);
            }
            else
            {
                host.Tap(Enum.Parse<Key>(k));
            }
        }
    }

    [Theory]
    [InlineData("Down", "F")] // the first key shows the ring where the focus opens
    [InlineData("Down Left", "E")]
    [InlineData("Down Left Up", "B")]
    [InlineData("Down Left Up Left Left", "A")] // nothing further left: it stays
    [InlineData("Down Up Right", "Row0")] // from C across to the list
    [InlineData("Down Left Left Down", "Row3")] // the driving button right below D is never focused: the next button wholly below is
    [InlineData("Tab Tab", "Row2")] // reading order: A B C Row0, Row1, D E F, Row2 … Row9
    [InlineData("Tab Shift+Tab", "E")]
    [InlineData("Down Up Left Left Shift+Tab", "Row9")] // back from A round to the end
    public void Keys_move_the_focus_to_the_nearest_button_that_way_or_in_reading_order(string keys, string expected)
    {
        using var host = TestHost.Scene(Build);
        host.RunFrames(1);
        Keys(host, keys);
        Assert.Equal(expected, Focused(host));
        Assert.True(host.Runtime.Ui.Focus.Shown);
    }

    [Fact]
    public void A_dialog_keeps_the_focus_to_itself_and_closing_it_brings_the_focus_back()
    {
        using var host = TestHost.Scene(Build);
        host.RunFrames(1);
        var dialog = host.Find("Dialog");
        int presses = 0;
        host.Find("No").GetComponent<UiButton>()!.OnClick(() => dialog.SetActive(false));
        host.Find("B").GetComponent<UiButton>()!.OnClick(() => { presses++; dialog.SetActive(true); });
        Keys(host, "Down Up Left Enter"); // shown on F, up to C, left to B, pressed
        Assert.Equal(1, presses);
        host.RunFrames(1);
        Assert.Equal("Yes", Focused(host));

        foreach (var (key, expected) in new[] { ("Tab", "No"), ("Tab", "Yes"), ("Up", "Yes"), ("Right", "No") })
        {
            Keys(host, key);
            Assert.Equal(expected, Focused(host));
        }

        Keys(host, "Enter");
        host.RunFrames(1);
        Assert.Equal("B", Focused(host));

        // A mouse press hides the ring; the next key shows it again without moving.
        host.Runtime.Input.SetPointer(new Vector2(5, 5), true);
        host.RunFrames(1);
        host.Runtime.Input.SetPointer(new Vector2(5, 5), false);
        host.RunFrames(1);
        Assert.False(host.Runtime.Ui.Focus.Shown);
        Keys(host, "Right");
        Assert.Equal("B", Focused(host));
    }

    [Fact]
    public void Moving_down_a_list_scrolls_the_focused_row_into_view()
    {
        using var host = TestHost.Scene(Build);
        host.RunFrames(1);
        Keys(host, "Down Up Right"); // onto Row0
        var ui = host.Runtime.Ui;
        var view = ui.RectOf(host.Find("List"));
        for (int i = 1; i < 10; i++)
        {
            Keys(host, "Down");
            Assert.Equal("Row" + i, Focused(host));
            var row = ui.RectOf(host.Find("Row" + i));
            Assert.True(row.Y >= view.Y - 0.5f && row.Y + row.H <= view.Y + view.H + 0.5f, $"Row{i} at {row} is outside the list's view {view}");
        }

        Keys(host, "Up Up Up Up Up Up Up Up Up");
        Assert.Equal("Row0", Focused(host));
        Assert.True(ui.RectOf(host.Find("Row0")).Y >= view.Y - 0.5f);
    }

    [Theory]
    [InlineData(false, "Yes")]
    [InlineData(true, "No")]
    public void A_usual_choice_that_comes_on_screen_late_takes_the_focus_unless_the_player_moved_it(bool moved, string expected)
    {
        using var host = TestHost.Scene(Build);
        host.RunFrames(1);
        Keys(host, "Down"); // the ring is up
        var dialog = host.Find("Dialog");
        var yes = host.Find("Yes");
        yes.SetActive(false); // the usual answer is still on its way
        dialog.SetActive(true);
        host.RunFrames(2);
        Assert.Equal("No", Focused(host));
        if (moved)
        {
            Keys(host, "Right"); // nothing further right: the focus stays, but the player has chosen
        }

        yes.SetActive(true);
        host.RunFrames(20);
        Assert.Equal(expected, Focused(host));
    }
}
