/*
 * Checks that input shorter than a frame still counts, at each stage it passes through: device
 * events replayed into the input state, pointer changes turned into button clicks, and clicks and
 * keys that carry the menu into a lesson. Key names are checked both alone and inside a script
 * entry. The last test reads the native library's function table for the names the input code
 * depends on.
 */
using System.Numerics;
using Lanewise.Desktop.Devices;
using Lanewise.Desktop.Hosting;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Ui;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Desktop;

public class QuickInputTests
{
    // The window system's codes (raylib uses the same).
    private const int Enter = 257, F12 = 301, W = 87, LeftButton = 0, RightButton = 1;

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_quick_click_opens_the_lesson_and_a_quick_key_continues_from_the_loading_overlay(Key key)
    {
        using var host = Menu.MenuSteps.Menu();
        // Each click gets a frame of its own, because a button may only become available once the
        // one before it has been handled.
        foreach (var button in new[] { "PlayButton", "DrivingMode", "Lesson_0", "playBtn" })
        {
            host.QuickClick(button);
            host.RunFrames(1);
        }

        Assert.True(host.RunUntil(() => host.Runtime.Find("TapToContinue") != null, 10f), "the quick click did not start loading");
        var tap = host.Runtime.Find("TapToContinue")!;
        Assert.Equal("CLICK TO CONTINUE", tap.GetComponentInChildren<UiText>()!.Text);

        // The overlay now waits for input, so a tap of either key has to load the start scene of
        // lesson 0 within five seconds.
        host.QuickTap(key);
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == LessonCatalog.StartScene(0), 5f), "the key did not continue");
    }

    [Fact]
    public void Two_clicks_between_two_frames_are_two_clicks_and_a_press_outside_never_clicks()
    {
        UiButton? button = null;
        using var host = TestHost.Scene(s =>
        {
            var canvas = UiBuild.Canvas("Canvas", order: 0);
            s.Add(canvas);
            button = UiBuild.Button(canvas, "Ok", "OK", UiBuild.Center, Vector2.Zero, new Vector2(300, 100), Theme.Go);
        });
        // The scene callback has already assigned the button by now; its centre is read after one
        // frame and serves as the point to click.
        host.RunFrames(1);
        var inside = host.Runtime.Ui.RectOf(button!.Object).Center;
        var outside = new Vector2(5, 5);
        var input = host.Runtime.Input;
        // Six pointer changes are queued with no frame between them. The first four form two full
        // clicks on the button; the last press begins outside and is released inside, so it must
        // not add a third.
        input.SetPointer(inside, true);
        input.SetPointer(inside, false);
        input.SetPointer(inside, true);
        input.SetPointer(inside, false);
        input.SetPointer(outside, true);
        input.SetPointer(inside, false);
        host.RunFrames(1);
        Assert.Equal(2, button.ClickCount);
    }

    [Fact]
    public void Device_events_replay_in_order_so_taps_inside_one_frame_count()
    {
        var input = new InputState();
        var at = new Vector2(10, 20);
        // The first argument separates mouse buttons from keys: Enter and F12 go down and up, W
        // stays down, and the right button is pressed between the left button's press and release.
        InputMapper.Replay(input,
        [
            new DeviceEvent(false, Enter, true, at),
            new DeviceEvent(false, Enter, false, at),
            new DeviceEvent(false, F12, true, at),
            new DeviceEvent(false, F12, false, at),
            new DeviceEvent(false, F12, true, at),
            new DeviceEvent(false, F12, false, at),
            new DeviceEvent(false, W, true, at),
            new DeviceEvent(true, LeftButton, true, at),
            new DeviceEvent(true, RightButton, true, at),
            new DeviceEvent(true, LeftButton, false, at + Vector2.One),
        ]);
        // Both edges stay visible although the key is already up again, which a check of the held
        // state alone would miss.
        Assert.True(input.WasPressed(Key.Enter) && input.WasReleased(Key.Enter) && !input.IsDown(Key.Enter));
        Assert.Equal(2, input.PressCount(Key.F12));
        Assert.True(input.IsDown(Key.W));
        // Only the left button moves the pointer state, so the right press leaves no entry, and
        // each change keeps the position it happened at.
        Assert.Equal([new PointerChange(at, true), new PointerChange(at + Vector2.One, false)], input.PointerChanges);
        // Ending the frame clears the press counts and pointer changes, so a tap is not counted
        // again on the next frame.
        input.EndFrame();
        Assert.Equal(0, input.PressCount(Key.F12));
        Assert.Empty(input.PointerChanges);
    }

    [Theory]
    [InlineData("Return", Key.Enter)]
    [InlineData("enter", Key.Enter)]
    [InlineData("Esc", Key.Escape)]
    [InlineData("Escape", Key.Escape)]
    [InlineData("Spacebar", Key.Space)]
    [InlineData("space", Key.Space)]
    [InlineData("ArrowUp", Key.Up)]
    [InlineData("Left", Key.Left)]
    [InlineData("7", Key.Digit7)]
    [InlineData("f12", Key.F12)]
    [InlineData("Shift_L", Key.LeftShift)]
    public void Usual_key_names_are_read(string name, Key expected)
    {
        Assert.True(KeyNames.TryParse(name, out var key));
        Assert.Equal(expected, key);
        // The same name must also work in a script entry, where the number after the @ is the
        // time: "f12@30" gives F12 at 30.
        Assert.True(KeyScript.TryParse(name + "@30", out var press));
        Assert.Equal((expected, 30f), press);
    }

    /// <summary>
    /// A single digit names a digit key, but "12" is refused, as are an empty name and "None".
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("None")]
    [InlineData("12")]
    [InlineData("Hyper")]
    public void Unknown_key_names_are_refused(string name) => Assert.False(KeyNames.TryParse(name, out _));

    [Fact]
    public void The_shipped_raylib_carries_the_window_system_functions_the_input_layer_needs()
    {
        // The library is read as bytes and never loaded, so the check does not depend on the
        // machine being able to run it.
        string so = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(so), so);
        var functions = NativeSymbols.ReadFunctions(File.ReadAllBytes(so));
        Assert.Contains("glfwSetKeyCallback", functions.Keys);
        Assert.Contains("glfwSetMouseButtonCallback", functions.Keys);
        Assert.Contains("GetWindowHandle", functions.Keys);
        // Bytes that are no library give an empty table instead of an exception.
        Assert.Empty(NativeSymbols.ReadFunctions("not a library"u8));
    }
}
