using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.Cameras;

/// <summary>
/// Turns a drag of the mouse or a finger into a direction, <see cref="Dir"/>, and a pressed flag, <see cref="move"/>:
/// the reference point lags behind the finger, and <see cref="Dir"/> is how far the finger runs ahead of it as a
/// fraction of the screen width, so a fast swipe gives a large value and a finger that stops lets it fall back.
/// While a drag is held the scene's <see cref="IDragCanvas"/> (the menu's main canvas) is hidden.
/// </summary>
public sealed class InputController : Component
{
    public bool Enable_Input = true;
    public InputTypes E_inputType = InputTypes.Editor;

    /// <summary>Drag distance in pixels below which the direction decays instead of following.</summary>
    public float Min_Input_Treshhold = 0.1f;

    /// <summary>Rate at which the reference point follows the finger, per second.</summary>
    public float Scenctivity = 4f;

    /// <summary>Rate at which <see cref="Dir"/> decays to zero, per second.</summary>
    public float DeScenctivity = 3f;

    public float H_Res;
    public Vector2 DeltaPos;
    public float Delta_X;
    public float Delta_Y;
    public Vector2 m_Dir;

    private Vector3 Ini_Pos;
    private Vector2 _lastPointer;

    /// <summary>The drag direction of the thread's current runtime.</summary>
    public static Vector2 Dir => Lanewise.Engine.Runtime.Current is { } runtime ? DragInput.Of(runtime).Dir : Vector2.Zero;

    /// <summary>Whether a finger is down in the thread's current runtime.</summary>
    public static bool move => Lanewise.Engine.Runtime.Current is { } runtime && DragInput.Of(runtime).Move;

    private DragInput Drag => DragInput.Of(Runtime);

    protected override void OnEnabled()
    {
        Drag.Dir = Vector2.Zero;
        H_Res = Runtime.Input.ScreenSize.X;
    }

    protected override void OnFrame()
    {
        if (!Enable_Input)
        {
            return;
        }

        var input = Runtime.Input;
        var at = input.PointerPosition;
        if (E_inputType == InputTypes.Editor)
        {
            if (input.PointerPressed)
            {
                On_PointerDown(at);
            }
            else if (!input.PointerDown)
            {
                On_PointerUp();
            }
            else
            {
                On_PointerDragging(at);
            }
        }
        else if (!input.PointerDown)
        {
            On_PointerUp();
        }
        else if (input.PointerPressed)
        {
            On_PointerDown(at);
        }
        else if (at != _lastPointer)
        {
            On_PointerDragging(at);
        }
        else
        {
            // A finger resting without moving counts as released.
            On_PointerUp();
        }

        _lastPointer = at;
        var dir = Drag.Dir;
        Drag.Dir = new Vector2(Math.Clamp(dir.X, -1f, 1f), Math.Clamp(dir.Y, -1f, 1f));
        m_Dir = Drag.Dir;
    }

    public void On_PointerDown(Vector2 position)
    {
        Ini_Pos = new Vector3(position, 0f);
        Drag.Move = true;
        Runtime.SceneServices.Get<IDragCanvas>()?.HideForDrag();
    }

    public void On_PointerDragging(Vector2 position)
    {
        DeltaPos = position - new Vector2(Ini_Pos.X, Ini_Pos.Y);
        float width = H_Res > 0 ? H_Res : Runtime.Input.ScreenSize.X;
        Delta_X = MathF.Abs(DeltaPos.X) / width;
        Delta_Y = MathF.Abs(DeltaPos.Y) / width;
        var follow = Vector3.Lerp(Ini_Pos, new Vector3(position, 0f), Math.Clamp(Time.Delta * Scenctivity, 0f, 1f));
        Ini_Pos = follow with { Z = 0f };
        if (DeltaPos.Length() > Min_Input_Treshhold)
        {
            Drag.Dir = new Vector2(Delta_X * SignOf(DeltaPos.X), Delta_Y * SignOf(DeltaPos.Y));
        }
        else
        {
            Decay();
        }
    }

    public void On_PointerUp()
    {
        Decay();
        if (Drag.Move)
        {
            Runtime.SceneServices.Get<IDragCanvas>()?.ShowAfterDrag();
        }

        Drag.Move = false;
    }

    private void Decay() => Drag.Dir = Vector2.Lerp(Drag.Dir, Vector2.Zero, Math.Clamp(Time.Delta * DeScenctivity, 0f, 1f));

    // The sign of 0 counts as +1.
    private static float SignOf(float v) => v < 0 ? -1f : 1f;
}
