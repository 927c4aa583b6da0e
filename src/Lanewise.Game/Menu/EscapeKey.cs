using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>
/// Esc on the desktop: the back button that is on screen. A view over the menu (the VIP hall) goes first; name editing and the controls page's key capture
/// stop first, then the dialogs over the panels close; then the shop opened from the top bar, settings, the
/// profile, the garage; otherwise the menu's back button.
/// </summary>
public sealed class EscapeKey(MenuManager menu) : MenuPart(menu)
{
    /// <summary>
    /// A view opened over the menu that takes Esc first (the VIP hall): true when it was open and took it, so
    /// the menu's own back (at the home panel, the quit question) stays out of it.
    /// </summary>
    public Func<bool>? Overlay { get; set; }

    public void Press()
    {
        var m = Menu;
        if (Overlay?.Invoke() == true)
        {
            return;
        }

        if (m.profilePanel?.GetComponentInChildren<NameEntry>() is { Editing: true } entry)
        {
            entry.Cancel();
            return;
        }

        if (m.Settings.calibratePage is { ActiveInHierarchy: true })
        {
            m.Settings.CloseCalibrate_fun();
            return;
        }

        if (m.Settings.controlsPage is { ActiveInHierarchy: true } controls)
        {
            // While a pad button is awaited, B is the answer, not back.
            if (controls.GetComponent<ControlsPage>() is { CapturingPad: true } && !Runtime.Input.WasPressed(Lanewise.Engine.Input.Key.Escape))
            {
                return;
            }

            if (!(controls.GetComponent<ControlsPage>()?.CancelCapture() ?? false))
            {
                m.Settings.CloseControls_fun();
            }

            return;
        }

        if (m.Settings.accessibilityPage is { ActiveInHierarchy: true })
        {
            m.Settings.CloseAccessibility_fun();
            return;
        }

        var offers = m.Offers;
        foreach (var modal in new[] { offers.congratspanel, offers.freeCoinsPanel, offers.freeCarUnLockPanel, offers.freeColorPanel, offers.freeRimsPanel, offers.notCoinPanel, m.dataPanel, m.Shop.offerInfoPanel })
        {
            if (modal is { ActiveInHierarchy: true })
            {
                modal.SetActive(false);
                Sound?.PlaySingleSFX(SoundType.ButtonPressed);
                return;
            }
        }

        if (m.privacyPanel is { ActiveInHierarchy: true } || m.loadingPanel is { ActiveInHierarchy: true })
        {
            return;
        }

        if (m.backShopButton is { ActiveInHierarchy: true })
        {
            m.BackShopTopButton();
        }
        else if (m.Settings.backSettingButton is { ActiveInHierarchy: true })
        {
            m.Settings.BackSetting_fun();
        }
        else if (m.backProfileButton is { ActiveInHierarchy: true })
        {
            m.Profile.BackProfile_fun();
        }
        else if (m.profilePanel is { ActiveInHierarchy: true })
        {
            m.Profile.BackProfile2_fun();
        }
        else if (m.Panels.Top is GarageScreenPanel)
        {
            m.GarageBack_fun();
        }
        else
        {
            m.BackButton();
        }
    }
}
