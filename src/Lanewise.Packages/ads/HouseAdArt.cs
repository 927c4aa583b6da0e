/*
 * Builds the scene objects for the house ads from a HousePromotion's texts, tint and picture, and
 * keeps no state between calls. BannerView has a strip or box built after a successful load, then
 * controls its visibility and has it pinned again when it moves. HouseAdLayer has a full-screen
 * card built and gets back a HouseAdCard with the widgets its timer changes. Both callers own what
 * they receive and destroy it. The layouts are fixed numbers, put together from small helpers that
 * add a placed child and then an image or text.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;

namespace Lanewise.Packages.ads;

/// <summary>Builds the house ads' widgets: banner strips, the box banner and the full-screen cards.</summary>
internal static class HouseAdArt
{
    /// <summary>
    /// Applied with a sign that points inwards from whichever edge the banner is pinned to.
    /// </summary>
    private const float Margin = 10;

    private static readonly Color Ink = Color.Hex("#13233a");
    private static readonly Color Paper = Color.Hex("#ffffff");
    private static readonly Color Dim = Color.Hex("#070d18f0");
    private static readonly Color Mark = Color.Hex("#ffd23f");
    private static readonly Color Action = Color.Hex("#ffb627");
    private static readonly Color Muted = Color.Hex("#8a9bb3");
    private static readonly Color Body = Color.Hex("#4a5a70");
    private static readonly Color Track = Color.Hex("#e6edf6");
    private static readonly Color Earned = Color.Hex("#2fbf71");
    private static readonly Color Light = Color.Hex("#f5f8fc");

    /// <summary>
    /// Anchors are fractions of the parent, with x running right and y running down, so (0, 0) is
    /// the top left and (1, 1) the bottom right. Offsets use the same directions, which is why
    /// right and bottom anchors take negative ones.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 0);
    private static readonly Vector2 Top = new(0.5f, 0);
    private static readonly Vector2 TopRight = new(1, 0);
    private static readonly Vector2 Left = new(0, 0.5f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Right = new(1, 0.5f);
    private static readonly Vector2 BottomRight = new(1, 1);

    /// <summary>
    /// Only the medium rectangle gets the box size; any other format falls back to the strip size.
    /// The layouts in BuildBox and BuildStrip are measured against these two sizes, so change them
    /// together.
    /// </summary>
    public static Vector2 SizeOf(AdFormat size) => size == AdFormat.MediumRectangle ? new Vector2(480, 400) : new Vector2(640, 100);

    /// <summary>Pins a banner to its screen position, a small margin from the edges.</summary>
    public static void Place(SceneObject strip, AdFormat size, AdPosition position)
    {
        // BottomRight, for example, gives anchor (1, 1) and offset (-10, -10), which pulls the
        // banner in from both edges. Center takes the default case and needs no margin.
        var (anchor, offset) = position switch
        {
            AdPosition.TopLeft => (TopLeft, new Vector2(Margin, Margin)),
            AdPosition.Top => (Top, new Vector2(0, Margin)),
            AdPosition.TopRight => (TopRight, new Vector2(-Margin, Margin)),
            AdPosition.BottomLeft => (new Vector2(0, 1), new Vector2(Margin, -Margin)),
            AdPosition.Bottom => (new Vector2(0.5f, 1), new Vector2(0, -Margin)),
            AdPosition.BottomRight => (BottomRight, new Vector2(-Margin, -Margin)),
            _ => (Centre, Vector2.Zero),
        };
        // The first call, from BuildBanner, adds the rect; later calls from BannerView.MoveTo
        // reuse it, so moving a banner never stacks a second one.
        var rect = strip.GetComponent<UiRect>() ?? strip.AddComponent(new UiRect());
        rect.At(anchor, offset, SizeOf(size));
    }

    /// <summary>
    /// Returns the banner inactive. BannerView calls Refresh straight after, which turns it on only
    /// if the game still wants it shown, so a banner hidden before its load finished does not
    /// appear.
    /// </summary>
    public static SceneObject BuildBanner(SceneObject parent, BannerView view, HousePromotion promo)
    {
        var strip = parent.AddChild(view.Size == AdFormat.MediumRectangle ? "HouseBoxBanner" : "HouseBanner");
        strip.SetActive(false);
        Place(strip, view.Size, view.Position);
        if (view.Size == AdFormat.MediumRectangle)
        {
            BuildBox(strip, promo);
        }
        else
        {
            BuildStrip(strip, promo);
        }

        return strip;
    }

    /// <summary>A slim strip: picture, headline and detail, the call to action, and the "Ad" mark.</summary>
    private static void BuildStrip(SceneObject strip, HousePromotion promo)
    {
        // The background goes on the strip itself, whose rect Place has already sized to 640 by
        // 100. Across that width the art ends at 8 + 84 = 92, the texts run from 106 to 486, and
        // the call to action starts at 640 - 14 - 130 = 496. Widening one part means shifting its
        // neighbours.
        strip.AddComponent(new UiImage { Color = Ink, Shape = ImageShape.Rounded, Roundness = 0.18f });
        var art = Panel(strip, "Art", Left, new Vector2(8, 0), new Vector2(84, 84), promo.Tint, 0.2f);
        Picture(art, promo, new Vector2(78, 78));
        Label(strip, "Headline", promo.Headline, 30, TopLeft, new Vector2(106, 10), new Vector2(380, 44), Light, bold: true, align: TextAlign.Left);
        Label(strip, "Detail", promo.Detail, 21, TopLeft, new Vector2(106, 54), new Vector2(380, 38), Muted, align: TextAlign.Left);
        var cta = Panel(strip, "CallToAction", Right, new Vector2(-14, 0), new Vector2(130, 58), Action, 0.5f);
        Label(cta, "Label", promo.CallToAction, 22, Centre, Vector2.Zero, new Vector2(118, 48), Ink, bold: true, align: TextAlign.Center);
        AdMark(strip, new Vector2(4, 4), new Vector2(40, 26), 19);
    }

    /// <summary>The medium rectangle: a picture over the headline, detail and call to action.</summary>
    private static void BuildBox(SceneObject box, HousePromotion promo)
    {
        // Down the 400 units of height, the art ends at 10 + 230 = 240, the headline fills 250 to
        // 304 and the detail 304 to 384. The detail stops at x = 310, just short of the call to
        // action at 480 - 16 - 146 = 318.
        box.AddComponent(new UiImage { Color = Paper, Shape = ImageShape.Rounded, Roundness = 0.06f });
        var art = Panel(box, "Art", Top, new Vector2(0, 10), new Vector2(460, 230), promo.Tint, 0.08f);
        // Added before the picture so that it lies behind it.
        Glow(art, new Vector2(260, 260));
        Picture(art, promo, new Vector2(220, 220));
        Label(box, "Headline", promo.Headline, 32, TopLeft, new Vector2(20, 250), new Vector2(440, 54), Ink, bold: true);
        Label(box, "Detail", promo.Detail, 22, TopLeft, new Vector2(20, 304), new Vector2(290, 80), Body);
        var cta = Panel(box, "CallToAction", BottomRight, new Vector2(-16, -22), new Vector2(146, 64), Action, 0.5f);
        Label(cta, "Label", promo.CallToAction, 22, Centre, Vector2.Zero, new Vector2(134, 52), Ink, bold: true, align: TextAlign.Center);
        // Hangs on the art, not the box, and comes after the picture so that the picture does not
        // cover it.
        AdMark(art, new Vector2(10, 10), new Vector2(50, 30), 22);
    }

    /// <summary>A full-screen card over a dimmed screen; the close button appears when the timer allows.</summary>
    public static HouseAdCard BuildCard(SceneObject parent, FullScreenAd ad)
    {
        var promo = ad.Promotion;
        // Everything on the card hangs under this root, so HouseAdLayer removes the whole card by
        // destroying it.
        var root = parent.AddChild("HouseAdCard");
        root.AddComponent(new UiRect().Fill());
        root.AddComponent(new UiImage { Color = Dim });

        // The art covers x = 30 to 730 of the frame; the text column starts at 770 and is 620
        // wide, ending 50 short of the right edge.
        var frame = Panel(root, "Frame", Centre, new Vector2(0, 10), new Vector2(1440, 780), Paper, 0.06f);
        var art = Panel(frame, "Art", Left, new Vector2(30, 0), new Vector2(700, 720), promo.Tint, 0.06f);
        Picture(art, promo, new Vector2(690, 690));

        AdMark(frame, new Vector2(770, 44), new Vector2(86, 50), 30);
        string sponsor = ad.Format switch
        {
            AdFormat.Rewarded => "Rewarded video",
            AdFormat.RewardedInterstitial => "Rewarded ad",
            AdFormat.AppOpen => "Welcome back",
            _ => "Sponsored",
        };
        Label(frame, "Sponsor", sponsor + "  |  Lanewise", 26, TopLeft, new Vector2(872, 50), new Vector2(330, 40), Muted, align: TextAlign.Left);
        Label(frame, "Headline", promo.Headline, 64, TopLeft, new Vector2(770, 126), new Vector2(620, 96), Ink, bold: true);
        Label(frame, "Detail", promo.Detail, 36, TopLeft, new Vector2(770, 236), new Vector2(620, 150), Body);
        var cta = Panel(frame, "CallToAction", TopLeft, new Vector2(770, 420), new Vector2(420, 104), Action, 0.5f);
        Label(cta, "Label", promo.CallToAction, 40, Centre, Vector2.Zero, new Vector2(380, 80), Ink, bold: true, align: TextAlign.Center);

        // Both stay null for formats without a reward, and HouseAdCard skips them when they are
        // null.
        UiText? status = null;
        UiImage? fill = null;
        if (ad.Format is AdFormat.Rewarded or AdFormat.RewardedInterstitial)
        {
            // This text is a literal that the first countdown update replaces; it does not follow
            // FullScreenAd.RewardedCountdownSeconds.
            status = Label(frame, "RewardStatus", "Reward in 5 s", 30, TopLeft, new Vector2(770, 650), new Vector2(620, 40), Body, bold: true);
            var track = Panel(frame, "RewardBar", TopLeft, new Vector2(770, 700), new Vector2(620, 28), Track, 0.5f);
            var bar = track.AddChild("Fill");
            bar.AddComponent(new UiRect().Fill(4));
            // Starts empty; HouseAdCard raises Fill towards 1, which uncovers the bar sideways
            // without resizing it.
            fill = bar.AddComponent(new UiImage { Color = Earned, Shape = ImageShape.Rounded, Roundness = 0.5f, Method = FillMethod.Horizontal, Fill = 0, CatchesPointer = false });
        }

        var timer = Panel(frame, "Timer", TopRight, new Vector2(-28, 28), new Vector2(96, 96), Ink, 0.5f);
        // Panel has just added a rounded image, so the lookup cannot come back null; only its
        // shape is swapped.
        timer.GetComponent<UiImage>()!.Shape = ImageShape.Circle;
        var timerLabel = Label(timer, "Seconds", "", 44, Centre, Vector2.Zero, new Vector2(80, 80), Light, bold: true, align: TextAlign.Center);

        // Sits in the same corner as the timer, so only one of the two may be active at a time.
        // HouseAdCard.Unlock makes the swap.
        var close = Panel(frame, "HouseAdClose", TopRight, new Vector2(-28, 28), new Vector2(ad.Format == AdFormat.AppOpen ? 300 : 220, 88), Ink, 0.5f);
        Label(close, "Label", ad.Format == AdFormat.AppOpen ? "CONTINUE  >" : "CLOSE  X", 32, Centre, Vector2.Zero, new Vector2(260, 70), Light, bold: true, align: TextAlign.Center);
        var button = close.AddComponent(new UiButton());
        // Hidden until the lock runs out. An app-open ad has a lock of 0, so its timer unlocks the
        // card on its first pass. The click handler is attached by HouseAdLayer.OpenCard.
        close.SetActive(false);

        return new HouseAdCard { Root = root, CloseButton = button, Timer = timer, TimerLabel = timerLabel, RewardStatus = status, RewardFill = fill };
    }

    private static void AdMark(SceneObject parent, Vector2 offset, Vector2 size, float fontSize)
    {
        var mark = Panel(parent, "AdMark", TopLeft, offset, size, Mark, 0.3f);
        Label(mark, "Label", "Ad", fontSize, Centre, Vector2.Zero, size, Ink, bold: true, align: TextAlign.Center);
    }

    private static void Glow(SceneObject parent, Vector2 size)
    {
        var glow = Box(parent, "Glow", Centre, Vector2.Zero, size);
        glow.AddComponent(new UiImage { Color = Color.White.WithAlpha(0.16f), Shape = ImageShape.Circle, CatchesPointer = false });
    }

    private static void Picture(SceneObject parent, HousePromotion promo, Vector2 size)
    {
        // A promotion with an empty picture name gets no picture child, leaving the tinted panel
        // bare. The name must not be null.
        if (promo.Picture.Length == 0)
        {
            return;
        }

        var pic = Box(parent, "Picture", Centre, Vector2.Zero, size);
        pic.AddComponent(new UiImage { Picture = promo.Picture, CatchesPointer = false });
    }

    /// <summary>
    /// The offset counts from the anchor point of the given parent, so moving a widget to another
    /// parent changes where it lands.
    /// </summary>
    private static SceneObject Box(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = parent.AddChild(name);
        o.AddComponent(new UiRect().At(anchor, offset, size));
        return o;
    }

    private static SceneObject Panel(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float roundness)
    {
        var o = Box(parent, name, anchor, offset, size);
        o.AddComponent(new UiImage { Color = color, Shape = ImageShape.Rounded, Roundness = roundness });
        return o;
    }

    /// <summary>
    /// Here size is the font size and box the text's area. Returns the text component, not its
    /// object, so that BuildCard can hand the changing texts to HouseAdCard.
    /// </summary>
    private static UiText Label(SceneObject parent, string name, string text, float size, Vector2 anchor, Vector2 offset, Vector2 box, Color color, bool bold = false, TextAlign align = TextAlign.TopLeft)
    {
        var o = Box(parent, name, anchor, offset, box);
        return o.AddComponent(new UiText { Text = text, FontSize = size, Color = color, Bold = bold, Align = align });
    }
}
