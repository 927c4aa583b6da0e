using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.Parking.Layouts;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Lesson.Report;
using static Lanewise.Game.Shared.Lesson.Report.JudgementWords;

namespace Lanewise.Game.Parking;

/// <summary>
/// What the parking lesson's report shows: the hits the referee judged in plain words, and a map of the lot
/// with the slot, the parked cars and the obstacles under the route driven, close enough to tell them apart.
/// </summary>
public static class ParkingReport
{
    private static readonly Color Lot = Color.Hex("#8d96a3");
    private static readonly Color Slot = Color.Hex("#ffb627");
    private static readonly Color Car = Color.Hex("#4a5a75");
    private static readonly Color Thing = Color.Hex("#c0612b");

    public static ReportSource Source(ParkingManager pm) => new(
        () => pm.Run.Judgements.All,
        Sentence,
        () => pm.levelID >= 0 && pm.levelID < ParkingLayouts.Count ? Ground(ParkingLayouts.All[pm.levelID]) : [],
        () => pm.GetComponent<RouteTrace>()?.Points ?? [],
        LeastExtent: 24f,
        Margin: 6f);

    /// <summary>The sentence of a parking judgement.</summary>
    public static string Sentence(Judgement j)
    {
        if (j.Rule != ParkingManager.ParkedCarHit.Name)
        {
            return Plain(j);
        }

        string v = Kmh(SpeedOf(j));
        string bar = NumberAfter(j.Measured, "damage bar") is { } b
            ? $"; the damage bar fell to {(b * 100f).ToString("0", CultureInfo.InvariantCulture)}%"
            : "";
        return $"You hit a parked car at {v}{bar}. Each hit takes a tenth off the bar, and below a tenth the lesson fails.";
    }

    /// <summary>The lot, then the slot, the parked cars and the obstacles of <paramref name="layout"/>.</summary>
    public static IReadOnlyList<GroundStroke> Ground(ParkingLayout layout)
    {
        float cx = (ParkingGround.West + ParkingGround.East) / 2f;
        var strokes = new List<GroundStroke>
        {
            new(new Vector3(cx, 0, ParkingGround.South), new Vector3(cx, 0, ParkingGround.North), ParkingGround.East - ParkingGround.West, Lot),
            Box(layout.Slot.Centre, layout.Slot.Width, layout.Slot.Length, Slot),
        };
        foreach (var car in layout.Cars)
        {
            var shape = CarModels.Shape(car.Model);
            strokes.Add(Box(car.Centre, shape.Width, shape.Length, Car));
        }

        foreach (var o in layout.Obstacles)
        {
            strokes.Add(Box(o.Centre, o.Width, o.Length, Thing));
        }

        return strokes;
    }

    // A rectangle of width × length along the pose's heading.
    private static GroundStroke Box(Pose centre, float width, float length, Color colour)
    {
        var ahead = centre.Facing * (length / 2f);
        return new GroundStroke(new Vector3(centre.X - ahead.X, 0, centre.Z - ahead.Y), new Vector3(centre.X + ahead.X, 0, centre.Z + ahead.Y), width, colour);
    }
}
