using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Shell;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.School.Briefing;

/// <summary>
/// Scene 2 until the driving demonstration exists: a briefing card for the chosen lesson (its sign and
/// title) with a button that goes on to the lesson scene through the loading overlay.
/// </summary>
public static class LessonBriefingScene
{
    public static void Build(Scene scene, Random random)
    {
        var canvas = scene.Add(UiBuild.Canvas("BriefingCanvas"));
        UiBuild.Backdrop(canvas, "Backdrop", Theme.Navy);
        var card = UiBuild.Panel(canvas, "Card", UiBuild.Center, new Vector2(0, -20), new Vector2(1200, 720), Theme.Card);
        var sign = UiBuild.Box(card, "Sign", UiBuild.Top, new Vector2(0, 50), new Vector2(260, 260));
        var signImage = UiBuild.Image(sign, Color.White);
        var lessonNo = UiBuild.Label(card, "LessonNo", "", Theme.BodySize, UiBuild.Top, new Vector2(0, 330), new Vector2(1000, 60), color: Theme.Muted, bold: true);
        var title = UiBuild.Label(card, "LessonTitle", "", Theme.TitleSize * 0.8f, UiBuild.Top, new Vector2(0, 395), new Vector2(1100, 110), color: Theme.TextDark, bold: true);
        var start = UiBuild.Button(card, "StartLesson", "START LESSON", UiBuild.Bottom, new Vector2(0, -50), new Vector2(560, 120), Theme.Go);

        var loading = scene.Add(LoadingOverlay.Build(random));
        var briefing = canvas.AddComponent(new LessonBriefing { signImage = signImage, lessonNo = lessonNo, title = title, loadingPanel = loading });
        start.Bind(briefing, nameof(LessonBriefing.StartLesson));
        scene.Add(ExitDialog.Build());
    }
}
