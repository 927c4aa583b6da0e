/*
 * Checks that playsecongbg switches on a second, inactive sound object after five seconds of game
 * time, by advancing a host to just before and just after that moment.
 */
using Lanewise.Engine.Audio;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Sounds;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Audio;

public class playsecongbgTests
{
    /// <summary>
    /// The component sits on the active root because the child it wakes starts inactive. The
    /// two-second clip loops, so it cannot have run out when a test looks.
    /// </summary>
    private static TestHost Scene()
    {
        return TestHost.Scene(s =>
        {
            var root = s.Add("Ambience");
            var bg = root.AddChild("bgs");
            bg.SetActive(false);
            var source = bg.AddComponent(new AudioSource { Clip = new SoundBuffer(2f).Noise(0, 2f, 0.3f, Envelope.Beep).ToClip("wind"), Loop = true });
            root.AddComponent(new playsecongbg { bgs = source });
        });
    }

    [Fact]
    public void The_second_sound_starts_after_five_seconds_of_game_time()
    {
        using var host = Scene();
        var source = host.Find("bgs").GetComponent<AudioSource>()!;
        host.Advance(4.8f);
        Assert.False(source.IsPlaying);
        Assert.False(source.Object.ActiveSelf);

        // Brings the total to 5.2 s, past the five-second mark.
        host.Advance(0.4f);
        Assert.True(source.Object.ActiveSelf);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_stopped_clock_holds_the_second_sound_back()
    {
        using var host = Scene();
        // Eight seconds at scale 0 add no game time, so the full wait is still due afterwards.
        host.Runtime.Time.Scale = 0;
        host.Advance(8f);
        Assert.False(host.Find("bgs").GetComponent<AudioSource>()!.IsPlaying);

        host.Runtime.Time.Scale = 1;
        host.Advance(5.2f);
        Assert.True(host.Find("bgs").GetComponent<AudioSource>()!.IsPlaying);
    }
}
