using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Decor;

/// <summary>Spins a wheel about its own x axis five turns a second.</summary>
public sealed class fakerotation : Component
{
    public const float TurnsPerSecond = 5f;

    protected override void OnFrame() => Spin.AboutOwnAxis(Object, Vector3.UnitX, Time.Delta * 360f * TurnsPerSecond);
}
