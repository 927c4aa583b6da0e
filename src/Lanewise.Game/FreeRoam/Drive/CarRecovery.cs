using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>
/// Watches the player's car: one that has fallen below the ground, or has lain upside down for
/// <see cref="UpsideDownSeconds"/>, is put back on the nearest road lane, upright and at rest.
/// </summary>
public sealed class CarRecovery : Component
{
    public const float UpsideDownSeconds = 5f;
    public const float LowestHeight = -5f;

    private float _upsideDown;

    public Func<CarController?>? Car { get; init; }

    public RoadLayout? Layout { get; init; }

    /// <summary>While false the car is left alone (the stunt course, whose roads are not in the graph).</summary>
    public bool Watching { get; set; } = true;

    protected override void OnFrame()
    {
        var car = Car?.Invoke();
        if (car == null || !car.IsActiveAndEnabled || !Watching)
        {
            _upsideDown = 0;
            return;
        }

        var obj = car.Object;
        if (obj.Position.Y < LowestHeight)
        {
            Log.Info("Free city: the car fell off the world; back on the road.");
            PutOnRoad();
            return;
        }

        _upsideDown = obj.Up.Y < 0.1f ? _upsideDown + Time.FrameDelta : 0f;
        if (_upsideDown >= UpsideDownSeconds)
        {
            Log.Info("Free city: the car lay upside down; back on the road.");
            PutOnRoad();
        }
    }

    public void PutOnRoad()
    {
        var car = Car?.Invoke();
        if (car == null || Layout == null)
        {
            return;
        }

        if (Runtime.SceneServices.Get<IOffRoadCourse>() is { RestartPose: { } start })
        {
            Place(car, start.Position, start.Rotation);
            _upsideDown = 0;
            return;
        }

        var (point, heading) = Layout.Nearest(car.Object.Position);
        Place(car, point + new Vector3(0, 0.3f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Asin(Math.Clamp(heading.Y, -1f, 1f))));
        _upsideDown = 0;
    }

    /// <summary>Moves a car to a pose, at rest.</summary>
    public static void Place(CarController car, Vector3 position, Quaternion rotation)
    {
        car.Object.Position = position;
        car.Object.Rotation = rotation;
        if (car.Body is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }
}
