using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared;

/// <summary>
/// Circles its camera round <see cref="target"/> while enabled: a drag turns the yaw without limit and the pitch
/// within its limits; without a drag the steering keys turn it (the desktop's stand-in for a phone's tilt). Each
/// frame, after every update, the camera covers <see cref="smoothSpeed"/> of the remaining way to its wanted pose
/// (a fraction per frame, not per second).
/// </summary>
public sealed class OrbitCamera : Component
{
    public SceneObject? target;
    public float distance = 10f;

    /// <summary>Kept for the scene; the placement does not use it.</summary>
    public float height = 3f;
    public float sensitivity = 1f;
    public float smoothSpeed = 0.125f;
    public float maxVerticalAngle = 90f;
    public float minVerticalAngle = -90f;

    /// <summary>Yaw and pitch in degrees.</summary>
    public float currentX;
    public float currentY;
    public bool useMobileControls;
    public bool isDragging;

    /// <summary>Called on each drag step (the scene stops gliding the camera home).</summary>
    public Action? Dragged;

    protected override void OnStarted() => useMobileControls = false;

    /// <summary>A drag step of the primary pointer: right turns the yaw up, up lowers the pitch.</summary>
    public void OnDrag(PointerEvent e)
    {
        currentX += e.Delta.X * sensitivity;
        currentY = Math.Clamp(currentY - e.Delta.Y * sensitivity, minVerticalAngle, maxVerticalAngle);
        isDragging = true;
        Dragged?.Invoke();
    }

    public void OnPointerDown(PointerEvent e) => isDragging = true;

    public void OnPointerUp(PointerEvent e) => isDragging = false;

    /// <summary>Takes the yaw and pitch of the camera as it stands, so an orbit starts without a jump.</summary>
    public void MatchCurrentPose()
    {
        var e = MathUtil.ToEulerDegrees(Object.Rotation);
        currentX = e.Y;
        currentY = Math.Clamp(e.X > 180 ? e.X - 360 : e.X, minVerticalAngle, maxVerticalAngle);
    }

    /// <summary>The pose the camera is heading for.</summary>
    public (Vector3 Position, Quaternion Rotation) Wanted()
    {
        var rotation = MathUtil.FromEulerDegrees(new Vector3(currentY, currentX, 0));
        var centre = target?.Position ?? Vector3.Zero;
        return (centre - Vector3.Transform(Vector3.UnitZ, rotation) * distance, rotation);
    }

    protected override void OnAfterFrame()
    {
        if (target == null)
        {
            return;
        }

        if (!isDragging)
        {
            var input = Runtime.Input;
            currentX += Axis(input, Key.D, Key.Right, Key.A, Key.Left) * sensitivity;
            currentY = Math.Clamp(currentY + Axis(input, Key.W, Key.Up, Key.S, Key.Down) * sensitivity, minVerticalAngle, maxVerticalAngle);
        }

        var (position, rotation) = Wanted();
        float t = Math.Clamp(smoothSpeed, 0, 1);
        Object.Position += (position - Object.Position) * t;
        Object.Rotation = Quaternion.Normalize(Quaternion.Lerp(Object.Rotation, rotation, t));
    }

    private static float Axis(InputState input, Key plus, Key plus2, Key minus, Key minus2) =>
        (input.IsDown(plus) || input.IsDown(plus2) ? 1 : 0) - (input.IsDown(minus) || input.IsDown(minus2) ? 1 : 0);
}
