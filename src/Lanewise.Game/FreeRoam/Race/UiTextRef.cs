using Lanewise.Engine.Ui;

namespace Lanewise.Game.FreeRoam.Race;

/// <summary>A text label that may not be there yet (set once the display is built).</summary>
public sealed class UiTextRef
{
    public UiText? Label { get; set; }

    public void Set(string text)
    {
        if (Label != null)
        {
            Label.Text = text;
        }
    }
}
