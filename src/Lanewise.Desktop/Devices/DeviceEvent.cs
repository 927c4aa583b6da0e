using System.Numerics;

namespace Lanewise.Desktop.Devices;

/// <summary>One press or release as the window system reported it: a key (raylib key code) or a mouse button, with the pointer's position.</summary>
public readonly record struct DeviceEvent(bool IsMouse, int Code, bool Down, Vector2 Position);
