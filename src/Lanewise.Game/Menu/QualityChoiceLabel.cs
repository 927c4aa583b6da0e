using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Quality;

namespace Lanewise.Game.Menu;

/// <summary>The line under the settings' quality row that says what is in force ("AUTO: render scale 0.8"), kept current while shown.</summary>
public sealed class QualityChoiceLabel : Component
{
    public UiText? text;

    protected override void OnEnabled() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        string now = QualityLadder.Describe(Runtime.Preferences, Runtime.Display);
        if (text != null && text.Text != now)
        {
            text.Text = now;
        }
    }
}
