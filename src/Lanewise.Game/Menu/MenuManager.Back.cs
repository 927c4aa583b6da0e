using Lanewise.Game.Shared.Audio;

namespace Lanewise.Game.Menu;

/// <summary>The back button: <see cref="backCount"/> names the panel that is open and what back does there.</summary>
public sealed partial class MenuManager
{
    /// <summary>Acts on <see cref="backCount"/>, then plays the click.</summary>
    public void BackButton()
    {
        switch (backCount)
        {
            case 0:
                Show(exitPanel);
                break;
            case 1:
                Show(playPanel);
                Hide(garagePanel);
                Hide(backButton);
                Show(settingButton);
                SetBackImage(backMainImage);
                SetInteractable(topAvatar, true);
                backCount = 0;
                Show(profileBar);
                ShowHomeTopRow();
                ClosePickers();
                break;
            case 2:
                Show(playPanel);
                Hide(shopPanel);
                SetBackImage(backMainImage);
                Hide(backButton);
                Show(settingButton);
                Show(profileBar);
                backCount = 0;
                ShowHomeTopRow();
                break;
            case 3:
                Show(garagePanel);
                Show(backButton);
                Hide(modePanel);
                backCount = 1;
                Title("GARAGE");
                ClosePickers();
                break;
            case 6:
                Show(modePanel);
                Hide(selectionPanel);
                Hide(selectButton);
                Hide(modeSelectButton);
                Title("MODE");
                backCount = 3;
                break;
            case 7:
                Hide(trackPanel);
                Show(modePanel);
                backCount = 3;
                break;
            case 8:
                backCount = 0;
                Hide(rewardPanel);
                SetBackImage(backMainImage);
                Show(profileBar);
                ShowHomeTopRow();
                SetInteractable(settingButton, true);
                selected = true;
                Show(settingButton);
                Hide(backButton);
                break;
            case 10:
                Show(playPanel);
                Hide(modePanel);
                SetBackImage(backMainImage);
                Show(settingButton);
                Hide(backButton);
                Show(profileBar);
                backCount = 0;
                ShowHomeTopRow();
                break;
            case 12:
                Hide(parkingMode);
                Show(modePanel);
                Title("MODE");
                backCount = 3;
                break;
        }

        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>Closes the shop that was opened from the top bar over the current panel.</summary>
    public void BackShopTopButton()
    {
        Hide(shopPanel);
        SetInteractable(topAvatar2, true);
        SetInteractable(topAvatar, true);
        SetInteractable(settingButton, true);
        Hide(notCoinPanel);
        Hide(backShopButton);
        if (tmpTopBack == 1)
        {
            panelTextSet("GARAGE");
        }
        else if (tmpTopBack is 3 or 10)
        {
            panelTextSet("MODE");
        }

        if (backCount == 20)
        {
            Hide(topAvatar2);
            Show(settingButton);
            Show(profileBar);
            Show(privacyButton);
            Hide(profileTxt);
        }
        else if (garagePanel is { ActiveInHierarchy: true })
        {
            // In the garage its own back and home buttons stand where the main one would.
            Show(backbuttongarage);
            Show(backButton1);
        }
        else
        {
            Show(backButton);
        }
    }

    /// <summary>Leaves the garage for the play panel.</summary>
    public void backfromgara()
    {
        Hide(garagePanel);
        Show(playPanel);
        BackProfile_fun();
    }

    /// <summary>
    /// The garage's own back button: to the play panel when the garage was opened from there, otherwise
    /// back to the lesson list the player came from (the garage keeps that list's back case).
    /// </summary>
    public void GarageBack_fun()
    {
        ClosePickers();
        Hide(backButton1);
        Hide(backbuttongarage);
        switch (backCount)
        {
            case 6:
                Hide(garagePanel);
                SelectLevel_fun();
                Title("LEVELS");
                break;
            case 12:
                Hide(garagePanel);
                Lock_Parking();
                Show(parkingMode);
                Title("LEVELS");
                break;
            case 1:
                BackButton();
                return;
            default:
                backCount = 0;
                backfromgara();
                break;
        }

        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>The garage's home button: straight back to the play panel, whatever list it was reached from.</summary>
    public void GarageHome_fun()
    {
        ClosePickers();
        Hide(backButton1);
        Hide(backbuttongarage);
        backCount = 0;
        backfromgara();
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>
    /// Esc on the desktop: the back button that is on screen. Dialogs over the panels close first; then the
    /// shop opened from the top bar, settings, the profile, the garage; otherwise <see cref="BackButton"/>.
    /// </summary>
    public void EscapePressed()
    {
        if (profilePanel?.GetComponentInChildren<NameEntry>() is { Editing: true } entry)
        {
            entry.Cancel();
            return;
        }

        if (controlsPage is { ActiveInHierarchy: true })
        {
            if (!(controlsPage.GetComponent<ControlsPage>()?.CancelCapture() ?? false))
            {
                CloseControls_fun();
            }

            return;
        }

        foreach (var modal in new[] { congratspanel, freeCoinsPanel, freeCarUnLockPanel, freeColorPanel, freeRimsPanel, notCoinPanel, dataPanel, offerInfoPanel })
        {
            if (modal is { ActiveInHierarchy: true })
            {
                modal.SetActive(false);
                Sound?.PlaySingleSFX(SoundType.ButtonPressed);
                return;
            }
        }

        if (privacyPanel is { ActiveInHierarchy: true } || loadingPanel is { ActiveInHierarchy: true })
        {
            return;
        }

        if (backShopButton is { ActiveInHierarchy: true })
        {
            BackShopTopButton();
        }
        else if (backSettingButton is { ActiveInHierarchy: true })
        {
            BackSetting_fun();
        }
        else if (backProfileButton is { ActiveInHierarchy: true })
        {
            BackProfile_fun();
        }
        else if (profilePanel is { ActiveInHierarchy: true })
        {
            BackProfile2_fun();
        }
        else if (garagePanel is { ActiveInHierarchy: true } && backCount != 1)
        {
            GarageBack_fun();
        }
        else
        {
            BackButton();
        }
    }

    // Back on the play panel the top row shows the home avatar and the privacy button again.
    private void ShowHomeTopRow()
    {
        Show(topAvatar);
        Hide(topAvatar2); // the other panels' avatar button
        Show(privacyButton);
        Hide(profileTxt);
    }
}
