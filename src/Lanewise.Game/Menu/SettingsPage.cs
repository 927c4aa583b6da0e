using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Quality;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.device;

namespace Lanewise.Game.Menu;

/// <summary>
/// The settings sheet over the menu: volumes, steering, quality, the personalised-ads page, the controls page
/// and the links. Child 0 of the menu's setting panel is the main page, child 1 the personalised-ads page.
/// </summary>
public sealed class SettingsPage(MenuManager menu) : MenuPart(menu)
{
    public UiImage? arrowBtn;
    public UiImage? steeringBtn;
    public UiImage? tiltBtn;
    public SceneObject? lowQualityBtn;
    public SceneObject? mediumQualityBtn;
    public SceneObject? highQualityBtn;

    /// <summary>The game picks the quality itself (no choice stored); child 0 its tick.</summary>
    public SceneObject? autoQualityBtn;
    public SceneObject? personalizedButton;
    public UiSlider? soundSlider;
    public UiSlider? musicSlider;
    public string arrowBtnSelectImg = "";
    public string arrowBtnImg = "";
    public string steeringBtnSelectImg = "";
    public string steeringBtnImg = "";
    public string tiltBtnSelectImg = "";
    public string tiltBtnImg = "";
    public float sliderValue;
    public float musicValue;
    public bool PersoanlizedCheck;
    public SceneObject? controlsPage;
    public SceneObject? accessibilityPage;
    public SceneObject? calibratePage;
    public SceneObject? backSettingButton;

    /// <summary>The game's store page, the maker's page and the privacy policy (settings; http and https only).</summary>
    public string storeAddress = "https://lanewise.example/store";
    public string makerAddress = "https://lanewise.example/games";
    public string privacyPolicyAddress = "https://lanewise.example/privacy";

    private SceneObject? Panel => Menu.settingPanel;

    // The sheet is taller than the room under the top bar: the bar (name card, coins, buttons) steps aside
    // while it is up, and comes back as it was.
    private SceneObject? TopBar => Menu.canvesMain?.FindDescendant(MenuSceneBuilder.TopBarName);

    private bool _topBarWasShown;

    public void Setting_fun()
    {
        var m = Menu;
        Show(Panel);
        if (TopBar is { ActiveSelf: true } bar)
        {
            _topBarWasShown = true;
            bar.SetActive(false);
        }

        Hide(m.backButton);
        Show(backSettingButton);
        Hide(m.settingButton);
        MenuManager.SetInteractable(m.settingButton, false);
        MenuManager.SetInteractable(m.topAvatar, false);
        MenuManager.SetInteractable(m.topAvatar2, false);
        ShowStoredSettings();
        ShowPersonalisedMark();
        Sound?.PlaySingleSFX(SoundType.pageOpen);
    }

    public void BackSetting_fun()
    {
        var m = Menu;
        Hide(Panel);
        if (_topBarWasShown)
        {
            TopBar?.SetActive(true);
            _topBarWasShown = false;
        }

        Hide(backSettingButton);
        Show(m.settingButton);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
        MenuManager.SetInteractable(m.settingButton, true);
        MenuManager.SetInteractable(m.topAvatar, true);
        MenuManager.SetInteractable(m.topAvatar2, true);
        Panel?.Child(1)?.SetActive(false);
        Panel?.Child(0)?.SetActive(true);
        Hide(controlsPage);
        Hide(accessibilityPage);
        Hide(calibratePage);
        Hide(Menu.Benchmark.page);

        // The panels that hid the settings button keep it hidden.
        if (!(m.playPanel?.ActiveSelf ?? false))
        {
            Hide(m.settingButton);
            if (m.backCount is not (0 or 20))
            {
                Show(m.backButton);
            }
        }
    }

    public void ShowStoredSettings()
    {
        soundSlider?.SetQuietly(Prefs.GetFloat(PrefKeys.BGValue));
        musicSlider?.SetQuietly(Prefs.GetFloat(PrefKeys.MusicValue));
        ShowControl(Prefs.GetInt(PrefKeys.Control));
        if (Prefs.HasKey(PrefKeys.Quality))
        {
            ShowQuality(Prefs.GetInt(PrefKeys.Quality));
        }
        else
        {
            ShowAuto();
        }
    }

    public void Sound_fun()
    {
        if (soundSlider == null)
        {
            return;
        }

        sliderValue = soundSlider.Value;
        Prefs.SetFloat(PrefKeys.BGValue, sliderValue);
        Sound?.ChangeBgVolume(sliderValue);
        soundSlider.SetQuietly(sliderValue);
    }

    public void Music_fun()
    {
        if (musicSlider == null)
        {
            return;
        }

        musicValue = musicSlider.Value;
        Prefs.SetFloat(PrefKeys.MusicValue, musicValue);
        Sound?.ChangeSfxVolume(musicValue);
        musicSlider.SetQuietly(musicValue);
    }

