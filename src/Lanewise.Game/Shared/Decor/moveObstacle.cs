using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Decor;

/// <summary>Turns the object about its own vertical axis at <see cref="speed"/> degrees a second.</summary>
public sealed class moveObstacle : Component
{
    public float speed = 5f;

    protected override void OnFrame() => Spin.AboutOwnAxis(Object, Vector3.UnitY, speed * Time.Delta);
}
