/*
 * Puts together the loading overlay: backdrop, logo, progress bar, percentage, a random tip and a
 * continue button. Build hands the moving parts to a loadingScreen component on the root, together
 * with the loading time and the banner callbacks, and that component's taptocont answers the
 * button. The root is returned inactive and is not added to a scene here, so the caller has to do
 * both steps.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Shell;

/// <summary>Builds the loading overlay a scene carries: inactive until a caller activates it.</summary>
public static class LoadingOverlay
{
    public const string ObjectName = "LoadingPanel";

    /// <summary>
    /// Must keep at least one entry, since Build indexes it without a check.
    /// </summary>
    private static readonly string[] Tips =
    [
        "Tip: signal before every turn. Q and E work the indicators.",
        "Tip: a yellow light means get ready, not speed up.",
        "Tip: at a stop line, come to a full stop before you go on.",
        "Tip: keep below the limit shown on the sign at the top of the screen.",
        "Tip: at night, switch on the head-lights with L.",
    ];

    public static SceneObject Build(Random random, bool showLargeBanner = false, float loadingTime = 0.3f)
    {
        var root = UiBuild.Canvas(ObjectName, order: 100);
        UiBuild.Backdrop(root, "Backdrop", Theme.Ink);

        var logo = UiBuild.Box(root, "Logo", UiBuild.Center, new Vector2(0, -170), new Vector2(260, 260));
        UiBuild.Image(logo, Lanewise.Engine.Rendering.Color.White, picture: GamePictures.Logo);

        UiBuild.Label(root, "Title", "LOADING", Theme.HeadingSize, UiBuild.Center, new Vector2(0, 10), new Vector2(900, 80), bold: true);
        var bar = UiBuild.Bar(root, "LoadingBar", UiBuild.Center, new Vector2(0, 100), new Vector2(900, 40), Theme.Navy, Theme.Accent);
        // Starts with the same text that LoadProgress.Text gives for a progress of 0.
        var percent = UiBuild.Label(root, "LoadingPercentage", "0 %", Theme.BodySize, UiBuild.Center, new Vector2(0, 160), new Vector2(400, 60), bold: true);
        // Next excludes its upper bound, so five tips give an index from 0 to 4.
        UiBuild.Label(root, "Tip", Tips[random.Next(Tips.Length)], Theme.SmallSize, UiBuild.Bottom, new Vector2(0, -70), new Vector2(1400, 60), color: Theme.Muted);

        // On the desktop the mouse stands in for the finger, and Enter or Space continue too.
        var tap = UiBuild.Button(root, "TapToContinue", "CLICK TO CONTINUE", UiBuild.Center, new Vector2(0, 280), new Vector2(520, 110), Theme.Go);
        tap.Object.AddComponent(new KeyClicksButton { Keys = [Key.Enter, Key.Space] });
        // Hidden separately from the root, so activating the overlay does not bring up the button
        // with it.
        tap.Object.SetActive(false);

        var screen = root.AddComponent(new loadingScreen
        {
            LoadingBar = bar,
            LoadingPercentage = percent,
            LoadingTime = loadingTime,
            showLargeBanner = showLargeBanner,
            taptocontinuebuttton = tap.Object,
            LargeBannerShown = admanager.ShowLargeBannerFromOverlay,
            LargeBannerHidden = admanager.HideLargeBannerFromOverlay,
        });
        // Bound only now because the component needs the button's object first, and the button
        // needs the component as its target.
        tap.Bind(screen, nameof(loadingScreen.taptocont));
        root.SetActive(false);
        return root;
    }
}
