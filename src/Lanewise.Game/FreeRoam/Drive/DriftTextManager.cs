/*
 * Copies the saved coin and cash totals from the preferences into two labels on each frame, so a
 * change to the stored numbers shows without anyone notifying this component; a label left null is
 * skipped.
 */
using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>Shows the stored coin and cash totals every frame.</summary>
public sealed class DriftTextManager : Component
{
    public UiText? coinTxt;
    public UiText? cashText;

    protected override void OnFrame()
    {
        var prefs = Runtime.Preferences;
        if (coinTxt != null)
        {
            coinTxt.Text = prefs.GetInt(PrefKeys.totalCoins).ToString(CultureInfo.InvariantCulture);
        }

        if (cashText != null)
        {
            cashText.Text = prefs.GetInt(PrefKeys.cash).ToString(CultureInfo.InvariantCulture);
        }
    }
}
