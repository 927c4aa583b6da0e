using Lanewise.Engine.Preferences;
using Lanewise.Game.Menu;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.consent;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

/// <summary>What a player does in the menu, as test steps.</summary>
public static class MenuSteps
{
    /// <summary>Preferences of a player who has answered every first-start question.</summary>
    public static Action<PreferenceStore> Returning(Action<PreferenceStore>? more = null) => p =>
    {
        p.SetInt(PrefKeys.SetGDPRonce, 1);
        p.SetString(PrefKeys.PRIVACY, "Yes");
        p.SetString(HouseConsent.AnswerKey, "personalised");
        more?.Invoke(p);
    };

    /// <summary>The menu of a returning player, started and settled.</summary>
    public static TestHost Menu(Action<PreferenceStore>? prefs = null)
    {
        var host = TestHost.Game(1, Returning(prefs));
        host.RunFrames(3);
        return host;
    }

    /// <summary>Play → driving school → lesson <paramref name="lesson"/> (0-based) → the garage's play button.</summary>
    public static void PlayDrivingLesson(TestHost host, int lesson)
    {
        host.Click("PlayButton");
        host.Click("DrivingMode");
        CloseAd(host); // each mode choice asks for an interstitial
        host.Click("Lesson_" + lesson);
        host.Click("playBtn");
    }

    /// <summary>Waits out an interstitial, when the ad service is up, and closes it.</summary>
    public static void CloseAd(TestHost host)
    {
        if (Lanewise.Game.Shared.Ads.admanager.Instance is not { } ads || ads.Object.Runtime != host.Runtime)
        {
            return;
        }

        // A placement's ad is up within a second, or skipped.
        var network = host.Runtime.Services.Get<Lanewise.Packages.ads.HouseAdNetwork>();
        host.RunFrames(2);
        host.RunUntil(() => network?.Showing != null || ads.LoadingCanvas?.ActiveSelf != true, 1.2f);
        if (network?.Showing == null)
        {
            return;
        }

        if (host.RunUntil(() => host.Runtime.Find("HouseAdClose") != null, 10f))
        {
            host.Click("HouseAdClose");
        }

        host.Advance(0.2f);
    }

    public static MenuManager Manager(TestHost host) => host.Get<MenuManager>();

    /// <summary>The menu's open panels from home up, by type: "HomePanel > ModePanel".</summary>
    public static string OpenPanels(MenuManager m) => string.Join(" > ", m.Panels.Panels.Select(p => p.GetType().Name));

    /// <summary>What the top bar shows: the buttons on screen (with "(x)" when one does not react) and the title.</summary>
    public static string TopBar(MenuManager m)
    {
        var shown = new[] { m.profileBar, m.privacyButton, m.profileTxt, m.topAvatar, m.topAvatar2, m.settingButton, m.backButton, m.backShopButton, m.backbuttongarage, m.backButton1 }
            .Where(o => o is { ActiveSelf: true })
            .Select(o => o!.Name + (o.GetComponent<Lanewise.Engine.Ui.UiButton>() is { Interactable: false } ? "(x)" : ""));
        string title = m.profileTxt is { ActiveSelf: true } t ? t.GetComponentInChildren<Lanewise.Engine.Ui.UiText>()!.Text : "";
        return string.Join(" ", shown) + " | " + title;
    }
}
