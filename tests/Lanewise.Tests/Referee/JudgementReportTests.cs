/*
 * Checks the report files that lesson and parking runs leave behind, from the judgement in the
 * running game to the JSON on disk. Each test works in a fresh data folder and deletes it in a
 * finally block. The run tests record judgements in a hosted scene, end the run, dispose the host
 * and only then read the report through ReadReport. The last test needs no game: it queues small
 * reports directly and checks which ones LessonReports keeps.
 */
using System.Text.Json;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Referee;

/// <summary>Each judgement is kept with its reason, and each run leaves its report in the data folder.</summary>
public sealed class JudgementReportTests
{
    internal static JsonElement ReadReport(string folder, string kind, int lesson)
    {
        // Reports are queued, so the queue is flushed before the folder is searched. Assert.Single
        // then also proves that the run left exactly one report, not one for the judgement and
        // another for the ending.
        LessonReports.Flush();
        var file = Assert.Single(LessonReports.Of(folder, kind, lesson));
        return JsonDocument.Parse(File.ReadAllBytes(file)).RootElement;
    }

    [Theory]
    [InlineData("finished")]
    [InlineData("failed")]
    [InlineData("left")]
    [InlineData("closed")]
    public void A_run_leaves_its_report_with_each_judgement_however_it_ends(string end)
    {
        // Closing the window has no result of its own: the report must read the same as for a
        // lesson that was left.
        string result = end == "closed" ? LessonReports.Left : end;
        string folder = TestHost.NewDataFolder();
        try
        {
            // The host is disposed at the end of this block, before the report is read. The
            // "closed" case depends on that, as nothing else ends its run.
            using (var host = TestHost.Game(GameScenes.DrivingSchool, p => p.SetInt(PrefKeys.levelID, 4), dataFolder: folder))
            {
                host.RunFrames(3);
                var dm = DrivingManager.LiveIn(host.Runtime)!;
                dm.Judge.StopSign(new Evidence("0.4 km/h after 9 steps at the stop line", StopLineWatch.StopThreshold, "CheckStop_1"));
                dm.Judge.OverSpeed(new Evidence("52.0 km/h at the sign", "limit 40 km/h", "Speedlimit_2"));
                if (result == "finished")
                {
                    dm.ForceFinish();
                    host.Advance(2f);
                }
                else if (result == "failed")
                {
                    dm.ForceFailure();
                }
                else if (result == "left" && end != "closed")
                {
                    dm.Home_fun(); // the pause panel's way home: the lesson scene goes
                    Assert.True(host.RunUntil(() => DrivingManager.LiveIn(host.Runtime) == null, 5f));
                }

                // "closed": the window closes with the lesson still under way; the game ends with the host.
                host.RunFrames(1);
            }

            // The report counts lessons from one while the preference counts from zero, so levelID
            // 4 is looked up as lesson 5.
            var report = ReadReport(folder, LessonJudge.ReportKind, 5);
            Assert.Equal(5, report.GetProperty("lesson").GetInt32());
            Assert.Equal(result, report.GetProperty("result").GetString());
            // The stop earns 25 and the speeding costs 45, so a run that failed or was left
            // reports -20; a finished one adds FinishCoins to that.
            Assert.Equal(25 - 45 + (result == "finished" ? DrivingManager.FinishCoins : 0), report.GetProperty("coins").GetInt32());
            var judged = report.GetProperty("judgements").EnumerateArray().ToArray();
            // Judgements are listed in the order they were made, which the checks by index below
            // rely on.
            Assert.Equal(["stop-line", "over-speed"], judged.Select(j => j.GetProperty("rule").GetString()));
            Assert.Equal("Stop for stop sign :  + 25", judged[0].GetProperty("text").GetString());
            Assert.Equal(-45, judged[1].GetProperty("coins").GetInt32());
            Assert.Equal("52.0 km/h at the sign", judged[1].GetProperty("measured").GetString());
            Assert.Equal(StopLineWatch.StopThreshold, judged[0].GetProperty("threshold").GetString());
            Assert.Equal("CheckStop_1", judged[0].GetProperty("zone").GetString());
            Assert.True(judged[0].GetProperty("t").GetDouble() >= 0);
            foreach (var name in new[] { "x", "z", "speed" })
            {
                Assert.Equal(JsonValueKind.Number, judged[0].GetProperty(name).ValueKind);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_parking_run_still_under_way_when_the_window_closes_is_reported_as_left()
    {
        string folder = TestHost.NewDataFolder();
        try
        {
            using (var host = TestHost.Game(GameScenes.ParkingSchool, p => p.SetInt(PrefKeys.levelID, 2), dataFolder: folder))
            {
                host.RunFrames(3);
                var pm = Lanewise.Game.Parking.ParkingManager.LiveIn(host.Runtime)!;
                // The hit is recorded straight on the run, without a collision, because only the
                // report is under test here. The run is then left open until the host is disposed.
                pm.Run.Record(Lanewise.Game.Parking.ParkingManager.ParkedCarHit, new Evidence("6.0 km/h into ParkedCar_1", "each hit takes 0.1 off the bar", "ParkedCar_1"), pm.playerCar);
                host.RunFrames(1);
            }

            var report = ReadReport(folder, "parking", 3);
            Assert.Equal(LessonReports.Left, report.GetProperty("result").GetString());
            Assert.Equal("parked-car-hit", Assert.Single(report.GetProperty("judgements").EnumerateArray()).GetProperty("rule").GetString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Only_the_newest_twenty_reports_of_a_lesson_are_kept()
    {
        string folder = TestHost.NewDataFolder();
        try
        {
            for (int i = 0; i < LessonReports.Kept + 3; i++)
            {
                // The two-digit stamp makes the order of names the same as the order of numbers:
                // 202500, 202501 and so on, three more than are kept.
                LessonReports.Queue(folder, "lesson", 2, $"2025{i:00}", System.Text.Encoding.UTF8.GetBytes($"{{\"n\": {i}}}"));
            }

            // A report of another lesson must neither push out one of lesson 2 nor be counted with
            // them.
            LessonReports.Queue(folder, "lesson", 3, "202599", "{}"u8.ToArray());
            LessonReports.Flush();
            var kept = LessonReports.Of(folder, "lesson", 2);
            Assert.Equal(LessonReports.Kept, kept.Length);
            // With three too many, 202500 to 202502 are dropped, so the first file left is 202503.
            // This also fixes the order of the result as oldest first.
            Assert.EndsWith("lesson-02-202503.json", kept[0]);
            Assert.Single(LessonReports.Of(folder, "lesson", 3));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
