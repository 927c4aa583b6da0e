using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Menu;

/// <summary>
/// The lock display of a lesson list. Lessons 0 to n are open and show the passed look, lesson n is the
/// current one (its own look, its pointing hand, its cell pulsing); the rest keep their locked look.
/// Progress at or past the end of the list (n = 24 after the last driving lesson, or a parking count
/// above 14) shows every lesson passed with no current lesson, and never reaches past the list.
/// </summary>
public static class LevelLocks
{
    /// <summary>Where the current lesson's face sits inside its button.</summary>
    public static readonly Vector2 CurrentFaceOffset = new(-5, -2.3f);

    /// <summary>Shows the locks for progress <paramref name="n"/>; true when every lesson shows passed.</summary>
    public static bool Show(UiButton?[] buttons, SceneObject?[] hands, int n, string passLook, string currentLook)
    {
        int count = buttons.Length;
        bool allPassed = n >= count;
        int lastOpen = Math.Min(n, count - 1);
        foreach (var hand in hands)
        {
            hand?.SetActive(false);
        }

        foreach (var b in buttons)
        {
            if (b != null)
            {
                b.FocusFirst = false;
            }
        }

        for (int i = 0; i <= lastOpen; i++)
        {
            var b = buttons[i];
            if (b == null)
            {
                continue;
            }

            b.Interactable = true;
            Look(b, passLook);
            b.Object.Child(0)?.SetActive(true);
            b.Object.Child(1)?.SetActive(false);
            SetPulse(b, false);
        }

        if (allPassed || n < 0 || buttons[n] is not { } current)
        {
            return allPassed;
        }

        Look(current, currentLook);
        current.FocusFirst = true; // the keyboard's focus opens on the lesson the hand points at
        if (current.Object.Child(0) is { } face)
        {
            face.SetActive(true);
            if (face.GetComponent<UiRect>() is { } r)
            {
                r.Offset = CurrentFaceOffset;
            }
        }

        current.Object.Child(1)?.SetActive(false);
        if (n < hands.Length)
        {
            hands[n]?.SetActive(true);
        }

        SetPulse(current, true);
        return false;
    }

    /// <summary>Whether lesson <paramref name="value"/> of a list of <paramref name="count"/> may be chosen at progress <paramref name="n"/>.</summary>
    public static bool IsOpen(int value, int count, int n) => value >= 0 && value < count && value <= n;

    /// <summary>Only the chosen lesson's cell pulses.</summary>
    public static void Pulse(UiButton?[] buttons, int value)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is { } b)
            {
                SetPulse(b, i == value);
            }
        }
    }

    private static void Look(UiButton b, string picture)
    {
        if (b.GetComponent<UiImage>() is { } img && picture.Length > 0)
        {
            img.Picture = picture;
        }
    }

    private static void SetPulse(UiButton b, bool on)
    {
        if (b.Object.Parent?.GetComponent<Animator>() is { } a)
        {
            a.Enabled = on;
        }
    }
}
