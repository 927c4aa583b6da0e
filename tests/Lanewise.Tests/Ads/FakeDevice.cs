/*
 * Gives the ad service settable answers about the machine, and records opened addresses and
 * vibrations so that tests can check them without touching the real one.
 */
using Lanewise.Packages.device;

namespace Lanewise.Tests.Ads;

/// <summary>A machine with the memory, model and network a test asks for.</summary>
public sealed class FakeDevice : IDeviceServices
{
    public int MemoryMegabytes { get; set; } = 8192;

    public string Model { get; set; } = "Test Workstation";

    public bool NetworkReachable { get; set; } = true;

    public bool Busy { get; set; }

    public int VibrationCount { get; private set; }

    public List<string> Opened { get; } = new();

    public bool OpenAddress(string address)
    {
        Opened.Add(address);
        return true;
    }

    public void Vibrate() => VibrationCount++;

    /// <summary>
    /// Does nothing, so the test process keeps running.
    /// </summary>
    public void Quit()
    {
    }
}
