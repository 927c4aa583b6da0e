using Lanewise.Engine.Core;

namespace Lanewise.Game.Shared.World;

/// <summary>
/// On each road segment ("Road_a_r"): switches its centre line between the double yellow line (no
/// crossing) and a dashed white line. Both are child objects: "DoubleLine" and "CentreDashes".
/// </summary>
public sealed class RoadMarkings : Component
{
    private bool _doubleLine = true;

    public SceneObject DoubleLineObject { get; init; } = null!;

    public SceneObject DashesObject { get; init; } = null!;

    public bool DoubleLine
    {
        get => _doubleLine;
        set
        {
            _doubleLine = value;
            DoubleLineObject.SetActive(value);
            DashesObject.SetActive(!value);
        }
    }
}
