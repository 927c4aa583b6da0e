namespace Lanewise.Engine.Input;

/// <summary>The axes of a pad, by number. Triggers report -1 at rest and 1 fully pulled.</summary>
public static class PadAxis
{
    public const int LeftX = 0;
    public const int LeftY = 1;
    public const int RightX = 2;
    public const int RightY = 3;
    public const int LeftTrigger = 4;
    public const int RightTrigger = 5;
}
