/*
 * Runs ParkingLayoutCheck over the shipped parking layouts, then over a deliberately broken one to
 * show that the check reports faults.
 */
using Lanewise.Game.Parking.Layouts;

namespace Lanewise.Tests.Parking;

public sealed class ParkingLayoutTests
{
    public static TheoryData<int> Lessons() => new(Enumerable.Range(0, ParkingLayouts.Count));

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Every_lesson_passes_the_content_check(int index)
    {
        var problems = ParkingLayoutCheck.Problems(ParkingLayouts.All[index], GarageCarEnvelope.Largest(), GarageCarEnvelope.Of(0));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_check_catches_a_slot_beyond_the_turning_circle_and_a_car_on_the_start()
    {
        var good = ParkingLayouts.All[1];
        // The tight 90 degree turn breaks the bend rule and also leaves the route's end pointing
        // away from the slot, which gives the "askew" problem.
        var sharp = new RouteBuilder(good.Start).Ahead(5f).Turn(90f, 2f).Ahead(5f).Legs();
        // The with expression makes a changed copy, so the shared layout in ParkingLayouts.All
        // stays as it was for the other tests.
        var blocked = good with { Route = sharp, Cars = [.. good.Cars, new ParkedCar(good.Start, 0)] };
        var problems = ParkingLayoutCheck.Problems(blocked, GarageCarEnvelope.Largest());
        Assert.Contains(problems, p => p.StartsWith("leg 0 bends on a", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("stands on the car at the start", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("askew to the slot", StringComparison.Ordinal));
    }
}
