using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.content.city;

/// <summary>A camera that circles slowly round a target at a set distance and height, looking at it.</summary>
public sealed class ShowcaseCamera : Component
{
    private float _angle;

    public Func<SceneObject?> Target { get; init; } = () => null;

    public float Distance { get; set; } = 9f;

    public float Height { get; set; } = 3.2f;

    /// <summary>Radians per second.</summary>
    public float Speed { get; set; } = 0.12f;

    /// <summary>Where the circle starts, in radians from behind the target.</summary>
    public float StartAngle { get; set; } = 0.5f;

    protected override void OnStarted()
    {
        _angle = StartAngle;
        Place();
    }

    protected override void OnAfterFrame()
    {
        _angle += Speed * Time.FrameDelta;
        Place();
    }

    private void Place()
    {
        var target = Target();
        if (target == null)
        {
            return;
        }

        var centre = target.Position;
        var back = -target.Forward;
        var dir = Vector3.Transform(back, Quaternion.CreateFromAxisAngle(Vector3.UnitY, _angle));
        var eye = centre + dir * Distance + new Vector3(0, Height, 0);
        Object.Position = eye;
        var look = centre + new Vector3(0, 0.8f, 0) - eye;
        float yaw = MathF.Atan2(look.X, look.Z);
        float pitch = -MathF.Atan2(look.Y, new Vector2(look.X, look.Z).Length());
        Object.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
    }
}
