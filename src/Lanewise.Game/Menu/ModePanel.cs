using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>
/// The mode panel: driving school, parking school, tracks, VIP city. Opened from home by PLAY, or from the
/// garage by its drive button when no lesson is chosen yet; back returns to where it was opened from.
/// </summary>
public sealed class ModePanel(MenuManager menu) : MenuPanel(menu)
{
    public override int Case => Below is HomePanel ? 10 : 3;

    public override string? Title => "MODE";

    public override void Enter()
    {
        if (Below is GarageScreenPanel)
        {
            EnterFromGarage();
        }
        else
        {
            EnterFromHome();
        }
    }

    public override void Exit() => Hide(Menu.modePanel);

    /// <summary>Back from a lesson or track list.</summary>
    public override void Return()
    {
        Show(Menu.modePanel);
        Menu.Title("MODE");
    }

    private void EnterFromHome()
    {
        var m = Menu;
        Hide(m.playPanel);
        Show(m.modePanel);
        Hide(m.settingButton);
        Show(m.backButton);
        m.SetBackImage(m.backPanelImage);
        MenuManager.Sound?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
        Hide(m.topAvatar);
        Show(m.topAvatar2);
        Hide(m.profileBar);
        Hide(m.privacyButton);
        m.Title("MODE");
        m.Lessons.Lock_Fun();
    }

    // The garage's own buttons leave with it, and the camera jumps back to its resting pose.
    private void EnterFromGarage()
    {
        var m = Menu;
        Hide(m.garagePanel);
        Show(m.modePanel);
        m.Garage?.ClosePickers();
        Hide(m.backButton1);
        Hide(m.backbuttongarage);
        if (m.mainCamera != null && m.camPostion != null)
        {
            m.mainCamera.Position = m.camPostion.Position;
            m.mainCamera.Rotation = m.camPostion.Rotation;
        }

        Show(m.orbitImage);
        Hide(m.profileBar);
        Hide(m.privacyButton);
        m.Title("MODE");
        Hide(m.settingButton);
        Hide(m.topAvatar);
        Show(m.backButton);
        m.SetBackImage(m.backPanelImage);
    }
}
