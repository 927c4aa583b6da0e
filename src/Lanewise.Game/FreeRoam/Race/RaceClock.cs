using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>The live race time beside the position, from the start signal.</summary>
public sealed class RaceClock : Component
{
    private double _start;

    public UiText? Label { get; init; }

    protected override void OnEnabled() => _start = Time.Now;

    protected override void OnFrame()
    {
        if (Label != null)
        {
            Label.Text = RaceTime.FormatTime((float)(Time.Now - _start));
        }
    }
}