    public void Control_fun(int value)
    {
        ShowControl(value);
        Prefs.SetInt(PrefKeys.Control, value);
    }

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

    public void Quality_fun(int value)
    {
        ShowQuality(value);
        Prefs.SetInt(PrefKeys.Quality, value);
        GraphicsOptimizer.ApplyChoice(Runtime, value);
    }

    private void ShowQuality(int value)
    {
        if (value is < 0 or > 2)
        {
            return;
        }

        lowQualityBtn?.Child(0)?.SetActive(value == 0);
        mediumQualityBtn?.Child(0)?.SetActive(value == 1);
        highQualityBtn?.Child(0)?.SetActive(value == 2);
        autoQualityBtn?.Child(0)?.SetActive(false);
    }

    /// <summary>The AUTO button: the stored choice goes, and the game picks again from the frames it measures.</summary>
    public void AutoQuality_fun()
    {
        Prefs.Delete(PrefKeys.Quality);
        ShowAuto();
        foreach (var c in Runtime.Running<AutoQuality>())
        {
            ((AutoQuality)c).Restart();
        }
    }

    private void ShowAuto()
    {
        lowQualityBtn?.Child(0)?.SetActive(false);
        mediumQualityBtn?.Child(0)?.SetActive(false);
        highQualityBtn?.Child(0)?.SetActive(false);
        autoQualityBtn?.Child(0)?.SetActive(true);
    }

    /// <summary>Whether ads and analytics may use the player's data: "npa" is what every ad request reads.</summary>
    public bool Personalised => Prefs.GetInt(PrefKeys.npa) != 1;

    // The tick and the caption show the answer "npa" holds, whichever screen gave it.
    private void ShowPersonalisedMark()
    {
        PersoanlizedCheck = Personalised;
        personalizedButton?.Child(0)?.SetActive(PersoanlizedCheck);
        if (personalizedButton?.FindDescendant("Caption")?.GetComponent<UiText>() is { } caption)
        {
            caption.Text = PersoanlizedCheck ? "ALLOWED" : "DECLINED";
        }
    }

    // The answer applies from the next ad request on; analytics starts or stops with it.
    private void SetPersonalised(bool yes)
    {
        Prefs.SetInt(PrefKeys.npa, yes ? 0 : 1);
        Prefs.SetInt(PrefKeys.Accept, yes ? 1 : 2);
        OrvelleSetup.Follow(Runtime);
        ShowPersonalisedMark();
    }

    public void Personalized()
    {
        Panel?.Child(0)?.SetActive(false);
        Panel?.Child(1)?.SetActive(true);
    }

    /// <summary>The personalised-ads page's decline: ads without the player's data, and back to the main page.</summary>
    public void Decline()
    {
        SetPersonalised(false);
        Decline_toMain();
    }

    /// <summary>Back from the personalised-ads page to the main settings page.</summary>
    public void Decline_toMain()
    {
        Panel?.Child(1)?.SetActive(false);
        Panel?.Child(0)?.SetActive(true);
    }

    public void Accept()
    {
        SetPersonalised(true);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    public void OpenControls_fun()
    {
        Panel?.Child(0)?.SetActive(false);
        Show(controlsPage);
        Sound?.PlaySingleSFX(SoundType.pageOpen);
    }

    public void CloseControls_fun()
    {
        Hide(controlsPage);
        Panel?.Child(0)?.SetActive(true);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    public void OpenAccessibility_fun()
    {
        Panel?.Child(0)?.SetActive(false);
        Show(accessibilityPage);
        Sound?.PlaySingleSFX(SoundType.pageOpen);
    }

    public void CloseAccessibility_fun()
    {
        Hide(accessibilityPage);
        Panel?.Child(0)?.SetActive(true);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    /// <summary>The controls page's CALIBRATE: the wheel's calibration page in its place.</summary>
    public void OpenCalibrate_fun()
    {
        Hide(controlsPage);
        Show(calibratePage);
        Sound?.PlaySingleSFX(SoundType.pageOpen);
    }

    public void CloseCalibrate_fun()
    {
        Hide(calibratePage);
        Show(controlsPage);
        Sound?.PlaySingleSFX(SoundType.ButtonPressed);
    }

    public void RateUS_fun() => Link_fun(storeAddress);

    public void MoreGame_fun() => Link_fun(makerAddress);

    public void PrivacyPolicy_fun() => Link_fun(privacyPolicyAddress);

    /// <summary>Opens an address in the system browser; the device refuses anything but http and https.</summary>
    public void Link_fun(string url)
    {
        bool opened = Runtime.Services.Get<IDeviceServices>()?.OpenAddress(url) ?? false;
        MenuManager.Note(opened ? $"opened {url}" : $"did not open '{url}'");
    }
}
