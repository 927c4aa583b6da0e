using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Input;
using Lanewise.Engine.Preferences;

namespace Lanewise.Game.Shared;

/// <summary>
/// The player's pad assignments, beside the keyboard's: each action of <see cref="ControlBindings.Actions"/>
/// that a button works is stored as the button's name under "PadBind_" + its game key, and
/// <see cref="Apply"/> makes the button work the action's game key. The accelerator, the brake and the
/// steering stay on the triggers and the left stick, which are analogue; the Back button is fixed (back /
/// pause), and the d-pad, A and B also move, press and leave in the menus.
/// </summary>
public static class PadBindings
{
    /// <summary>The usual button of each action a button works, by the action's game key.</summary>
    public static readonly IReadOnlyDictionary<Key, PadButton> Defaults = new Dictionary<Key, PadButton>
    {
        [Key.Space] = PadButton.FaceDown,
        [Key.Q] = PadButton.LeftShoulder,
        [Key.E] = PadButton.RightShoulder,
        [Key.L] = PadButton.DpadUp,
        [Key.V] = PadButton.DpadDown,
        [Key.H] = PadButton.LeftStickPress,
        [Key.R] = PadButton.FaceLeft,
        [Key.C] = PadButton.FaceUp,
        [Key.B] = PadButton.DpadLeft,
        [Key.Enter] = PadButton.Start,
    };

    /// <summary>The analogue controls shown beside the actions they drive; they are not assigned.</summary>
    public static readonly IReadOnlyDictionary<Key, string> Analogue = new Dictionary<Key, string>
    {
        [Key.W] = "RT",
        [Key.S] = "LT",
        [Key.A] = "Stick ←",
        [Key.D] = "Stick →",
    };

    /// <summary>Buttons that are never assigned: Back (back / pause) and the triggers, which are the pedals.</summary>
    public static readonly IReadOnlySet<PadButton> Fixed = new HashSet<PadButton> { PadButton.Back, PadButton.LeftTrigger, PadButton.RightTrigger };

    public static string PrefKey(ControlAction action) => "PadBind_" + action.GameKey;

    /// <summary>Whether a button can work <paramref name="action"/> (the pedals and the steering are analogue).</summary>
    public static bool Assignable(ControlAction action) => !Analogue.ContainsKey(action.GameKey);

    /// <summary>The button the player chose for <paramref name="action"/> (its usual one when none, or null when it has none).</summary>
    public static PadButton? ButtonOf(PreferenceStore prefs, ControlAction action)
    {
        if (!Assignable(action))
        {
            return null;
        }

        string text = prefs.GetString(PrefKey(action));
        if (text.Length > 0 && Enum.TryParse<PadButton>(text, out var b) && Enum.IsDefined(b) && !Fixed.Contains(b))
        {
            return b;
        }

        return text == "None" ? null : Defaults.TryGetValue(action.GameKey, out var d) ? d : null;
    }

    /// <summary>Moves <paramref name="action"/> to <paramref name="button"/>; null when done, else the message to show.</summary>
    public static string? TryBind(PreferenceStore prefs, ControlAction action, PadButton button)
    {
        if (!Assignable(action))
        {
            return $"{action.Name} is on {Analogue[action.GameKey]} and cannot move.";
        }

        if (Fixed.Contains(button))
        {
            return $"{ButtonName(button)} is fixed and cannot be assigned.";
        }

        foreach (var other in ControlBindings.Actions)
        {
            if (other != action && ButtonOf(prefs, other) == button)
            {
                return $"{ButtonName(button)} is already used for {other.Name}.";
            }
        }

        prefs.SetString(PrefKey(action), button.ToString());
        return null;
    }

    /// <summary>Every action back on its usual button.</summary>
    public static void ResetAll(PreferenceStore prefs)
    {
        foreach (var a in ControlBindings.Actions.Where(Assignable))
        {
            prefs.SetString(PrefKey(a), Defaults.TryGetValue(a.GameKey, out var d) ? d.ToString() : "None");
        }
    }

    /// <summary>
    /// Builds the pad's map from the stored choices. Of two actions stored on one button (a hand-edited
    /// file), the first in the list keeps it and the other goes back to its usual button, or to none
    /// when that is taken too, with one log line.
    /// </summary>
    public static void Apply(PreferenceStore prefs, PadRemap remap)
    {
        var pairs = new List<(PadButton, Key)> { (PadButton.Back, Key.Escape) };
        var taken = new HashSet<PadButton>(Fixed);
        foreach (var a in ControlBindings.Actions)
        {
            if (ButtonOf(prefs, a) is not { } b)
            {
                continue;
            }

            if (!taken.Add(b))
            {
                var fallback = Defaults.TryGetValue(a.GameKey, out var d) && !taken.Contains(d) ? d : (PadButton?)null;
                Log.Warn($"Controls: {a.Name} was stored on the pad's {ButtonName(b)}, which another action uses; it is back on {(fallback is { } f ? ButtonName(f) : "no button")}.");
                prefs.SetString(PrefKey(a), fallback?.ToString() ?? "None");
                if (fallback is not { } fb)
                {
                    continue;
                }

                taken.Add(fb);
                b = fb;
            }

            pairs.Add((b, a.GameKey));
        }

        remap.Set(pairs);
    }

    /// <summary>A button's name as the controls page shows it (by an Xbox-style pad's labels).</summary>
    public static string ButtonName(PadButton b) => b switch
    {
        PadButton.FaceDown => "A",
        PadButton.FaceRight => "B",
        PadButton.FaceLeft => "X",
        PadButton.FaceUp => "Y",
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.Back => "Back",
        PadButton.Start => "Start",
        PadButton.DpadUp => "D-pad ↑",
        PadButton.DpadDown => "D-pad ↓",
        PadButton.DpadLeft => "D-pad ←",
        PadButton.DpadRight => "D-pad →",
        PadButton.LeftStickPress => "L-stick",
        PadButton.RightStickPress => "R-stick",
        _ => b.ToString(),
    };
}
