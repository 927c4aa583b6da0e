namespace Lanewise.Engine.Input;

/// <summary>
/// The game controllers as the device layer sees them, one slot each: the window's own pads and wheels,
/// or a recorded feed in their place. <see cref="PadReader"/> turns a slot into the frame's input, so
/// recorded sequences go through the same code as real devices.
/// </summary>
public interface IPadSource
{
    /// <summary>How many slots there are (connected or not).</summary>
    int SlotCount { get; }

    bool IsConnected(int slot);

    /// <summary>The device's own name ("Logitech G29 Driving Force Racing Wheel", say).</summary>
    string NameOf(int slot);

    bool IsDown(int slot, PadButton button);

    /// <summary>How many axes the device reports; the first six are <see cref="PadAxis"/> on a pad.</summary>
    int AxisCount(int slot);

    /// <summary>Axis <paramref name="axis"/> as the device reports it, -1 … 1.</summary>
    float Axis(int slot, int axis);
}
