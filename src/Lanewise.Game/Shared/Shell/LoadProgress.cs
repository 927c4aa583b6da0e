using System.Globalization;
using Lanewise.Engine.Ui;

namespace Lanewise.Game.Shared.Shell;

/// <summary>Shows a load's progress on a bar and a "45 %" label, as the splash and the loading overlay do.</summary>
public static class LoadProgress
{
    /// <summary>The label text: the whole part of progress × 100, then " %".</summary>
    public static string Text(float progress) =>
        ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + " %";

    public static void Show(float progress, UiImage? bar, UiText? label)
    {
        if (bar != null)
        {
            bar.Fill = progress;
        }

        if (label != null)
        {
            label.Text = Text(bar?.Fill ?? progress);
        }
    }
}
