using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.FreeRoam.Intro;

/// <summary>A roller door that comes down over <see cref="Seconds"/> once it is told to close.</summary>
public sealed class GarageDoor : Component
{
    private bool _closing;
    private float _t;
    private Vector3 _open;

    public float Drop { get; init; } = 4f;

    public float Seconds { get; init; } = 1.2f;

    protected override void OnStarted() => _open = Object.LocalPosition;

    public void Close() => _closing = true;

    protected override void OnFrame()
    {
        if (!_closing || _t >= Seconds)
        {
            return;
        }

        _t = MathF.Min(Seconds, _t + Time.FrameDelta);
        float k = _t / Seconds;
        Object.LocalPosition = _open - new Vector3(0, Drop * k * (2 - k), 0);
    }
}
