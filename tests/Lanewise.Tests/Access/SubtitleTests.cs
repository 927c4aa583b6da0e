/*
 * Checks that spoken sounds are captioned, that the newest line wins, that the setting is obeyed
 * and that the strip keeps clear of the dialogue card. The first test only reads the word table;
 * the others start a hosted lesson or the intro, play or await a sound, and run at least one frame
 * before reading the strip, since the caption follows the sounds frame by frame.
 */
using Lanewise.Engine.Audio;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Sounds;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Lesson;

namespace Lanewise.Tests.Access;

public class SubtitleTests
{
    [Fact]
    public void Every_spoken_line_has_its_words()
    {
        var lines = VoiceLines.Names.Concat(["vipWelcomeClip", "selectYourCarVOICEOVER"]).ToList();
        Assert.All(lines, name => Assert.False(string.IsNullOrWhiteSpace(SpokenLines.TextOf(name)), name));
        // These names differ only in case and must give different results, so a lookup that
        // ignores case fails here.
        Assert.NotEqual(SpokenLines.TextOf("stopClip"), SpokenLines.TextOf("stopclip"));
        // A sound without spoken words gives null, not an empty text.
        Assert.Null(SpokenLines.TextOf("getStar"));
    }

    [Fact]
    public void A_spoken_line_is_captioned_while_it_plays_and_the_newest_line_wins()
    {
        using var host = Lesson.Lesson.Start(0);
        var sound = LessonSound.In(host.Runtime)!;
        var strip = host.Find(CaptionStrip.ObjectName).FindDescendant("CaptionStrip")!;
        var text = strip.FindDescendant("CaptionText")!.GetComponent<UiText>()!;
        // Silences the lesson's own start, so the strip is hidden before the first line plays.
        sound.StopMusicSFX();
        host.RunFrames(1);
        Assert.False(strip.ActiveSelf);

        sound.PlaySingleSFX(SoundType.trafficLightClip);
        host.RunFrames(1);
        Assert.True(strip.ActiveSelf);
        Assert.Equal(SpokenLines.TextOf("trafficLightClip"), text.Text);

        // A voice cue over it: the turn prompt is newer, so it shows; when it ends the first line is back.
        host.Advance(0.3f);
        sound.PlayVoiceSFX(SoundType.turnLeft);
        host.RunFrames(1);
        Assert.Equal("Turn left.", text.Text);
        var turn = sound.voiceAudioSource!;
        Assert.True(host.RunUntil(() => !turn.IsPlaying, 5f));
        host.RunFrames(1);
        // The first line must outlast the cue on the other audio source; otherwise there would be
        // no older line to fall back to.
        Assert.True(sound.SfxAudioSource!.IsPlaying);
        Assert.Equal(SpokenLines.TextOf("trafficLightClip"), text.Text);

        Assert.True(host.RunUntil(() => !sound.SfxAudioSource!.IsPlaying, 10f));
        host.RunFrames(1);
        Assert.False(strip.ActiveSelf);
    }

    [Fact]
    public void Switched_off_nothing_is_captioned()
    {
        using var host = Lesson.Lesson.Start(0, p => AccessSettings.SetSubtitles(p, false));
        var sound = LessonSound.In(host.Runtime)!;
        var subtitles = host.Find(CaptionStrip.ObjectName).GetComponent<Subtitles>()!;
        sound.PlaySingleSFX(SoundType.trafficLightClip);
        host.RunFrames(2);
        Assert.Null(subtitles.Showing);
        Assert.False(subtitles.strip!.ActiveSelf);

        // The clip began while captions were off and is not played again, so switching them on
        // must pick up a sound already running. Showing holds the clip's name, not its words.
        AccessSettings.SetSubtitles(host.Runtime.Preferences, true);
        host.RunFrames(1);
        Assert.Equal("trafficLightClip", subtitles.Showing);
    }

    // The intro's narration starts with its dialogue card at the bottom: the caption sits above the card.
    [Fact]
    public void The_caption_is_lifted_above_what_the_scene_shows_at_the_bottom()
    {
        using var host = TestHost.Game(GameScenes.LessonIntro, p => p.SetInt(PrefKeys.levelID, 0));
        var subtitles = host.Find(CaptionStrip.ObjectName).GetComponent<Subtitles>()!;
        Assert.True(host.RunUntil(() => subtitles.Showing == "introClip" && host.Runtime.Find("DialogPanel") != null, 10f));
        host.RunFrames(1);
        foreach (var (w, h) in UiLayoutCheck.Shapes)
        {
            // The same running scene is resized for each shape; the frame after it lets the layout
            // follow before the rectangles are read.
            host.Runtime.Input.ScreenSize = new System.Numerics.Vector2(w, h);
            host.RunFrames(1);
            var ui = host.Runtime.Ui;
            var strip = ui.RectOf(subtitles.strip!);
            var card = ui.RectOf(host.Find("DialogPanel"));
            // Y grows downwards, so the strip's bottom edge, Y + H, may touch the card's top but
            // not pass it.
            Assert.True(strip.Y + strip.H <= card.Y, $"{w}x{h}: the caption {strip} covers the dialogue {card}");
            Assert.True(strip.Y >= 0 && strip.X >= 0 && strip.X + strip.W <= w, $"{w}x{h}: the caption {strip} leaves the screen");
        }
    }
}
