/*
 * Turns the argument list into an immutable record in one pass from left to right, throwing
 * CommandLineException at the first argument it cannot accept. Each turn of Parse's loop splits
 * off a value joined by "=", refuses stray words and repeats, then lets the switch store the
 * option. The cases fetch their text through the local functions Value and NoValue, and numbers go
 * on through Int or Seconds, which check form and range. Rules that tie two options together wait
 * until the loop is over, so the order of the options does not matter.
 */
using System.Globalization;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Desktop.Cli;

/// <summary>The parsed command line of the desktop program. <see cref="Parse"/> rejects anything it does not understand.</summary>
public sealed record CommandLine
{
    /// <summary>Seconds of run time before the screenshot when <c>--after</c> is not given.</summary>
    public const float DefaultScreenshotAfter = 2f;

    /// <summary>
    /// The lesson range and the default of 2 seconds are typed out here, while Parse takes them
    /// from LessonCatalog.Count and DefaultScreenshotAfter; a change there must be repeated in this
    /// text.
    /// </summary>
    public const string Usage =
        """
        usage: lanewise [options]
          --scene N             open scene N (build index) instead of the splash scene
          --level N             select lesson N (0-23) before the game starts (stored as the current level)
          --data-dir DIR        keep preferences, saves, log and screenshots in DIR
          --headless            run without a window or sound at a fixed 1/60 s frame
          --frames N            stop after N frames
          --quit-after SECONDS  stop after SECONDS of run time
          --screenshot FILE     save one screenshot (PNG) and quit
          --after SECONDS       when to take the screenshot (default 2)
          --bench NAME          run a benchmark and print its figures
          --seed N              seed of the game's random numbers (default 1)
          --press KEY@SECONDS   press a key at that time (repeatable; stages screenshots)
          --autopilot           the driving instructor drives every lesson
          --save-file WHAT      check (load), rewrite (save) or delete the garage's save file, then quit
          --log-buttons         log where the clickable buttons on screen are (for scripted clicks)
          --pad-feed FILE       play a recorded game controller from FILE in place of the real ones
          --help                show this text
        """;

    /// <summary>
    /// Stays 0 when the option is absent, so it cannot be told apart from an explicit --scene 0.
    /// </summary>
    public int Scene { get; init; }

    /// <summary>
    /// Null means not given, which keeps it distinct from lesson 0, a valid choice.
    /// </summary>
    public int? Level { get; init; }

