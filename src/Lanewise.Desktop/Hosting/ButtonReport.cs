using System.Globalization;
using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Ui;

namespace Lanewise.Desktop.Hosting;

/// <summary>
/// Logs the buttons a player could click now — on screen, clickable and not covered at their centre — as
/// "Button 'NAME' at X,Y W×H" (its centre and size in window pixels), each time that set changes, checked
/// twice a second. Scripts that drive the real window with clicks find their targets by name this way;
/// scripts that drive it with keys follow the focus, logged as "Focus on 'NAME'" whenever it moves.
/// </summary>
public sealed class ButtonReport
{
    private const double Every = 0.5;
    private HashSet<string> _last = new(StringComparer.Ordinal);
    private double _next;
    private UiButton? _focused;

    public void Update(Runtime runtime)
    {
        var focused = runtime.Ui.Focus.Current;
        if (focused != _focused)
        {
            _focused = focused;
            if (focused != null)
            {
                Log.Info($"Focus on '{focused.Object.Name}'");
            }
        }

        if (runtime.Time.RealNow < _next)
        {
            return;
        }

        _next = runtime.Time.RealNow + Every;
        var now = new HashSet<string>(StringComparer.Ordinal);
        foreach (var button in runtime.FindComponents<UiButton>())
        {
            if (!button.Interactable || !button.IsActiveAndEnabled)
            {
                continue;
            }

            var rect = runtime.Ui.RectOf(button.Object);
            if (rect.W <= 0 || rect.H <= 0 || UiSystem.HandlerFor(runtime.Ui.HitTest(rect.Center)) != button)
            {
                continue;
            }

            now.Add(string.Create(CultureInfo.InvariantCulture, $"Button '{button.Object.Name}' at {rect.Center.X:0},{rect.Center.Y:0} {rect.W:0}x{rect.H:0}"));
        }

        foreach (string line in now)
        {
            if (!_last.Contains(line))
            {
                Log.Info(line);
            }
        }

        _last = now;
    }
}
