/*
 * Asks for an interstitial at set times of one session and writes each answer as a sign, to check
 * the pacing rules together.
 */
using Lanewise.Packages.ads;

namespace Lanewise.Tests.Ads;

public class InterstitialPacingTests
{
    // Placements asking at these real seconds of the session; "+" where an interstitial shows, "-" where it is skipped.
    [Theory]
    [InlineData(180f, 180f, new[] { 10f, 185f, 200f, 300f, 370f }, "-+--+")]
    [InlineData(0f, 0f, new[] { 3f, 10f, 20f, 30f }, "+-+-")]
    [InlineData(60f, 0f, new[] { 30f, 61f, 62f, 63f }, "-+-+")]
    public void Interstitials_wait_for_the_session_start_the_gap_and_never_come_two_in_a_row(float startDelay, float gap, float[] asks, string expected)
    {
        using var rig = AdRig.Start(settings: s => (s.InterstitialStartDelaySeconds, s.InterstitialGapSeconds) = (startDelay, gap));
        rig.Host.FrameDuration = 0.05f;
        var seen = "";
        foreach (float at in asks)
        {
            // The times count from the session's start, so only the remainder is advanced. With
            // 180 s for both delay and gap, 10 is too early, 185 shows, 200 and 300 fall within
            // the gap, and 370 shows.
            rig.Host.Advance(at - (float)rig.Host.Runtime.Time.RealNow);
            // With an ad loaded, a "-" can only come from pacing.
            Assert.True(rig.Ads.IsInterstitialAvailable(), $"no interstitial loaded at {at} s");
            rig.Manager.ShowGenericVideoAd("list");
            rig.Host.RunFrames(2);
            bool shown = rig.Network.Showing?.Format == AdFormat.Interstitial;
            seen += shown ? "+" : "-";
            if (shown)
            {
                rig.Host.Advance(FullScreenAd.InterstitialLockSeconds + 0.1f);
                rig.Host.Click("HouseAdClose");
                rig.Host.Advance(0.5f);
            }
        }

        Assert.Equal(expected, seen);
    }
}
