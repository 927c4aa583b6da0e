using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cameras;
using Lanewise.Packages.device;

namespace Lanewise.Game.Menu;

/// <summary>
/// The main menu: the front the buttons are bound to. The panels the back button walks through are kept in
/// a <see cref="MenuPanelStack"/> (each panel shows itself and sets the top bar for itself); the menu also
/// glides the showroom camera. Its pages keep their own widgets and state (<see cref="Settings"/>,
/// <see cref="Profile"/>, <see cref="Reward"/>, <see cref="Shop"/>, <see cref="Offers"/>, <see cref="Lessons"/>);
/// the other parts of this class hold mode choice, the back buttons and the names other code reads.
/// </summary>
public sealed partial class MenuManager : Component, IDragCanvas
{
    /// <summary>The menu of this thread's runtime while it is enabled (it registers itself with its scene).</summary>
    public static MenuManager? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The menu of <paramref name="runtime"/>'s loaded scene while it is enabled.</summary>
    public static MenuManager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<MenuManager>() is { } found && !found.Object.IsDestroyed ? found : null;

    // Panels.
    public SceneObject? playPanel;
    public SceneObject? garagePanel;
    public SceneObject? shopPanel;
    public SceneObject? modePanel;
    public SceneObject? selectionPanel;
    public SceneObject? trackPanel;
    public SceneObject? parkingMode;
    public SceneObject? settingPanel;
    public SceneObject? profilePanel;
    public SceneObject? rewardPanel;
    public SceneObject? exitPanel;
    public SceneObject? privacyPanel;
    public SceneObject? dataPanel;
    public SceneObject? loadingPanel;
    public SceneObject? orbitImage;

    // Top bar.
    public SceneObject? profileBar;
    public UiText? cash;
    public UiText? coinsText;
    public SceneObject? privacyButton;
    public SceneObject? profileTxt;
    public SceneObject? topAvatar;
    public SceneObject? topAvatar2;
    public SceneObject? settingButton;
    public SceneObject? backButton;
    public string backMainImage = "";
    public string backPanelImage = "";

    // The other back buttons.
    public SceneObject? backProfileButton;
    public SceneObject? backShopButton;
    public SceneObject? backbuttongarage;
    public SceneObject? backButton1;

    public SceneObject? canvesMain;

    // Navigation state.
    public int modeNum;
    public bool selected;

    /// <summary>Called once the menu has run its start-up (the scene's composition hooks the garage in here).</summary>
    public Action<MenuManager>? Started;

    public MenuManager()
    {
        Panels = new MenuPanelStack(new HomePanel(this));
        Settings = new SettingsPage(this);
        Benchmark = new BenchmarkPage(this);
        Privacy = new PrivacyPrompts(this);
        Profile = new ProfilePage(this);
        Reward = new DailyReward(this);
        Shop = new ShopPage(this);
        Offers = new VideoOffers(this);
        Lessons = new LessonLists(this);
        Drives = new DriveLauncher(this);
        Escape = new EscapeKey(this);
    }

    /// <summary>The open panels, home at the bottom.</summary>
    public MenuPanelStack Panels { get; }

    /// <summary>The number of the panel on top (see <see cref="MenuPanel.Case"/>).</summary>
    public int backCount => Panels.Top.Case;

    /// <summary>The number of the panel the top bar's shop lies over (0 when it is closed).</summary>
    public int tmpTopBack => Panels.Top is TopBarShopPanel shop ? shop.Below!.Case : 0;

    internal IGarage? Garage => Runtime.FindComponent<IGarage>();

    internal static SoundManager? Sound => SoundManager.Instance;

    // The main canvas steps aside while the showroom is dragged round, by the orbit area or a drag reader.
    void IDragCanvas.HideForDrag() => canvesMain?.SetActive(false);

    void IDragCanvas.ShowAfterDrag() => canvesMain?.SetActive(true);

    protected override void OnEnabled()
    {
        Runtime.SceneServices.Set(this);
        Runtime.SceneServices.Set<IDragCanvas>(this);
        var prefs = Runtime.Preferences;
        bool privacyAnswered = prefs.HasKey(PrefKeys.PRIVACY);
        privacyPanel?.SetActive(false);
        if (!privacyAnswered)
        {
            MenuDefaults.WriteFirstRun(prefs);
            Profile.Profile_fun();
        }

        if (prefs.HasKey(PrefKeys.Avatar))
        {
            profilePanel?.SetActive(false);
            Profile.BackProfile_fun();
        }
        else
        {
            Settings.Control_fun(1);
            profilePanel?.SetActive(true);
            if (prefs.GetInt(PrefKeys.profile) == 1)
            {
                profilePanel?.SetActive(false);
                playPanel?.SetActive(true);
            }

            admanager.Instance?.hideBoxBanner();
        }
    }

