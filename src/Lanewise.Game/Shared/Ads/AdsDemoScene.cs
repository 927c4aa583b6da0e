using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// A preview scene outside the game's flow (start it with --scene 90): a paused-lesson screen that brings
/// the ad service up, then shows an interstitial card and the box banner over it.
/// </summary>
public static class AdsDemoScene
{
    public const int BuildIndex = 90;
    public const string Name = "AdsDemo";

    public static void Build(Scene scene)
    {
        // Started directly, there was no splash to wake the ad service; after a splash the copy steps aside.
        var ads = scene.Add(AdsServiceObject.Build());
        ads.SetActive(true);

        var canvas = scene.Add(UiBuild.Canvas("PauseCanvas"));
        UiBuild.Backdrop(canvas, "Backdrop", Theme.Navy);
        // The road is scenery, not a control: the banners may lie over it.
        UiBuild.Panel(canvas, "Road", UiBuild.Bottom, new Vector2(0, 0), new Vector2(1920, 380), Color.Hex("#39414f"), ImageShape.Rectangle).GetComponent<UiImage>()!.CatchesPointer = false;
        UiBuild.Panel(canvas, "Lane", UiBuild.Bottom, new Vector2(0, -180), new Vector2(1920, 16), Theme.Accent, ImageShape.Rectangle).GetComponent<UiImage>()!.CatchesPointer = false;
        var logo = UiBuild.Box(canvas, "Logo", UiBuild.TopLeft, new Vector2(60, 40), new Vector2(120, 120));
        UiBuild.Image(logo, Color.White, picture: GamePictures.Logo);

        var panel = UiBuild.Panel(canvas, "PausePanel", UiBuild.Center, new Vector2(0, -40), new Vector2(720, 640), Theme.PanelDark);
        UiBuild.Label(panel, "Title", "PAUSED", Theme.TitleSize, UiBuild.Top, new Vector2(0, 50), new Vector2(600, 110), bold: true);
        UiBuild.Button(panel, "Resume", "RESUME", UiBuild.Center, new Vector2(0, -20), new Vector2(460, 100), Theme.Go);
        UiBuild.Button(panel, "Restart", "RESTART", UiBuild.Center, new Vector2(0, 110), new Vector2(460, 100), Theme.Sky);
        UiBuild.Button(panel, "Home", "HOME", UiBuild.Center, new Vector2(0, 240), new Vector2(460, 100), Theme.Stop);
        canvas.AddComponent(new AdsDemo());
    }
}
