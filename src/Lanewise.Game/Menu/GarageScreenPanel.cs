using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>
/// The garage's screen as a menu panel. Opened from home, or over a lesson list once a lesson is chosen
/// (then its drive button plays that lesson and its back button returns to the list); the mode panel
/// opened from it comes back to it.
/// </summary>
public sealed class GarageScreenPanel(MenuManager menu) : MenuPanel(menu)
{
    private bool _returnedTo;

    /// <summary>Over a lesson list it keeps the list's number, so the drive button knows a lesson is chosen.</summary>
    public override int Case => OverLessonList ? Below!.Case : _returnedTo ? 1 : 0;

    public override string? Title => "GARAGE";

    /// <summary>Reached by choosing a lesson: the drive button plays it.</summary>
    public bool OverLessonList => Below is DrivingListPanel or ParkingListPanel;

    public override void Enter()
    {
        var m = Menu;
        m.Garage?.CarON();
        Hide(m.playPanel);
        Show(m.garagePanel);
        Show(m.backButton1);
        Show(m.backbuttongarage);
        Hide(m.settingButton);
        m.SetBackImage(m.backPanelImage);
        m.Garage?.CarLock_fun();
        MenuManager.Sound?.PlaySingleSFX(SoundType.startEngine);
        MenuManager.SetInteractable(m.topAvatar, false);
        Hide(m.topAvatar);
        Hide(m.profileBar);
        Hide(m.privacyButton);
        Hide(m.backButton);
        m.Title("GARAGE");
    }

    /// <summary>The pickers close and the camera glides home as the garage goes.</summary>
    public override void Exit()
    {
        var m = Menu;
        m.ClosePickers();
        Hide(m.backButton1);
        Hide(m.backbuttongarage);
        Hide(m.garagePanel);
    }

    /// <summary>Back from the mode panel opened by the drive button.</summary>
    public override void Return()
    {
        var m = Menu;
        _returnedTo = true;
        Show(m.garagePanel);
        Show(m.backButton);
        m.Title("GARAGE");
        m.ClosePickers();
    }

    /// <summary>The garage the back path of a lesson list runs through though the list was reached from home.</summary>
    internal static GarageScreenPanel PassedThrough(MenuManager menu) => new(menu) { _returnedTo = true };
}
