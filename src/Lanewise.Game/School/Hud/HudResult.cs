/*
 * Builds the panels that close a lesson on the overlay canvas and stores them in the controller,
 * which holds them from then on. The congratulation and result panels come from shared builders
 * that get this lesson's settings and callbacks, while the final popup is put together here. The
 * class keeps no state of its own.
 */
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Lesson.Report;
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

    private static void BuildCongratulation(SceneObject overlay, DrivingManager dm) =>
        dm.congratesPanel = CongratulationPanel.Build(overlay, new("CONGRATULATIONS!", 1300, CongratulationSeconds, SpinningTrophy: true, ShrinkTitle: true));

    /// <summary>
    /// The dimmer, card and medal all hang under one stretched root. Only that root is switched
    /// off, so activating dm.finalPopUp brings up the whole popup at once.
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

    private static void BuildResult(SceneObject overlay, DrivingManager dm)
    {
        // The card's last button needs the report page, but the page is built onto the card, so
        // neither can come first complete. The lambda captures the variable rather than its value:
        // it sees the page once the next statement assigns it, and until then the null check makes
        // a click do nothing.
        ReportPage? report = null;
        var card = ResultCard.Build(overlay, new ResultCard.Actions(dm.Home_fun, dm.Restart_fun, dm.Next_fun, dm.SkipLevel_fun, () => report?.Open()));
        report = ReportPage.Build(card.Panel, card.Card, SchoolReport.Source(dm));
        dm.TakeResultCard(card);
        dm.totalCoinTxt = card.CoinsCaption; // in the school the caption turns red with the count on a failed lesson
        dm.totalCoinCompleteTxt = card.Coins;
        // The field takes the result card's root, the same panel the report page was built on.
        dm.failPanel = card.Panel;
        dm.completeStarImg = HudPictures.StarLit;
    }

}
