using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;

namespace Lanewise.Engine.Rendering;

/// <summary>
/// Where things are drawn. Physics moves bodies in 50 Hz steps while frames come at the display's rate, so a
/// moving body is drawn between its last two step poses (<see cref="RigidBody.DrawPosition"/>), and every object
/// below it goes with it. Everything else is drawn at its own world matrix. Game logic keeps the exact poses.
/// </summary>
public static class RenderPose
{
    private static long s_lastStamp;

    /// <summary>
    /// Called by the renderer once per frame before drawing: marks the objects that move with a body. Queries in
    /// a frame without it mark lazily on first use.
    /// </summary>
    public static void BeginDraw(Runtime runtime) => Mark(runtime);

    /// <summary>The world matrix to draw <paramref name="obj"/> with this frame.</summary>
    public static Matrix4x4 WorldMatrixOf(SceneObject obj)
    {
        var runtime = obj.Runtime;
        if (runtime == null)
        {
            return obj.WorldMatrix;
        }

        var physics = runtime.Physics;
        if (physics.DrawStampFrame != runtime.Time.FrameCount)
        {
            Mark(runtime);
        }

        if (obj.DrawStamp != physics.DrawStamp || obj.DrawBody is not { } body)
        {
            return obj.WorldMatrix;
        }

        return obj.WorldMatrix * body.DrawDelta(physics.DrawStamp);
    }

    /// <summary>The world position to draw <paramref name="obj"/> at this frame.</summary>
    public static Vector3 PositionOf(SceneObject obj) => WorldMatrixOf(obj).Translation;

    private static void Mark(Runtime runtime)
    {
        var physics = runtime.Physics;
        long stamp = Interlocked.Increment(ref s_lastStamp);
        physics.DrawStamp = stamp;
        physics.DrawStampFrame = runtime.Time.FrameCount;
        var bodies = physics.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.Body != null && body.IsActiveAndEnabled)
            {
                MarkSubtree(body.Object, body, stamp);
            }
        }
    }

    /// <summary>Marks an object and its subtree as moving with <paramref name="body"/>, leaving out subtrees with a body of their own.</summary>
    private static void MarkSubtree(SceneObject obj, RigidBody body, long stamp)
    {
        obj.DrawStamp = stamp;
        obj.DrawBody = body;
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!HasOwnBody(child))
            {
                MarkSubtree(child, body, stamp);
            }
        }
    }

    private static bool HasOwnBody(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RigidBody { Body: not null, IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }
}
