using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Menu;

/// <summary>Moves a scroll bar's handle along its track to follow the bar's value.</summary>
public sealed class ScrollbarLook : Component
{
    public UiScrollbar? Bar { get; set; }

    public UiRect? Handle { get; set; }

    public float Length { get; set; }

    protected override void OnAfterFrame()
    {
        if (Bar != null && Handle != null)
        {
            Handle.Offset = new System.Numerics.Vector2(0, Bar.Value * Length * (1 - Bar.HandleSize));
        }
    }
}
