using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;

namespace Lanewise.Game.Menu;

/// <summary>
/// The settings' controls page: one row per action with its key. Clicking a row waits for a key; the
/// key is taken unless it is fixed or another action has it, which the message line explains. Changes
/// are stored at once and applied to the keyboard everywhere.
/// </summary>
public sealed class ControlsPage : Component
{
    public UiText?[] keyTexts = [];
    public UiImage?[] rowImages = [];
    public UiText? message;

    private int _capturing = -1;

    public int Capturing => _capturing;

    protected override void OnEnabled()
    {
        _capturing = -1;
        Say("Click an action, then press the key you want for it.");
        ShowKeys();
    }

    public void BeginCapture(int action)
    {
        _capturing = action;
        Say($"Press a key for {ControlBindings.Actions[action].Name} (Esc to cancel).");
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
        _capturing = -1;
        Say("Every action is back on its usual key.");
        ShowKeys();
    }

    protected override void OnFrame()
    {
        if (_capturing < 0)
        {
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

    private void ShowKeys()
    {
        var prefs = Runtime.Preferences;
        for (int i = 0; i < keyTexts.Length && i < ControlBindings.Actions.Count; i++)
        {
            var a = ControlBindings.Actions[i];
            if (keyTexts[i] is { } t)
            {
                string main = i == _capturing ? "…" : ControlBindings.KeyName(ControlBindings.KeyOf(prefs, a));
                t.Text = a.FixedSecond == Key.None ? main : main + "  /  " + ControlBindings.KeyName(a.FixedSecond);
            }

            if (i < rowImages.Length && rowImages[i] is { } img)
            {
                img.Color = i == _capturing ? MenuLook.Accent.WithAlpha(0.35f) : MenuLook.Row;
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
