using Lanewise.Engine.Preferences;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Cars;

/// <summary>
/// The body paint, rim and rim-preview materials of each garage car, shared by every scene's copy of that car
/// (showroom, lessons, parking, free city) within one runtime, so the garage's colour and rim are the ones
/// driven; each runtime (the thread's current one) has its own set. A colour or rim
/// counts as applied when both keys agree: "ColorNO_k" names c and "Colorc_k" holds 5 (the same for rims).
/// </summary>
public static class CarFinishes
{
    // The set when no runtime is running on this thread.
    [ThreadStatic]
    private static FinishSet? t_loose;

    private static Material[] s_paint => Set.Paint;

    private static Material[] s_rim => Set.Rim;

    private static Material[] s_rimPreview => Set.RimPreview;

    private static FinishSet Set
    {
        get
        {
            if (Lanewise.Engine.Runtime.Current is not { } runtime)
            {
                return t_loose ??= new FinishSet();
            }

            if (runtime.Services.Get<FinishSet>() is not { } set)
            {
                set = new FinishSet();
                runtime.Services.Set(set);
            }

            return set;
        }
    }

    public static Material Paint(int car) => s_paint[Index(car)];

    public static Material Rim(int car) => s_rim[Index(car)];

    /// <summary>The rim material of the showroom's car, which shows a rim being tried before it is bought.</summary>
    public static Material RimPreview(int car) => s_rimPreview[Index(car)];

    /// <summary>The colour number applied to <paramref name="car"/>, or -1 when none is (or the keys name no colour).</summary>
    public static int AppliedColour(PreferenceStore prefs, int car)
    {
        int c = prefs.GetInt(PrefKeys.ColorNO(car));
        return c >= 0 && c < CarPaints.Count && prefs.GetInt(PrefKeys.Color(c, car)) == PrefKeys.Owned ? c : -1;
    }

    /// <summary>The rim number applied to <paramref name="car"/>, or -1.</summary>
    public static int AppliedRim(PreferenceStore prefs, int car)
    {
        int r = prefs.GetInt(PrefKeys.RimsNO(car));
        return r >= 0 && r < RimDesigns.Count && prefs.GetInt(PrefKeys.Rims(r, car)) == PrefKeys.Owned ? r : -1;
    }

    /// <summary>Puts rim design <paramref name="rim"/>'s face on a rim material; a number outside the designs changes nothing.</summary>
    public static void ShowRim(Material material, int rim)
    {
        if (rim >= 0 && rim < RimDesigns.Count)
        {
            material.Color = Color.White;
            material.PictureName = RimDesigns.All[rim].PictureName;
        }
    }

    /// <summary>The car's own rims: the plain five-spoke face in the car's rim colour.</summary>
    public static void ShowFactoryRim(Material material, int car)
    {
        material.Color = CarCatalog.Shapes[Index(car)].Rim;
        material.PictureName = RimDesigns.Picture(0);
    }

    /// <summary>Car <paramref name="k"/>'s materials as the preference keys say: the applied colour and rim, or the car's own.</summary>
    public static void Restore(PreferenceStore prefs, int k)
    {
        if (k < 0 || k >= CarCatalog.Shapes.Length)
        {
            return;
        }

        int c = AppliedColour(prefs, k);
        s_paint[k].Color = c >= 0 ? CarPaints.Colors[c] : CarCatalog.Shapes[k].Paint;
        int r = AppliedRim(prefs, k);
        foreach (var m in new[] { s_rim[k], s_rimPreview[k] })
        {
            ShowFactoryRim(m, k);
            ShowRim(m, r);
        }
    }

    private static int Index(int car) => ((car % s_paint.Length) + s_paint.Length) % s_paint.Length;

    private static Material[] Make(string what, Func<int, Color> colour, string? picture = null) =>
        Enumerable.Range(0, CarCatalog.Shapes.Length).Select(k => new Material(CarCatalog.Shapes[k].Name + " " + what, colour(k)) { PictureName = picture }).ToArray();

    private sealed class FinishSet
    {
        public Material[] Paint { get; } = Make("paint", k => CarCatalog.Shapes[k].Paint);

        public Material[] Rim { get; } = Make("rim", k => CarCatalog.Shapes[k].Rim, RimDesigns.Picture(0));

        public Material[] RimPreview { get; } = Make("rim preview", k => CarCatalog.Shapes[k].Rim, RimDesigns.Picture(0));
    }
}
