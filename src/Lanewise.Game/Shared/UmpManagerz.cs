using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Packages.consent;

namespace Lanewise.Game.Shared;

/// <summary>
/// Runs the house-ad network's consent flow when its scene starts: refresh the consent state, load the
/// form when one is available, and show it when the network says consent is required. Errors are
/// logged and end the flow. The network keeps its own record of the answer.
/// </summary>
public sealed class UmpManagerz : Component
{
    private ConsentForm? _consentForm;

    public ConsentForm? ConsentFormHeld => _consentForm;

    protected override void OnStarted()
    {
        var consent = Runtime.Services.Get<HouseConsent>();
        if (consent == null)
        {
            return;
        }

        consent.RequestConsentInfoUpdate(new ConsentRequest(TagForUnderAgeOfConsent: false), error =>
        {
            if (error != null)
            {
                Log.Error("Consent: " + error);
                return;
            }

            if (consent.IsConsentFormAvailable)
            {
                LoadForm(consent);
            }
        });
    }

    private void LoadForm(HouseConsent consent) =>
        consent.LoadConsentForm((form, error) =>
        {
            if (error != null || form == null)
            {
                Log.Error("Consent: " + (error ?? "no form"));
                return;
            }

            _consentForm = form;
            if (consent.Status == ConsentStatus.Required)
            {
                form.Show(showError =>
                {
                    if (showError != null)
                    {
                        Log.Error("Consent: " + showError);
                        return;
                    }

                    LoadForm(consent);
                });
            }
        });
}
