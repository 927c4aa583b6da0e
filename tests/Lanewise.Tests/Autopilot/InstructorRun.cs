/*
 * Runs one lesson from scene start to finish and returns what happened as a record the drive tests
 * assert on. Drive sets the preferences, adds an Instructor to the lesson's manager and steps
 * frames until the lesson completes or time runs out. A callback after each frame compares the
 * coin total with the last one and files the on-screen text as a penalty or a notice. The finish
 * coins and the written report are collected afterwards.
 */
using Lanewise.Game.School.Autopilot;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Autopilot;

/// <summary>One lesson driven by the instructor in the real lesson scene, headless, with every coin change it earned.</summary>
internal sealed record InstructorRun(int LevelId, bool Finished, int Delta, List<string> Penalties, List<string> Notices, int Unlocked, float Seconds, string Where, System.Text.Json.JsonElement? Report, int Stalls = 0, int TopGear = 0)
{
    /// <summary>Simulated seconds a lesson may take before the run counts as stuck.</summary>
    public const float MaxSeconds = 300f;

    /// <summary>Drives lesson <paramref name="levelID"/>; <paramref name="watch"/> looks at the lesson after every frame; <paramref name="manual"/> gives the car a manual gearbox.</summary>
    public static InstructorRun Drive(int levelID, Carelessness careless = Carelessness.None, Action<TestHost, DrivingManager>? watch = null, bool manual = false)
    {
        using var host = TestHost.Game(GameScenes.DrivingSchool, p =>
        {
            p.SetInt(PrefKeys.levelID, levelID);
            p.SetInt(PrefKeys.Gearbox, manual ? 1 : 0);
        });
        // Each frame is 0.04 simulated seconds, so the 300 s limit is about 7,500 frames.
        host.FrameDuration = 1f / 25f;
        host.RunFrames(3);
        var dm = DrivingManager.LiveIn(host.Runtime)!;
        int stalls = 0, topGear = 0;
        var car = dm.playerCar!.GetComponent<Lanewise.Packages.vehicle.CarController>()!;
        car.Stalled += () => stalls++;
        var bot = dm.Object.AddComponent(new Instructor { Careless = careless });
        var prefs = host.Runtime.Preferences;
        // Starting values, read before the drive; Delta and Unlocked are the differences from
        // them.
        int start = prefs.GetInt(PrefKeys.totalCoins), coins = start, unlocked = prefs.GetInt(PrefKeys.drivingID);
        var penalties = new List<string>();
        var notices = new List<string>();
        double t0 = host.Runtime.Time.Now;
        bool finished = host.RunUntil(
            () =>
            {
                // The watcher runs before the coin comparison, so it sees the frame in which the
                // coins changed.
                watch?.Invoke(host, dm);
                int now = prefs.GetInt(PrefKeys.totalCoins);
                // Only the net change of a frame counts: a fall files the text under penalties, a
                // rise under notices, and an unchanged total files nothing.
                if (now != coins)
                {
                    string text = dm.statusText?.Text ?? "";
                    (now < coins ? penalties : notices).Add(text);
                }

                coins = now;
                topGear = Math.Max(topGear, car.Drivetrain.Gear);
                return dm.checkComplete;
            },
            MaxSeconds);
        // Taken before the extra wait below, so Seconds ends with the lesson. The finish coins
        // still count in Delta, but make no entry in Notices.
        float seconds = (float)(host.Runtime.Time.Now - t0);
        host.Advance(2f); // the finish's coins come 1.5 s after the line
        var level = LevelHolder.Instance!;
        string where = $"s={bot.Travelled:0}/{bot.Path?.Length:0} checkpoint {level.chekPointCount}/{level.checkPoints.Count - 1} want {bot.WantedKmh:0} ({bot.Reason}) at {dm.playerCar!.Position}";
        // Reports must be written out before the folder is searched for them.
        Lanewise.Game.Shared.Lesson.LessonReports.Flush();
        var files = Lanewise.Game.Shared.Lesson.LessonReports.Of(host.DataFolder, LessonJudge.ReportKind, levelID + 1);
        // Anything but exactly one report file gives null, which the callers' not-null checks turn
        // into a failure. Clone makes the element independent of its document.
        System.Text.Json.JsonElement? report = files.Length == 1 ? System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(files[0])).RootElement.Clone() : null;
        return new InstructorRun(levelID, finished, prefs.GetInt(PrefKeys.totalCoins) - start, penalties, notices, prefs.GetInt(PrefKeys.drivingID) - unlocked, seconds, where, report, stalls, topGear);
    }
}
