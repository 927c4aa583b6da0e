using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The congratulation both schools show when a lesson is passed: children 0, 1, 2 are the title, the trophy
/// star and "LESSON COMPLETE". Its animation grows them in and ends in <see cref="AnimatorHandler.Complete_funCall"/>,
/// which tells the loaded lesson to show its result. Built inactive; it plays from the start each time it shows.
/// </summary>
public static class CongratulationPanel
{
    /// <summary>How the two schools' congratulations differ.</summary>
    /// <param name="Title">The headline.</param>
    /// <param name="TitleWidth">The headline's box width.</param>
    /// <param name="Seconds">How long the animation runs before the result.</param>
    /// <param name="SpinningTrophy">Whether the trophy star turns in as it grows (and keeps a slight tilt).</param>
    /// <param name="ShrinkTitle">Whether a headline too wide for its box is scaled down to fit.</param>
    public sealed record Look(string Title, float TitleWidth, float Seconds, bool SpinningTrophy, bool ShrinkTitle);

    public static SceneObject Build(SceneObject overlay, Look look)
    {
        var panel = UiBuild.Stretch(overlay, "CongratesPanel");
        var title = UiBuild.Label(panel, "Title", look.Title, 110, UiBuild.Center, new Vector2(0, -230), new Vector2(look.TitleWidth, 140), color: Theme.Accent, bold: true);
        title.Shadow = true;
        title.ShrinkToFit = look.ShrinkTitle;
        var trophy = UiBuild.Box(panel, "Trophy", UiBuild.Center, new Vector2(0, 10), new Vector2(300, 300));
        UiBuild.Image(trophy, Color.White, picture: HudPictures.StarLit).CatchesPointer = false;
        var sub = UiBuild.Label(panel, "Subtitle", "LESSON COMPLETE", 56, UiBuild.Center, new Vector2(0, 230), new Vector2(1200, 80), bold: true);
        sub.Shadow = true;
        panel.AddComponent(new AnimatorHandler());
        panel.AddComponent(new ReplayOnEnable());
        var clip = new AnimationClip("congrats", look.Seconds)
            .UiScale("0", (0f, 0.2f), (0.35f, 1.15f), (0.55f, 1f))
            .UiScale("1", (0f, 0f), (0.3f, 0f), (0.7f, 1.2f), (0.9f, 1f));
        if (look.SpinningTrophy)
        {
            clip = clip.UiRotation("1", (0f, -90f), (0.9f, 0f), (look.Seconds, 12f));
        }

        clip = clip.Opacity("2", (0f, 0f), (0.8f, 0f), (1.2f, 1f))
            .Event(look.Seconds, LessonEvents.Complete);
        panel.AddComponent(new Animator()).AddState(clip, isDefault: true);
        panel.SetActive(false);
        return panel;
    }
}
