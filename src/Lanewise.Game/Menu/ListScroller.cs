using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Menu;

/// <summary>
/// Scrolls a lesson list towards the player's progress when it opens: the bar runs at one full range
/// per second up to progress ÷ <see cref="dividen"/> + 0.05. A target past the end pins the bar at its
/// end until the list closes.
/// </summary>
public abstract class ListScroller : Component
{
    public UiScrollbar? Scrollbar;
    public float dividen = 10f;

    /// <summary>The progress key this list follows.</summary>
    protected abstract string ProgressKey { get; }

    public float Target { get; private set; }

    protected override void OnEnabled()
    {
        int n = Runtime.Preferences.GetInt(ProgressKey);
        if (n == 0)
        {
            return;
        }

        Target = n / dividen + 0.05f;
        StartSequence(move());
    }

    private IEnumerator move()
    {
        while (Scrollbar != null && Scrollbar.Value < Target)
        {
            Scrollbar.Value += Time.FrameDelta;
            yield return Wait.NextFrame;
        }
    }
}
