/*
 * Builds a replay's on-screen controls once, in the constructor, and afterwards only repaints
 * them. The constructor keeps references to the texts and images that change, and the code running
 * the playback passes Show a time and a car sample to refresh them. Input flows the other way: the
 * buttons and the timeline call the delegates in Actions. The panel keeps no playing or slow flag
 * of its own, so a press alters its labels only at the next Show. Destroy takes away the canvas,
 * under which everything else hangs.
 */
using System.Globalization;
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Shared.Replay;

/// <summary>
/// The replay's screen: the judgement with what was measured and the rule at the top, the car's speed, pedals,
/// indicator and lights (and the instructor's speed beside them for SHOW ME) at the bottom left, and along the
/// bottom the timeline to scrub with its mark at the judged moment, step back, play / pause, step on, slow and close.
/// </summary>
public sealed class ReplayPanel
{
    public const string CanvasName = "ReplayCanvas";
    public const string CloseName = "ReplayClose";
    public const string PlayName = "ReplayPlay";
    public const string StepBackName = "ReplayStepBack";
    public const string StepOnName = "ReplayStepOn";
    public const string SlowName = "ReplaySlow";
    public const string TimelineName = "ReplayTimeline";

    /// <summary>
    /// Shared by the track, the judged mark's offset and SliderLook; the mark matches the knob's
    /// scale only while all three use the same width.
    /// </summary>
    private const float TimelineWidth = 1560f;

    private static readonly Color Lit = Theme.Accent;
    private static readonly Color Unlit = Color.Hex("#ffffff26");
    private static readonly Color GhostBlue = Color.Hex("#8fd3ff");

    private readonly UiText _clock;
    private readonly UiText _speed;
    /// <summary>
    /// Null unless the panel was built with showMe; Show tests it before writing.
    /// </summary>
    private readonly UiText? _ghostSpeed;
    private readonly UiImage _gas;
    private readonly UiImage _brake;
    private readonly UiImage _left;
    private readonly UiImage _right;
    private readonly UiImage _lights;
    private readonly UiText _playLabel;
    private readonly UiText _slowLabel;

