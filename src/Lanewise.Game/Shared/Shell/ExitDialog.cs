/*
 * Builds the quit dialog as a canvas holding an ExitPanel watcher and a hidden panel. The watcher
 * shows the panel on the back key, QUIT calls its QuitGame, and STAY only hides the panel again.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Shell;

/// <summary>The "quit the game?" dialog and the back-key watcher that opens it.</summary>
public static class ExitDialog
{
    public static SceneObject Build()
    {
        var root = UiBuild.Canvas("ExitCanvas", order: 90);
        // Placed on the root, not the panel, so that hiding the panel does not switch off the
        // component that has to reopen it.
        var watcher = root.AddComponent(new ExitPanel());

        var panel = UiBuild.Backdrop(root, "ExitPanel", Theme.Shadow.WithAlpha(0.6f));
        var card = UiBuild.Panel(panel, "Card", UiBuild.Center, Vector2.Zero, new Vector2(820, 430), Theme.Card);
        UiBuild.Label(card, "Question", "Quit Lanewise?", Theme.HeadingSize, UiBuild.Top, new Vector2(0, 70), new Vector2(700, 90), color: Theme.TextDark, bold: true);
        UiBuild.Label(card, "Detail", "Your progress is saved.", Theme.BodySize, UiBuild.Top, new Vector2(0, 160), new Vector2(700, 60), color: Theme.Muted);
        var yes = UiBuild.Button(card, "QuitYes", "QUIT", UiBuild.Bottom, new Vector2(-180, -90), new Vector2(300, 100), Theme.Stop);
        var no = UiBuild.Button(card, "QuitNo", "STAY", UiBuild.Bottom, new Vector2(180, -90), new Vector2(300, 100), Theme.Go);
        yes.Bind(watcher, nameof(ExitPanel.QuitGame));
        no.OnClick(() => panel.SetActive(false));
        panel.SetActive(false);
        // Without this link the watcher's null check would silently ignore the back key.
        watcher.exitPanel = panel;
        return root;
    }
}
