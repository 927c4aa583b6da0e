/*
 * Runs the content check over the car catalog and expects no problems, then shows that the check
 * notices damage. Each row of slips spoils the second car in a list copied from the catalog and
 * expects at least one problem containing the given words. Slip names link the rows to the switch,
 * so rename them in both places.
 */
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Tests.Vehicle;

public class CarTableTests
{
    [Fact]
    public void The_car_table_passes_its_content_check()
    {
        Assert.Empty(CarTableCheck.Problems(CarCatalog.Cars));
    }

    public static TheoryData<string, string> Slips => new()
    {
        { "second car free", "price 0 for a car to buy" },
        { "two cars owned", "owned from the start, but only car 0 is" },
        { "out of order", "index 2 at place 1" },
        { "a twin", "2 cars share the name" },
        { "wheels longer than the car", "wheels do not fit the body" },
        { "second gear shorter than first", "each taller than the one before" },
        { "idle below the stall", "rise from stall to idle" },
    };

    [Theory]
    [MemberData(nameof(Slips))]
    public void A_slip_in_the_table_is_named(string slip, string problem)
    {
        var cars = CarCatalog.Cars.ToList();
        // Spoils only the copied list, since the records are rebuilt by with. An unknown name
        // falls to the last arm and lowers the idle instead of throwing.
        cars[1] = slip switch
        {
            "second car free" => cars[1] with { Price = 0 },
            "two cars owned" => cars[1] with { Unlock = CarUnlock.OwnedFromStart, Price = 0 },
            "out of order" => cars[1] with { Index = 2 },
            "a twin" => cars[1] with { Shape = cars[1].Shape with { Name = cars[0].Name } },
            "wheels longer than the car" => cars[1] with { Shape = cars[1].Shape with { WheelBase = 9f } },
            "second gear shorter than first" => cars[1] with { Gears = cars[1].Gears with { Forward = [2f, 2.5f, 1.3f, 1f, 0.8f] } },
            _ => cars[1] with { Gears = cars[1].Gears with { IdleRpm = 400f } },
        };

        Assert.Contains(CarTableCheck.Problems(cars), p => p.Contains(problem, StringComparison.Ordinal));
    }
}
