using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>
/// A camera that orbits <see cref="target"/> while the mouse (or a finger) drags across the screen: up and
/// down tilt it within the pitch limits, left and right swing it round. With <see cref="inGame"/> it eases
/// back to where it started whenever the drag ends.
/// </summary>
public sealed class rotation : Component
{
    public SceneObject? target;

    /// <summary>Degrees per pixel: x for vertical drags, y for horizontal drags.</summary>
    public Vector2 sensitivity = new(5f, 5f);

    public Vector3 offset;
    public float distance = 5f;
    public float rotationLerpSpeedX = 5f;
    public float minVerticalAngle = -80f;
    public float maxVerticalAngle = 80f;
    public bool inGame;

    private bool isRotating;
    private Vector3 lastMousePosition;
    private float currentRotationX;
    private float currentRotationY;
    private Quaternion initialRotation;

    protected override void OnStarted()
    {
        initialRotation = Object.Rotation;

        // Start the drag from the camera's own angles, so the first drag does not swing it to face north.
        var e = MathUtil.ToEulerDegrees(initialRotation);
        currentRotationX = Math.Clamp(e.X > 180f ? e.X - 360f : e.X, minVerticalAngle, maxVerticalAngle);
        currentRotationY = e.Y;
    }

    protected override void OnAfterFrame()
    {
        var input = Runtime.Input;
        if (input.PointerPressed)
        {
            isRotating = true;
            lastMousePosition = Pointer();
        }
        else if (input.PointerReleased)
        {
            isRotating = false;
        }

        float k = Math.Clamp(Time.FrameDelta * rotationLerpSpeedX, 0f, 1f);
        if (isRotating)
        {
            var p = Pointer();
            float dx = p.X - lastMousePosition.X;
            float dy = p.Y - lastMousePosition.Y;
            currentRotationX = Math.Clamp(currentRotationX - dy * sensitivity.X, minVerticalAngle, maxVerticalAngle);
            currentRotationY += dx * sensitivity.Y;
            var goal = MathUtil.FromEulerDegrees(new Vector3(currentRotationX, currentRotationY, 0f));
            Object.Rotation = Quaternion.Lerp(Object.Rotation, goal, k);
            lastMousePosition = p;
        }
        else if (inGame)
        {
            Object.Rotation = Quaternion.Lerp(Object.Rotation, initialRotation, k);
        }

        if (target != null)
        {
            Object.Position = target.Position + offset - Object.Forward * distance;
        }
    }

    // Screen y grows downwards; the drag works with y growing upwards, so dragging up tilts the view up.
    private Vector3 Pointer()
    {
        var input = Runtime.Input;
        return new Vector3(input.PointerPosition.X, input.ScreenSize.Y - input.PointerPosition.Y, 0f);
    }
}
