using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Ui;

/// <summary>
/// The pause panel both schools show: resume, restart and home, and the button that hands the lesson
/// to the instructor. The card is sized to its buttons so no empty strip is left under the title.
/// </summary>
public static class PauseSheet
{
    // Card height in reference pixels; the buttons below are laid out from its centre.
    private const float Height = 456;

    /// <summary>Builds the inactive panel; the three panel buttons call <paramref name="target"/>'s methods by name.</summary>
    public static SceneObject Build(SceneObject overlay, Component target, string resume, string restart, string home, Action watchInstructor)
    {
        var pause = WidgetKit.Sheet(overlay, "PausePanel", "PAUSED", new Vector2(720, Height));
        var card = pause.Child(1)!;
        UiBuild.Button(card, "ResumeButton", "RESUME", UiBuild.Center, new Vector2(0, -88), new Vector2(440, 100), Theme.Go).Bind(target, resume);
        UiBuild.Button(card, "PauseRestartButton", "RESTART", UiBuild.Center, new Vector2(-115, 32), new Vector2(210, 90), Theme.Sky).Bind(target, restart);
        UiBuild.Button(card, "PauseHomeButton", "HOME", UiBuild.Center, new Vector2(115, 32), new Vector2(210, 90), Theme.Stop).Bind(target, home);
        UiBuild.Button(card, "WatchInstructorButton", "WATCH THE INSTRUCTOR", UiBuild.Center, new Vector2(0, 142), new Vector2(500, 80), Theme.Accent, Theme.TextDark, fontSize: 30f)
            .OnClick(watchInstructor);
        pause.SetActive(false);
        return pause;
    }
}
