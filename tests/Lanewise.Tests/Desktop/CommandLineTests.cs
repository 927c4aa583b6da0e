/*
 * Checks how CommandLine.Parse turns an argument array into a settings value, and what a user sees
 * when it can't. Good input is compared with an expected CommandLine, bad input must throw a
 * CommandLineException with an exact message. One test goes through Launcher.Run instead, to see
 * that exception become an exit code and a line on the error stream.
 */
using Lanewise.Desktop.Cli;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Desktop;

/// <summary>
/// Classes in one xUnit collection don't run in parallel with each other, which matters here
/// because a test below swaps the process-wide Console.Error.
/// </summary>
[Collection(SceneCollection.Name)]
public class CommandLineTests
{
    [Fact]
    public void No_arguments_open_the_splash_scene_in_a_window_with_seed_1()
    {
        var cl = CommandLine.Parse([]);
        Assert.Equal(new CommandLine(), cl);
        Assert.Equal(0, cl.Scene);
        Assert.False(cl.Headless);
        Assert.Equal(1, cl.Seed);
        Assert.Null(cl.DataDir);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var cl = CommandLine.Parse([
            "--scene", "3", "--level", "12", "--data-dir", "/tmp/lw", "--frames", "90", "--quit-after", "2.5",
            "--screenshot", "out/a.png", "--after", "0.5", "--seed", "-4", "--log-buttons",
        ]);
        // Comparing whole values also shows that options not given kept their defaults. The seed
        // -4 is read as a value despite its dash, whereas a following --headless is not taken as
        // the value of --scene.
        Assert.Equal(
            new CommandLine
            {
                Scene = 3,
                Level = 12,
                DataDir = "/tmp/lw",
                Frames = 90,
                QuitAfter = 2.5f,
                Screenshot = "out/a.png",
                ScreenshotAfter = 0.5f,
                Seed = -4,
                LogButtons = true,
            },
            cl);
    }

    [Theory]
    [InlineData("--headless --frames=10", true, 10, null)]
    [InlineData("--bench engine", false, null, "engine")]
    [InlineData("--help", false, null, null)]
    public void Flags_and_inline_values(string line, bool headless, int? frames, string? bench)
    {
        var cl = CommandLine.Parse(line.Split(' '));
        Assert.Equal(headless, cl.Headless);
        Assert.Equal(frames, cl.Frames);
        Assert.Equal(bench, cl.Bench);
        Assert.Equal(line == "--help", cl.Help);
    }

    /// <summary>
    /// Each line is split at single spaces, so no argument here can contain one. Form is checked
    /// before range: -1 is a whole number and fails the minimum, while 99999999999 doesn't fit an
    /// int and is reported as no whole number.
    /// </summary>
    [Theory]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene --headless", "--scene needs a value")]
    [InlineData("--scene two", "--scene expects a whole number, got 'two'")]
    [InlineData("--scene -1", "--scene must be at least 0, got -1")]
    [InlineData("--level 1.5", "--level expects a whole number, got '1.5'")]
    [InlineData("--frames 0", "--frames must be at least 1, got 0")]
    [InlineData("--quit-after 0", "--quit-after must be more than zero seconds, got 0")]
    [InlineData("--quit-after NaN", "--quit-after expects seconds, got 'NaN'")]
    [InlineData("--after 2", "--after only goes with --screenshot")]
    [InlineData("--screenshot a.png --after -1", "--after must be zero or more seconds, got -1")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window; it cannot be combined with --headless")]
    [InlineData("--fullscreen", "unknown option '--fullscreen' (see --help)")]
    [InlineData("scene", "unexpected argument 'scene' (see --help)")]
    [InlineData("--seed 1 --seed 2", "--seed is given twice")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--scene 99999999999", "--scene expects a whole number, got '99999999999'")]
    [InlineData("--press C", "--press needs KEY@SECONDS, for example C@4.5 (got 'C')")]
    [InlineData("--press Nope@2", "--press needs KEY@SECONDS, for example C@4.5 (got 'Nope@2')")]
    [InlineData("--press C@-1", "--press needs KEY@SECONDS, for example C@4.5 (got 'C@-1')")]
    [InlineData("--press W,S@1", "--press needs KEY@SECONDS, for example C@4.5 (got 'W,S@1')")]
    [InlineData("--press W|S@1", "--press needs KEY@SECONDS, for example C@4.5 (got 'W|S@1')")]
    [InlineData("--save-file wipe", "--save-file takes load, save or delete")]
    public void Bad_arguments_are_rejected_with_one_line(string line, string message)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(line.Split(' ')));
        Assert.Equal(message, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_bad_argument_exits_with_code_2_before_anything_starts()
    {
        var err = new StringWriter();
        var old = Console.Error;
        Console.SetError(err);
        // The error stream is restored even when the assertion fails; otherwise later tests would
        // write into this StringWriter.
        try
        {
            Assert.Equal(2, Lanewise.Desktop.Launcher.Run(["--scene", "x"]));
        }
        finally
        {
            Console.SetError(old);
        }

        // Trim drops the line ending, and the exact match shows that nothing else reached the
        // error stream.
        Assert.Equal("lanewise: --scene expects a whole number, got 'x'", err.ToString().Trim());
    }

    [Fact]
    public void Presses_may_repeat_and_keep_their_order()
    {
        var cl = CommandLine.Parse(["--press", "Enter@10", "--press", "c@4.5"]);
        // Unlike --seed, --press may be given more than once. The list keeps the order given, 10 s
        // before 4.5 s, and a lower-case c still matches Key.C.
        Assert.Equal([(Lanewise.Engine.Input.Key.Enter, 10f), (Lanewise.Engine.Input.Key.C, 4.5f)], cl.Presses);
    }
}
