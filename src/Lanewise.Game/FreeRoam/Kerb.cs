namespace Lanewise.Game.FreeRoam;

/// <summary>The tallest step the courses may put on a road: a car takes a kerb's height, anything more it hits.</summary>
public static class Kerb
{
    public const float Height = 0.2f;
}
