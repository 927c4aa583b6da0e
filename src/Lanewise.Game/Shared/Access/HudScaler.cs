using System.Numerics;
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Access;

/// <summary>
/// Sizes a driving display to the player's HUD scale. The display is made of groups: the objects of its
/// canvases that are pinned to one anchor (a corner cluster, the dashboard, a notice, the pedals), looked
/// for through containers that fill the screen.
/// Each group is zoomed about its anchor, and groups pinned to the same point grow as one cluster. Below
/// 100 % everything shrinks to the chosen scale. Above it the clusters grow together in small steps, and a
/// cluster stops growing where one more step would take it off the screen or onto a part of another cluster
/// it did not touch at 100 %; so nothing is ever covered or cut off, and a crowded
/// window grows its display as far as it has room. Fitted again when the scale or the window changes.
/// </summary>
public sealed class HudScaler : Component
{
    private const float Step = 0.05f;

    /// <summary>The canvases whose groups are sized together (the display and its driving controls).</summary>
    public SceneObject[] canvases = [];

    /// <summary>Objects that are never shown where they stand (templates that are copied elsewhere); left out of the fit.</summary>
    public SceneObject?[] ignore = [];

    private int _fittedPercent = -1;
    private Vector2 _fittedScreen;

    /// <summary>Fits every display of the runtime now (a layout check calls this after changing the window).</summary>
    public static void FitAll(Runtime runtime)
    {
        foreach (var c in runtime.Running<HudScaler>())
        {
            ((HudScaler)c).Fit();
        }
    }

    protected override void OnEnabled() => Fit();

    protected override void OnFrame()
    {
        if (AccessSettings.HudScale(Runtime.Preferences) != _fittedPercent || Runtime.Input.ScreenSize != _fittedScreen)
        {
            Fit();
        }
    }

    /// <summary>Sizes the groups for the stored scale and the present window.</summary>
    public void Fit()
    {
        _fittedPercent = AccessSettings.HudScale(Runtime.Preferences);
        _fittedScreen = Runtime.Input.ScreenSize;
        var groups = new List<UiRect>();
        foreach (var canvas in canvases)
        {
            CollectGroups(canvas, groups);
        }

        groups.RemoveAll(g => ignore.Contains(g.Object));

        float target = _fittedPercent / 100f;
        foreach (var g in groups)
        {
            g.Zoom = MathF.Min(target, 1f);
        }

        if (target <= 1f)
        {
            return;
        }

        // Groups pinned to the same point of the screen grow as one cluster about it, so their spacing keeps.
        var clusters = groups.GroupBy(g => g.AnchorMin).Select(c => c.ToArray()).ToList();
        var ui = Runtime.Ui;
        var screen = new ScreenRect(0, 0, _fittedScreen.X, _fittedScreen.Y);
        var parts = clusters.Select(c => c.SelectMany(g => Parts(g.Object)).ToArray()).ToArray();
        var rects = parts.Select(p => Rects(ui, p)).ToArray();
        var bounds = rects.Select(Union).ToArray();
        var frozen = bounds.Select(b => !Inside(b, screen)).ToArray();

        // Parts of two groups that already overlap at 100 % (a hint hand over its neighbour) may go on doing so.
        var touching = new HashSet<(SceneObject, SceneObject)>();
        for (int i = 0; i < clusters.Count; i++)
        {
            for (int j = 0; j < clusters.Count; j++)
            {
                if (i != j && Overlap(bounds[i], bounds[j]))
                {
                    ForEachOverlap(parts[i], rects[i], parts[j], rects[j], (a, b) => touching.Add((a, b)));
                }
            }
        }

        for (int step = 1; !frozen.All(f => f); step++)
        {
            float z = MathF.Min(1f + (step * Step), target);
            for (int i = 0; i < clusters.Count; i++)
            {
                if (frozen[i])
                {
                    continue;
                }

                float before = clusters[i][0].Zoom;
                SetZoom(clusters[i], z);
                var grown = Rects(ui, parts[i]);
                var b = Union(grown);
                bool clash = !Inside(b, screen);

                for (int j = 0; j < clusters.Count && !clash; j++)
                {
                    if (j != i && Overlap(b, bounds[j]))
                    {
                        ForEachOverlap(parts[i], grown, parts[j], rects[j], (p, q) => clash |= !touching.Contains((p, q)));
                    }
                }

                if (clash)
                {
                    SetZoom(clusters[i], before);
                    frozen[i] = true;
                }
                else
                {
                    rects[i] = grown;
                    bounds[i] = b;
                }
            }

            if (z >= target)
            {
                break;
            }
        }
    }

    private static void SetZoom(UiRect[] cluster, float zoom)
    {
        foreach (var g in cluster)
        {
            g.Zoom = zoom;
        }
    }

    // The pinned objects under the canvas; a container stretched over the screen is looked into.
    private static void CollectGroups(SceneObject parent, List<UiRect> groups)
    {
        foreach (var child in parent.Children)
        {
            if (child.GetComponent<UiRect>() is { } r && r.AnchorMin == r.AnchorMax)
            {
                groups.Add(r);
            }
            else if (child.GetComponent<UiRect>() is null or { AnchorMin: { X: 0, Y: 0 }, AnchorMax: { X: 1, Y: 1 } })
            {
                CollectGroups(child, groups);
            }
        }
    }

    // Everything a group may show, hidden parts included, so a part that appears later fits too.
    private static SceneObject[] Parts(SceneObject group)
    {
        var list = new List<SceneObject>();
        group.Visit(o =>
        {
            if (o.GetComponent<UiRect>() != null)
            {
                list.Add(o);
            }
        });
        return [.. list];
    }

    private static ScreenRect[] Rects(UiSystem ui, SceneObject[] parts) => parts.Select(ui.RectOf).ToArray();

    private static ScreenRect Union(ScreenRect[] rects)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in rects)
        {
            (x0, y0, x1, y1) = (MathF.Min(x0, c.X), MathF.Min(y0, c.Y), MathF.Max(x1, c.X + c.W), MathF.Max(y1, c.Y + c.H));
        }

        return new ScreenRect(x0, y0, x1 - x0, y1 - y0);
    }

    private static void ForEachOverlap(SceneObject[] a, ScreenRect[] ra, SceneObject[] b, ScreenRect[] rb, Action<SceneObject, SceneObject> found)
    {
        for (int i = 0; i < a.Length; i++)
        {
            for (int j = 0; j < b.Length; j++)
            {
                if (Overlap(ra[i], rb[j]))
                {
                    found(a[i], b[j]);
                }
            }
        }
    }

    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.X + inner.W <= outer.X + outer.W + 0.5f && inner.Y + inner.H <= outer.Y + outer.H + 0.5f;

    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        MathF.Min(a.X + a.W, b.X + b.W) - MathF.Max(a.X, b.X) > 0.5f && MathF.Min(a.Y + a.H, b.Y + b.H) - MathF.Max(a.Y, b.Y) > 0.5f;
}
