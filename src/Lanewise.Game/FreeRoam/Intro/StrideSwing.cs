using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.FreeRoam.Intro;

/// <summary>
/// Swings a standing figure's legs from the hips and its arms from the shoulders in step with how far the
/// figure has moved, so a walker looks as if it walks; the limbs hang straight when it stands.
/// </summary>
public sealed class StrideSwing : Component
{
    private readonly List<(SceneObject Part, Vector3 Top, Vector3 Centre, float Sign)> _limbs = [];
    private Vector3 _last;
    private float _phase;

    /// <summary>Metres per full stride (two steps).</summary>
    public float StrideLength { get; init; } = 1.4f;

    public float SwingDegrees { get; init; } = 26f;

    protected override void OnStarted()
    {
        _last = Object.Position;
        if (Object.Child(0) is not { } body)
        {
            return;
        }

        foreach (var part in body.Children)
        {
            if (part.Name is not ("Leg" or "Arm"))
            {
                continue;
            }

            var c = part.LocalPosition;
            var top = c + new Vector3(0, part.LocalScale.Y / 2, 0);
            // Left and right swing in opposition; each arm swings against the leg on its side.
            float sign = MathF.Sign(c.X) * (part.Name == "Leg" ? 1f : -1f);
            _limbs.Add((part, top, c, sign));
        }
    }

    protected override void OnFrame()
    {
        var p = Object.Position;
        float moved = new Vector2(p.X - _last.X, p.Z - _last.Z).Length();
        _last = p;
        _phase = (_phase + moved / StrideLength * MathF.Tau) % MathF.Tau;
        float swing = moved > 0f ? MathF.Sin(_phase) * SwingDegrees * MathUtil.Deg2Rad : 0f;
        foreach (var (part, top, centre, sign) in _limbs)
        {
            var r = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing * sign);
            part.LocalRotation = r;
            part.LocalPosition = top + Vector3.Transform(centre - top, r);
        }
    }
}
