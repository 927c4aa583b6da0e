/*
 * Drives SoundManager through its play, stop, pause and volume calls and checks the audio sources
 * behind it by clip, play state, position and volume. Most tests start a host whose scene holds
 * one service object, take the manager from SoundManager.Instance and find a source by channel
 * name with Channel; Play turns a method name into a call, so data rows can choose the operation.
 * Instance is static and shared between hosts, so a test must read it after starting its own host.
 * The last two tests cover a second service, first in the same runtime and then in a new one.
 */
using Lanewise.Engine.Audio;
using Lanewise.Engine.Scenes;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Sounds;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Audio;

public class SoundManagerTests
{
    /// <summary>
    /// Evaluated on each use, but ForAssets returns its cached library, so the clips are not loaded
    /// again for every test.
    /// </summary>
    private static SoundLibrary Library => SoundLibrary.ForAssets(Path.Combine(AppContext.BaseDirectory, "assets"));

    /// <summary>
    /// Runs one frame before returning, so that callers find the service started. The caller owns
    /// the host and must dispose of it.
    /// </summary>
    private static TestHost ServiceScene()
    {
        var host = TestHost.Scene(s => s.Add(SoundServiceObject.Build(Library)));
        host.RunFrames(1);
        return host;
    }

    /// <summary>
    /// An unknown name throws, so a typing mistake in a data row fails at once instead of checking
    /// the wrong source.
    /// </summary>
    private static AudioSource Channel(SoundManager m, string channel) => channel switch
    {
        "music" => m.BgAudioSource!,
        "effects" => m.SfxAudioSource!,
        "seatbelt" => m.SfxSeatBeltAudioSource!,
        "indicator" => m.SfxIndicatorAudioSource!,
        "race" => m.RaceAudioSource!,
        "voice" => m.voiceAudioSource!,
        _ => throw new ArgumentException(channel),
    };

    /// <summary>
    /// The cases follow a renamed method through nameof, but the data rows hold plain strings.
    /// After a rename the old strings fall through to the default case and throw until the rows are
    /// changed too.
    /// </summary>
    private static void Play(SoundManager m, string operation, SoundType cue)
    {
        switch (operation)
        {
            case nameof(SoundManager.PlayMusicLoop): m.PlayMusicLoop(cue); break;
            case nameof(SoundManager.PlaySingleSFX): m.PlaySingleSFX(cue); break;
            case nameof(SoundManager.PlaySeatBeltSFX): m.PlaySeatBeltSFX(cue); break;
            case nameof(SoundManager.PlayVoiceSFX): m.PlayVoiceSFX(cue); break;
            case nameof(SoundManager.PlayIndicatorSFX): m.PlayIndicatorSFX(cue); break;
            case nameof(SoundManager.PlayRaceSFX): m.PlayRaceSFX(cue); break;
            default: throw new ArgumentException(operation);
        }
    }

