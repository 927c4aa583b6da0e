using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Game.School.Hud;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Access;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Lesson;
using Xunit.Abstractions;
using static Lanewise.Tests.Access.ColourBlindness;

namespace Lanewise.Tests.Access;

/// <summary>
/// The colour-vision check: the display's signal panel and status notice are drawn in their red and green
/// states, each picture is seen through the simulations, and the two states must differ clearly (CIE76
/// ΔE of the mean colour of the lit pixels at least <see cref="ClearlyApart"/>) for normal vision in every
/// mode and for the kinds each safe mode is for. In the safe modes the lit lamps must also differ in shape.
/// </summary>
public class ColourVisionCheckTests(ITestOutputHelper output)
{
    /// <summary>About ten times a just-noticeable difference: two colours no one would call the same.</summary>
    public const float ClearlyApart = 20f;

    public static TheoryData<ColourVision> Modes => new() { ColourVision.Off, ColourVision.RedGreen, ColourVision.BlueYellow };

    private static Vision[] MustHold(ColourVision mode) => mode switch
    {
        ColourVision.RedGreen => [Vision.Normal, Vision.Protan, Vision.Deutan],
        ColourVision.BlueYellow => [Vision.Normal, Vision.Tritan],
        _ => [Vision.Normal],
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Red_and_green_states_of_a_signal_and_a_notice_differ_clearly_for_the_chosen_vision(ColourVision mode)
    {
        using var host = Lesson.Lesson.Start(0, p => p.SetInt(PrefKeys.ColourVision, (int)mode));
        host.Runtime.Input.ScreenSize = new Vector2(1280, 720);
        var dm = host.Dm();
        var (signalRed, signalGreen) = SignalStates(host, dm);
        var (noticeGood, noticeBad) = NoticeStates(host, dm);

        var failures = new List<string>();
        foreach (var vision in Enum.GetValues<Vision>())
        {
            float signal = DeltaE(MeanSeen(signalRed, Lit(signalRed), vision), MeanSeen(signalGreen, Lit(signalGreen), vision));
            float notice = DeltaE(MeanSeen(noticeGood, Inked(noticeGood), vision), MeanSeen(noticeBad, Inked(noticeBad), vision));
            float contrast = Contrast(MeanSeen(noticeGood, Inked(noticeGood), vision), MeanSeen(noticeBad, Inked(noticeBad), vision));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{mode,-10} {vision,-6} signal ΔE {signal,5:0.0}  notice ΔE {notice,5:0.0}  notice luminance ratio {contrast:0.00}"));
            if (MustHold(mode).Contains(vision) && (signal < ClearlyApart || notice < ClearlyApart))
            {
                failures.Add($"{vision}: signal ΔE {signal:0.0}, notice ΔE {notice:0.0}");
            }
        }

        float sameShape = ShapeOverlap(signalRed, signalGreen);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{mode,-10} lit lamps' shape overlap {sameShape:0.00}"));
        if (mode != ColourVision.Off && sameShape > 0.85f)
        {
            failures.Add($"the red and green lamps have the same shape (overlap {sameShape:0.00})");
        }

        Assert.True(failures.Count == 0, $"{mode}: " + string.Join("; ", failures));
    }

    private static (UiSnapshot Red, UiSnapshot Green) SignalStates(TestHost host, DrivingManager dm)
    {
        var panel = dm.signal!;
        panel.SetActive(true);
        UiSnapshot Shot(SceneObject lit)
        {
            foreach (var lamp in new[] { dm.red!, dm.yellow!, dm.green! })
            {
                lamp.SetActive(lamp == lit);
            }

            // The three lamps on the panel's plate (the countdown's red digits are the same in both states).
            return UiSnapshot.Of(host.Runtime, panel, panel.Children.Where(c => c.Name.EndsWith("Socket", StringComparison.Ordinal)), HudLights.PanelColour.WithAlpha(1));
        }

        return (Shot(dm.red!), Shot(dm.green!));
    }

    // The notice's coloured parts, its text and its badge, on the notice's card.
    private static (UiSnapshot Good, UiSnapshot Bad) NoticeStates(TestHost host, DrivingManager dm)
    {
        var notice = dm.statusNotifaction!;
        UiSnapshot Shot(Action judge)
        {
            judge();
            var parts = new[] { notice.FindDescendant("StatusText")!, notice.FindDescendant("Mark")! };
            return UiSnapshot.Of(host.Runtime, notice, parts, Card);
        }

        return (Shot(dm.GiveWay_fun), Shot(dm.CrossLine_fun));
    }

    private static readonly Lanewise.Engine.Rendering.Color Card = Lanewise.Engine.Rendering.Color.Hex("#101826");

    // The lamp that is lit: bright pixels (the unlit sockets are dimmed to a fifth).
    private static bool[] Lit(UiSnapshot s) => s.Pixels.Select(p => MathF.Max(p.X, MathF.Max(p.Y, p.Z)) > 0.5f).ToArray();

    // Whatever is painted over the card.
    private static bool[] Inked(UiSnapshot s) => s.Pixels.Select(p => Vector3.Distance(p, new Vector3(Card.R, Card.G, Card.B)) > 0.15f).ToArray();

    private static Vector3 MeanSeen(UiSnapshot s, bool[] mask, Vision vision)
    {
        var sum = Vector3.Zero;
        int n = 0;
        for (int i = 0; i < mask.Length; i++)
        {
            if (mask[i])
            {
                sum += Seen(s.Pixels[i], vision);
                n++;
            }
        }

        Assert.True(n > 50, $"only {n} lit pixels");
        return sum / n;
    }

    // How much the two lit shapes cover each other once each is fitted into the same square (1: the same shape).
    private static float ShapeOverlap(UiSnapshot a, UiSnapshot b)
    {
        var ma = Normalised(a, Lit(a));
        var mb = Normalised(b, Lit(b));
        int both = 0, either = 0;
        for (int i = 0; i < ma.Length; i++)
        {
            both += ma[i] && mb[i] ? 1 : 0;
            either += ma[i] || mb[i] ? 1 : 0;
        }

        return (float)both / either;
    }

    private static bool[] Normalised(UiSnapshot s, bool[] mask, int size = 32)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int i = 0; i < mask.Length; i++)
        {
            if (mask[i])
            {
                int x = i % s.Width, y = i / s.Width;
                (x0, y0, x1, y1) = (Math.Min(x0, x), Math.Min(y0, y), Math.Max(x1, x), Math.Max(y1, y));
            }
        }

        var grid = new bool[size * size];
        for (int gy = 0; gy < size; gy++)
        {
            for (int gx = 0; gx < size; gx++)
            {
                int x = x0 + (int)((gx + 0.5f) * (x1 - x0 + 1) / size), y = y0 + (int)((gy + 0.5f) * (y1 - y0 + 1) / size);
                grid[(gy * size) + gx] = mask[(y * s.Width) + x];
            }
        }

        return grid;
    }
}
