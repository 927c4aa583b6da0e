namespace Lanewise.Game.Menu;

/// <summary>The four tracks, opened from the mode panel; it keeps the mode panel's title.</summary>
public sealed class TrackListPanel(MenuManager menu) : MenuPanel(menu)
{
    public override int Case => 7;

    public override string? Title => "MODE";

    public override void Enter()
    {
        Show(Menu.trackPanel);
        Hide(Menu.modePanel);
        Show(Menu.backButton);
    }

    public override void Exit() => Hide(Menu.trackPanel);

    public override void Return() => Enter();
}
