using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>The driving school's lesson list, opened from the mode panel; a lesson opens the garage over it.</summary>
public sealed class DrivingListPanel(MenuManager menu) : MenuPanel(menu)
{
    public override int Case => 6;

    public override string? Title => "LEVELS";

    public override void Enter()
    {
        MenuManager.Sound?.PlaySingleSFX(SoundType.carUnLockSound);
        Return();
    }

    public override void Exit() => Hide(Menu.selectionPanel);

    /// <summary>Shown with its locks refreshed, on opening and back from the garage.</summary>
    public override void Return()
    {
        var m = Menu;
        Hide(m.modePanel);
        Show(m.backButton);
        Show(m.selectionPanel);
        m.Lessons.Lock_Fun();
        m.Title("LEVELS");
    }
}
