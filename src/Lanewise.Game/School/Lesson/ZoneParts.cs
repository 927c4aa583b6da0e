using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;

namespace Lanewise.Game.School.Lesson;

/// <summary>What the referee's rules do to a zone and its parts: switch its box off, show or hide a part, start an animator.</summary>
internal static class ZoneParts
{
    public static void DisableBox(SceneObject zone)
    {
        if (zone.GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }
    }

    public static void SetActive(SceneObject? obj, bool active) => obj?.SetActive(active);

    public static void SetAnimatorEnabled(SceneObject? obj, bool enabled)
    {
        if (obj?.GetComponent<Animator>() is { } anim)
        {
            anim.Enabled = enabled;
        }
    }

    // An effect object plays from its start each time it is switched on.
    public static void Replay(SceneObject effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }

    public static void Broken(SceneObject zone, string what) =>
        Log.Warn($"Rule zone '{zone.Name}' [{zone.Tag}]: {what}; skipped.");

    public static string Kmh(float speed) => speed.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " km/h";
}
