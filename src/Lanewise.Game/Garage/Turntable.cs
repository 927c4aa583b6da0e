using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Garage;

/// <summary>Turns the showroom's stand slowly, so the car shows every side.</summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 9f;

    public float angle = 215f;

    protected override void OnFrame()
    {
        angle = MathUtil.Wrap360(angle + speed * Time.FrameDelta);
        Object.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, angle, 0));
    }
}
