using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Core;

namespace Lanewise.Game.School.Lesson;

/// <summary>The guidance arrow above the car: turns, level, towards the next checkpoint.</summary>
public sealed class ArrowFollow : Component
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

    protected override void OnFrame()
    {
        if (DrivingManager.LiveIn(Runtime)?.playerCar == null || !isCheck || target == null)
        {
            return;
        }

        var to = target.Position - Object.Position;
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
