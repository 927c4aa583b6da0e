using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.Parking;
using Lanewise.Game.Parking.Layouts;

namespace Lanewise.Tests.Parking;

public sealed class SlotPaintTests
{
    public static TheoryData<int> Lessons() => new(Enumerable.Range(0, ParkingLayouts.Count));

    // The green fill a parked car gets lies inside the bay as the lesson's scene draws it, square to it and
    // in its middle: between the painted side lines and short of the end line (in a garage, between its
    // walls and short of its back wall), measured on the built objects in the world.
    [Theory]
    [MemberData(nameof(Lessons))]
    public void The_parked_fill_lies_centred_inside_the_painted_bay(int levelID)
    {
        using var host = ParkingLesson.Start(levelID);
        var level = host.Pm().CurrentLevel!;
        var slot = level.GetComponent<LevelHolder>()!.finishPoint!;
        var fill = slot.FindDescendant("Parked")!.FindDescendant("Fill")!;
        var layout = ParkingLayouts.All[levelID];
        var (sides, end) = layout.Slot.Garage ? Walls(level) : Lines(slot);
        Assert.Equal(2, sides.Count);

        // The bay's own frame from its sides: along them toward the end piece, and across.
        var along = Vector3.Normalize(sides[0].Forward with { Y = 0 });
        var middle = (sides[0].Centre + sides[1].Centre) / 2f;
        if (Vector3.Dot(end.Centre - middle, along) < 0)
        {
            along = -along;
        }

        var across = new Vector3(along.Z, 0, -along.X);
        float halfInside = MathF.Abs(Vector3.Dot(sides[0].Centre - sides[1].Centre, across)) / 2f - sides[0].HalfAcross;
        float near = Vector3.Dot(sides[0].Centre - middle, along) - sides[0].HalfAlong;
        float far = Vector3.Dot(end.Centre - middle, along) - end.HalfAcross;

        float turn = MathF.Acos(Math.Clamp(MathF.Abs(Vector3.Dot(Vector3.Normalize(fill.Forward with { Y = 0 }), along)), 0f, 1f)) * 180f / MathF.PI;
        Assert.True(turn < 0.5f, $"the fill is turned {turn:0.0}° to the bay");
        var size = fill.WorldScale;
        var offset = fill.Position - middle;
        float x = Vector3.Dot(offset, across), z = Vector3.Dot(offset, along);
        Assert.True(MathF.Abs(x) + size.X / 2f <= halfInside, $"the fill reaches {MathF.Abs(x) + size.X / 2f:0.00} m across, the bay {halfInside:0.00} m");
        Assert.True(z - size.Z / 2f >= near && z + size.Z / 2f <= far, $"the fill runs {z - size.Z / 2f:0.00}..{z + size.Z / 2f:0.00} m along, the bay {near:0.00}..{far:0.00} m");
        Assert.True(MathF.Abs(x) < 0.03f, $"the fill sits {x:0.000} m off the bay's middle across");
        Assert.True(MathF.Abs(z - (near + far) / 2f) < 0.08f, $"the fill sits {z - (near + far) / 2f:0.000} m off the bay's middle along");
    }

    private readonly record struct Piece(Vector3 Centre, Vector3 Forward, float HalfAcross, float HalfAlong);

    // The painted side lines and end line: boxes, their size their scale.
    private static (List<Piece> Sides, Piece End) Lines(SceneObject slot)
    {
        static Piece Of(SceneObject o) => new(o.Position, o.Forward, o.WorldScale.X / 2f, o.WorldScale.Z / 2f);
        var sides = slot.Children.Where(c => c.Name == "BayLine").Select(Of).ToList();
        var end = slot.Children.Single(c => c.Name == "BayEnd");
        return (sides, new Piece(end.Position, end.Forward, end.WorldScale.Z / 2f, end.WorldScale.X / 2f));
    }

    // A garage's walls: the two along the bay and the one across its end, by their colliders.
    private static (List<Piece> Sides, Piece End) Walls(SceneObject level)
    {
        var walls = level.FindDescendant("Obstacles")!.Children.Where(c => c.Name == nameof(ObstacleKind.Wall))
            .Select(o => (o, box: o.GetComponent<BoxCollider>()!.Size))
            .Select(w => new Piece(w.o.Position, w.o.Forward, w.box.X / 2f, w.box.Z / 2f))
            .OrderByDescending(p => p.HalfAlong)
            .ToList();
        Assert.Equal(3, walls.Count);
        var end = walls.Single(w => walls.Count(v => MathF.Abs(Vector3.Dot(v.Forward, w.Forward)) > 0.9f) == 1);
        return (walls.Where(w => w != end).ToList(), end);
    }
}
