/*
 * Collects one message per broken rule instead of stopping at the first, so a single run shows a
 * designer every slip. Each car is checked on its own first, then the table as a whole for shared
 * names and a showroom car. An empty list means the table passed.
 */
namespace Lanewise.Game.Shared.Cars;

/// <summary>The content check of the car table: what a designer's slip in it would break in the garage or on the road.</summary>
public static class CarTableCheck
{
    public static List<string> Problems(IReadOnlyList<GarageCar> cars)
    {
        var problems = new List<string>();
        if (cars.Count != CarModels.Count)
        {
            problems.Add($"{cars.Count} cars; the garage and the lessons are built for {CarModels.Count}");
        }

        for (int i = 0; i < cars.Count; i++)
        {
            var car = cars[i];
            // Falls back to the place in the table, so messages about a nameless car still point
            // to it.
            string name = string.IsNullOrWhiteSpace(car.Name) ? $"car {i}" : car.Name;
            if (car.Index != i)
            {
                problems.Add($"{name}: index {car.Index} at place {i}");
            }

            if (string.IsNullOrWhiteSpace(car.Name))
            {
                problems.Add($"car {i}: no name");
            }

            bool owned = car.Unlock == CarUnlock.OwnedFromStart;
            // Fails both ways: car 0 not owned, or a later car owned.
            if (owned != (i == 0))
            {
                problems.Add(owned ? $"{name}: owned from the start, but only car 0 is" : $"{name}: car 0 must be owned from the start");
            }

            if (owned ? car.Price != 0 : car.Price <= 0)
            {
                problems.Add($"{name}: price {car.Price} for a car {(owned ? "owned from the start" : "to buy")}");
            }

            if (car.Drive.Mass <= 0 || car.Drive.TopSpeed <= 0 || car.Drive.PowerKw <= 0)
            {
                problems.Add($"{name}: mass, top speed and power must be above zero");
            }

            var g = car.Gears;
            // The count is tested first, so an empty list never reaches the [^1] lookup. Zip pairs
            // neighbouring ratios, which must strictly fall: 3.5, 2.0, 2.0 fails on the equal
            // pair. With falling ratios, a last one above zero proves them all positive.
            if (g.Forward.Count != 5 || g.Forward.Zip(g.Forward.Skip(1)).Any(p => p.Second >= p.First) || g.Forward[^1] <= 0 || g.Reverse <= 0 || g.FinalDrive <= 0)
            {
                problems.Add($"{name}: five forward gears, each taller than the one before, and a reverse and final drive above zero");
            }

            if (!(g.StallRpm < g.IdleRpm && g.IdleRpm < g.PeakPowerRpm && g.PeakPowerRpm < g.RedlineRpm))
            {
                problems.Add($"{name}: engine speeds must rise from stall to idle, peak power and the limiter");
            }

            if (car.Shape.WheelRadius <= 0 || car.Shape.WheelBase <= 0 || car.Shape.WheelBase >= car.Shape.Length)
            {
                problems.Add($"{name}: wheels do not fit the body (base {car.Shape.WheelBase} m, length {car.Shape.Length} m)");
            }
        }

        // Gives one message per shared name, however many cars carry it.
        foreach (var twin in cars.GroupBy(c => c.Name).Where(g => g.Count() > 1))
        {
            problems.Add($"{twin.Key}: {twin.Count()} cars share the name");
        }

        // An empty table fails here too.
        if (!cars.Any(c => c.InShowroom))
        {
            problems.Add("no car stands in the showroom");
        }

        return problems;
    }
}
