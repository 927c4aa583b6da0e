namespace Lanewise.Engine.Input;

/// <summary>Gamepad buttons, named by position (the bottom face button is "A" on most pads); the triggers also count as buttons when pulled past half way.</summary>
public enum PadButton
{
    FaceDown,
    FaceRight,
    FaceLeft,
    FaceUp,
    LeftShoulder,
    RightShoulder,
    Back,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftTrigger,
    RightTrigger,
    LeftStickPress,
    RightStickPress,
}
