/*
 * Builds the hidden consent card in code: a canvas, a backdrop that fills the popup role, and a
 * card with a logo, text and three buttons. The buttons do no work themselves; each is bound by
 * method name to one GDPRScript, which also receives the popup and the splash object. The caller
 * gets that script back, and the popup stays inactive until something activates it.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Shell;

/// <summary>The first start's consent question on the splash, and the component that asks it once.</summary>
public static class ConsentPopup
{
    public const string ObjectName = "GDPR_Popup";

    public static GDPRScript Build(Scene scene, SceneObject splash)
    {
        var canvas = scene.Add(UiBuild.Canvas("ConsentCanvas", order: 20));
        var popup = UiBuild.Backdrop(canvas, ObjectName, Theme.Navy);
        var card = UiBuild.Panel(popup, "Card", UiBuild.Center, Vector2.Zero, new Vector2(1200, 720), Theme.Card, ImageShape.Rounded, 0.08f);
        var logo = UiBuild.Box(card, "Logo", UiBuild.Top, new Vector2(0, 40), new Vector2(150, 150));
        // The logo is only decoration, so it lets the pointer through.
        UiBuild.Image(logo, Color.White, picture: GamePictures.Logo).CatchesPointer = false;
        UiBuild.Label(card, "Title", "Before you start", Theme.HeadingSize, UiBuild.Top, new Vector2(0, 200), new Vector2(1000, 80), color: Theme.TextDark, bold: true);
        var body = UiBuild.Label(card, "Body", "Lanewise shows its own house ads. May they be personalised from what you play? Your answer is kept on this computer; nothing is sent anywhere. If you say no, ads are chosen without your data and the game keeps no play statistics.", Theme.SmallSize + 2, UiBuild.Top, new Vector2(0, 290), new Vector2(1040, 200), color: Color.Hex("#4a5a70"));
        body.Wrap = true;
        // Sits on the canvas, not on the popup, so hiding the popup leaves the script's own object
        // active. It must exist before the buttons, because each Bind call takes it as the target.
        var script = canvas.AddComponent(new GDPRScript { Loading = splash, GDPR_Popup = popup });
        // Enter takes the focused answer (YES at first), Tab moves between the answers and the link, Esc says no.
        var accept = UiBuild.Button(card, "ConsentAccept", "YES, PERSONALISE", UiBuild.Bottom, new Vector2(-270, -60), new Vector2(480, 104), Theme.Go, fontSize: 34).Bind(script, nameof(GDPRScript.OnUserClickAccept));
        accept.FocusFirst = true;
        // Mirrors the accept button: centres at -270 and 270 with a width of 480 leave a gap of 60
        // between them.
        var decline = UiBuild.Button(card, "ConsentDecline", "NO, THANKS", UiBuild.Bottom, new Vector2(270, -60), new Vector2(480, 104), Theme.Navy, fontSize: 34).Bind(script, nameof(GDPRScript.OnUserClickCancel));
        // Added to the button's own object, so Esc ends in the same OnUserClickCancel as a click.
        decline.Object.AddComponent(new KeyClicksButton { Keys = [Lanewise.Engine.Input.Key.Escape] });
        UiBuild.Button(card, "ConsentPrivacy", "Privacy policy", UiBuild.Bottom, new Vector2(0, -190), new Vector2(360, 60), Theme.CardShade, Theme.Sky, 28).Bind(script, nameof(GDPRScript.OnUserClickPrivacyPolicy));
        // Hidden last, once the whole card is built; only the popup goes inactive, not the canvas.
        popup.SetActive(false);
        return script;
    }
}
