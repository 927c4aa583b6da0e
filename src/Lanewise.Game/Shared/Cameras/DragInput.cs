using System.Numerics;

namespace Lanewise.Game.Shared.Cameras;

/// <summary>
/// The drag an <see cref="InputController"/> reads, shared with whatever turns by it (<see cref="CameraRotate"/>):
/// one per runtime, so runtimes side by side never see each other's finger.
/// </summary>
public sealed class DragInput
{
    /// <summary>How far the finger runs ahead of its lagging reference point, per axis, as a fraction of the screen width (−1 to 1).</summary>
    public Vector2 Dir { get; set; }

    /// <summary>A finger (or the mouse button) is down and moving.</summary>
    public bool Move { get; set; }

    /// <summary>The drag of <paramref name="runtime"/>, made on first use.</summary>
    public static DragInput Of(Lanewise.Engine.Runtime runtime)
    {
        if (runtime.Services.Get<DragInput>() is { } found)
        {
            return found;
        }

        var made = new DragInput();
        runtime.Services.Set(made);
        return made;
    }
}
