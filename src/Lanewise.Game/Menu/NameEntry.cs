using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Menu;

/// <summary>
/// The profile's name field. Click it (or its edit button) and type; Backspace deletes, Enter or the save
/// button keeps the name, Esc leaves it as it was. An empty name is refused, and typing stops at
/// <see cref="MenuDefaults.NameLimit"/> characters; both say so under the field.
/// </summary>
public sealed class NameEntry : Component
{
    public UiText? field;
    public UiText? message;
    public SceneObject? saveButton;

    private string _draft = "";
    private float _blink;

    public bool Editing { get; private set; }

    public void BeginEdit()
    {
        _draft = MenuDefaults.CleanName(Runtime.Preferences.GetString(MenuDefaults.PlayerNameKey));
        Editing = true;
        saveButton?.SetActive(true);
        Say("Type your name, then press Enter.");
        ShowDraft();
    }

    /// <summary>Keeps the draft as the player's name; false (with a message) when it is empty.</summary>
    public bool Commit()
    {
        string clean = MenuDefaults.CleanName(_draft);
        if (clean.Length == 0)
        {
            Say("A name cannot be empty.");
            return false;
        }

        Runtime.Preferences.SetString(MenuDefaults.PlayerNameKey, clean);
        Editing = false;
        saveButton?.SetActive(false);
        Say("");
        MenuManager.Instance?.Profile.ShowName();
        ShowDraft();
        return true;
    }

    /// <summary>Leaves the stored name as it was.</summary>
    public void Cancel()
    {
        if (!Editing)
        {
            return;
        }

        Editing = false;
        saveButton?.SetActive(false);
        Say("");
        ShowDraft();
    }

    protected override void OnFrame()
    {
        if (!Editing)
        {
            return;
        }

        var input = Runtime.Input;
        foreach (char c in input.TypedText)
        {
            if (_draft.Length >= MenuDefaults.NameLimit)
            {
                Say($"A name has at most {MenuDefaults.NameLimit} characters.");
                break;
            }

            _draft += c;
        }

        if (input.WasPressed(Key.Backspace) && _draft.Length > 0)
        {
            _draft = _draft[..^1];
        }

        if (input.WasPressed(Key.Enter))
        {
            input.Consume(Key.Enter); // the name's Enter, not the focused button's
            Commit();
        }

        _blink += Time.RealDelta;
        ShowDraft();
    }

    private void ShowDraft()
    {
        if (field == null)
        {
            return;
        }

        field.Text = Editing
            ? _draft + ((int)(_blink * 2) % 2 == 0 ? "|" : " ")
            : MenuDefaults.PlayerName(Runtime.Preferences);
    }

    private void Say(string text)
    {
        if (message != null)
        {
            message.Text = text;
        }
    }
}
