using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;

namespace Lanewise.Game.Menu;

/// <summary>
/// The settings' controls page: one row per action with its key and its pad button. Clicking a row waits
/// for a key, clicking its pad cell for a pad button; the choice is taken unless it is fixed or another
/// action has it, which the message line explains. Changes are stored at once and apply everywhere.
/// </summary>
public sealed class ControlsPage : Component
{
    public UiText?[] keyTexts = [];
    public UiText?[] padTexts = [];
    public UiImage?[] rowImages = [];
    public UiImage?[] padImages = [];
    public UiText? message;

    private int _capturing = -1;
    private bool _capturingPad;

    public int Capturing => _capturing;

    /// <summary>True while the row being set waits for a pad button rather than a key.</summary>
    public bool CapturingPad => _capturing >= 0 && _capturingPad;

    protected override void OnEnabled()
    {
        _capturing = -1;
        Say("Click an action (or its pad button), then press the key (or button) you want for it.");
        ShowKeys();
    }

    public void BeginCapture(int action)
    {
        _capturing = action;
        _capturingPad = false;
        Say($"Press a key for {ControlBindings.Actions[action].Name} (Esc to cancel).");
        ShowKeys();
    }

    public void BeginPadCapture(int action)
    {
        var a = ControlBindings.Actions[action];
        if (!PadBindings.Assignable(a))
        {
            _capturing = -1;
            Say($"{a.Name} is on the pad's {PadBindings.Analogue[a.GameKey]}, which is analogue and stays.");
            ShowKeys();
            return;
        }

        _capturing = action;
        _capturingPad = true;
        Say($"Press a pad button for {a.Name} (Esc or Back to cancel).");
        ShowKeys();
    }

    /// <summary>Stops waiting for a key; true when it was waiting.</summary>
    public bool CancelCapture()
    {
        if (_capturing < 0)
        {
            return false;
        }

        _capturing = -1;
        Say("Nothing changed.");
        ShowKeys();
        return true;
    }

    public void ResetDefaults()
    {
        ControlBindings.ResetAll(Runtime.Preferences);
        ControlBindings.Apply(Runtime.Preferences, Runtime.Input.Remap);
        PadBindings.ResetAll(Runtime.Preferences);
        PadBindings.Apply(Runtime.Preferences, Runtime.Input.PadRemap);
        _capturing = -1;
        Say("Every action is back on its usual key and button.");
        ShowKeys();
    }

    protected override void OnFrame()
    {
        if (_capturing < 0)
        {
            return;
        }

        if (_capturingPad)
        {
            CapturePad();
            return;
        }

        foreach (var key in Runtime.Input.DeviceKeysPressed)
        {
            if (key == Key.Escape)
            {
                return; // the menu's back handling cancels the capture
            }

            Runtime.Input.Consume(key); // the captured key is the answer, not a press for the focus
            var action = ControlBindings.Actions[_capturing];
            string? refused = ControlBindings.TryBind(Runtime.Preferences, action, key);
            if (refused != null)
            {
                Say(refused);
                return;
            }

            ControlBindings.Apply(Runtime.Preferences, Runtime.Input.Remap);
            _capturing = -1;
            Say($"{action.Name} is now on {ControlBindings.KeyName(key)}.");
            ShowKeys();
            return;
        }
    }

    private void CapturePad()
    {
        var input = Runtime.Input;
        foreach (var button in input.PadPressed.ToArray())
        {
            if (button == PadButton.Back)
            {
                return; // the menu's back handling cancels the capture
            }

            input.Consume(button);
            var action = ControlBindings.Actions[_capturing];
            string? refused = PadBindings.TryBind(Runtime.Preferences, action, button);
            if (refused != null)
            {
                Say(refused);
                return;
            }

            PadBindings.Apply(Runtime.Preferences, input.PadRemap);
            _capturing = -1;
            Say($"{action.Name} is now on the pad's {PadBindings.ButtonName(button)}.");
            ShowKeys();
            return;
        }
    }

    private void ShowKeys()
    {
        var prefs = Runtime.Preferences;
        for (int i = 0; i < keyTexts.Length && i < ControlBindings.Actions.Count; i++)
        {
            var a = ControlBindings.Actions[i];
            if (keyTexts[i] is { } t)
            {
                string main = i == _capturing && !_capturingPad ? "…" : ControlBindings.KeyName(ControlBindings.KeyOf(prefs, a));
                t.Text = a.FixedSecond == Key.None ? main : main + "  /  " + ControlBindings.KeyName(a.FixedSecond);
            }

            if (i < padTexts.Length && padTexts[i] is { } p)
            {
                p.Text = i == _capturing && _capturingPad ? "…"
                    : PadBindings.ButtonOf(prefs, a) is { } b ? PadBindings.ButtonName(b)
                    : PadBindings.Analogue.TryGetValue(a.GameKey, out var axis) ? axis : "–";
            }

            if (i < rowImages.Length && rowImages[i] is { } img)
            {
                img.Color = i == _capturing && !_capturingPad ? MenuLook.Accent.WithAlpha(0.35f) : MenuLook.Row;
            }

            if (i < padImages.Length && padImages[i] is { } pad)
            {
                pad.Color = i == _capturing && _capturingPad ? MenuLook.Accent.WithAlpha(0.6f) : MenuLook.PadCell;
            }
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
