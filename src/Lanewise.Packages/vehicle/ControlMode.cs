namespace Lanewise.Packages.vehicle;

/// <summary>How the player steers on screen (the stored "Control" value 0, 1, 2 maps onto these in order).</summary>
public enum ControlMode
{
    /// <summary>Left and right arrow buttons.</summary>
    Buttons,

    /// <summary>A steering wheel dragged with the pointer.</summary>
    SteeringWheel,

    /// <summary>The pointer's horizontal offset from the window centre, or the gamepad stick.</summary>
    Tilt,
}
