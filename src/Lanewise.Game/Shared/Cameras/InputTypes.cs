namespace Lanewise.Game.Shared.Cameras;

/// <summary>How an <see cref="InputController"/> reads the drag: the mouse, or the pointer as a touch screen's finger.</summary>
public enum InputTypes
{
    Editor = 0,
    Touch = 1,
}
