/*
 * Checks that what the player chooses in the menu is stored, shown on screen and used elsewhere:
 * controls, quality, volumes, name, avatar, the answer on personalised ads, and links. A test
 * starts its own host, with a callback that fills the preferences for the start, then clicks
 * objects by name and compares the stored value with what the page shows. Most start at the menu
 * through MenuSteps as a returning player; the personalised-ads test starts at scene 0 so that it
 * can answer the consent question itself.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.Menu;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Lesson;

namespace Lanewise.Tests.Menu;

public class MenuSettingsTests
{
    [Fact]
    public void Settings_are_stored_in_their_keys_and_the_lesson_uses_them()
    {
        using var host = MenuSteps.Menu(p => p.SetInt(PrefKeys.levelID, 8));
        var m = MenuSteps.Manager(host);
        host.Click("SettingButton");
        Assert.EndsWith("_on", m.steeringBtn!.Picture, StringComparison.Ordinal); // the first-run steering wheel
        host.Click("TiltBtn");
        host.Click("LowQualityBtn");
        m.soundSlider!.Value = 0.25f;
        m.musicSlider!.Value = 0.6f;
        // Read straight from the store without leaving the page, so each click or slider move must
        // write its preference at once. Tilt is stored as 2 and low quality as 0, and low quality
        // must also take effect now, as a render scale of 0.75.
        var p = host.Runtime.Preferences;
        Assert.Equal(2, p.GetInt(PrefKeys.Control));
        Assert.Equal(0, p.GetInt(PrefKeys.Quality));
        Assert.Equal(0.25f, p.GetFloat(PrefKeys.BGValue));
        Assert.Equal(0.6f, p.GetFloat(PrefKeys.MusicValue));
        Assert.Equal(0.75f, host.Runtime.Display.RenderScale);
        Assert.True(m.lowQualityBtn!.Child(0)!.ActiveSelf);
        Assert.EndsWith("_on", m.tiltBtn!.Picture, StringComparison.Ordinal);
        host.Click("BackSettingButton");
        Assert.False(m.settingPanel!.ActiveSelf);

        // The lesson is loaded in the same runtime with no restart, so it sees the preferences
        // just written. Its own sliders and quality mark must start from them: 0.25 and 0.6 set in
        // the menu come back as 0.25 and 0.6 in the lesson's manager.
        host.Runtime.Scenes.Load(3);
        Assert.True(host.RunUntil(() => Lanewise.Game.School.Lesson.DrivingManager.LiveIn(host.Runtime) != null, 10f));
        host.ToObjective();
        var dm = host.Dm();
        Assert.Equal(ControlMode.Tilt, VehicleSettings.Of(host.Runtime).ControlMode);
        Assert.Equal(0.25f, dm.soundSlider!.Value);
        Assert.Equal(0.6f, dm.musicSlider!.Value);
        Assert.True(dm.lowQualityBtn!.Child(0)!.ActiveSelf);
    }

    // The settings page shows the first start's answer and changes it: the next ad request and analytics follow.
    [Theory]
    [InlineData("ConsentAccept", "DeclinePersonalised", false)]
    [InlineData("ConsentDecline", "AcceptPersonalised", true)]
    [InlineData("ConsentAccept", "AcceptPersonalised", true)]
    public void The_personalised_ads_setting_shows_and_changes_the_answer(string firstAnswer, string button, bool personalised)
    {
        // MenuSteps.Menu would not do here, because its returning player has SetGDPRonce stored
        // and starts past the question. This store leaves that key out, so the consent buttons are
        // there to be clicked.
        using var host = TestHost.Game(0, p =>
        {
            p.SetString(PrefKeys.PRIVACY, "Yes");
            p.SetString(Lanewise.Packages.consent.HouseConsent.AnswerKey, "personalised");
        });
        host.Advance(1f);
        host.Click(firstAnswer);
        Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == 1, 7f));
        host.RunFrames(2);
        var m = MenuSteps.Manager(host);
        host.Click("SettingButton");
        var choice = host.Find("PersonalizedButton");
        // The page must first show the answer from the start, whichever it was. The first theory
        // case goes from ALLOWED to DECLINED, the second the other way, and the third accepts what
        // was already accepted and must stay ALLOWED.
        bool before = firstAnswer == "ConsentAccept";
        Assert.Equal(before, choice.Child(0)!.ActiveSelf);
        Assert.Equal(before ? "ALLOWED" : "DECLINED", choice.FindDescendant("Caption")!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);

        // The same answer is given twice, so the button has to set a value and not toggle it. The
        // second round also proves that the page opens again and closes when the answer changes
        // nothing.
        for (int press = 0; press < 2; press++)
        {
            host.Click("PersonalizedButton");
            host.Click(button);
            Assert.False(m.settingPanel!.Child(1)!.ActiveSelf, "the personalised-ads page stayed open");
            Assert.True(m.settingPanel.Child(0)!.ActiveSelf);
        }

        // The stored flag runs the other way from the answer: npa is 1 for non-personalised, so
        // accepting gives 0 and declining gives 1.
        Assert.Equal(personalised ? 0 : 1, host.Runtime.Preferences.GetInt(PrefKeys.npa));
        Assert.Equal(personalised, choice.Child(0)!.ActiveSelf);
        Assert.Equal(personalised ? "ALLOWED" : "DECLINED", choice.FindDescendant("Caption")!.GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
        // The analytics service is registered only while the answer is yes, so declining has to
        // remove it from a running game and accepting has to add it.
        Assert.Equal(personalised, host.Runtime.Services.Get<Lanewise.Packages.analytics.AnalyticsApp>() != null);
        var network = host.Runtime.Services.Get<Lanewise.Packages.ads.HouseAdNetwork>()!;
        // A new interstitial is requested after the change because earlier requests may carry the
        // first answer; only the last entry in Requests is checked.
        Lanewise.Game.Shared.Ads.admanager.Instance!.Object.GetComponent<Lanewise.Game.Shared.Ads.PubexAds>()!.LoadInterstitialAd();
        Assert.Equal(!personalised, network.Requests[^1].NonPersonalised);
    }

    [Theory]
    [InlineData("Control", 7, 1)]
    [InlineData("Quality", -1, 2)]
    [InlineData("Avatar", 99, 0)]
    public void Stored_values_out_of_range_are_reset(string key, int stored, int expected)
    {
        // MenuSteps applies this callback after its own values, and the tested key is written
        // last. In the Avatar case the 99 therefore replaces the 0 set just before it. Starting
        // the menu must then correct the store itself: Control 7 becomes 1, Quality -1 becomes 2
        // and Avatar 99 becomes 0.
        using var host = MenuSteps.Menu(p =>
        {
            p.SetInt(PrefKeys.Avatar, 0);
            p.SetInt(key, stored);
        });
        Assert.Equal(expected, host.Runtime.Preferences.GetInt(key));
    }

    [Fact]
    public void A_volume_above_one_and_a_huge_name_are_clamped()
    {
        using var host = MenuSteps.Menu(p =>
        {
            p.SetFloat(PrefKeys.BGValue, 3.5f);
            p.SetString(MenuDefaults.PlayerNameKey, new string('x', 10_000));
        });
        // The clamped values are written back to the store, not only limited on screen: 3.5
        // becomes 1, and the 10,000 letters are cut to NameLimit from the front.
        Assert.Equal(1f, host.Runtime.Preferences.GetFloat(PrefKeys.BGValue));
        Assert.Equal(MenuDefaults.NameLimit, host.Runtime.Preferences.GetString(MenuDefaults.PlayerNameKey).Length);
        Assert.Equal(new string('x', MenuDefaults.NameLimit), host.Find("PlayerName").GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);
    }

    [Fact]
    public void The_name_is_typed_limited_and_never_empty_and_the_avatar_reaches_the_top_bar()
    {
        using var host = MenuSteps.Menu();
        var m = MenuSteps.Manager(host);
        host.Click("TopAvatar");
        Assert.True(m.profilePanel!.ActiveSelf);
        host.Click("NameField");
        var entry = m.profilePanel.GetComponent<NameEntry>()!;
        Assert.True(entry.Editing);
        // Nine presses must be enough to empty the starting name. With a longer one some letters
        // would remain and Enter would accept them, so the refusal below would fail.
        for (int i = 0; i < 9; i++)
        {
            host.Tap(Key.Backspace);
        }

        host.Tap(Key.Enter);
        Assert.True(entry.Editing); // an empty name is refused
        Assert.Equal("A name cannot be empty.", host.Find("NameMessage").GetComponent<Lanewise.Engine.Ui.UiText>()!.Text);

        // Two characters arrive within one frame and a third, outside ASCII, in the next; all
        // three must be kept in order.
        host.Runtime.Input.TypeChar('Z');
        host.Runtime.Input.TypeChar('o');
        host.RunFrames(1);
        host.Runtime.Input.TypeChar('ë');
        host.RunFrames(1);
        host.Tap(Key.Enter);
        Assert.False(entry.Editing);
        Assert.Equal("Zoë", host.Runtime.Preferences.GetString(MenuDefaults.PlayerNameKey));

        // Editing starts again from the saved name, so the typed letters follow "Zoë". Of the 30
        // typed, only NameLimit - 3 fit and the rest are dropped. This time the name is saved by
        // the button instead of Enter.
        host.Click("NameField");
        foreach (char c in new string('n', 30))
        {
            host.Runtime.Input.TypeChar(c);
        }

        host.RunFrames(1);
        host.Click("SaveNameButton");
        Assert.Equal("Zoë" + new string('n', MenuDefaults.NameLimit - 3), host.Runtime.Preferences.GetString(MenuDefaults.PlayerNameKey));

        host.Click("Avatar_4");
        Assert.Equal(4, host.Runtime.Preferences.GetInt(PrefKeys.Avatar));
        // One index serves both sides: the number in the button's name is the stored avatar and
        // the place in MenuPictures.Avatars.
        Assert.Equal(MenuPictures.Avatars[4], m.topAvatar!.Child(0)!.GetComponent<Lanewise.Engine.Ui.UiImage>()!.Picture);
        host.Click("ProfileDone");
        Assert.True(m.playPanel!.ActiveSelf);
        Assert.False(m.profilePanel.ActiveSelf);

        // The inner pages show the new face too.
        host.Click("PlayButton");
        Assert.True(m.topAvatar2!.ActiveInHierarchy);
        Assert.Equal(MenuPictures.Avatars[4], m.topAvatar2.Child(0)!.GetComponent<Lanewise.Engine.Ui.UiImage>()!.Picture);
    }

    [Fact]
    public void Links_open_only_web_addresses()
    {
        using var host = MenuSteps.Menu();
        var m = MenuSteps.Manager(host);
        // The log is static and may hold lines from starting the menu, so it is emptied to leave
        // only what the link calls write.
        Lanewise.Engine.Diagnostics.Log.ClearRecent();
        m.RateUS_fun();
        m.Link_fun("file:///etc/passwd");
        m.Link_fun("https://x.example/a; rm -rf ~");
        var lines = Lanewise.Engine.Diagnostics.Log.Recent();
        Assert.Contains(lines, l => l.Contains("Menu: opened " + m.storeAddress, StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("did not open 'file:///etc/passwd'", StringComparison.Ordinal));
    }
}
