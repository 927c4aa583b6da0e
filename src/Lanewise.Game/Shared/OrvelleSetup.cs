using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;
using Lanewise.Packages.analytics;

namespace Lanewise.Game.Shared;

/// <summary>
/// Starts the local analytics service when its object is enabled, unless the player declined
/// personalised ads at the consent question. The check reports on the next frame; on success the
/// service's application is kept in <see cref="app"/> and offered to the rest of the game.
/// </summary>
public sealed class OrvelleSetup : Component
{
    public AnalyticsApp? app;

    protected override void OnEnabled()
    {
        if (Runtime.Preferences.GetInt(PrefKeys.npa) == 1)
        {
            Log.Info("Analytics: off (the player declined at the consent question).");
            return;
        }

        CallLater(nameof(CheckDependencies), 0f);
    }

    /// <summary>
    /// Starts or stops analytics to follow "npa" after the player changes the answer in the settings: a
    /// decline takes the application away, so no further event is written; a yes starts it.
    /// </summary>
    public static void Follow(Lanewise.Engine.Runtime runtime)
    {
        var app = runtime.Services.Get<AnalyticsApp>();
        if (runtime.Preferences.GetInt(PrefKeys.npa) == 1)
        {
            if (app != null)
            {
                runtime.Services.Remove(app);
                Log.Info("Analytics: off (the player declined in the settings).");
            }
        }
        else if (app == null && runtime.Services.Get<LocalAnalytics>() is { } analytics && analytics.CheckAndFixDependencies() == LocalAnalytics.Available && analytics.DefaultApp is { } started)
        {
            runtime.Services.Set(started);
            Log.Info("Analytics: on (the player agreed in the settings).");
        }
    }

    public void CheckDependencies()
    {
        if (Runtime.Services.Get<LocalAnalytics>() is not { } analytics)
        {
            return;
        }

        int status = analytics.CheckAndFixDependencies();
        if (status == LocalAnalytics.Available)
        {
            app = analytics.DefaultApp;
            if (app != null)
            {
                Runtime.Services.Set(app);
                app.LogEvent("app_start", Runtime.Time.FrameCount);
            }
        }
        else
        {
            Log.Error($"Analytics: dependency check failed with status {status}.");
        }
    }
}
