using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.School.Lesson;

/// <summary>The guidance arrow above the car: turns, level, towards the next checkpoint (or back to the route).</summary>
public sealed class ArrowFollow : ArrowPointer
{
    /// <summary>The arrow of the loaded scene; set when its object is enabled.</summary>
    public static ArrowFollow? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    public SceneObject? target;
    public SceneObject? Arrowshow;
    public bool isCheck;

    /// <summary>The ArrowFollow of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene when enabled).</summary>
    public static ArrowFollow? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<ArrowFollow>() is { } found && !found.Object.IsDestroyed ? found : null;

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    // The way back to the route, when the car has left it, wins over the checkpoint.
    protected override Vector3? Goal()
    {
        if (DrivingManager.LiveIn(Runtime)?.playerCar == null)
        {
            return null;
        }

        if (Back is { } back)
        {
            Arrowshow?.SetActive(true);
            return back;
        }

        return isCheck && target != null ? target.Position : null;
    }
}
