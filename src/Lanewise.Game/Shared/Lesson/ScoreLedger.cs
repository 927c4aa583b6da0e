using Lanewise.Engine.Core;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Access;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// A lesson's score: the stored coin balance, the three dashboard stars earned and lost, and the
/// violation meter that every penalty lowers. A lesson controller owns one and shows it on its HUD.
/// </summary>
public sealed class ScoreLedger
{
    /// <summary>How much one penalty lowers the meter.</summary>
    public const float MeterStep = 0.01f;

    /// <summary>Below this the meter turns red.</summary>
    public const float RedBelow = 0.5f;

    /// <summary>Below this the lesson is failed.</summary>
    public const float FailBelow = 0.1f;

    private readonly Func<PreferenceStore> _preferences;

    /// <summary>The colour of a low meter: red, or the palette's bad colour in the colour-safe modes.</summary>
    public static Color LowColour(PreferenceStore prefs) =>
        SafePalette.For(AccessSettings.Colours(prefs)) is { ShowsShapes: true } safe ? safe.Bad : Color.Red;

    /// <summary>The colour of a healthy damage bar: the theme's green, or the palette's good colour in the colour-safe modes.</summary>
    public static Color HealthyColour(PreferenceStore prefs) =>
        SafePalette.For(AccessSettings.Colours(prefs)) is { ShowsShapes: true } safe ? safe.Good : Ui.Theme.Go;

    /// <param name="preferences">The preference store the coin balance lives in (read when coins change).</param>
    public ScoreLedger(Func<PreferenceStore> preferences) => _preferences = preferences;

    /// <summary>The star objects, lit one by one as stars are earned.</summary>
    public SceneObject?[] StarObjects { get; set; } = new SceneObject?[3];

    /// <summary>The violation meter's fill image (1 = clean).</summary>
    public UiImage? Meter { get; set; }

    /// <summary>Stars lit now.</summary>
    public int StarCount { get; set; }

    public int Coins => _preferences().GetInt(PrefKeys.totalCoins);

    /// <summary>
    /// The instructor drives this run for the player to watch: it pays nothing and opens nothing, so coins
    /// stay as they were.
    /// </summary>
    public bool Watched { get; set; }

    /// <summary>
    /// Adds <paramref name="delta"/> to the stored coin balance (it may go below 0, and holds at the ends of the
    /// range); nothing in a watched run.
    /// </summary>
    public void AddCoins(int delta)
    {
        if (!Watched)
        {
            Shared.Coins.AddTo(_preferences(), PrefKeys.totalCoins, delta);
        }
    }

    /// <summary>Lights the next star, up to three.</summary>
    public void EarnStar()
    {
        if (StarCount <= 2)
        {
            StarObjects[StarCount]?.SetActive(true);
            StarCount++;
        }
    }

    /// <summary>Puts out the last lit star, if any.</summary>
    public void LoseStar()
    {
        if (StarCount > 0)
        {
            StarCount--;
            StarObjects[StarCount]?.SetActive(false);
        }
    }

    /// <summary>
    /// Lowers the meter by one step and turns it red below half. Returns whether the lesson is now failed
    /// (null when there is no meter to lower).
    /// </summary>
    public bool? LowerMeter() => LowerMeter(MeterStep);

    /// <summary>Lowers the meter by <paramref name="step"/>, as <see cref="LowerMeter()"/> does by one step.</summary>
    public bool? LowerMeter(float step)
    {
        if (Meter == null)
        {
            return null;
        }

        Meter.Fill -= step;
        if (Meter.Fill < RedBelow)
        {
            Meter.Color = LowColour(_preferences());
        }

        return Meter.Fill < FailBelow;
    }
}
