namespace Lanewise.Packages.device;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDeviceServices
{
    /// <summary>Installed memory in megabytes, as the operating system reports it.</summary>
    int MemoryMegabytes { get; }

    /// <summary>A text naming the machine's model (compared with the ad service's exclusion list).</summary>
    string Model { get; }

    /// <summary>Whether the operating system considers a network reachable.</summary>
    bool NetworkReachable { get; }

    /// <summary>True while the busy indicator is shown.</summary>
    bool Busy { get; set; }

    /// <summary>Opens an http or https address in the system browser. Anything else is refused and logged.</summary>
    bool OpenAddress(string address);

    /// <summary>A short shake of the camera stands in for a phone's vibration.</summary>
    void Vibrate();

    /// <summary>Number of vibrations asked for since start (the camera reads it to shake).</summary>
    int VibrationCount { get; }

    /// <summary>Asks the game to close after this frame.</summary>
    void Quit();
}
