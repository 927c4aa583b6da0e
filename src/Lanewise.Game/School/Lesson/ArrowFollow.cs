using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Core;

namespace Lanewise.Game.School.Lesson;

/// <summary>The guidance arrow above the car: turns, level, towards the next checkpoint (or back to the route).</summary>
public sealed class ArrowFollow : Component
{
    /// <summary>The arrow of the loaded scene; set when its object is enabled.</summary>
    public static ArrowFollow? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    public SceneObject? target;
    public SceneObject? Arrowshow;
    public bool isCheck;

    /// <summary>A point to lead the car back to (the route, when the car has left it); it wins over the checkpoint.</summary>
    public Vector3? Back { get; set; }

    /// <summary>The ArrowFollow of <paramref name="runtime"/>'s loaded scene, while it is there (it registers itself with the scene when enabled).</summary>
    public static ArrowFollow? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<ArrowFollow>() is { } found && !found.Object.IsDestroyed ? found : null;

    protected override void OnEnabled() => Runtime.SceneServices.Set(this);

    protected override void OnFrame()
    {
        if (DrivingManager.LiveIn(Runtime)?.playerCar == null)
        {
            return;
        }

        Vector3 goal;
        if (Back is { } back)
        {
            goal = back;
            Arrowshow?.SetActive(true);
        }
        else if (isCheck && target != null)
        {
            goal = target.Position;
        }
        else
        {
            return;
        }

        var to = goal - Object.Position;
        to.Y = 0;
        if (to.LengthSquared() < 1e-6f)
        {
            return;
        }

        // Facing +Z looks along the heading; keep only the turn about the vertical axis.
        float yaw = MathF.Atan2(to.X, to.Z);
        Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }
}
