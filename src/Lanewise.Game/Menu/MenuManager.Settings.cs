/*
 * Runs the settings panel and the consent prompts, with the preferences as the single store behind
 * them. Setting_fun fills the controls from the stored values, and the handlers write each change
 * back and pass volumes and quality on to the sound and graphics code. Child 0 of settingPanel is
 * the main page and child 1 the personalised-ads page, while controlsPage is a separate object
 * shown in place of the main page. Consent is one number, PrefKeys.Accept, with 1 for accepted and
 * 2 for declined, shared by the settings page and the data prompt.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.device;

namespace Lanewise.Game.Menu;

/// <summary>Settings (volumes, steering, quality, personalised ads), the privacy notice, the data prompt and the links.</summary>
public sealed partial class MenuManager
{
    /// <summary>
    /// The three steering choices are pictures: value 0 selects this one, 1 steeringBtn and 2
    /// tiltBtn.
    /// </summary>
    public UiImage? arrowBtn;
    public UiImage? steeringBtn;
    public UiImage? tiltBtn;
    /// <summary>
    /// Child 0 of each quality button is its selection mark, switched by ShowQuality.
    /// </summary>
    public SceneObject? lowQualityBtn;
    public SceneObject? mediumQualityBtn;
    public SceneObject? highQualityBtn;
    /// <summary>
    /// Child 0 is the mark that shows whether personalised ads are accepted.
    /// </summary>
    public SceneObject? personalizedButton;
    public UiSlider? soundSlider;
    public UiSlider? musicSlider;
    /// <summary>
    /// Each choice has a selected and a plain picture, and ShowControl swaps between them.
    /// </summary>
    public string arrowBtnSelectImg = "";
    public string arrowBtnImg = "";
    public string steeringBtnSelectImg = "";
    public string steeringBtnImg = "";
    public string tiltBtnSelectImg = "";
    public string tiltBtnImg = "";
    public float sliderValue;
    public float musicValue;
    public bool PersoanlizedCheck;
    /// <summary>
    /// EscapePressed handles this page before the other panels, and lets it cancel a key capture
    /// before closing it.
    /// </summary>
    public SceneObject? controlsPage;

    /// <summary>The game's store page, the maker's page and the privacy policy (settings; http and https only).</summary>
    public string storeAddress = "https://lanewise.example/store";
    public string makerAddress = "https://lanewise.example/games";
    public string privacyPolicyAddress = "https://lanewise.example/privacy";

    /// <summary>
    /// Lays settings over the current panel without changing backCount, so BackSetting_fun can
    /// still tell what lies beneath. The avatar buttons are disabled so the profile can't be opened
    /// from them meanwhile.
    /// </summary>
    public void Setting_fun()
    {
        Show(settingPanel);
        Hide(backButton);
        Show(backSettingButton);
        Hide(settingButton);
        // The button is disabled as well as hidden, so BackSetting_fun has to undo both.
        SetInteractable(settingButton, false);
        SetInteractable(topAvatar, false);
        SetInteractable(topAvatar2, false);
        ShowStoredSettings();
        ShowPersonalisedMark();
        Sound?.PlaySingleSFX(SoundType.pageOpen);
    }

    public void BackSetting_fun()
    {
        Hide(settingPanel);
        Hide(backSettingButton);
        Show(settingButton);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
        SetInteractable(settingButton, true);
        SetInteractable(topAvatar, true);
        SetInteractable(topAvatar2, true);
        // Puts the panel back on its main page, so the next opening doesn't start on the
        // personalised-ads page or the controls page.
        settingPanel?.Child(1)?.SetActive(false);
        settingPanel?.Child(0)?.SetActive(true);
        Hide(controlsPage);

        // The panels that hid the settings button keep it hidden.
        if (!(playPanel?.ActiveSelf ?? false))
        {
            // The button was shown above for the play panel's sake. Over the mode panel, for
            // example, backCount is 10, so it goes again and the back button returns; with 0 or 20
            // no back button is shown.
            Hide(settingButton);
            if (backCount is not (0 or 20))
            {
                Show(backButton);
            }
        }
    }

    /// <summary>
    /// Copies preferences to the controls without storing anything. It calls ShowControl and
    /// ShowQuality rather than Control_fun and Quality_fun, which would write the values back and
    /// apply the quality again.
    /// </summary>
    private void ShowStoredSettings()
    {
        var prefs = Runtime.Preferences;
        soundSlider?.SetQuietly(prefs.GetFloat(PrefKeys.BGValue));
        musicSlider?.SetQuietly(prefs.GetFloat(PrefKeys.MusicValue));
        ShowControl(prefs.GetInt(PrefKeys.Control));
        ShowQuality(prefs.GetInt(PrefKeys.Quality));
    }

    /// <summary>
    /// The value of soundSlider is stored as BGValue and sets the background volume.
    /// </summary>
    public void Sound_fun()
    {
        if (soundSlider == null)
        {
            return;
        }

        sliderValue = soundSlider.Value;
        Runtime.Preferences.SetFloat(PrefKeys.BGValue, sliderValue);
        Sound?.ChangeBgVolume(sliderValue);
        soundSlider.SetQuietly(sliderValue);
    }

    /// <summary>
    /// The value of musicSlider is stored as MusicValue and goes to ChangeSfxVolume, so it governs
    /// the effects volume.
    /// </summary>
    public void Music_fun()
    {
        if (musicSlider == null)
        {
            return;
        }

        musicValue = musicSlider.Value;
        Runtime.Preferences.SetFloat(PrefKeys.MusicValue, musicValue);
        Sound?.ChangeSfxVolume(musicValue);
        musicSlider.SetQuietly(musicValue);
    }

    /// <summary>
    /// Expects 0, 1 or 2, the range that MenuDefaults.ClampStored keeps for this key.
    /// </summary>
    public void Control_fun(int value)
    {
        ShowControl(value);
        Runtime.Preferences.SetInt(PrefKeys.Control, value);
    }

    /// <summary>
    /// Only draws the choice. With value 1 steeringBtn gets its selected picture and the other two
    /// their plain ones; outside 0 to 2 the pictures stay as they are.
    /// </summary>
    private void ShowControl(int value)
    {
        if (value is < 0 or > 2)
        {
            return;
        }

        if (arrowBtn != null)
        {
            arrowBtn.Picture = value == 0 ? arrowBtnSelectImg : arrowBtnImg;
        }

        if (steeringBtn != null)
        {
            steeringBtn.Picture = value == 1 ? steeringBtnSelectImg : steeringBtnImg;
        }

        if (tiltBtn != null)
        {
            tiltBtn.Picture = value == 2 ? tiltBtnSelectImg : tiltBtnImg;
        }
    }

    /// <summary>
    /// Expects 0 for low, 1 for medium or 2 for high. Storing the number only remembers the choice;
    /// ApplyChoice is what hands it to the running game.
    /// </summary>
    public void Quality_fun(int value)
    {
        ShowQuality(value);
        Runtime.Preferences.SetInt(PrefKeys.Quality, value);
        GraphicsOptimizer.ApplyChoice(Runtime, value);
    }

    private void ShowQuality(int value)
    {
        if (value is < 0 or > 2)
        {
            return;
        }

        // Each mark is set from its own comparison, so choosing one level also clears the other
        // two.
        lowQualityBtn?.Child(0)?.SetActive(value == 0);
        mediumQualityBtn?.Child(0)?.SetActive(value == 1);
        highQualityBtn?.Child(0)?.SetActive(value == 2);
    }

    /// <summary>
    /// Reads consent from the preferences, so callers must store the new value first. A number
    /// other than 1 or 2 leaves the mark unchanged.
    /// </summary>
    private void ShowPersonalisedMark()
    {
        int accept = Runtime.Preferences.GetInt(PrefKeys.Accept);
        if (accept == 1)
        {
            personalizedButton?.Child(0)?.SetActive(true);
        }
        else if (accept == 2)
        {
            personalizedButton?.Child(0)?.SetActive(false);
        }
    }

    /// <summary>
    /// Turns from the main settings page to the personalised-ads page; Decline_toMain turns back
    /// without changing consent.
    /// </summary>
    public void Personalized()
    {
        settingPanel?.Child(0)?.SetActive(false);
        settingPanel?.Child(1)?.SetActive(true);
    }

    public void Decline()
    {
        // Stored before ShowPersonalisedMark runs at the end, because the mark is drawn from this
        // value.
        Runtime.Preferences.SetInt(PrefKeys.Accept, 2);
        if (!PersoanlizedCheck)
        {
            PersoanlizedCheck = true;
            settingPanel?.Child(1)?.SetActive(false);
            settingPanel?.Child(0)?.SetActive(true);
        }
        else
        {
            PersoanlizedCheck = false;
        }

        ShowPersonalisedMark();
    }

    /// <summary>Back from the personalised-ads page to the main settings page.</summary>
    public void Decline_toMain()
    {
        settingPanel?.Child(1)?.SetActive(false);
        settingPanel?.Child(0)?.SetActive(true);
    }

    /// <summary>
    /// Stores consent and updates the mark but stays on the personalised-ads page.
    /// </summary>
    public void Accept()
    {
        Runtime.Preferences.SetInt(PrefKeys.Accept, 1);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
        ShowPersonalisedMark();
    }

    /// <summary>
    /// Answer from the data prompt, written to the same key as Accept. The mark needs no update
    /// here, since Setting_fun redraws it when settings open.
    /// </summary>
    public void AcceptData()
    {
        Runtime.Preferences.SetInt(PrefKeys.Accept, 1);
        Hide(dataPanel);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>
    /// The data prompt's refusal; it stores 2, the value the first-run defaults also write.
    /// </summary>
    public void Decline2()
    {
        Runtime.Preferences.SetInt(PrefKeys.Accept, 2);
        Hide(dataPanel);
    }

    /// <summary>The privacy notice's accept button: from now on the first-run defaults are not written again.</summary>
    public void Accept_fun()
    {
        Runtime.Preferences.SetString(PrefKeys.PRIVACY, "Yes");
        Hide(privacyPanel);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>The top bar's privacy button: the personalised-data prompt.</summary>
    public void OpenDataPanel_fun()
    {
        Show(dataPanel);
        Sound?.PlaySingleSFX(SoundType.pageOpen);
    }

    public void OpenControls_fun()
    {
        // Only child 0 is hidden and settingPanel itself stays active, so CloseControls_fun just
        // has to switch the main page on again.
        settingPanel?.Child(0)?.SetActive(false);
        Show(controlsPage);
        Sound?.PlaySingleSFX(SoundType.pageOpen);
    }

    public void CloseControls_fun()
    {
        Hide(controlsPage);
        settingPanel?.Child(0)?.SetActive(true);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>The exit panel's confirm button.</summary>
    public void QuitGame()
    {
        // The device service is preferred when one is registered; without it the runtime is asked
        // to quit instead.
        if (Runtime.Services.Get<IDeviceServices>() is { } device)
        {
            device.Quit();
        }
        else
        {
            Runtime.RequestQuit();
        }
    }

    public void RateUS_fun() => Link_fun(storeAddress);

    public void MoreGame_fun() => Link_fun(makerAddress);

    public void PrivacyPolicy_fun() => Link_fun(privacyPolicyAddress);

    /// <summary>Opens an address in the system browser; the device refuses anything but http and https.</summary>
    public void Link_fun(string url)
    {
        // A missing device service counts as not opened, so Link_fun still ends with a note and
        // does not throw for lack of the service.
        bool opened = Runtime.Services.Get<IDeviceServices>()?.OpenAddress(url) ?? false;
        Note(opened ? $"opened {url}" : $"did not open '{url}'");
    }
}
