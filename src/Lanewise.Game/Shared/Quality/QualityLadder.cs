using System.Globalization;
using Lanewise.Engine;
using Lanewise.Engine.Preferences;
using Lanewise.Game.Shared.Shell;

namespace Lanewise.Game.Shared.Quality;

/// <summary>
/// The steps the automatic quality moves along, from the full picture down to the lightest: each lowers the
/// render scale, the draw distance and the detail of round shapes a little. Also what the settings say of
/// the quality in force.
/// </summary>
public static class QualityLadder
{
    public readonly record struct Step(float RenderScale, float DrawDistance, int Level);

    public static readonly IReadOnlyList<Step> Steps =
    [
        new(1.0f, 1.0f, 5),
        new(0.9f, 0.9f, 4),
        new(0.8f, 0.8f, 3),
        new(0.7f, 0.7f, 2),
        new(0.6f, 0.6f, 1),
        new(0.5f, 0.5f, 0),
    ];

    public static int Lightest => Steps.Count - 1;

    public static void Apply(DisplaySettings display, int step)
    {
        var s = Steps[Math.Clamp(step, 0, Lightest)];
        display.RenderScale = s.RenderScale;
        display.DrawDistance = s.DrawDistance;
        display.QualityLevel = s.Level;
    }

    /// <summary>The heaviest step that renders no finer than the display does now.</summary>
    public static int NearestTo(DisplaySettings display)
    {
        for (int i = 0; i < Steps.Count; i++)
        {
            if (Steps[i].RenderScale <= display.RenderScale + 0.001f)
            {
                return i;
            }
        }

        return Lightest;
    }

    /// <summary>The player's own choice of the settings' low, medium or high button, or null when the game picks.</summary>
    public static int? ManualChoice(PreferenceStore prefs)
    {
        if (!prefs.HasKey(PrefKeys.Quality))
        {
            return null;
        }

        int v = prefs.GetInt(PrefKeys.Quality);
        return GraphicsOptimizer.ForChoice(v) != null ? v : null;
    }

    /// <summary>"AUTO: render scale 0.8" while the game picks; the button's name and its scale for a choice of the player's.</summary>
    public static string Describe(PreferenceStore prefs, DisplaySettings display)
    {
        string scale = display.RenderScale.ToString("0.0#", CultureInfo.InvariantCulture);
        return ManualChoice(prefs) switch
        {
            0 => "LOW: render scale " + scale,
            1 => "MEDIUM: render scale " + scale,
            2 => "HIGH: render scale " + scale,
            _ => "AUTO: render scale " + scale,
        };
    }
}
