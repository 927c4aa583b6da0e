/*
 * Builds the parking lessons once, on first use, and hands them out by index. Each lesson method
 * makes a LayoutDraft at a start pose and drives its Line with RouteBuilder calls, which move the
 * car pose step by step. It then calls BayHere, which puts the slot at the pose reached, and Done
 * with the title. The line must therefore be complete before BayHere; changing any distance, angle
 * or radius moves the slot and whatever is placed from it.
 */
using System.Numerics;

namespace Lanewise.Game.Parking.Layouts;

/// <summary>
/// The fifteen parking lessons, easiest first. Each is written as the line a good driver takes (ahead,
/// turn, change gear) and the slot is where that line ends; parked cars, cones and walls are placed round it.
/// </summary>
public static class ParkingLayouts
{
    /// <summary>
    /// Must equal the number of entries in Build: For tests the index against this constant, so a
    /// larger value lets it index past the array and a smaller one hides the last lessons.
    /// </summary>
    public const int Count = 15;

    /// <summary>
    /// Lazy runs Build on the first read of All, and a For call with an index out of range never
    /// triggers it.
    /// </summary>
    private static readonly Lazy<ParkingLayout[]> _all = new(Build);

    public static IReadOnlyList<ParkingLayout> All => _all.Value;

    /// <summary>The lesson at <paramref name="index"/>, or null outside the list.</summary>
    public static ParkingLayout? For(int index) => index >= 0 && index < Count ? All[index] : null;

    // A sideways step: two opposite turns that move the car about 1.9 m across.
    private static RouteBuilder Weave(this RouteBuilder r, int side) => r.Turn(30f * side, 7f).Turn(-30f * side, 7f);

    /// <summary>
    /// Position here is the lesson's index, so inserting or reordering entries changes which lesson
    /// For returns.
    /// </summary>
    private static ParkingLayout[] Build() =>
    [
        WideBay(),
        BetweenTwoCars(),
        ReverseIntoBay(),
        AngledBay(),
        TurnThenBay(),
        ParallelStreet(),
        TightGarage(),
        ReverseConeLane(),
        LShapedLane(),
        SlalomSlot(),
        ReverseBetweenCars(),
        AngledRowAfterTurn(),
        ParallelShortGap(),
        GarageDownConeLane(),
        FinalTest(),
    ];

    private static ParkingLayout WideBay()
    {
        var d = new LayoutDraft(new Pose(0f, -22f, 0f));
        d.Line.Ahead(24f);
        return d.BayHere(4.2f, 6.8f).Done("Wide bay, straight ahead");
    }

    private static ParkingLayout BetweenTwoCars()
    {
        var d = new LayoutDraft(new Pose(0f, -22f, 0f));
        d.Line.Ahead(24f);
        return d.BayHere(3.2f, 6.2f).Neighbours(1, firstModel: 1).Done("Between two parked cars");
    }

    private static ParkingLayout ReverseIntoBay()
    {
        // Ahead means backwards after Shift. The car stops at (4, -2), swings back to (-2.5, -8.5)
        // as its heading goes from 0 to 90, then backs 4 m to (-6.5, -8.5), still facing +X.
        var d = new LayoutDraft(new Pose(4f, -24f, 0f));
        d.Line.Ahead(22f).Shift().Turn(90f, 6.5f).Ahead(4f);
        return d.BayHere(3.4f, 6.2f).Done("Reverse into a bay");
    }

    private static ParkingLayout AngledBay()
    {
        var d = new LayoutDraft(new Pose(2f, -24f, 0f));
        d.Line.Ahead(18f).Turn(-45f, 7f).Ahead(5f);
        return d.BayHere(3.1f, 6.2f).Neighbours(2, row: new Vector2(0f, 1f), firstModel: 2).Done("Angled bay");
    }

    private static ParkingLayout TurnThenBay()
    {
        var d = new LayoutDraft(new Pose(10f, -26f, 0f));
        d.Line.Ahead(8f).Turn(-90f, 7f).Ahead(5f).Turn(90f, 7f).Ahead(8f);
        // Heading 90 lays the barrier's 6 m along X, from 7 to 13, across the starting lane 12 m
        // beyond where the first turn begins at z = -18.
        d.Add(Obstacle.Barrier(new Pose(10f, -6f, 90f), 6f));
        return d.BayHere(3.1f, 6.2f).Neighbours(2, firstModel: 3).Done("A turn, then a bay");
    }

    private static ParkingLayout ParallelStreet()
    {
        var d = new LayoutDraft(new Pose(0f, -24f, 0f));
        // Equal and opposite turns bring the heading back to 0, so the slot lies parallel to the
        // street, about 2.8 m to the -X side and 7 m behind the stopping point.
        d.Line.Ahead(26f).Shift().Turn(40f, 4.6f).Ahead(1f).Turn(-40f, 4.6f).Ahead(0.3f);
        return d.BayHere(2.6f, 9.8f).Kerbside().Done("Parallel parking on a street");
    }

    private static ParkingLayout TightGarage()
    {
        var d = new LayoutDraft(new Pose(8f, -26f, 0f));
        d.Line.Ahead(6f).Turn(-90f, 7f).Turn(90f, 7f).Ahead(12f);
        return d.BayHere(2.7f, 6.0f, garage: true).Done("A tight garage");
    }

