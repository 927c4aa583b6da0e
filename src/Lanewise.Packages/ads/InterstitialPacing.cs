using System.Globalization;

namespace Lanewise.Packages.ads;

/// <summary>
/// How often interstitials may show, as real networks cap them: none in the first minutes of the session,
/// none within a while of the last one, and never at two placements in a row. The times come from the
/// settings, read at each question, on the runtime's real clock.
/// </summary>
public sealed class InterstitialPacing
{
    private readonly HouseAdSettings _settings;
    private readonly double _sessionStart;
    private double _lastShown = double.NegativeInfinity;
    private bool _lastPlacementShowedOne;

    internal InterstitialPacing(HouseAdSettings settings, double sessionStart)
    {
        _settings = settings;
        _sessionStart = sessionStart;
    }

    /// <summary>Why no interstitial may show at <paramref name="now"/>, or null when one may.</summary>
    public string? Refusal(double now)
    {
        if (_lastPlacementShowedOne)
        {
            return "the placement before showed one";
        }

        if (now - _sessionStart < _settings.InterstitialStartDelaySeconds)
        {
            return $"none in the first {Seconds(_settings.InterstitialStartDelaySeconds)} s of a session";
        }

        return now - _lastShown < _settings.InterstitialGapSeconds
            ? $"none within {Seconds(_settings.InterstitialGapSeconds)} s of the last one"
            : null;
    }

    /// <summary>
    /// A placement's turn: the reason it gets no interstitial, or null when it may show one. A placement
    /// turned away ends the run, so the next one may show an ad again.
    /// </summary>
    public string? Ask(double now)
    {
        string? refusal = Refusal(now);
        if (refusal != null)
        {
            _lastPlacementShowedOne = false;
        }

        return refusal;
    }

    internal void Shown(double now)
    {
        _lastShown = now;
        _lastPlacementShowedOne = true;
    }

    private static string Seconds(float s) => s.ToString("0.#", CultureInfo.InvariantCulture);
}
