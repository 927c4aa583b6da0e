/*
 * Plays the parking lesson through its referee and manager, without driving, and checks what comes
 * out at the end. Hits are fed to ParkingReferee directly; the run then either fails by itself and
 * its report is opened from the result card, or is completed and its grade read from the
 * preferences.
 */
using Lanewise.Game.Parking;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Lesson.Report;
using Lanewise.Tests.Parking;

namespace Lanewise.Tests.Report;

/// <summary>The parking lesson's report: its hits in plain words, pinned on a map of the lot.</summary>
public sealed class ParkingReportTests
{
    [Fact]
    public void A_failed_parking_run_reports_each_hit_over_the_lot()
    {
        using var host = ParkingLesson.Start(1);
        host.StartEngine();
        var pm = host.Pm();
        var parked = pm.CurrentLevel!.FindDescendant("ParkedCar")!;
        var referee = pm.playerCar!.GetComponent<ParkingReferee>()!;
        // Nine hits are enough to fail the lesson, so the panel below appears without a call that
        // ends the run.
        for (int i = 0; i < 9; i++)
        {
            referee.HitParkedCar(parked);
        }

        host.Advance(ParkingManager.FailDelay + 0.1f);
        Assert.True(pm.completePanel!.ActiveInHierarchy);
        host.Click(ResultCard.ReportButtonName);
        var page = host.Get<ReportPage>();

        var hits = pm.Run.Judgements.All;
        Assert.Equal(9, hits.Count);
        Assert.Equal(hits, page.Rows.Select(r => r.Judgement));
        Assert.Equal(hits.Count, page.Pins.Count);
        // This compares the row with the sentence builder; the next check pins the words
        // themselves: the first hit takes a tenth, leaving 90%.
        Assert.Equal(ParkingReport.Sentence(hits[0]), page.Rows[0].Root.FindDescendant("Sentence")!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
        Assert.Contains("the damage bar fell to 90%", page.Rows[0].Root.FindDescendant("Sentence")!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);

        // The lot, the slot and every parked car and obstacle of the lesson lie under the route.
        var layout = Lanewise.Game.Parking.Layouts.ParkingLayouts.All[1];
        int strokes = page.Object.FindDescendant("MapLayer")!.Children.Count(c => c.Name == "Ground");
        // The 2 stands for the lot and the slot; each car and each obstacle adds one stroke.
        Assert.Equal(2 + layout.Cars.Count + layout.Obstacles.Count, strokes);
    }

    [Fact]
    public void A_parked_lesson_keeps_its_grade_with_its_hits()
    {
        using var host = ParkingLesson.Start(1);
        host.StartEngine();
        var pm = host.Pm();
        pm.playerCar!.GetComponent<ParkingReferee>()!.HitParkedCar(pm.CurrentLevel!.FindDescendant("ParkedCar")!);
        pm.Complete_fun();

        var grade = LessonGrade.Read(host.Runtime.Preferences, LessonGrade.ParkingSchool, 1);
        // The hit counts as a penalty but costs no coins and no star, so the coins are exactly
        // FinishCoins.
        Assert.Equal(new LessonGrade(3, 1, ParkingManager.FinishCoins), grade);
        // The school is part of the key, so parking lesson 1 must not leave a grade for driving
        // lesson 1.
        Assert.False(host.Runtime.Preferences.HasKey(PrefKeys.BestStars(LessonGrade.DrivingSchool, 1)));
    }
}