    /// <summary>
    /// Rows give the operation, the cue, the channel and the expected clip name. Cue and clip names
    /// need not agree: speedLimit and speedLimitClip share one clip, while stopSign and stopClip
    /// lead to "stopclip" and "stopClip", which differ only in case, so the comparison must stay
    /// case-sensitive. carPark is accepted on two channels.
    /// </summary>
    [Theory]
    [InlineData("PlayMusicLoop", SoundType.GameSplash, "music", "GameSplash")]
    [InlineData("PlayMusicLoop", SoundType.MenuMusic, "music", "MainMenuMusic")]
    [InlineData("PlayMusicLoop", SoundType.GamePlayMusic, "music", "GamePlayMusic")]
    [InlineData("PlaySingleSFX", SoundType.GameSplash, "effects", "GameSplash")]
    [InlineData("PlaySingleSFX", SoundType.ButtonPressed, "effects", "ButtonPress")]
    [InlineData("PlaySingleSFX", SoundType.carCrash, "effects", "carcrash")]
    [InlineData("PlaySingleSFX", SoundType.speedLimit, "effects", "speedLimitClip")]
    [InlineData("PlaySingleSFX", SoundType.speedLimitClip, "effects", "speedLimitClip")]
    [InlineData("PlaySingleSFX", SoundType.stopSign, "effects", "stopclip")]
    [InlineData("PlaySingleSFX", SoundType.stopClip, "effects", "stopClip")]
    [InlineData("PlaySingleSFX", SoundType.zebraCrossingIns, "effects", "zebraCrossInstr")]
    [InlineData("PlaySingleSFX", SoundType.carOpen, "effects", "carDoorOpen")]
    [InlineData("PlaySingleSFX", SoundType.hornClip3, "effects", "horn3")]
    [InlineData("PlaySingleSFX", SoundType.carPark, "effects", "carParkClip")]
    [InlineData("PlaySeatBeltSFX", SoundType.seatBeltSound, "seatbelt", "seatBelt")]
    [InlineData("PlaySeatBeltSFX", SoundType.boost, "seatbelt", "boostClip")]
    [InlineData("PlaySeatBeltSFX", SoundType.racePressed, "seatbelt", "raceClip")]
    [InlineData("PlaySeatBeltSFX", SoundType.carPark, "seatbelt", "carParkClip")]
    [InlineData("PlayVoiceSFX", SoundType.getStar, "voice", "getStar")]
    [InlineData("PlayVoiceSFX", SoundType.notifaction, "voice", "notifactionClip")]
    [InlineData("PlayVoiceSFX", SoundType.takeU_Turn, "voice", "takeU_Turn")]
    [InlineData("PlayVoiceSFX", SoundType.touchLine, "voice", "touchLine")]
    [InlineData("PlayIndicatorSFX", SoundType.indicator, "indicator", "indicator")]
    [InlineData("PlayIndicatorSFX", SoundType.driving, "indicator", "drivingClip")]
    [InlineData("PlayRaceSFX", SoundType.clip1, "race", "clip1")]
    [InlineData("PlayRaceSFX", SoundType.clip4, "race", "clip4")]
    [InlineData("PlayRaceSFX", SoundType.soundPickUp, "race", "pickUpSound")]
    [InlineData("PlayRaceSFX", SoundType.tapOk, "race", "tapOk")]
    public void Each_operation_plays_the_cue_s_clip_on_its_own_channel_only(string operation, SoundType cue, string channel, string clip)
    {
        using var host = ServiceScene();
        var m = SoundManager.Instance!;
        Play(m, operation, cue);

        var source = Channel(m, channel);
        Assert.Equal(clip, source.Clip?.Name);
        Assert.True(source.IsPlaying);
        // Nothing else has played in this fresh host, so a sounding channel here could only have
        // been started by the call under test.
        foreach (string other in new[] { "music", "effects", "seatbelt", "indicator", "race", "voice" }.Where(c => c != channel))
        {
            Assert.False(Channel(m, other).IsPlaying, $"{other} should be silent");
        }
    }

