namespace Lanewise.Game.Parking.Layouts;

/// <summary>What a parking obstacle is: it decides its look and its size.</summary>
public enum ObstacleKind
{
    Cone,
    Barrier,
    Wall,
}

/// <summary>A cone, barrier or wall (tagged "Obstacle"): where it stands and its size on the ground.</summary>
public readonly record struct Obstacle(ObstacleKind Kind, Pose Centre, float Width, float Length, float Height)
{
    public Footprint Footprint => new(Centre, Width, Length);

    public static Obstacle Cone(float x, float z) => new(ObstacleKind.Cone, new Pose(x, z, 0f), 0.45f, 0.45f, 0.75f);

    public static Obstacle Wall(Pose centre, float length, float thickness = 0.25f, float height = 2.6f) =>
        new(ObstacleKind.Wall, centre, thickness, length, height);

    public static Obstacle Barrier(Pose centre, float length) => new(ObstacleKind.Barrier, centre, 0.4f, length, 1.0f);
}

/// <summary>A parked car (tagged "HitCar"): one of the garage models, standing where the lesson puts it.</summary>
public readonly record struct ParkedCar(Pose Centre, int Model);

/// <summary>
/// The slot to park in: its centre and the way a parked car faces, its painted size, whether the car
/// backs in, and whether it is a garage (walls round three sides).
/// </summary>
public sealed record Bay(Pose Centre, float Width, float Length, bool BackIn, bool Garage = false)
{
    public Footprint Footprint => new(Centre, Width, Length);

    /// <summary>
    /// Metres from the bay's centre, deeper in the direction the car enters, where the slot zone sits: even
    /// the shortest garage car touches it once it is all the way in, and a long one only a metre short of
    /// the centre, so the snap into the slot is a short one.
    /// </summary>
    public float ZoneDepth => 1.5f;

    /// <summary>The slot zone's centre on the ground.</summary>
    public Pose Zone => Centre.Offset(BackIn ? -ZoneDepth : ZoneDepth, 0f);
}

/// <summary>
/// One parking lesson: the title on the lesson table, where the car starts, the instructor's line
/// to the slot (a list of legs, each in one gear), the slot itself, the parked cars and the obstacles.
/// </summary>
public sealed record ParkingLayout(
    string Title,
    Pose Start,
    IReadOnlyList<DriveLeg> Route,
    Bay Slot,
    IReadOnlyList<ParkedCar> Cars,
    IReadOnlyList<Obstacle> Obstacles)
{
    /// <summary>True when the line ends in reverse (the car backs into the slot).</summary>
    public bool EndsInReverse => Route.Count > 0 && Route[^1].Reverse;
}
