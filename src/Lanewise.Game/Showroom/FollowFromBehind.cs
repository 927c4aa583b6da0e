using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Showroom;

/// <summary>A camera that keeps behind and above its target at a fixed offset, looking at it, easing after it.</summary>
public sealed class FollowFromBehind : Component
{
    public SceneObject? target;
    public Vector3 offset = new(0, 6, 9);
    public float ease = 6f;

    protected override void OnEnabled()
    {
        if (target != null)
        {
            Object.Position = target.Position + offset;
            Look();
        }
    }

    protected override void OnAfterFrame()
    {
        if (target == null)
        {
            return;
        }

        float t = 1f - MathF.Exp(-ease * Time.Delta);
        Object.Position = Vector3.Lerp(Object.Position, target.Position + offset, t);
        Look();
    }

    private void Look() => Object.Rotation = MathUtil.LookRotation(target!.Position + new Vector3(0, 1.2f, 0) - Object.Position);
}