    /// <summary>
    /// Builds the panel into <paramref name="scene"/> for <paramref name="judgement"/>, over a timeline from
    /// <paramref name="from"/> to <paramref name="to"/> seconds; the buttons call the given actions.
    /// </summary>
    public ReplayPanel(Engine.Scenes.Scene scene, Judgement judgement, bool showMe, float from, float to, Actions actions)
    {
        Canvas = scene.Add(UiBuild.Canvas(CanvasName, order: 90));
        Canvas.GetComponent<UiCanvas>()!.MatchHeight = 0f; // scaled by width: the bars span the screen at every shape
        // Zero counts as a penalty here, and the flag colours both the rule text and the mark on
        // the timeline.
        bool penalty = judgement.Coins <= 0; // a parked-car hit costs no coins but is a fault

        var top = UiBuild.Panel(Canvas, "ReplayHeader", UiBuild.Top, new Vector2(0, 20), new Vector2(1820, 190), Theme.PanelDark, ImageShape.Rounded, 0.15f);
        var tag = UiBuild.Panel(top, "ReplayKind", UiBuild.TopLeft, new Vector2(24, 22), new Vector2(250, 64), showMe ? GhostBlue : Theme.Accent, ImageShape.Rounded, 0.5f);
        UiBuild.FillLabel(tag, "Label", showMe ? "SHOW ME" : "REPLAY", 34, Theme.TextDark);
        UiBuild.Label(top, "ReplayRule", judgement.Text.Trim(), 46, UiBuild.TopLeft, new Vector2(300, 18), new Vector2(1180, 70), TextAlign.Left, penalty ? Color.Hex("#ff8a8d") : Color.Hex("#7ee2a8"), bold: true);
        UiBuild.Label(top, "ReplayMeasured", "Measured: " + Or(judgement.Measured), 32, UiBuild.TopLeft, new Vector2(24, 96), new Vector2(1760, 42), TextAlign.Left);
        UiBuild.Label(top, "ReplayThreshold", "The rule: " + Or(judgement.Threshold), 32, UiBuild.TopLeft, new Vector2(24, 138), new Vector2(1760, 42), TextAlign.Left, Theme.Muted);
        _clock = UiBuild.Label(top, "ReplayClock", "", 40, UiBuild.TopRight, new Vector2(-24, 22), new Vector2(300, 64), TextAlign.Right, Theme.TextLight, bold: true);

        // Positive y runs downwards, so -250 lifts the dash above the bar, which fills 20 to 230
        // units from the bottom edge. The extra 50 units of height for showMe hold the
        // instructor's line, which runs from 156 to 200.
        var dash = UiBuild.Panel(Canvas, "ReplayDash", UiBuild.BottomLeft, new Vector2(50, -250), new Vector2(620, showMe ? 210 : 160), Theme.PanelDark, ImageShape.Rounded, 0.15f);
        _speed = UiBuild.Label(dash, "ReplaySpeed", "", 52, UiBuild.TopLeft, new Vector2(24, 14), new Vector2(300, 70), TextAlign.Left, bold: true);
        _gas = Pill(dash, "ReplayGas", "GAS", new Vector2(330, 20));
        _brake = Pill(dash, "ReplayBrake", "BRAKE", new Vector2(470, 20));
        _left = Pill(dash, "ReplayLeft", "< LEFT", new Vector2(24, 96));
        _right = Pill(dash, "ReplayRight", "RIGHT >", new Vector2(190, 96));
        _lights = Pill(dash, "ReplayLights", "LIGHTS", new Vector2(356, 96));
        if (showMe)
        {
            _ghostSpeed = UiBuild.Label(dash, "ReplayGhostSpeed", "", 34, UiBuild.TopLeft, new Vector2(24, 156), new Vector2(580, 44), TextAlign.Left, GhostBlue, bold: true);
        }

        var bar = UiBuild.Panel(Canvas, "ReplayBar", UiBuild.Bottom, new Vector2(0, -20), new Vector2(1820, 210), Theme.PanelDark, ImageShape.Rounded, 0.15f);
        var track = UiBuild.Panel(bar, TimelineName, UiBuild.Top, new Vector2(0, 26), new Vector2(TimelineWidth, 34), Theme.CardShade, ImageShape.Rounded, 0.5f);
        var fill = UiBuild.Image(UiBuild.Stretch(track, "Fill"), Theme.Sky, ImageShape.Rounded, roundness: 0.5f);
        fill.Method = FillMethod.Horizontal;
        // The slider sits on the track, so the fill, the mark and the knob image let the pointer
        // through; otherwise they would block drags that begin on top of them.
        fill.CatchesPointer = false;
        // The judged moment as a share of the timeline. With from 10, to 20 and T 17.5 it is 0.75,
        // which puts the mark at 1170 of 1560 units. An empty or reversed range gives 0 instead of
        // a division by zero, and a moment outside the range is held at the nearer end.
        float markAt = to > from ? Math.Clamp((judgement.T - from) / (to - from), 0f, 1f) : 0f;
        var mark = UiBuild.Panel(track, "JudgedMoment", UiBuild.Left, new Vector2(markAt * TimelineWidth, 0), new Vector2(12, 64), penalty ? Theme.Stop : Theme.Go, ImageShape.Rounded, 0.5f);
        // Centred pivot, so the middle of the mark, not its edge, stands at the judged time.
        mark.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        mark.GetComponent<UiImage>()!.CatchesPointer = false;
        var knob = UiBuild.Box(track, "Knob", UiBuild.Left, Vector2.Zero, new Vector2(50, 50));
        knob.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        UiBuild.Image(knob, Theme.Card, ImageShape.Circle).CatchesPointer = false;
        // The slider's range is in lesson seconds, the same unit as Show's t and the judgement's
        // T, so no conversion is needed between them.
        Timeline = track.AddComponent(new UiSlider { Min = from, Max = to });
        Timeline.SetQuietly(from);
        Timeline.Changed = actions.Scrub;
        track.AddComponent(new SliderLook { Fill = fill, Knob = knob.GetComponent<UiRect>(), Width = TimelineWidth });

        // Buttons are 270 wide and placed 300 apart about the bar's centre, leaving gaps of 30.
        Button(bar, StepBackName, "< STEP", -600, Theme.Sky, actions.StepBack);
        // Only the play and slow labels are kept, because Show rewrites them; the other buttons'
        // texts stay fixed.
        _playLabel = Button(bar, PlayName, "PAUSE", -300, Theme.Go, actions.PlayPause);
        Button(bar, StepOnName, "STEP >", 0, Theme.Sky, actions.StepOn);
        _slowLabel = Button(bar, SlowName, "SLOW 0.25x", 300, Theme.Accent, actions.Slow, Theme.TextDark);
        Button(bar, CloseName, "CLOSE", 600, Theme.Stop, actions.Close);
        UiBuild.Label(bar, "ReplayKeys", "Space pause   \u2190 \u2192 step   \u2193 slow   \u2191 start   Esc close   drag the bar to scrub", 24, UiBuild.Bottom, new Vector2(0, -6), new Vector2(1700, 34), TextAlign.Center, Theme.Muted);
    }

