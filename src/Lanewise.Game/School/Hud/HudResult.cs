/*
 * Builds the lesson's three end panels on the overlay canvas and hands them to the DrivingManager,
 * which needs them before it can end a lesson. Build runs one private builder per panel, and each
 * builder leaves its panel switched off and stores it in a controller field. From then on the
 * controller's fields are the link: it switches panels through them, and the buttons call back
 * into it by method name. The result panel serves both a pass and a failure.
 */
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.School.Hud;

/// <summary>The end of a lesson: the congratulation panel and its animation, the final popup, and the result panel with its stars and buttons.</summary>
public static class HudResult
{
    /// <summary>Seconds the congratulation animation plays before it calls the result panel.</summary>
    public const float CongratulationSeconds = 2.6f;

    /// <summary>
    /// Call this once per controller: a second call would add another set of panels and repoint the
    /// fields at it, leaving the first set on the overlay.
    /// </summary>
    public static void Build(SceneObject overlay, DrivingManager dm)
    {
        BuildCongratulation(overlay, dm);
        BuildFinal(overlay, dm);
        BuildResult(overlay, dm);
    }

    // Children 0, 1, 2: title, trophy star, subtitle. The animation ends in AnimatorHandler.Complete_funCall.
    private static void BuildCongratulation(SceneObject overlay, DrivingManager dm)
    {
        var panel = UiBuild.Stretch(overlay, "CongratesPanel");
        var title = UiBuild.Label(panel, "Title", "CONGRATULATIONS!", 110, UiBuild.Center, new Vector2(0, -230), new Vector2(1300, 140), color: Theme.Accent, bold: true);
        title.Shadow = true;
        title.ShrinkToFit = true;
        var trophy = UiBuild.Box(panel, "Trophy", UiBuild.Center, new Vector2(0, 10), new Vector2(300, 300));
        UiBuild.Image(trophy, Color.White, picture: HudPictures.StarLit).CatchesPointer = false;
        var sub = UiBuild.Label(panel, "Subtitle", "LESSON COMPLETE", 56, UiBuild.Center, new Vector2(0, 230), new Vector2(1200, 80), bold: true);
        sub.Shadow = true;
        // The handler shares the object with the Animator because the clip's closing event names
        // one of its methods.
        panel.AddComponent(new AnimatorHandler());
        panel.AddComponent(new ReplayOnEnable());
        // The paths "0", "1" and "2" are child indexes, so a new child created before the title,
        // trophy or subtitle would shift the animation onto the wrong object. The trophy stays at
        // scale 0 until 0.3 s, overshoots to 1.2 at 0.7 s and settles at 1 by 0.9 s; the subtitle
        // is clear until 0.8 s and opaque at 1.2 s. The slow 12 degree turn of the trophy fills
        // the time until the event at 2.6 s.
        var clip = new AnimationClip("congrats", CongratulationSeconds)
            .UiScale("0", (0f, 0.2f), (0.35f, 1.15f), (0.55f, 1f))
            .UiScale("1", (0f, 0f), (0.3f, 0f), (0.7f, 1.2f), (0.9f, 1f))
            .UiRotation("1", (0f, -90f), (0.9f, 0f), (CongratulationSeconds, 12f))
            .Opacity("2", (0f, 0f), (0.8f, 0f), (1.2f, 1f))
            .Event(CongratulationSeconds, nameof(AnimatorHandler.Complete_funCall));
        panel.AddComponent(new Animator()).AddState(clip, isDefault: true);
        panel.SetActive(false);
        dm.congratesPanel = panel;
    }

    /// <summary>
    /// Unlike the other two panels, this one gets neither a button nor an animation, so nothing
    /// built here closes it. The lesson count is written into its text, so a change in the number
    /// of lessons needs an edit here too.
    /// </summary>
    private static void BuildFinal(SceneObject overlay, DrivingManager dm)
    {
        var pop = UiBuild.Stretch(overlay, "FinalPopUp");
        UiBuild.Backdrop(pop, "Dim", Color.Hex("#000000a8"));
        var card = UiBuild.Panel(pop, "Card", UiBuild.Center, Vector2.Zero, new Vector2(1100, 520), Theme.Card, ImageShape.Rounded, 0.08f);
        UiBuild.Label(card, "Title", "DRIVING SCHOOL COMPLETE", 64, UiBuild.Top, new Vector2(0, 110), new Vector2(1000, 90), color: Theme.TextDark, bold: true);
        UiBuild.Label(card, "Text", "You passed all 24 lessons and the final test.\nYou are a licensed driver now!", 40, UiBuild.Center, new Vector2(0, 40), new Vector2(960, 160), color: Theme.Navy);
        var medal = UiBuild.Box(card, "Medal", UiBuild.Bottom, new Vector2(0, -30), new Vector2(150, 150));
        UiBuild.Image(medal, Color.White, picture: HudPictures.StarLit).CatchesPointer = false;
        pop.SetActive(false);
        dm.finalPopUp = pop;
    }

