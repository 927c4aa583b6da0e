using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.School.Hud;

/// <summary>The end of a lesson: the congratulation panel and its animation, the final popup, and the result panel with its stars and buttons.</summary>
public static class HudResult
{
    /// <summary>Seconds the congratulation animation plays before it calls the result panel.</summary>
    public const float CongratulationSeconds = 2.6f;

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
        panel.AddComponent(new AnimatorHandler());
        panel.AddComponent(new ReplayOnEnable());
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

    private static void BuildResult(SceneObject overlay, DrivingManager dm)
    {
        var card = ResultCard.Build(overlay, new ResultCard.Actions(dm.Home_fun, dm.Restart_fun, dm.Next_fun, dm.SkipLevel_fun));
        dm.panelHeander = card.Heading;
        (dm.star1, dm.star2, dm.star3) = (card.Star1, card.Star2, card.Star3);
        dm.totalCoinTxt = card.CoinsCaption;
        dm.totalCoinCompleteTxt = card.Coins;
        dm.completeBtn = card.CompleteRow;
        dm.failBtn = card.FailRow;
        dm.completePanel = card.Panel;
        dm.failPanel = card.Panel;
        dm.failStarImg = HudPictures.StarFail;
        dm.completeStarImg = HudPictures.StarLit;
    }

}
