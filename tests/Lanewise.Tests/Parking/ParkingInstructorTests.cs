/*
 * Lets ParkingInstructor drive whole lessons, once carefully through every layout and once
 * carelessly until the lesson fails. The instructor is added as a component to the manager's
 * object, and the test then runs frames until checkComplete is set. That flag is raised by a
 * failure as well as by parking, so the slot bar, damage bar and panel title tell the two apart.
 */
using Lanewise.Game.Parking;
using Lanewise.Game.Parking.Layouts;
using Lanewise.Game.Shared;

namespace Lanewise.Tests.Parking;

public sealed class ParkingInstructorTests
{
    /// <summary>Simulated seconds a parking lesson may take before the run counts as stuck.</summary>
    private const float MaxSeconds = 240f;

    public static TheoryData<int> Lessons() => new(Enumerable.Range(0, ParkingLayouts.Count));

    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_instructor_parks_every_lesson_without_a_scratch(int levelID)
    {
        // With parkingID equal to the lesson, parking it must unlock the next one, which the last
        // check reads as levelID + 1.
        using var host = ParkingLesson.Start(levelID, p => p.SetInt(PrefKeys.parkingID, levelID));
        host.FrameDuration = 1f / 25f;
        var pm = host.Pm();
        var bot = pm.Object.AddComponent(new ParkingInstructor());
        bool parked = host.RunUntil(() => pm.checkComplete, MaxSeconds);
        var car = pm.playerCar!;
        Assert.True(parked, $"lesson {levelID} not parked: leg {bot.Leg}, car at {car.Position}, slot bar {pm.fillImage!.Fill:0.00}");
        Assert.True(pm.fillImage!.Fill >= 1f, "the lesson ended without the slot");
        Assert.Equal(1f, pm.fillerBar!.Fill);
        Assert.True(host.RunUntil(() => pm.completeBtn!.ActiveInHierarchy, 10f), "no result panel");
        Assert.Equal(levelID + 1, host.Runtime.Preferences.GetInt(PrefKeys.parkingID));
    }

    [Fact]
    public void A_careless_instructor_fails_on_the_ninth_hit()
    {
        using var host = ParkingLesson.Start(1);
        host.FrameDuration = 1f / 25f;
        var pm = host.Pm();
        pm.Object.AddComponent(new ParkingInstructor { Careless = true });
        int hits = 0;
        float fill = 1f;
        // The condition runs as the frames go by and doubles as the hit counter. A drop of more
        // than 0.01 counts as one hit, as a hit takes about 0.1; nine of them bring the bar from 1
        // to about 0.1.
        bool failed = host.RunUntil(
            () =>
            {
                if (pm.fillerBar!.Fill < fill - 0.01f)
                {
                    hits++;
                    fill = pm.fillerBar.Fill;
                }

                return pm.checkComplete;
            },
            MaxSeconds);
        Assert.True(failed, $"no failure after {hits} hits");
        Assert.Equal(9, hits);
        Assert.Equal("LEVEL FAILED", pm.panelHeander!.Text);
    }
}
