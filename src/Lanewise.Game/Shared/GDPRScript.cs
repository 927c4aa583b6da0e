using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.consent;
using Lanewise.Packages.device;

namespace Lanewise.Game.Shared;

/// <summary>
/// The consent question of the first start, over the splash: may ads be personalised? The answer is
/// stored as "npa" (the flag every ad request reads) with "SetGDPRonce", and given to the house network's
/// consent service too, which asks the same, so its form is not required; the splash then goes on with
/// its start-up (services, then the menu). Later starts skip the question.
/// </summary>
public sealed class GDPRScript : Component
{
    /// <summary>The splash, inactive until the question is settled; it loads the menu itself.</summary>
    public SceneObject? Loading;
    public SceneObject? GDPR_Popup;
    public string privacyPolicyAddress = "https://lanewise.example/privacy";

    private IDeviceServices? Device => Runtime.Services.Get<IDeviceServices>();

    protected override void OnCreated()
    {
        Runtime.Time.Scale = 1f;
        StartSequence(Load());
    }

    protected override void OnStarted()
    {
        Runtime.Time.Scale = 1f;
        if (Runtime.Preferences.GetInt(PrefKeys.SetGDPRonce) != 0)
        {
            GDPR_Popup?.SetActive(false);
            Loading?.SetActive(true);
            return;
        }

        if (Device != null)
        {
            Device.Busy = false;
        }

        Loading?.SetActive(false);
        GDPR_Popup?.SetActive(true);
    }

    public void OnUserClickAccept() => Answer(npa: 0);

    public void OnUserClickCancel() => Answer(npa: 1);

    public void OnUserClickPrivacyPolicy() => Device?.OpenAddress(privacyPolicyAddress);

    private void Answer(int npa)
    {
        Runtime.Time.Scale = 1f;
        Runtime.Preferences.SetInt(PrefKeys.npa, npa);
        Runtime.Preferences.SetInt(PrefKeys.SetGDPRonce, 1);
        Runtime.Services.Get<HouseConsent>()?.Record(personalised: npa == 0);
        GDPR_Popup?.SetActive(false);
        Loading?.SetActive(true);
        StartSequence(Load());
    }

    private IEnumerator Load()
    {
        if (Device != null)
        {
            Device.Busy = true;
        }

        yield return Wait.NextFrame;
        if (Device != null)
        {
            Device.Busy = false;
        }
    }
}