    /// <summary>What the panel's buttons and timeline do.</summary>
    public sealed record Actions(Action<float> Scrub, Action StepBack, Action PlayPause, Action StepOn, Action Slow, Action Close);

    public SceneObject Canvas { get; }

    public UiSlider Timeline { get; }

    /// <summary>Shows the moment <paramref name="t"/> (seconds into the lesson; <paramref name="judgedAt"/> the judgement's) with the car as <paramref name="car"/>.</summary>
    public void Show(float t, float judgedAt, in CarSample car, CarSample? ghost, bool playing, bool slow)
    {
        // Needs the quiet setter: one that raised Changed would send the playback's own time back
        // through Scrub as if the player had dragged the bar.
        Timeline.SetQuietly(t);
        float rel = t - judgedAt;
        // The sign is written separately from the absolute value so that times after the judgement
        // get a plus: 12.5 against 15 reads "-2.50 s", and the judged moment itself "+0.00 s".
        _clock.Text = (rel >= 0 ? "+" : "-") + Math.Abs(rel).ToString("0.00", CultureInfo.InvariantCulture) + " s";
        _speed.Text = Kmh(car.SpeedKmh);
        // A pedal lights only above 0.05, so a trace of input leaves its pill dark.
        Light(_gas, car.Throttle > 0.05f);
        Light(_brake, car.Brake > 0.05f);
        // Each flag is tested by itself, so both indicator pills light when both flags are set.
        Light(_left, car.Signals.HasFlag(CarSignals.LeftIndicator));
        Light(_right, car.Signals.HasFlag(CarSignals.RightIndicator));
        Light(_lights, car.Signals.HasFlag(CarSignals.HeadLights));
        // Without a ghost sample the instructor's line keeps its last text.
        if (_ghostSpeed != null && ghost is { } g)
        {
            string signal = g.Signals.HasFlag(CarSignals.LeftIndicator) ? ", left indicator" : g.Signals.HasFlag(CarSignals.RightIndicator) ? ", right indicator" : "";
            _ghostSpeed.Text = "Instructor: " + Kmh(g.SpeedKmh) + signal;
        }

        // Both labels name what a press will do, not the present state: while playing it reads
        // PAUSE, and while slow it offers SPEED 1x.
        _playLabel.Text = playing ? "PAUSE" : "PLAY";
        _slowLabel.Text = slow ? "SPEED 1x" : "SLOW 0.25x";
    }

    /// <summary>Takes the panel off the screen now; it is destroyed at the end of the frame.</summary>
    public void Destroy()
    {
        Canvas.SetActive(false);
        // A canvas that has no runtime is only hidden.
        Canvas.Runtime?.Destroy(Canvas);
    }

    /// <summary>
    /// The sign is dropped, so reversing at -7.6 shows "8 km/h".
    /// </summary>
    private static string Kmh(float kmh) => MathF.Round(MathF.Abs(kmh)).ToString("0", CultureInfo.InvariantCulture) + " km/h";

    private static string Or(string text) => text.Length > 0 ? text : "nothing measured";

    private static void Light(UiImage pill, bool on) => pill.Color = on ? Lit : Unlit;

    /// <summary>
    /// Returns the pill's background image, which Light recolours; the label on it keeps its
    /// colour. Pills start unlit.
    /// </summary>
    private static UiImage Pill(SceneObject parent, string name, string text, Vector2 at)
    {
        var o = UiBuild.Panel(parent, name, UiBuild.TopLeft, at, new Vector2(150, 52), Unlit, ImageShape.Rounded, 0.5f);
        UiBuild.FillLabel(o, "Label", text, 26, Theme.TextLight);
        return o.GetComponent<UiImage>()!;
    }

    private static UiText Button(SceneObject bar, string name, string text, float x, Color colour, Action click, Color? textColour = null)
    {
        var b = UiBuild.Button(bar, name, text, UiBuild.Top, new Vector2(x, 84), new Vector2(270, 84), colour, textColour, 34);
        b.OnClick(click);
        // Relies on UiBuild.Button making the label the button's first child; if that order
        // changed, this lookup would fail or return another text.
        return b.Object.Child(0)!.GetComponent<UiText>()!;
    }
}
