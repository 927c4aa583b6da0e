using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Geometry;

namespace Lanewise.Game.FreeRoam.Intro;

/// <summary>A figure that walks to <see cref="postion1"/>, then back and forth between its two points for ever, turning at each.</summary>
public sealed class CharacterWalk : Component
{
    public SceneObject? postion1;
    public SceneObject? postion2;

    /// <summary>The point walked to now.</summary>
    public SceneObject? target;

    /// <summary>Metres per second.</summary>
    public float speed = 1.3f;

    // 0 while walking to postion1, 1 while walking to postion2.
    private int count;

    protected override void OnStarted() => target = postion1;

    protected override void OnFrame()
    {
        if (target == null)
        {
            return;
        }

        Object.Position = MathUtil.MoveTowards(Object.Position, target.Position, speed * Time.FrameDelta);
        if (!Near.Same(Object.Position, target.Position))
        {
            return;
        }

        (target, count) = count == 0 ? (postion2, 1) : (postion1, 0);
        if (target != null)
        {
            Face(target.Position);
        }
    }

    /// <summary>Turns about the vertical only, so the figure stays upright whatever the points' heights.</summary>
    private void Face(Vector3 point)
    {
        var d = point - Object.Position;
        d.Y = 0;
        if (d.LengthSquared() > 1e-6f)
        {
            Object.Rotation = MathUtil.LookRotation(d);
        }
    }
}
