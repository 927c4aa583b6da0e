using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Garage;

/// <summary>
/// Turns the showroom's stand slowly, so the car shows every side; while a picker is open it turns the car
/// to a held angle instead (its side to the close-up camera) and stays there.
/// </summary>
public sealed class Turntable : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 9f;

    public float angle = 215f;

    /// <summary>Degrees per second on the way to a held angle.</summary>
    public float turnToSpeed = 150f;

    /// <summary>The angle held while a picker is open; null while the stand turns freely.</summary>
    public float? Held { get; private set; }

    /// <summary>Turns the car to <paramref name="degrees"/> the short way round and holds it there.</summary>
    public void Hold(float degrees) => Held = MathUtil.Wrap360(degrees);

    /// <summary>Back to the slow turn from where the car stands.</summary>
    public void Release() => Held = null;

    protected override void OnFrame()
    {
        if (Held is { } target)
        {
            float delta = MathUtil.Wrap360(target - angle + 180f) - 180f;
            float step = turnToSpeed * Time.FrameDelta;
            angle = MathF.Abs(delta) <= step ? target : MathUtil.Wrap360(angle + MathF.Sign(delta) * step);
        }
        else
        {
            angle = MathUtil.Wrap360(angle + speed * Time.FrameDelta);
        }

        Object.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, angle, 0));
    }
}
