using Lanewise.Engine.Core;

namespace Lanewise.Packages.vehicle;

/// <summary>The on-screen driving controls of one canvas.</summary>
public sealed class DrivingControlSet : Component
{
}
