using System.Numerics;
using Lanewise.Engine.Core;

namespace Lanewise.Game.Showroom;

/// <summary>After the greeting the host walks over to stand by the middle car, round the stands in her way.</summary>
public sealed class HostGuide : Component
{
    public vipModeMenu? menu;
    // Beside the middle car's spot and a step towards the camera: off the line the player walks between the spots.
    public Vector3 standBy = VipHall.Origin + VipHall.Spots[1] + new Vector3(1.8f, 0, 2.2f);

    private GridWalker? _walker;

    protected override void OnEnabled()
    {
        if (GetComponent<GridWalker>() is { } walker)
        {
            CallLater(nameof(SetOff), 0.2f); // the walking grid is built as the hall starts
            _walker = walker;
        }
    }

    public void SetOff() => _walker?.WalkTo(standBy);
}
