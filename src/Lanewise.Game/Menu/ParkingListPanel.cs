namespace Lanewise.Game.Menu;

/// <summary>The parking school's lesson list, opened from the mode panel; a lesson opens the garage over it.</summary>
public sealed class ParkingListPanel(MenuManager menu) : MenuPanel(menu)
{
    public override int Case => 12;

    public override string? Title => "LEVELS";

    public override void Enter() => Return();

    public override void Exit() => Hide(Menu.parkingMode);

    /// <summary>Shown with its locks refreshed, on opening and back from the garage.</summary>
    public override void Return()
    {
        var m = Menu;
        m.Lessons.Lock_Parking();
        Show(m.parkingMode);
        Hide(m.modePanel);
        Show(m.backButton);
        m.Title("LEVELS");
    }
}
