/*
 * Puts the start-up scene together in one pass: services first, then the canvas with logo, bar and
 * percentage, and last the Splash component that ties them together. Splash finds these objects
 * only through the fields set here, so they must be built before it. Once enabled, it wakes the
 * ads and analytics objects and then loads scene 1. The canvas is switched off at the end and
 * handed to the consent popup.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Shell;

/// <summary>Scene 0: the logo, the loading bar, and the services that come alive at start-up.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        scene.Lighting.Exposure = 1f;
        scene.Add(new SceneObject("GraphicsOptimizer")).AddComponent(new GraphicsOptimizer());

        var ads = scene.Add(AdsServiceObject.Build());
        var analytics = scene.Add("AnalyticsStart");
        analytics.AddComponent(new Shared.OrvelleSetup());
        // Off until Splash, which receives this object as fir, switches it on 4 s after being
        // enabled.
        analytics.SetActive(false);

        var canvas = scene.Add(UiBuild.Canvas("SplashCanvas"));
        UiBuild.Backdrop(canvas, "Backdrop", Theme.Navy);
        UiBuild.Panel(canvas, "Glow", UiBuild.Center, new Vector2(0, -120), new Vector2(640, 640), Theme.Sky.WithAlpha(0.18f), ImageShape.Circle);
        var logo = UiBuild.Box(canvas, "Logo", UiBuild.Center, new Vector2(0, -120), new Vector2(440, 440));
        UiBuild.Image(logo, Color.White, picture: GamePictures.Logo);
        UiBuild.Label(canvas, "Title", "LANEWISE", Theme.TitleSize * 1.3f, UiBuild.Center, new Vector2(0, 180), new Vector2(1200, 140), bold: true);
        UiBuild.Label(canvas, "Subtitle", "DRIVING SCHOOL", Theme.HeadingSize * 0.8f, UiBuild.Center, new Vector2(0, 270), new Vector2(1200, 70), color: Theme.Accent, bold: true);

        var bar = UiBuild.Bar(canvas, "LoadingBar", UiBuild.Bottom, new Vector2(0, -120), new Vector2(1000, 36), Theme.Ink, Theme.Accent);
        // Starts empty because Splash reports no progress before its load begins, 4 + 2 = 6 s in.
        var percent = UiBuild.Label(canvas, "LoadingPercentage", "", Theme.BodySize, UiBuild.Bottom, new Vector2(0, -60), new Vector2(400, 60), bold: true);

        canvas.AddComponent(new Splash { LoadingBar = bar, LoadingPercentage = percent, AdsManager = ads, fir = analytics });

        // The consent question of the first start holds the splash back until it is answered.
        canvas.SetActive(false);
        ConsentPopup.Build(scene, canvas);
    }
}
