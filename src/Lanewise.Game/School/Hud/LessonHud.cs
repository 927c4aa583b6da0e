using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Art;

namespace Lanewise.Game.School.Hud;

/// <summary>
/// The lesson's heads-up display: the driving view's canvas (speed, lights, notices, stars, dashboard)
/// and above it the overlay canvas (pause, settings, the end panels). Every object is handed to the
/// lesson controller's fields.
/// </summary>
public static class LessonHud
{
    public const string HudName = "LessonHud";
    public const string OverlayName = "LessonOverlay";

    public static (SceneObject Hud, SceneObject Overlay) Build(DrivingManager dm, SceneObject mirror)
    {
        var hud = Canvas(HudName, 10);
        hud.AddComponent(new UiNoFocus()); // the driving controls have their keys; the focus is for the panels above
        HudNotices.Build(hud, dm);
        HudSpeed.Build(hud, dm);
        HudRevs.Build(hud);
        HudLights.Build(hud, dm);
        HudStars.Build(hud, dm);
        HudDashboard.Build(hud, dm, mirror);

        var overlay = Canvas(OverlayName, 20);
        HudPause.Build(hud, overlay, dm);
        HudResult.Build(overlay, dm);

        dm.statusImg = Enumerable.Range(0, LessonSigns.LessonCount).Select(LessonSigns.SignName).ToArray();
        dm.happyEmoji = HudPictures.HappyEmoji;
        dm.sadEmoji = HudPictures.SadEmoji;
        return (hud, overlay);
    }

    private static SceneObject Canvas(string name, int order)
    {
        var o = new SceneObject(name);
        o.AddComponent(new UiCanvas { ReferenceSize = new Vector2(1920, 1080), MatchHeight = 1f, Order = order });
        return o;
    }
}
