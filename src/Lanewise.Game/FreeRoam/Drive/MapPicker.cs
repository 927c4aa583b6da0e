using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>On the big map: a click on the map (not a drag) makes the place under it the destination.</summary>
public sealed class MapPicker : Component, IPointerHandler
{
    // Pixels a press may move and still count as a click.
    private const float ClickSlop = 12f;

    private bool _moved;

    public void OnPointerDown(PointerEvent e) => _moved = false;

    public void OnPointerDrag(PointerEvent e) => _moved |= (e.Position - e.PressPosition).Length() > ClickSlop;

    public void OnPointerUp(PointerEvent e)
    {
        var rect = Runtime.Ui.RectOf(Object);
        if (_moved || !rect.Contains(e.Position) || GetComponent<CityMap>() is not { } map)
        {
            return;
        }

        var at = (e.Position - rect.Center) / Runtime.Ui.ScaleOf(Object);
        RouteGuide.LiveIn(Runtime)?.Choose(map.ToWorld(at), RouteGuide.PinName);
    }
}