    /// <summary>
    /// Pass and failure share the backdrop, card, heading, stars and coins; they differ in the
    /// button row. The panel is built in its pass state, so showing a failure means swapping the
    /// rows and changing the heading through the controller's fields.
    /// </summary>
    private static void BuildResult(SceneObject overlay, DrivingManager dm)
    {
        var panel = UiBuild.Stretch(overlay, "CompletePanel");
        UiBuild.Backdrop(panel, "Dim", Color.Hex("#000000a8"));
        var card = UiBuild.Panel(panel, "Card", UiBuild.Center, Vector2.Zero, new Vector2(1000, 700), Theme.Card, ImageShape.Rounded, 0.08f);
        dm.panelHeander = UiBuild.Label(card, "Heading", "LEVEL COMPLETE", 70, UiBuild.Top, new Vector2(0, 80), new Vector2(900, 90), color: Theme.Go, bold: true);

        var starRow = UiBuild.Box(card, "Stars", UiBuild.Top, new Vector2(0, 230), new Vector2(600, 180));
        dm.star1 = ResultStar(starRow, "Star1", -190, 150);
        dm.star2 = ResultStar(starRow, "Star2", 0, 180);
        dm.star3 = ResultStar(starRow, "Star3", 190, 150);

        // The caption goes to totalCoinTxt and the number to totalCoinCompleteTxt; a count written
        // to the first would replace the words.
        dm.totalCoinTxt = UiBuild.Label(card, "CoinsCaption", "TOTAL COINS", 36, UiBuild.Center, new Vector2(-130, 100), new Vector2(360, 60), color: Theme.Navy, bold: true);
        dm.totalCoinCompleteTxt = UiBuild.Label(card, "Coins", "0", 56, UiBuild.Center, new Vector2(170, 100), new Vector2(300, 70), color: Theme.AccentDark, bold: true);

        // Buttons are 250 wide and 300 apart, which leaves gaps of 50. Binding through nameof lets
        // the compiler catch a renamed handler.
        var complete = UiBuild.Box(card, "CompleteBtn", UiBuild.Bottom, new Vector2(0, -50), new Vector2(900, 110));
        UiBuild.Button(complete, "HomeButton", "HOME", UiBuild.Center, new Vector2(-300, 0), new Vector2(250, 100), Theme.Stop).Bind(dm, nameof(DrivingManager.Home_fun));
        UiBuild.Button(complete, "RestartButton", "RESTART", UiBuild.Center, new Vector2(0, 0), new Vector2(250, 100), Theme.Sky).Bind(dm, nameof(DrivingManager.Restart_fun));
        UiBuild.Button(complete, "NextButton", "NEXT", UiBuild.Center, new Vector2(300, 0), new Vector2(250, 100), Theme.Go).Bind(dm, nameof(DrivingManager.Next_fun));
        dm.completeBtn = complete;

        // This row has the same place and size as the pass row, so the two must not be active
        // together. Only the third button leads elsewhere: SKIP in place of NEXT.
        var fail = UiBuild.Box(card, "FailBtn", UiBuild.Bottom, new Vector2(0, -50), new Vector2(900, 110));
        UiBuild.Button(fail, "FailHomeButton", "HOME", UiBuild.Center, new Vector2(-300, 0), new Vector2(250, 100), Theme.Stop).Bind(dm, nameof(DrivingManager.Home_fun));
        UiBuild.Button(fail, "FailRestartButton", "RESTART", UiBuild.Center, new Vector2(0, 0), new Vector2(250, 100), Theme.Sky).Bind(dm, nameof(DrivingManager.Restart_fun));
        UiBuild.Button(fail, "SkipLevelButton", "SKIP", UiBuild.Center, new Vector2(300, 0), new Vector2(250, 100), Theme.Accent, Theme.TextDark).Bind(dm, nameof(DrivingManager.SkipLevel_fun));
        fail.SetActive(false);
        dm.failBtn = fail;

        panel.SetActive(false);
        // Both fields hold the same object, so switching off the "fail" panel also hides the
        // "complete" one, and the reverse.
        dm.completePanel = panel;
        dm.failPanel = panel;
        dm.failStarImg = HudPictures.StarFail;
        dm.completeStarImg = HudPictures.StarLit;
    }

    // A result star: a dim slot with the star that the star sequence shows (inactive until then).
    private static SceneObject ResultStar(SceneObject row, string name, float x, float size) =>
        WidgetKit.ResultStar(row, name, x, size);
}