    private static ParkingLayout ReverseConeLane()
    {
        // Starting in reverse avoids an opening Shift, which would record a leg of one point that
        // ParkingLayoutCheck reports as a line without points.
        var d = new LayoutDraft(new Pose(0f, 18f, 0f), startInReverse: true);
        d.Line.Ahead(8f).Turn(20f, 12f).Turn(-20f, 12f).Ahead(9f);
        d.ConeLane(0f, 18f);
        return d.BayHere(3.0f, 6.2f).Done("Reversing along a lane of cones");
    }

    private static ParkingLayout LShapedLane()
    {
        var d = new LayoutDraft(new Pose(8f, -24f, 0f));
        d.Line.Ahead(12f).Turn(-90f, 7.5f).Ahead(12f);
        d.ConeLane(3f, 19f, halfWidth: 2.4f);
        return d.BayHere(3.0f, 6.2f).Neighbours(1, firstModel: 4).Done("An L-shaped lane");
    }

    private static ParkingLayout SlalomSlot()
    {
        var d = new LayoutDraft(new Pose(0f, -30f, 0f));
        // One Weave leaves the centre line, so crossing to the other side takes two. The sides add
        // up to zero, which ends the line back at x = 0.
        d.Line.Ahead(4f).Weave(1).Ahead(0.5f).Mark("a").Ahead(0.5f).Weave(-1).Weave(-1).Ahead(0.5f).Mark("b").Ahead(0.5f)
            .Weave(1).Weave(1).Ahead(0.5f).Mark("c").Ahead(0.5f).Weave(-1).Ahead(8f);
        // The marks lie near x = 1.9, -1.9 and 1.9; these offsets are their opposites.
        d.ConeBeside("a", -1.9f).ConeBeside("b", 1.9f).ConeBeside("c", -1.9f);
        return d.BayHere(3.0f, 6.2f).Neighbours(1, firstModel: 5).Done("A slot at the end of a slalom");
    }

    private static ParkingLayout ReverseBetweenCars()
    {
        var d = new LayoutDraft(new Pose(4f, -24f, 0f));
        d.Line.Ahead(22f).Shift().Turn(90f, 6.5f).Ahead(4f);
        return d.BayHere(3.0f, 6.0f).Neighbours(2, firstModel: 6).Done("Reverse between two cars");
    }

    private static ParkingLayout AngledRowAfterTurn()
    {
        var d = new LayoutDraft(new Pose(-20f, -24f, 0f));
        d.Line.Ahead(6f).Turn(90f, 7f).Ahead(10f).Turn(-45f, 7f).Ahead(5f);
        // The row runs along +X, the way the car drives before its last 45 degree turn; in
        // AngledBay that is +Z.
        return d.BayHere(2.9f, 6.0f).Neighbours(3, row: new Vector2(1f, 0f), firstModel: 0).Done("Angled bay in a full row");
    }

    private static ParkingLayout ParallelShortGap()
    {
        var d = new LayoutDraft(new Pose(0f, -24f, 0f));
        d.Line.Ahead(26f).Shift().Turn(45f, 4.6f).Turn(-45f, 4.6f).Ahead(0.3f);
        d.BayHere(2.5f, 9.4f).Kerbside(firstModel: 3);
        // Slot is null until BayHere has run, so this must follow it.
        var far = d.Slot!.Centre.Offset(0f, 7.5f);
        // Seven cones, 3 m apart, from 9 m behind to 9 m ahead of the slot's centre, limit the
        // room on the street side.
        for (int k = -3; k <= 3; k++)
        {
            var c = far.Offset(k * 3f, 0f);
            d.Add(Obstacle.Cone(c.X, c.Z));
        }

        return d.Done("Parallel parking in a short gap");
    }

    private static ParkingLayout GarageDownConeLane()
    {
        var d = new LayoutDraft(new Pose(6f, 20f, 0f), startInReverse: true);
        // In reverse a negative turn carries the car toward +X: it goes from x = 6 to about 8.7
        // and ends at heading 0.
        d.Line.Ahead(6f).Turn(-30f, 10f).Turn(30f, 10f).Ahead(10f);
        d.ConeLane(0f, 14f, halfWidth: 2.1f);
        return d.BayHere(2.7f, 6.0f, garage: true).Done("Back into a garage down a cone lane");
    }

    private static ParkingLayout FinalTest()
    {
        var d = new LayoutDraft(new Pose(-4f, -32f, 0f));
        // The four weaves cancel out, so the car shifts at (-4, 15) and backs round to (6.5, 8.5),
        // facing -X.
        d.Line.Ahead(3f).Weave(1).Ahead(0.5f).Mark("a").Ahead(0.5f).Weave(-1).Weave(-1).Ahead(0.5f).Mark("b").Ahead(0.5f).Weave(1)
            .Ahead(14f).Shift().Turn(-90f, 6.5f).Ahead(4f);
        d.ConeBeside("a", -1.9f).ConeBeside("b", 1.9f);
        return d.BayHere(2.8f, 6.0f).Neighbours(2, firstModel: 2).Done("The final test: slalom, then reverse into a tight bay");
    }
}