    protected override void OnStarted()
    {
        MenuDefaults.ClampStored(Runtime.Preferences);
        Reward.Init();
        CallLater(nameof(playSound), 1f);
        Lessons.ReadProgress();
        Profile.CheckAvatar_fun();
        if (mainCamera != null && camPostion != null)
        {
            mainCamera.Position = camPostion.Position;
            mainCamera.Rotation = camPostion.Rotation;
        }

        Panels.Reset();
        StartSequence(ShowBanner());
        StartSequence(hidebigbanner());
        ShowBalances();
        Profile.BackProfile_fun();
        Offers.HookRewards();
        Started?.Invoke(this);
        Benchmark.ShowPendingResult();

        // The splash's question carries the privacy link, so a player who answered it is not asked again.
        if (Runtime.Preferences.GetInt(PrefKeys.SetGDPRonce) != 0 && !Runtime.Preferences.HasKey(PrefKeys.PRIVACY))
        {
            Runtime.Preferences.SetString(PrefKeys.PRIVACY, "Yes");
        }

        privacyPanel?.SetActive(!Runtime.Preferences.HasKey(PrefKeys.PRIVACY));
        Analytics("menu_open");
    }

    protected override void OnDisabled()
    {
        Object.Runtime?.SceneServices.Remove(this);
    }

    private System.Collections.IEnumerator ShowBanner()
    {
        yield return Engine.Timing.Wait.Seconds(3f);
        admanager.Instance?.showBannerTop();
        admanager.Instance?.hideBoxBanner();
    }

    private System.Collections.IEnumerator hidebigbanner()
    {
        yield return Engine.Timing.Wait.Seconds(10f);
        admanager.Instance?.hideBoxBanner();
    }

    /// <summary>Starts the menu music and applies both stored volumes.</summary>
    public void playSound()
    {
        var prefs = Runtime.Preferences;
        if (Sound != null)
        {
            Sound.PlayMusicLoop(SoundType.MenuMusic);
            Sound.ChangeBgVolume(prefs.GetFloat(PrefKeys.BGValue));
        }

        Sound?.ChangeSfxVolume(prefs.GetFloat(PrefKeys.MusicValue));
        Sound?.ChangeBgVolume(prefs.GetFloat(PrefKeys.BGValue));
    }

    /// <summary>Refreshes the coin and cash labels.</summary>
    // The garage, the VIP hall and the rewards all spend or pay into the stored balances: the top bar
    // follows them whichever part changed them.
    private void FollowBalances()
    {
        var prefs = Runtime.Preferences;
        if (prefs.GetInt(PrefKeys.totalCoins) != _shownCoins || prefs.GetInt(PrefKeys.cash) != _shownCash)
        {
            ShowBalances();
        }
    }

    private int _shownCoins = int.MinValue, _shownCash = int.MinValue;

    public void ShowBalances()
    {
        var prefs = Runtime.Preferences;
        _shownCoins = prefs.GetInt(PrefKeys.totalCoins);
        _shownCash = prefs.GetInt(PrefKeys.cash);
        if (cash != null)
        {
            cash.Text = prefs.GetInt(PrefKeys.cash).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (coinsText != null)
        {
            coinsText.Text = prefs.GetInt(PrefKeys.totalCoins).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        Garage?.RefreshTotal();
    }

    /// <summary>The exit panel's confirm button.</summary>
    public void QuitGame()
    {
        if (Runtime.Services.Get<IDeviceServices>() is { } device)
        {
            device.Quit();
        }
        else
        {
            Runtime.RequestQuit();
        }
    }

    /// <summary>Sets the title text of the top bar.</summary>
    public void panelTextSet(string text)
    {
        if (profileTxt?.GetComponentInChildren<UiText>() is { } t)
        {
            t.Text = text;
        }
    }

    internal void Title(string text)
    {
        profileTxt?.SetActive(true);
        panelTextSet(text);
    }

    internal void SetBackImage(string picture)
    {
        if (backButton?.Child(0)?.GetComponent<UiImage>() is { } img && picture.Length > 0)
        {
            img.Picture = picture;
        }
    }

    internal static void SetInteractable(SceneObject? o, bool on)
    {
        if (o?.GetComponent<UiButton>() is { } b)
        {
            b.Interactable = on;
        }
    }

    private static void Show(SceneObject? o) => o?.SetActive(true);

    private static void Hide(SceneObject? o) => o?.SetActive(false);

    internal void Analytics(string name, params (string, string)[] fields) =>
        Runtime.Services.Get<Packages.analytics.AnalyticsApp>()?.LogEvent(name, Runtime.Time.FrameCount, fields);

    internal static void Note(string message) => Log.Info("Menu: " + message);
}