    public string? DataDir { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public float? QuitAfter { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>
    /// Holds its default even when no screenshot was asked for; Screenshot being non-null is what
    /// tells that one was.
    /// </summary>
    public float ScreenshotAfter { get; init; } = DefaultScreenshotAfter;

    public string? Bench { get; init; }

    public int Seed { get; init; } = 1;

    public bool Help { get; init; }

    /// <summary>A save-file command instead of the game: "load", "save" or "delete" (<c>--save-file</c>).</summary>
    public string? SaveFile { get; init; }

    /// <summary>The instructor drives the lessons (<c>--autopilot</c>).</summary>
    public bool Autopilot { get; init; }

    /// <summary>Key presses to stage, from repeated <c>--press KEY@SECONDS</c>.</summary>
    public IReadOnlyList<(Lanewise.Engine.Input.Key Key, float At)> Presses { get; init; } = [];

    /// <summary>Log the on-screen buttons' rectangles whenever they change (<c>--log-buttons</c>).</summary>
    public bool LogButtons { get; init; }

    /// <summary>A recorded game controller to play in place of the real ones (<c>--pad-feed FILE</c>).</summary>
    public string? PadFeed { get; init; }

    /// <summary>Hidden: opens the backend's own test scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Parses the arguments; a bad one throws <see cref="CommandLineException"/> with a one-line message.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // ScreenshotAfter cannot show this itself, since a typed --after 2 equals its default.
        bool afterGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inlineValue = null;
            // The "=" must come after the dashes and at least one more character: "--seed=5" has
            // it at index 6 and splits into "--seed" and "5", while "--=5" stays whole and ends as
            // an unknown option. Only the first "=" splits, so "--data-dir=a=b" gives "a=b".
            // "--seed=" gives an empty value, which is not the same as null.
            if (arg.StartsWith("--", StringComparison.Ordinal) && arg.IndexOf('=') is int eq and > 2)
            {
                inlineValue = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Separate values were already consumed by Value, so a word seen here belongs to no
            // option. Single-dash forms such as "-h" are refused here too.
            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                throw new CommandLineException($"unexpected argument '{args[i]}' (see --help)");
            }

            // Runs after the split, so "--seed=1 --seed 2" counts as a repeat. Only --press may
            // recur, because its case appends where the others would overwrite.
            if (arg != "--press" && !seen.Add(arg))
            {
                throw new CommandLineException($"{arg} is given twice");
            }

            // Moves the loop's own index past a separate value, so a case must call it just once:
            // a second call would swallow the next argument. A following word that starts with
            // "--" is taken for an option, so such a value has to be joined with "=". A single
            // dash passes, which lets "--seed -5" work.
            string Value()
            {
                if (inlineValue != null)
                {
                    return inlineValue;
                }

                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new CommandLineException($"{arg} needs a value");
                }

                return args[++i];
            }

            // Catches only the joined form. In "--headless 1" the 1 is refused on the next turn of
            // the loop as an unexpected argument.
            void NoValue()
            {
                if (inlineValue != null)
                {
                    throw new CommandLineException($"{arg} takes no value");
                }
            }

            switch (arg)
            {
                case "--scene":
                    result = result with { Scene = Int(arg, Value(), min: 0) };
                    break;
                case "--level":
                    // Checked here, before anything is stored: a level that does not exist never reaches the preferences.
                    result = result with { Level = Int(arg, Value(), min: 0, max: LessonCatalog.Count - 1) };
                    break;
                case "--data-dir":
                    string dir = Value();
                    // Catches "--data-dir=" and values of spaces only; a folder that passes is
                    // stored as typed, untrimmed.
                    if (dir.Trim().Length == 0)
                    {
                        throw new CommandLineException("--data-dir needs a folder");
                    }

                    result = result with { DataDir = dir };
                    break;
                case "--save-file":
                    string what = Value();
                    if (what is not ("load" or "save" or "delete"))
                    {
                        throw new CommandLineException("--save-file takes load, save or delete");
                    }

                    result = result with { SaveFile = what };
                    break;
                case "--headless":
                    NoValue();
                    result = result with { Headless = true };
                    break;
                case "--frames":
                    result = result with { Frames = Int(arg, Value(), min: 1) };
                    break;
                case "--quit-after":
                    result = result with { QuitAfter = Seconds(arg, Value(), allowZero: false) };
                    break;
                case "--screenshot":
                    string file = Value();
                    if (file.Trim().Length == 0)
                    {
                        throw new CommandLineException("--screenshot needs a file name");
                    }

                    result = result with { Screenshot = file };
                    break;
                case "--after":
                    result = result with { ScreenshotAfter = Seconds(arg, Value(), allowZero: true) };
                    afterGiven = true;
                    break;
                case "--bench":
                    result = result with { Bench = Value() };
                    break;
                case "--seed":
                    // The lowest int as minimum leaves the range open, so negative seeds are
                    // accepted.
                    result = result with { Seed = Int(arg, Value(), min: int.MinValue) };
                    break;
                case "--help":
                    NoValue();
                    result = result with { Help = true };
                    break;
                case "--press":
                    string text = Value();
                    if (!Hosting.KeyScript.TryParse(text, out var press))
                    {
                        throw new CommandLineException($"--press needs KEY@SECONDS, for example C@4.5 (got '{text}')");
                    }

                    // Builds a new list with the press at the end, keeping command-line order
                    // rather than sorting by time.
                    result = result with { Presses = [.. result.Presses, press] };
                    break;
                case "--autopilot":
                    NoValue();
                    result = result with { Autopilot = true };
                    break;
                case "--log-buttons":
                    NoValue();
                    result = result with { LogButtons = true };
                    break;
                case "--pad-feed":
                    string feed = Value();
                    // Checked while parsing, so a mistyped path ends in a one-line message. A
                    // folder's path fails as well.
                    if (!File.Exists(feed))
                    {
                        throw new CommandLineException($"--pad-feed: no file '{feed}'");
                    }

                    result = result with { PadFeed = feed };
                    break;
                case "--demo":
                    NoValue();
                    result = result with { Demo = true };
                    break;
                default:
                    throw new CommandLineException($"unknown option '{arg}' (see --help)");
            }
        }

        // Has to wait for the whole line, since --after may stand before --screenshot.
        if (afterGiven && result.Screenshot == null)
        {
            throw new CommandLineException("--after only goes with --screenshot");
        }

        if (result.Screenshot != null && result.Headless)
        {
            throw new CommandLineException("--screenshot needs a window; it cannot be combined with --headless");
        }

        return result;
    }

    /// <summary>
    /// Accepts digits with an optional sign, but no spaces, decimals or separators. A number too
    /// big for an int, such as 3000000000, fails the parsing and is reported as not a whole number,
    /// not as out of range.
    /// </summary>
    private static int Int(string option, string text, int min, int max = int.MaxValue)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
        {
            throw new CommandLineException($"{option} expects a whole number, got '{text}'");
        }

        if (v < min || v > max)
        {
            // A max of int.MaxValue means no upper limit, so the message names only the lower one:
            // "--frames 0" gives "--frames must be at least 1, got 0".
            throw new CommandLineException(max == int.MaxValue
                ? $"{option} must be at least {min}, got {v}"
                : $"{option} must be between {min} and {max}, got {v}");
        }

        return v;
    }

    private static float Seconds(string option, string text, bool allowZero)
    {
        // The invariant culture makes "0.5" valid under any system language and "0,5" invalid;
        // "1e1" counts as 10. The finite test is needed because "NaN" parses, and would slip
        // through the comparisons below, which are all false for it.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
        {
            throw new CommandLineException($"{option} expects seconds, got '{text}'");
        }

        if (v < 0 || (!allowZero && v == 0))
        {
            throw new CommandLineException($"{option} must be {(allowZero ? "zero or more" : "more than zero")} seconds, got {text}");
        }

        return v;
    }
}
