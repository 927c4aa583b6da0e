using Lanewise.Engine;
using Lanewise.Engine.Core;

namespace Lanewise.Packages.consent;

/// <summary>
/// The house-ad network's consent service: it keeps its own record of the player's answer (under its
/// own preference keys) and offers a form when consent is required. Reports arrive on a later frame.
/// </summary>
public sealed class HouseConsent
{
    public const string AnswerKey = "houseconsent.answer";

    private readonly Runtime _runtime;

    public HouseConsent(Runtime runtime) => _runtime = runtime;

    /// <summary>Whether the network asks for consent at all (a player outside such a region would not be asked).</summary>
    public bool ConsentRequiredHere { get; set; } = true;

    /// <summary>When set, updates fail with this message (to exercise the game's error path).</summary>
    public string? UpdateError { get; set; }

    /// <summary>When set, loading the form fails with this message.</summary>
    public string? FormError { get; set; }

    public int Status { get; private set; } = ConsentStatus.Unknown;

    public bool IsConsentFormAvailable { get; private set; }

    /// <summary>The answer recorded by the form: "personalised", "non-personalised" or empty.</summary>
    public string Answer => _runtime.Preferences.GetString(AnswerKey);

    /// <summary>Refreshes <see cref="Status"/>; reports an error text or null.</summary>
    public void RequestConsentInfoUpdate(ConsentRequest request, Action<string?> done)
    {
        Post(() =>
        {
            if (UpdateError != null)
            {
                done(UpdateError);
                return;
            }

            IsConsentFormAvailable = ConsentRequiredHere;
            Status = !ConsentRequiredHere || request.TagForUnderAgeOfConsent ? ConsentStatus.NotRequired
                : Answer.Length > 0 ? ConsentStatus.Obtained : ConsentStatus.Required;
            done(null);
        });
    }

    /// <summary>Loads the form; reports the form (or null) and an error text (or null).</summary>
    public void LoadConsentForm(Action<ConsentForm?, string?> done) =>
        Post(() =>
        {
            if (FormError != null || !IsConsentFormAvailable)
            {
                done(null, FormError ?? "no consent form is available");
                return;
            }

            done(new ConsentForm(this), null);
        });

    /// <summary>Records the player's answer, from the form or from the game's own question that asks the same.</summary>
    public void Record(bool personalised)
    {
        _runtime.Preferences.SetString(AnswerKey, personalised ? "personalised" : "non-personalised");
        Status = ConsentStatus.Obtained;
    }

    internal Runtime Runtime => _runtime;

    internal void Post(Action report)
    {
        var courier = _runtime.FindComponent<ConsentCourier>();
        if (courier == null)
        {
            var carrier = _runtime.Spawn(new SceneObject("ConsentCourier"));
            courier = carrier.AddComponent(new ConsentCourier());
        }

        courier.Post(report);
    }
}
