using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Decor;

/// <summary>Turns the object about one of its own axes at <see cref="speed"/> degrees a second (signs, turntables).</summary>
public sealed class RotatorScript : Component
{
    public enum Axis
    {
        XAxis = 0,
        XAxis_Invert = 1,
        YAxis = 2,
        YAxis_Invert = 3,
        ZAxis = 4,
        ZAxis_Invert = 5,
    }

    public Axis selectAxis = Axis.YAxis;
    public float speed = 30f;

    private Vector3 angle;

    /// <summary>The unit axis of <paramref name="axis"/>; zero for a value outside the list (the object then stays still).</summary>
    public static Vector3 AxisOf(Axis axis) => axis switch
    {
        Axis.XAxis => Vector3.UnitX,
        Axis.XAxis_Invert => -Vector3.UnitX,
        Axis.YAxis => Vector3.UnitY,
        Axis.YAxis_Invert => -Vector3.UnitY,
        Axis.ZAxis => Vector3.UnitZ,
        Axis.ZAxis_Invert => -Vector3.UnitZ,
        _ => Vector3.Zero,
    };

    protected override void OnStarted() => angle = AxisOf(selectAxis);

    protected override void OnFrame()
    {
        if (angle != Vector3.Zero && speed != 0f)
        {
            Spin.AboutOwnAxis(Object, angle, speed * Time.Delta);
        }
    }
}
