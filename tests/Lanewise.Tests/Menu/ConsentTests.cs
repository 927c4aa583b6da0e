/*
 * Covers the consent question at first start, the ad network's own form and a failing consent
 * service. The player's answer is stored in the preferences, reaches HouseConsent and decides
 * whether analytics runs. Scene 0 asks and then leads to scene 1, the menu; the later tests start
 * in scene 1 directly.
 */
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.analytics;
using Lanewise.Packages.consent;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

public class ConsentTests
{
    [Theory]
    [InlineData("ConsentAccept", 0)]
    [InlineData("ConsentDecline", 1)]
    public void The_first_start_asks_one_question_once_and_the_answer_sets_the_ad_flag(string button, int npa)
    {
        // Both hosts use this folder, so the second one sees what the first stored. The first is
        // disposed before the second opens.
        string folder = TestHost.NewDataFolder();
        using (var host = TestHost.Game(0, dataFolder: folder))
        {
            // An answered start has to reach the menu within 7 s, so still being in scene 0 after
            // 8 s shows that the question holds it back.
            host.Advance(8f);
            Assert.Equal(0, host.Runtime.ActiveScene.BuildIndex); // nothing loads before an answer
            Assert.False(host.Find("AdsManager").ActiveSelf);
            host.Click(button);
            // The flag is the reverse of the answer: accepting stores 0, declining stores 1.
            Assert.Equal(npa, host.Runtime.Preferences.GetInt(PrefKeys.npa));
            Assert.Equal(1, host.Runtime.Preferences.GetInt(PrefKeys.SetGDPRonce));
            Assert.True(host.RunUntil(() => host.Runtime.ActiveScene.BuildIndex == 1, 7f));
            host.RunFrames(4);

            // The house network's form asks the same and the splash carried the privacy link: neither comes up.
            Assert.Equal(npa == 0 ? "personalised" : "non-personalised", host.Runtime.Services.Get<HouseConsent>()!.Answer);
            Assert.Null(host.Runtime.Find(ConsentForm.ObjectName));
            Assert.Null(host.Runtime.Find("PrivacyPanel"));

            // Analytics only runs for a player who said yes; its events stay in the data folder.
            bool analyticsOn = host.Runtime.Services.Get<AnalyticsApp>() != null;
            Assert.Equal(npa == 0, analyticsOn);
            Assert.Equal(npa == 0, File.Exists(Path.Combine(folder, LocalAnalytics.FileName)));
        }

        using (var again = TestHost.Game(0, dataFolder: folder))
        {
            again.RunFrames(2);
            Assert.Null(again.Runtime.Find(Lanewise.Game.Shared.Shell.ConsentPopup.ObjectName));
            // No button is clicked this time: the stored answer alone must let the start go on.
            Assert.True(again.RunUntil(() => again.Runtime.ActiveScene.BuildIndex == 1, 7f));
        }

        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_ad_network_form_shows_when_consent_is_required_and_only_then()
    {
        using var host = TestHost.Game(1, p => p.SetString(PrefKeys.PRIVACY, "Yes"));
        host.RunFrames(3);
        Assert.NotNull(host.Runtime.Find(ConsentForm.ObjectName));
        host.Click("ConsentNo");
        Assert.Null(host.Runtime.Find(ConsentForm.ObjectName));
        Assert.Equal("non-personalised", host.Runtime.Services.Get<HouseConsent>()!.Answer);
        Assert.NotNull(host.Get<UmpManagerz>().ConsentFormHeld); // a form is loaded again for later

        // Answered: the form is loaded but not shown.
        host.Runtime.Scenes.Load(1);
        // The manager is fetched again below, since loading the scene builds its objects anew.
        host.RunFrames(4);
        Assert.Null(host.Runtime.Find(ConsentForm.ObjectName));
        Assert.NotNull(host.Get<UmpManagerz>().ConsentFormHeld);
    }

    [Fact]
    public void A_consent_service_error_is_logged_and_the_menu_goes_on()
    {
        using var host = TestHost.Game(1, p => p.SetString(PrefKeys.PRIVACY, "Yes"));
        // The error must be set before the first frames run: in the test above, the form is
        // already up after the same three frames.
        host.Runtime.Services.Get<HouseConsent>()!.UpdateError = "offline";
        // Old log lines are cleared so that the message found below belongs to this run.
        Lanewise.Engine.Diagnostics.Log.ClearRecent();
        host.RunFrames(3);
        Assert.Null(host.Runtime.Find(ConsentForm.ObjectName));
        Assert.Contains(Lanewise.Engine.Diagnostics.Log.Recent(), l => l.Contains("Consent: offline", StringComparison.Ordinal));
        host.Click("PlayButton");
    }
}