    /// <summary>
    /// A cue can be known to one operation and unlisted for another: MenuMusic works with
    /// PlayMusicLoop but not with PlaySingleSFX. After click, PlaySingleSFX(MenuMusic) therefore
    /// keeps the click clip on the effects channel and plays it again.
    /// </summary>
    [Theory]
    [InlineData("PlaySingleSFX", SoundType.click, SoundType.MenuMusic, "effects")]
    [InlineData("PlaySingleSFX", SoundType.click, SoundType.lowSound, "effects")]
    [InlineData("PlayRaceSFX", SoundType.clip4, SoundType.getReward, "race")]
    [InlineData("PlayVoiceSFX", SoundType.turnLeft, SoundType.intro, "voice")]
    [InlineData("PlaySeatBeltSFX", SoundType.seatBeltSound, SoundType.click, "seatbelt")]
    [InlineData("PlayIndicatorSFX", SoundType.driving, SoundType.indicatorIns, "indicator")]
    public void An_unlisted_cue_replays_the_channel_s_last_clip_from_its_start(string operation, SoundType first, SoundType unlisted, string channel)
    {
        using var host = ServiceScene();
        var m = SoundManager.Instance!;
        var source = Channel(m, channel);
        Play(m, operation, first);
        var clip = source.Clip;
        // Moves playback away from zero, as the position check below would otherwise hold without
        // a restart. A clip short enough to end within this time must start again as well.
        host.Advance(0.1f);
        // Read just before the second call, so the rise of one belongs to that call and tells a
        // replay from a clip that merely went on.
        int plays = source.PlayCount;

        Play(m, operation, unlisted);

        Assert.Same(clip, source.Clip);
        Assert.Equal(plays + 1, source.PlayCount);
        Assert.Equal(0f, source.Position);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// With no earlier clip on the race channel there is nothing to replay, so the call must pass
    /// quietly with Clip still null.
    /// </summary>
    [Fact]
    public void An_unlisted_cue_on_a_channel_that_never_had_a_clip_plays_nothing()
    {
        using var host = ServiceScene();
        var m = SoundManager.Instance!;
        m.PlayRaceSFX(SoundType.getReward);
        Assert.Null(m.RaceAudioSource!.Clip);
        Assert.False(m.RaceAudioSource.IsPlaying);
    }

    /// <summary>
    /// Music differs from the effect channels here: an unlisted cue does not restart the last clip
    /// but is ignored.
    /// </summary>
    [Fact]
    public void PlayMusicLoop_with_a_cue_that_is_not_music_leaves_the_music_alone()
    {
        using var host = ServiceScene();
        var m = SoundManager.Instance!;
        m.PlayMusicLoop(SoundType.MenuMusic);
        host.Advance(0.5f);
        // The host does not advance between this reading and the last assertion, so the positions
        // can be compared exactly.
        float position = m.BgAudioSource!.Position;
        int plays = m.BgAudioSource.PlayCount;

        m.PlayMusicLoop(SoundType.LevelComplete);

        Assert.Equal("MainMenuMusic", m.BgAudioSource.Clip?.Name);
        Assert.True(m.BgAudioSource.IsPlaying);
        Assert.Equal(plays, m.BgAudioSource.PlayCount);
        Assert.Equal(position, m.BgAudioSource.Position);
    }

    [Fact]
    public void Music_cues_set_their_volume_and_loop_past_the_clip_s_end()
    {
        using var host = ServiceScene();
        var m = SoundManager.Instance!;
        m.PlayMusicLoop(SoundType.MenuMusic);
        // Starting a music cue overwrites the channel's volume with the one kept for that cue, so
        // the second cue must replace the value set by the first.
        Assert.Equal(m.BgMainMenuVolume, m.BgAudioSource!.Volume);
        m.PlayMusicLoop(SoundType.GamePlayMusic);
        Assert.Equal(m.BgGamePlayVolume, m.BgAudioSource.Volume);

        // One second more than the whole clip, by which time a source that does not loop would
        // have ended.
        host.Advance(m.GamePlayMusic!.Length + 1f);
        Assert.True(m.BgAudioSource.IsPlaying);
    }

    [Fact]
    public void StopALLSFX_stops_every_channel_but_the_voice()
    {
        using var host = ServiceScene();
        var m = SoundManager.Instance!;
        // All six channels are started first, so one that StopALLSFX misses shows up as still
        // playing, and the voice has something to keep.
        m.PlayMusicLoop(SoundType.GamePlayMusic);
        m.PlaySingleSFX(SoundType.carCrash);
        m.PlaySeatBeltSFX(SoundType.seatBeltSound);
        m.PlayIndicatorSFX(SoundType.indicator);
        m.PlayRaceSFX(SoundType.clip2);
        m.PlaySingleSFX(SoundType.intro); // the effects channel is stopped anyway
        m.PlayVoiceSFX(SoundType.turnRight);

        m.StopALLSFX();

        Assert.True(m.voiceAudioSource!.IsPlaying);
        Assert.All(new[] { "music", "effects", "seatbelt", "indicator", "race" }, c => Assert.False(Channel(m, c).IsPlaying, c));
    }

    [Fact]
    public void The_single_stops_and_pause_reach_only_their_channel()
    {
        using var host = ServiceScene();
        var m = SoundManager.Instance!;
        m.PlayMusicLoop(SoundType.MenuMusic);
        m.PlaySingleSFX(SoundType.intro);
        m.PlaySeatBeltSFX(SoundType.seatBeltSound);
        m.PlayIndicatorSFX(SoundType.indicator);
        m.PlayRaceSFX(SoundType.clip4);

        // Despite its name this stops the effects channel; the music plays on until StopMusic.
        m.StopMusicSFX();
        Assert.False(m.SfxAudioSource!.IsPlaying);
        Assert.True(m.BgAudioSource!.IsPlaying);
        m.StopSeatBeltSound();
        m.StopIndicatorSound();
        Assert.False(m.SfxSeatBeltAudioSource!.IsPlaying);
        Assert.False(m.SfxIndicatorAudioSource!.IsPlaying);
        // Checked before its own stop, to show that the three stops above did not reach the race
        // channel.
        Assert.True(m.RaceAudioSource!.IsPlaying);
        m.StopRaceSound();
        Assert.False(m.RaceAudioSource.IsPlaying);

        // Gives the music a position other than zero, so that holding it through the pause means
        // something.
        host.Advance(0.5f);
        m.PauseMusic();
        float at = m.BgAudioSource.Position;
        host.Advance(0.5f);
        Assert.Equal(at, m.BgAudioSource.Position);
        m.UnPauseMusic();
        host.Advance(0.5f);
        Assert.True(m.BgAudioSource.Position > at);
        m.StopMusic();
        Assert.False(m.BgAudioSource.IsPlaying);
    }

    [Fact]
    public void ChangeSfxVolume_sets_the_five_effect_channels_and_ChangeBgVolume_the_music()
    {
        using var host = ServiceScene();
        var m = SoundManager.Instance!;
        // Set before the effects are muted, so the 0.8 found afterwards shows that ChangeSfxVolume
        // leaves the music alone. The second half checks the other direction.
        m.ChangeBgVolume(0.8f);

        m.ChangeSfxVolume(0f);

        Assert.All(new[] { "effects", "seatbelt", "indicator", "race", "voice" }, c => Assert.Equal(0f, Channel(m, c).Volume));
        Assert.Equal(0.8f, m.BgAudioSource!.Volume);
        m.ChangeBgVolume(0.25f);
        Assert.Equal(0.25f, m.BgAudioSource.Volume);
        Assert.Equal(0f, m.voiceAudioSource!.Volume);
    }

    /// <summary>
    /// The first service outlives the scene change, so it meets the one built by the second scene,
    /// and the newcomer has to give way.
    /// </summary>
    [Fact]
    public void A_second_service_in_a_newly_loaded_scene_removes_itself_and_the_first_plays_on()
    {
        var table = new SceneTable()
            .Add(0, "first", s => s.Add(SoundServiceObject.Build(Library)))
            .Add(1, "second", s => s.Add(SoundServiceObject.Build(Library)));
        using var host = TestHost.Custom(table);
        host.RunFrames(1);
        var first = SoundManager.Instance!;
        first.PlayMusicLoop(SoundType.MenuMusic);
        // Serves as a mark: finding 0.3 on the voice channel at the end shows that the surviving
        // service kept its settings.
        first.ChangeSfxVolume(0.3f);
        host.Advance(1f);
        int plays = first.BgAudioSource!.PlayCount;

        host.Runtime.Scenes.Load(1);
        host.RunFrames(3);

        Assert.Same(first, SoundManager.Instance);
        // Inactive objects are counted too, so a second service that is only switched off would
        // fail.
        Assert.Single(host.Runtime.FindComponents<SoundManager>(includeInactive: true));
        Assert.True(first.BgAudioSource.IsPlaying);
        Assert.Equal(plays, first.BgAudioSource.PlayCount);
        // One second was played before the load. A restart would leave the position near zero
        // after three frames, so a value above 1 means the music ran through the scene change.
        Assert.True(first.BgAudioSource.Position > 1f);
        Assert.Equal(0.3f, first.voiceAudioSource!.Volume);
    }

    [Fact]
    public void A_service_left_over_from_another_runtime_does_not_block_the_new_one()
    {
        // The empty block starts a service and disposes of its host at once, so whatever Instance
        // holds afterwards belongs to a runtime that has ended.
        using (ServiceScene())
        {
        }

        var stale = SoundManager.Instance;
        using var host = ServiceScene();
        Assert.NotSame(stale, SoundManager.Instance);
        // Shows that the new service object is still in its scene and did not remove itself as a
        // duplicate of the old one.
        Assert.NotNull(host.Runtime.Find(SoundServiceObject.ObjectName));
    }
}
