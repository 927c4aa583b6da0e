using Lanewise.Engine.Diagnostics;

namespace Lanewise.Game.school;

/// <summary>
/// The lesson's ad calls, in one place so they can be pointed at the ad placements when those are in the
/// scene. Until then a banner call does nothing and a rewarded video grants its reward at once (the house
/// ads are offline, so there is nothing to watch).
/// </summary>
public static class LessonAds
{
    /// <summary>The ad placements' calls; null while no ad service is installed.</summary>
    public static IAdCalls? Backend { get; set; }

    public static void hideBoxBanner() => Backend?.hideBoxBanner();

    public static void showBoxBanner() => Backend?.showBoxBanner();

    public static void ShowGenericVideoAd() => Backend?.ShowGenericVideoAd();

    /// <summary>Asks for a rewarded video of reward <paramref name="kind"/>; <paramref name="grant"/> runs when it pays out without a service.</summary>
    public static void ShowRewardedVideAdGeneric(int kind, Action grant)
    {
        if (Backend != null)
        {
            Backend.ShowRewardedVideAdGeneric(kind);
            return;
        }

        Log.Info($"No ad service: reward {kind} granted without a video.");
        grant();
    }

    /// <summary>The four placement calls the lessons make.</summary>
    public interface IAdCalls
    {
        void hideBoxBanner();

        void showBoxBanner();

        void ShowGenericVideoAd();

        void ShowRewardedVideAdGeneric(int kind);
    }
}
