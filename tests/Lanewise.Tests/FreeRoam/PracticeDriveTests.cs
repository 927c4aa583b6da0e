/*
 * Tests practice mode, which judges the player's driving in the free city, shows each verdict as a
 * notice and writes a report. The tests share DriveOverTheLine, which fixes the light at junction
 * 5 and sends the car across its stop line. They then read the judgements, the notice label and
 * the report file. Practice has to be switched on with its button before the drive, or nothing is
 * judged.
 */
using System.Numerics;
using Lanewise.Game.FreeRoam.City;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Rules;
using Lanewise.Packages.traffic;
using Lanewise.Packages.vehicle;

namespace Lanewise.Tests.FreeRoam;

public sealed class PracticeDriveTests
{
    [Fact]
    public void Practice_is_off_by_default_and_judges_nothing()
    {
        using var host = FreeCity.Start();
        var practice = PracticeDrive.LiveIn(host.Runtime)!;
        Assert.False(practice.On);
        // Running a red light is the drive that would be judged with practice on, so an empty list
        // here means something.
        DriveOverTheLine(host, red: true);
        Assert.Empty(practice.Judgements);
        Assert.False(host.Find("PracticeNotice").ActiveSelf);
    }

    [Theory]
    [InlineData(true, "traffic-light-red", "Not Following Traffic Light :  -50")]
    [InlineData(false, "traffic-light", "Following Traffic Light :  +40")]
    public void With_practice_on_a_light_crossed_shows_its_notice_and_lands_in_the_practice_report(bool red, string rule, string notice)
    {
        using var host = FreeCity.Start();
        // Read before the drive, to compare with the total after a verdict that carries points.
        int coins = host.Runtime.Preferences.GetInt(Lanewise.Game.Shared.PrefKeys.totalCoins);
        host.Click("PracticeButton");
        var practice = PracticeDrive.LiveIn(host.Runtime)!;
        Assert.True(practice.On);

        DriveOverTheLine(host, red);
        Assert.True(host.RunUntil(() => practice.Judgements.Any(j => j.Rule == rule), 20f), string.Join("; ", practice.Judgements.Select(j => j.Rule)));
        var label = host.Find("PracticeNotice");
        Assert.True(label.ActiveSelf);
        Assert.Equal(notice, label.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
        Assert.Equal(coins, host.Runtime.Preferences.GetInt(Lanewise.Game.Shared.PrefKeys.totalCoins)); // practice pays nothing

        host.Click("PracticeButton");
        Assert.False(practice.On);
        // The second click has ended the session; flushing before the lookup makes sure the report
        // can be read from disk.
        LessonReports.Flush();
        var report = Assert.Single(LessonReports.Of(host.DataFolder, PracticeDrive.ReportKind, 1));
        string json = File.ReadAllText(report);
        Assert.Contains($"\"rule\": \"{rule}\"", json, StringComparison.Ordinal);
        Assert.Contains("\"result\": \"finished\"", json, StringComparison.Ordinal);
    }

    [Fact]
    public void A_judgement_right_after_another_waits_until_the_first_notice_has_been_read()
    {
        using var host = FreeCity.Start();
        host.Click("PracticeButton");
        var practice = PracticeDrive.LiveIn(host.Runtime)!;
        DriveOverTheLine(host, red: true);
        var text = host.Find("PracticeNotice").GetComponent<Lanewise.Engine.Ui.UiText>()!;
        Assert.True(host.RunUntil(() => practice.Judgements.Any(j => j.Rule == "traffic-light-red"), 20f));
        const string red = "Not Following Traffic Light :  -50";
        Assert.Equal(red, text.Text);

        var other = host.Find(TrafficFlow.RootName).Children.First();
        // The hit is reported by a direct call, because DriveOverTheLine has switched the traffic
        // off and no real collision can happen.
        practice.HitTraffic(other, 30f);
        // The two waits fall either side of ReadSeconds: 0.3 s before it the first text must still
        // stand, and 0.2 s after it the second must have replaced it.
        host.Advance(PracticeDrive.ReadSeconds - 0.3f);
        Assert.Equal(red, text.Text); // still up to be read
        host.Advance(0.5f);
        Assert.Equal(RuleScores.CarHit.Text.Trim(), text.Text);
        Assert.True(text.Object.ActiveSelf);
        // The second notice is already up when this wait begins, so a full NoticeSeconds outlasts
        // it.
        host.Advance(PracticeDrive.NoticeSeconds);
        Assert.False(text.Object.ActiveSelf);
    }

    // The player's car put 30 m before junction 5's south stop line, the light held red (or green), and driven over it.
    private static void DriveOverTheLine(Lanewise.Tests.Hosting.TestHost host, bool red)
    {
        // With the traffic off, no other car can block the lane or cause a judgement of its own.
        host.Find(TrafficFlow.RootName).SetActive(false);
        var network = TrafficNetwork.LiveIn(host.Runtime)!;
        // Phase 2 gives green to approach 2, the one driven here, and phase 1 holds it at red. The
        // change may not be immediate, so the next line waits up to 10 s for the light to show it.
        network.SwitchToGreenForGood(5, red ? 1 : 2);
        Assert.True(host.RunUntil(() => network.StateOf(5, 2) == (red ? SignalState.Red : SignalState.Green), 10f));
        var lane = network.Graph.Find("Intersection_5")!.Incoming[2][0];
        var car = gameManager.instance!.PlayerCar!;
        // The lane ends at the stop line, so 30 m is taken off its length; the 30 frames after
        // that let the car settle before it pulls away.
        CarRecovery.Place(car, lane.PointAt(lane.Length - 30f) + new Vector3(0, 0.3f, 0), RoadGraph.Facing(0));
        host.RunFrames(30);
        car.Autopilot = new CarCommand(0.5f, 0f, 0f);
        host.Advance(6f);
        // Brakes the car after six seconds of driving, so that it does not carry on through the
        // city while the caller checks the results.
        car.Autopilot = new CarCommand(0f, 1f, 0f);
    }
}
