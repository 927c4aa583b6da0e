using Lanewise.Engine.Preferences;

namespace Lanewise.Game.Shared;

/// <summary>Coin and cash sums: held at the ends of the integer range instead of wrapping round to the other sign.</summary>
public static class Coins
{
    public static int Add(int total, int delta) => (int)Math.Clamp((long)total + delta, int.MinValue, int.MaxValue);

    /// <summary>Adds <paramref name="delta"/> (negative to spend) to the stored balance under <paramref name="key"/>.</summary>
    public static int AddTo(PreferenceStore prefs, string key, int delta)
    {
        int total = Add(prefs.GetInt(key), delta);
        prefs.SetInt(key, total);
        return total;
    }
}
