/*
 * Runs the wheel's calibration page on top of a WheelCalibrator, which holds the current step and
 * the result. OnFrame feeds it the raw axes and redraws the live bars, while Next_fun moves it on
 * and saves once it has a result. Adjust then edits the stored settings of the connected device.
 * Saving and looking up both go by the controller's name, so the settings belong to a device and
 * not to the page. The widget fields are filled from outside, and missing ones are skipped.
 */
using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;

namespace Lanewise.Game.Menu;

/// <summary>
/// The wheel's calibration page, opened from the controls page: it walks the player through hands off,
/// full left, full right, the accelerator and the brake (NEXT after each), stores the result under the
/// device's name, and then offers dead zone, range and invert for the steering and each pedal. The raw
/// axes and the three calibrated controls are shown live all along.
/// </summary>
public sealed class CalibratePage : Component
{
    /// <summary>
    /// Number of raw axis bars built for the page. Axes beyond it are not drawn, but the calibrator
    /// still receives them.
    /// </summary>
    public const int ShownAxes = 8;

    public UiText? device;
    public UiText? prompt;
    public UiText? message;
    public UiImage?[] rawBars = [];
    public UiText?[] rawLabels = [];

    /// <summary>Steering, accelerator, brake: their live bars and their settings' text.</summary>
    public UiImage?[] controlBars = [];
    public UiText?[] settingTexts = [];

    private readonly WheelCalibrator _calibrator = new();

    public WheelCalibrator.Step Step => _calibrator.Current;

    /// <summary>
    /// Each time the page is enabled the steps start over, so a half-finished run is dropped;
    /// settings already saved are not touched here.
    /// </summary>
    protected override void OnEnabled()
    {
        _calibrator.Restart();
        Say("");
        ShowPrompt();
    }

    public void Next_fun()
    {
        if (Runtime.Input.RawAxes.Count == 0)
        {
            Say("Connect a wheel (or a pad) first.");
            return;
        }

        // Next returns null when the step was accepted, otherwise the text to show; in that case
        // the prompt is left as it was.
        string? again = _calibrator.Next();
        if (again != null)
        {
            Say(again);
            return;
        }

        Say("");
        if (_calibrator.Result is { } done)
        {
            WheelSettings.Save(Runtime.Preferences, Runtime.Input, Runtime.Input.ControllerName, done);
            Say($"Saved for {Runtime.Input.ControllerName}{(done.CombinedPedals ? " (one axis for both pedals)" : "")}.");
        }

        ShowPrompt();
    }

    public void Restart_fun()
    {
        _calibrator.Restart();
        Say("");
        ShowPrompt();
    }

    /// <summary>Changes one control's setting: <paramref name="control"/> 0 steering, 1 accelerator, 2 brake; <paramref name="what"/> 0 dead zone, 1 range, 2 invert.</summary>
    public void Adjust(int control, int what, int by)
    {
        string name = Runtime.Input.ControllerName;
        if (!Runtime.Input.Wheels.TryGetValue(name, out var w))
        {
            Say("Calibrate the wheel first.");
            return;
        }

        var axis = control switch { 0 => w.Steering, 1 => w.Accelerator, _ => w.Brake };
        // The range of each setting is kept by clamping: a dead zone of 0.30 stays there on a
        // further +1, and a range of 0.50 stays on -1. Invert toggles and ignores the amount.
        axis = what switch
        {
            0 => axis with { DeadZone = Math.Clamp(axis.DeadZone + by * 0.01f, 0f, 0.3f) },
            1 => axis with { Range = Math.Clamp(axis.Range + by * 0.05f, 0.5f, 1f) },
            _ => axis with { Invert = !axis.Invert },
        };
        // The with expressions make copies, so nothing changes for the device until the new
        // settings go to Save.
        w = control switch { 0 => w with { Steering = axis }, 1 => w with { Accelerator = axis }, _ => w with { Brake = axis } };
        WheelSettings.Save(Runtime.Preferences, Runtime.Input, name, w);
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        var raw = input.RawAxes;
        // Sampling has to happen on each frame: the pedal steps ask the player to let go before
        // NEXT, so the axes at the click alone would not show the press.
        _calibrator.Sample(raw);
        if (device != null)
        {
            device.Text = raw.Count == 0 ? "No wheel or pad is connected." : $"{(input.WheelConnected ? "Wheel" : "Pad")}: {input.ControllerName}";
        }

        for (int i = 0; i < rawBars.Length; i++)
        {
            bool shown = i < raw.Count;
            // Labels are indexed by the bar's number without a length check, so rawLabels must be
            // at least as long as rawBars.
            rawBars[i]?.Object.Parent?.SetActive(shown);
            rawLabels[i]?.Object.SetActive(shown);
            if (shown && rawBars[i] is { } bar)
            {
                // Maps -1..1 to a fill of 0..1: an axis at rest on 0 shows half full.
                bar.Fill = (raw[i] + 1f) / 2f;
            }
        }

        input.Wheels.TryGetValue(input.ControllerName, out var w);
        // Steering runs both ways and is mapped like a raw axis, so -0.5 fills a quarter; the
        // pedals' values are used as they are.
        float[] live = [(input.WheelSteer + 1f) / 2f, input.WheelThrottle, input.WheelBrake];
        for (int i = 0; i < controlBars.Length && i < live.Length; i++)
        {
            if (controlBars[i] is { } bar)
            {
                bar.Fill = live[i];
            }

            if (i < settingTexts.Length && settingTexts[i] is { } t)
            {
                var axis = w == null ? null : i switch { 0 => w.Steering, 1 => w.Accelerator, _ => w.Brake };
                t.Text = axis == null ? "not calibrated"
                    : string.Create(CultureInfo.InvariantCulture, $"axis {axis.Axis} · dead zone {axis.DeadZone * 100:0}% · range {axis.Range * 100:0}%{(axis.Invert ? " · inverted" : "")}");
            }
        }
    }

    private void ShowPrompt()
    {
        if (prompt != null)
        {
            prompt.Text = _calibrator.Current switch
            {
                WheelCalibrator.Step.Centre => "1 / 5  Let go of the wheel and the pedals, then NEXT.",
                WheelCalibrator.Step.Left => "2 / 5  Turn the wheel fully to the left, then NEXT.",
                WheelCalibrator.Step.Right => "3 / 5  Turn the wheel fully to the right, then NEXT.",
                WheelCalibrator.Step.Accelerator => "4 / 5  Press the accelerator fully down and let go, then NEXT.",
                WheelCalibrator.Step.Brake => "5 / 5  Press the brake fully down and let go, then NEXT.",
                _ => "Done. Fine-tune each control below, or RESTART.",
            };
        }
    }

    private void Say(string text)
    {
        if (message != null)
        {
            message.Text = text;
        }
    }
}
