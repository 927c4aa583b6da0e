namespace Lanewise.Game.FreeRoam.Stunt;

/// <summary>
/// A stunt course: where it stands (<see cref="X"/> east of the town's middle), its deck height and width,
/// where the car is put on it, and its pieces in driving order.
/// </summary>
public sealed record StuntCourse(float X, float Height, float Width, float StartZ, IReadOnlyList<StuntPiece> Pieces)
{
    public StuntLoop? Loop => Pieces.OfType<StuntLoop>().FirstOrDefault();
}
