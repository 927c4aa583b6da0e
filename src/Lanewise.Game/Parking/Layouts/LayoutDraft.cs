using System.Numerics;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Parking.Layouts;

/// <summary>
/// A parking lesson being written: the line is driven first, the slot is where it ends, and the parked
/// cars, cones and walls are placed round the line and the slot.
/// </summary>
internal sealed class LayoutDraft
{
    private readonly List<ParkedCar> _cars = new();
    private readonly List<Obstacle> _obstacles = new();

    public LayoutDraft(Pose start, bool startInReverse = false)
    {
        Start = start;
        Line = new RouteBuilder(start, startInReverse);
    }

    public Pose Start { get; }

    public RouteBuilder Line { get; }

    public Bay? Slot { get; private set; }

    /// <summary>The slot is where the line now ends, the car's centre at the slot's centre.</summary>
    public LayoutDraft BayHere(float width, float length, bool garage = false)
    {
        Slot = new Bay(Line.Pose, width, length, Line.Reversing, garage);
        if (garage)
        {
            var c = Line.Pose;
            float side = width / 2f + 0.15f;
            float back = Line.Reversing ? -length / 2f - 0.15f : length / 2f + 0.15f;
            _obstacles.Add(Obstacle.Wall(c.Offset(0f, side), length + 0.3f));
            _obstacles.Add(Obstacle.Wall(c.Offset(0f, -side), length + 0.3f));
            _obstacles.Add(Obstacle.Wall(c.Offset(back, 0f).Turned(90f), width + 0.6f));
        }

        return this;
    }

    /// <summary>
    /// Parked cars in the bays beside the slot: <paramref name="each"/> on both sides along the row, whose
    /// direction on the ground is <paramref name="row"/> (default: square to the slot).
    /// </summary>
    public LayoutDraft Neighbours(int each, Vector2? row = null, int firstModel = 0, int skipLeft = 0)
    {
        var bay = Slot ?? throw new InvalidOperationException("place the bay first");
        var f = bay.Centre.Facing;
        var dir = Vector2.Normalize(row ?? new Vector2(f.Y, -f.X));
        float cross = MathF.Abs(f.X * dir.Y - f.Y * dir.X);
        float pitch = bay.Width / MathF.Max(cross, 0.2f);
        int model = firstModel;
        for (int k = 1; k <= each; k++)
        {
            foreach (int side in new[] { 1, -1 })
            {
                if (side < 0 && k <= skipLeft)
                {
                    continue;
                }

                var p = bay.Centre.Point + dir * (pitch * k * side);
                _cars.Add(new ParkedCar(new Pose(p.X, p.Y, bay.Centre.Heading), model++ % 7));
            }
        }

        return this;
    }

    /// <summary>Parked cars nose to tail with the slot, in front of it and behind it (a street's kerb lane).</summary>
    public LayoutDraft Kerbside(int firstModel = 1)
    {
        var bay = Slot ?? throw new InvalidOperationException("place the bay first");
        float front = bay.Length / 2f;
        float back = -bay.Length / 2f;
        for (int k = 0; k < 2; k++)
        {
            int m = (firstModel + k * 2) % 7;
            float len = CarModels.Shape(m).Length;
            _cars.Add(new ParkedCar(bay.Centre.Offset(front + 0.2f + len / 2f, 0f), m));
            front += 0.2f + len + 0.4f;
        }

        int rear = (firstModel + 5) % 7;
        float rearLen = CarModels.Shape(rear).Length;
        _cars.Add(new ParkedCar(bay.Centre.Offset(back - 0.2f - rearLen / 2f, 0f), rear));
        return this;
    }

    public LayoutDraft Car(Pose centre, int model)
    {
        _cars.Add(new ParkedCar(centre, model % 7));
        return this;
    }

    public LayoutDraft Add(Obstacle obstacle)
    {
        _obstacles.Add(obstacle);
        return this;
    }

    /// <summary>
    /// Cones on both sides of the line, <paramref name="halfWidth"/> metres from it, every
    /// <paramref name="spacing"/> metres, from <paramref name="from"/> metres along the line for
    /// <paramref name="length"/> metres.
    /// </summary>
    public LayoutDraft ConeLane(float from, float length, float halfWidth = 2.2f, float spacing = 3f)
    {
        var trail = Line.Trail;
        for (float s = from; s <= from + length + 0.01f; s += spacing)
        {
            int i = Math.Clamp((int)MathF.Round(s / RouteBuilder.Step), 0, trail.Count - 1);
            var p = trail[i];
            foreach (int side in new[] { 1, -1 })
            {
                var c = p.Offset(0f, side * halfWidth);
                _obstacles.Add(Obstacle.Cone(c.X, c.Z));
            }
        }

        return this;
    }

    /// <summary>A cone <paramref name="side"/> metres to the side of a marked pose (slalom gates).</summary>
    public LayoutDraft ConeBeside(string mark, float side)
    {
        var c = Line.MarkAt(mark).Offset(0f, side);
        _obstacles.Add(Obstacle.Cone(c.X, c.Z));
        return this;
    }

    public ParkingLayout Done(string title) =>
        new(title, Start, Line.Legs(), Slot ?? throw new InvalidOperationException("no bay"), _cars, _obstacles);
}
