using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared;

/// <summary>
/// Circles a camera round a target while the player drags: yaw follows the horizontal drag without
/// limit, pitch the vertical drag within its limits. Each frame after the updates the camera covers
/// <see cref="smoothSpeed"/> of the remaining way to its wanted pose (per frame, not per second).
/// Without a drag the keyboard's steering keys turn it (the desktop's stand-in for a phone's tilt).
/// </summary>
public sealed class OrbitCamera : Component
{
    public SceneObject? target;
    public float distance = 10f;
    public float height = 3f;
    public float sensitivity = 1f;
    public float smoothSpeed = 0.125f;
    public float maxVerticalAngle = 90f;
    public float minVerticalAngle = -90f;
    public float currentX;
    public float currentY;
    public bool useMobileControls;
    public bool isDragging;

    /// <summary>Called on every drag step (the menu stops its glide home).</summary>
    public Action? Dragged;

    protected override void OnStarted() => useMobileControls = false;

    /// <summary>One drag step of the primary pointer, in window pixels.</summary>
    public void OnDrag(PointerEvent e)
    {
        currentX += e.Delta.X * sensitivity;
        currentY = Math.Clamp(currentY - e.Delta.Y * sensitivity, minVerticalAngle, maxVerticalAngle);
        isDragging = true;
        Dragged?.Invoke();
    }

    public void OnPointerDown(PointerEvent e) => isDragging = true;

    public void OnPointerUp(PointerEvent e) => isDragging = false;

    /// <summary>Starts the orbit from the camera's present pose, so the first frame does not jump.</summary>
    public void MatchCurrentPose()
    {
        if (target == null)
        {
            return;
        }

        var euler = MathUtil.ToEulerDegrees(Object.Rotation);
        currentX = euler.Y;
        currentY = Math.Clamp(euler.X > 180 ? euler.X - 360 : euler.X, minVerticalAngle, maxVerticalAngle);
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
            float h = (input.IsDown(Engine.Input.Key.D) || input.IsDown(Engine.Input.Key.Right) ? 1 : 0) - (input.IsDown(Engine.Input.Key.A) || input.IsDown(Engine.Input.Key.Left) ? 1 : 0);
            float v = (input.IsDown(Engine.Input.Key.W) || input.IsDown(Engine.Input.Key.Up) ? 1 : 0) - (input.IsDown(Engine.Input.Key.S) || input.IsDown(Engine.Input.Key.Down) ? 1 : 0);
            currentX += h * sensitivity;
            currentY = Math.Clamp(currentY + v * sensitivity, minVerticalAngle, maxVerticalAngle);
        }

        var wanted = MathUtil.FromEulerDegrees(new Vector3(currentY, currentX, 0));
        var position = target.Position - Vector3.Transform(Vector3.UnitZ, wanted) * distance;
        float t = Math.Clamp(smoothSpeed, 0, 1);
        Object.Position += (position - Object.Position) * t;
        Object.Rotation = Quaternion.Normalize(Quaternion.Lerp(Object.Rotation, wanted, t));
    }
}
