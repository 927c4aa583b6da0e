using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Decor;

/// <summary>Turning an object about one of its own axes.</summary>
public static class Spin
{
    public static void AboutOwnAxis(SceneObject target, Vector3 localAxis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), degrees * MathF.PI / 180f);
        target.LocalRotation = Quaternion.Normalize(target.LocalRotation * turn);
    }
}
