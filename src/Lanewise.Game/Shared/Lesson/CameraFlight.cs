using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The start camera's flight, shared by both schools: one physics step of flying an object through a
/// chain of camera points while turning toward a look point. The first leg looks at point 0, later legs
/// at their destination, the last two at the point before it; the flight never goes to point 0.
/// </summary>
public sealed class CameraFlight
{
    // A tenth of a millimetre: world positions read back through a parent's matrix differ by rounding.
    private const float ArriveDistanceSquared = 1e-8f;

    public CameraFlight(SceneObject[] points) => Points = points;

    public SceneObject[] Points { get; }

    /// <summary>The current leg's index; the camera flies to point <c>Count</c> (to point 1 while 0).</summary>
    public int Count { get; set; }

    /// <summary>The point the camera is flying to.</summary>
    public SceneObject? EndPos { get; set; }

    /// <summary>The current look point.</summary>
    public SceneObject? Look { get; private set; }

    /// <summary>Moves and turns <paramref name="camera"/> one step; true when the flight has ended on the last point.</summary>
    public bool Step(SceneObject camera, float posSpeed, float rotSpeed, float dt)
    {
        if (EndPos == null)
        {
            return false;
        }

        int last = Points.Length;
        camera.Position = MathUtil.MoveTowards(camera.Position, EndPos.Position, posSpeed * dt);
        var look = Count < last - 2 ? Points[Count] : last >= 3 ? Points[Count - 1] : null;
        if (look != null)
        {
            Look = look;
            var toward = look.Position - camera.Position;
            if (toward.LengthSquared() > 1e-10f)
            {
                var aim = MathUtil.LookRotation(toward);
                camera.Rotation = System.Numerics.Quaternion.Slerp(camera.Rotation, aim, MathUtil.Clamp01(rotSpeed / 18f * dt));
            }
        }

        if (System.Numerics.Vector3.DistanceSquared(camera.Position, EndPos.Position) < ArriveDistanceSquared && Count < last)
        {
            Count++;
            if (Count >= last)
            {
                return true;
            }

            EndPos = Points[Count];
        }

        return false;
    }
}
