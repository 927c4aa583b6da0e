using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.Showroom;

/// <summary>
/// The player's figure in the showroom: W/A/S/D (or the arrow keys, or the on-screen pad) walk it across
/// the floor, facing where it goes. It is a physics body, so walls and car stands stop it; its first child (the body you see) turns to face the way it walks.
/// </summary>
public sealed class HallWalker : Component
{
    public float speed = 3.2f;

    /// <summary>The on-screen pad's held directions (x = right, y = forward), set by its buttons.</summary>
    public Vector2 padInput;

    private RigidBody? _body;

    /// <summary>Figures the walker steps round rather than through (the host), and how close it comes, metres.</summary>
    public SceneObject?[] KeepClearOf { get; set; } = [];

    public float Clearance { get; set; } = 0.65f;

    public Vector2 Input
    {
        get
        {
            var keys = Runtime.Input;
            var v = padInput;
            if (keys.IsDown(Key.W) || keys.IsDown(Key.Up))
            {
                v.Y += 1;
            }

            if (keys.IsDown(Key.S) || keys.IsDown(Key.Down))
            {
                v.Y -= 1;
            }

            if (keys.IsDown(Key.D) || keys.IsDown(Key.Right))
            {
                v.X += 1;
            }

            if (keys.IsDown(Key.A) || keys.IsDown(Key.Left))
            {
                v.X -= 1;
            }

            return v.LengthSquared() > 1 ? Vector2.Normalize(v) : v;
        }
    }

    protected override void OnStarted() => _body = GetComponent<RigidBody>();

    protected override void OnPhysicsStep()
    {
        if (_body == null)
        {
            return;
        }

        // The camera looks down -z from behind, so forward on the pad is -z in the hall.
        var input = Input;
        var move = KeepClear(new Vector3(input.X, 0, -input.Y) * speed);
        _body.Velocity = new Vector3(move.X, _body.Velocity.Y, move.Z);
        if (move.LengthSquared() > 0.01f)
        {
            var face = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(move.X, move.Z));
            if (Object.Child(0) is { } look)
            {
                look.LocalRotation = Quaternion.Slerp(look.LocalRotation, face, 0.25f);
            }
        }
    }

    // Takes out the part of the move that heads into a figure within the clearance, so the walker slides
    // round it instead of walking through.
    private Vector3 KeepClear(Vector3 move)
    {
        foreach (var other in KeepClearOf)
        {
            if (other is not { ActiveInHierarchy: true })
            {
                continue;
            }

            var away = Object.Position - other.Position;
            away.Y = 0;
            float d = away.Length();
            if (d >= Clearance || d < 1e-4f)
            {
                continue;
            }

            away /= d;
            float toward = Vector3.Dot(move, away);
            if (toward < 0)
            {
                // Keep the sideways part of the move and turn the part into the figure sideways too, to the
                // side the walker already leans to (the right when head-on), so it walks round.
                var side = new Vector3(-away.Z, 0, away.X);
                float lean = Vector3.Dot(move, side);
                move -= away * toward;
                move += side * (lean >= 0 ? -toward : toward);
            }
        }

        return move;
    }

    /// <summary>Lets go of every on-screen direction (the pad hides, say).</summary>
    protected override void OnDisabled() => padInput = Vector2.Zero;
}
