using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// The lesson's ad calls, in one place: they go to the runtime's ad placements (<see cref="admanager"/>).
/// Without an ad service a banner call does nothing and a rewarded video is never shown, so its reward is not granted.
/// </summary>
public static class LessonAds
{
    public static void hideBoxBanner(Runtime runtime) => Calls(runtime)?.hideBoxBanner();

    public static void showBoxBanner(Runtime runtime) => Calls(runtime)?.showBoxBanner();

    /// <summary>An interstitial for the lesson's <paramref name="placement"/>, when the network's pacing allows one.</summary>
    public static void ShowGenericVideoAd(Runtime runtime, string placement) => Calls(runtime)?.ShowGenericVideoAd(placement);

    /// <summary>
    /// Asks for a rewarded video of reward <paramref name="kind"/>; the ad placements grant the reward when the
    /// video is shown. Without an ad service there is no video, so no reward: nothing happens.
    /// </summary>
    public static void ShowRewardedVideAdGeneric(Runtime runtime, int kind)
    {
        if (Calls(runtime) is { } calls)
        {
            calls.ShowRewardedVideAdGeneric(kind);
            return;
        }

        Log.Info($"No ad service: no video for reward {kind}, so nothing is granted.");
    }

    // The runtime's recorder of the calls when one is installed (a test's), else its ad placements.
    private static IAdCalls? Calls(Runtime runtime) =>
        runtime.Services.Get<IAdCalls>() ?? admanager.LiveIn(runtime);

    /// <summary>The four placement calls the lessons make.</summary>
    public interface IAdCalls
    {
        void hideBoxBanner();

        void showBoxBanner();

        void ShowGenericVideoAd(string placement);

        void ShowRewardedVideAdGeneric(int kind);
    }
}
