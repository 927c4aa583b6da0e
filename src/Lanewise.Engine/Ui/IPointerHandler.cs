namespace Lanewise.Engine.Ui;

/// <summary>
/// Implemented by components that want raw pointer events: down on their rectangle, drag while held
/// (even outside it), up wherever it is released.
/// </summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent e);

    void OnPointerDrag(PointerEvent e);

    void OnPointerUp(PointerEvent e);
}
