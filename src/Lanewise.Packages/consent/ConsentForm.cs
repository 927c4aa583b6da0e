/*
 * Builds the consent question as a tree of UI objects under a root of its own and turns a click on
 * either button into a recorded answer. HouseConsent creates the form when its load succeeds, and
 * Show then spawns the tree. A click goes back through HouseConsent.Record, removes the tree and
 * calls the caller's callback.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;

namespace Lanewise.Packages.consent;

/// <summary>
/// The network's consent form: a card over the whole screen asking whether the house-ad network may
/// use the player's data to choose ads. Either answer is recorded and closes the form.
/// </summary>
public sealed class ConsentForm
{
    public const string ObjectName = "HouseConsentForm";
    /// <summary>
    /// One above HouseAdNetwork.CanvasOrder (32000), so the form draws over an ad that is still up.
    /// </summary>
    public const int CanvasOrder = 32001;

    private readonly HouseConsent _service;

    internal ConsentForm(HouseConsent service) => _service = service;

    /// <summary>Shows the form; reports null once the player has answered.</summary>
    public void Show(Action<string?> done)
    {
        var runtime = _service.Runtime;
        var root = runtime.Spawn(new SceneObject(ObjectName));
        root.AddComponent(new UiCanvas { Order = CanvasOrder });
        var dim = root.AddChild("Dim");
        dim.AddComponent(new UiRect().Fill());
        dim.AddComponent(new UiImage { Color = Color.Hex("#070d18e0") });

        var card = Box(dim, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 560));
        card.AddComponent(new UiImage { Color = Color.Hex("#ffffff"), Shape = ImageShape.Rounded, Roundness = 0.08f });
        Text(card, "Title", "Your data and our ads", 50, new Vector2(0, 50), new Vector2(900, 70), Color.Hex("#13233a"), bold: true);
        Text(card, "Body", "The Lanewise house-ad network shows ads for our own games and features. With your consent it may use what you play to choose them; without it, ads are chosen at random. Nothing leaves this computer either way.", 30, new Vector2(0, 140), new Vector2(880, 200), Color.Hex("#4a5a70"));
        // The offsets lie 440 apart and each button is 400 wide, which leaves a gap of 40 between
        // them.
        Answer(card, "ConsentYes", "CONSENT", new Vector2(-220, -70), Color.Hex("#2fbf71"), true);
        Answer(card, "ConsentNo", "DO NOT CONSENT", new Vector2(220, -70), Color.Hex("#8a9bb3"), false);

        void Answer(SceneObject parent, string name, string label, Vector2 offset, Color colour, bool personalised)
        {
            var b = Box(parent, name, new Vector2(0.5f, 1f), offset, new Vector2(400, 100));
            b.AddComponent(new UiImage { Color = colour, Shape = ImageShape.Rounded, Roundness = 0.3f });
            Text(b, "Label", label, 32, Vector2.Zero, new Vector2(380, 80), Color.Hex("#ffffff"), bold: true, anchor: new Vector2(0.5f, 0.5f));
            b.AddComponent(new UiButton()).OnClick(() =>
            {
                // The order matters: the answer is stored and the status set to Obtained before
                // the callback runs, so it can read both, and the tree is already gone if the
                // callback opens something else.
                _service.Record(personalised);
                runtime.DestroyNow(root);
                // Null means no error and is passed for both answers; the choice itself is read
                // from HouseConsent.Answer.
                done(null);
            });
        }
    }

    private static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = parent.AddChild(name);
        o.AddComponent(new UiRect().At(anchor, offset, size));
        return o;
    }

    /// <summary>
    /// Without an anchor the text is placed from the middle of the parent's edge at y 0, as the
    /// title and body are; button labels pass the centre instead.
    /// </summary>
    private static void Text(SceneObject parent, string name, string text, float size, Vector2 offset, Vector2 box, Color colour, bool bold = false, Vector2? anchor = null)
    {
        var o = Box(parent, name, anchor ?? new Vector2(0.5f, 0f), offset, box);
        o.AddComponent(new UiText { Text = text, FontSize = size, Color = colour, Bold = bold });
    }
}
