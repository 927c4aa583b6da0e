using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Access;
using Lanewise.Packages.ads;

namespace Lanewise.Tests.Hosting;

/// <summary>
/// Layout checks any screen's test can run over a set of UI objects that are shown together: at each of the
/// common window shapes, every object lies on screen and no two of them overlap (an object and its own
/// children excepted). A panel's test names its objects; the menu and parking displays add theirs the same way.
/// The house ads' banners on the screen at each shape join every check by themselves. Every shape is checked
/// at the smallest, the usual and the largest HUD scale.
/// </summary>
public static class UiLayoutCheck
{
    /// <summary>16:9, 16:10, 4:3 and 21:9.</summary>
    public static readonly (int Width, int Height)[] Shapes = [(1280, 720), (1920, 1200), (1600, 1200), (2560, 1080)];

    /// <summary>The HUD scales every shape is checked at, in per cent.</summary>
    public static readonly int[] Scales = [AccessSettings.MinScale, 100, AccessSettings.MaxScale];

    /// <summary>What is wrong with <paramref name="shown"/> at every window shape and HUD scale; empty when nothing is.</summary>
    public static List<string> Problems(TestHost host, IReadOnlyList<SceneObject> shown)
    {
        var problems = new List<string>();
        foreach (var (w, h, scale) in Layouts(host, settle: true))
        {
            var banners = Banners(host);
            problems.AddRange(ProblemsAt(host.Runtime.Ui, [.. shown.Except(banners), .. banners], w, h).Select(p => $"{w}x{h} at {scale} %: {p}"));
        }

        return problems;
    }

    /// <summary>
    /// Sets the window to each shape at each HUD scale in turn, with the displays fitted to it, and puts
    /// the window and the scale back when the enumeration ends. With <paramref name="settle"/> each layout
    /// also gets a frame, as a resized window does before it is seen, so what fits itself to the shape does so.
    /// </summary>
    public static IEnumerable<(int Width, int Height, int Scale)> Layouts(TestHost host, bool settle = false)
    {
        var keep = host.Runtime.Input.ScreenSize;
        var prefs = host.Runtime.Preferences;
        bool had = prefs.HasKey(PrefKeys.HudScale);
        int keepScale = prefs.GetInt(PrefKeys.HudScale);
        try
        {
            foreach (int scale in Scales)
            {
                prefs.SetInt(PrefKeys.HudScale, scale);
                foreach (var (w, h) in Shapes)
                {
                    host.Runtime.Input.ScreenSize = new Vector2(w, h);
                    if (settle)
                    {
                        host.RunFrames(1);
                    }

                    HudScaler.FitAll(host.Runtime);
                    yield return (w, h, scale);
                }
            }
        }
        finally
        {
            if (had)
            {
                prefs.SetInt(PrefKeys.HudScale, keepScale);
            }
            else
            {
                prefs.Delete(PrefKeys.HudScale);
            }

            host.Runtime.Input.ScreenSize = keep;
            HudScaler.FitAll(host.Runtime);
            Banners(host);
        }
    }

    /// <summary>Only what the banners do wrong among <paramref name="shown"/>: leave the screen or cover one of them.</summary>
    public static List<string> BannerProblems(TestHost host, IReadOnlyList<SceneObject> shown)
    {
        var problems = new List<string>();
        var ui = host.Runtime.Ui;
        foreach (var (w, h, _) in Layouts(host))
        {
            foreach (var banner in Banners(host))
            {
                var r = ui.RectOf(banner);
                if (r.X < -0.5f || r.Y < -0.5f || r.X + r.W > w + 0.5f || r.Y + r.H > h + 0.5f)
                {
                    problems.Add($"{w}x{h}: {banner.Name} {r} leaves the screen");
                }

                problems.AddRange(shown.Where(o => Overlap(r, ui.RectOf(o))).Select(o => $"{w}x{h}: {banner.Name} covers {o.Name}"));
            }
        }

        return problems;
    }

    /// <summary>The house ads' banners on the screen, once the network has placed them for the window's present shape.</summary>
    public static List<SceneObject> Banners(TestHost host)
    {
        if (host.Runtime.Services.Get<HouseAdNetwork>() is not { } network)
        {
            return [];
        }

        network.KeepBannersClear();
        var root = host.Runtime.FindAny("HouseAds")?.FindDescendant("Banners");
        return root?.Children.Where(b => b.ActiveSelf).ToList() ?? [];
    }

    private static IEnumerable<string> ProblemsAt(UiSystem ui, IReadOnlyList<SceneObject> shown, int width, int height)
    {
        for (int i = 0; i < shown.Count; i++)
        {
            var r = ui.RectOf(shown[i]);
            if (r.X < -0.5f || r.Y < -0.5f || r.X + r.W > width + 0.5f || r.Y + r.H > height + 0.5f)
            {
                yield return $"{shown[i].Name} {r} leaves the screen";
            }

            for (int j = i + 1; j < shown.Count; j++)
            {
                if (!Related(shown[i], shown[j]) && Overlap(r, ui.RectOf(shown[j])))
                {
                    yield return $"{shown[i].Name} overlaps {shown[j].Name}";
                }
            }
        }
    }

    /// <summary>True when one is the other or sits inside it in the tree.</summary>
    public static bool Related(SceneObject a, SceneObject b) => Under(a, b) || Under(b, a);

    public static bool Overlap(ScreenRect a, ScreenRect b) =>
        MathF.Min(a.X + a.W, b.X + b.W) - MathF.Max(a.X, b.X) > 0.5f && MathF.Min(a.Y + a.H, b.Y + b.H) - MathF.Max(a.Y, b.Y) > 0.5f;

    public static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.W <= outer.X + outer.W + 0.5f && inner.Y + inner.H <= outer.Y + outer.H + 0.5f;

    private static bool Under(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
