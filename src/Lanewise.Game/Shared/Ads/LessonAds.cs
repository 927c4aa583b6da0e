using Lanewise.Engine;
using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.Shared.Ads;

/// <summary>
/// The lesson's ad calls, in one place: they go to the runtime's ad placements (<see cref="admanager"/>).
/// Without an ad service a banner call does nothing and a rewarded video is never shown, so its reward is not granted.
/// </summary>
public static class LessonAds
{
    /// <summary>Takes the calls instead of the ad placements when set (a test's recorder).</summary>
    public static IAdCalls? Backend { get; set; }

    public static void hideBoxBanner(Runtime runtime) => Calls(runtime)?.hideBoxBanner();

    public static void showBoxBanner(Runtime runtime) => Calls(runtime)?.showBoxBanner();

    public static void ShowGenericVideoAd(Runtime runtime) => Calls(runtime)?.ShowGenericVideoAd();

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

    // The ad placements of this runtime (a leftover of a closed runtime does not count).
    private static IAdCalls? Calls(Runtime runtime) =>
        Backend ?? (admanager.Instance is { } ads && !ads.Object.IsDestroyed && ads.Object.Runtime == runtime ? ads : null);

    /// <summary>The four placement calls the lessons make.</summary>
    public interface IAdCalls
    {
        void hideBoxBanner();

        void showBoxBanner();

        void ShowGenericVideoAd();

        void ShowRewardedVideAdGeneric(int kind);
    }
}
