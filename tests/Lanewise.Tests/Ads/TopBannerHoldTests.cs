/*
 * Checks that the small top banners leave the screen in lesson and open-drive scenes and return
 * afterwards. The ads object starts in a bare scene and survives each load, so one pair of banners
 * is followed from the first scene into the lesson and on to an empty scene.
 */
using Lanewise.Engine.Scenes;
using Lanewise.Game;
using Lanewise.Game.FreeRoam.City;
using Lanewise.Game.FreeRoam.Tracks;
using Lanewise.Game.Parking;
using Lanewise.Game.School;
using Lanewise.Game.School.Demo;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Sounds;

namespace Lanewise.Tests.Ads;

public class TopBannerHoldTests
{
    /// <summary>
    /// Build number of an empty scene that is not a lesson; it must differ from the numbers of the
    /// other scenes in the table.
    /// </summary>
    private const int Elsewhere = 40;

    private static SoundLibrary Sounds => SoundLibrary.ForAssets(Path.Combine(AppContext.BaseDirectory, "assets"));

    // The menu's two small top banners would sit over the lesson displays' pause button, level and stars,
    // and over the open drives' display.
    [Theory]
    [InlineData(GameScenes.LessonIntro)]
    [InlineData(GameScenes.DrivingSchool)]
    [InlineData(GameScenes.ParkingSchool)]
    [InlineData(GameScenes.FreeCity)]
    [InlineData(GameScenes.CoastTrack)]
    [InlineData(GameScenes.MountainTrack)]
    public void The_lesson_scenes_keep_the_top_banners_away_and_the_next_scene_gets_them_back(int lessonScene)
    {
        // All the scenes are registered, but a run loads only its own lesson scene and the empty
        // one. The fixed seed makes each build repeatable.
        using var rig = AdRig.Start(moreScenes: table => table
            .Add(GameScenes.LessonIntro, "LessonIntro", s => IntroScene.Build(s, new Random(1)))
            .Add(GameScenes.DrivingSchool, GameScenes.DrivingSchoolName, s => DrivingSchoolScene.Build(s, new Random(1)))
            .Add(GameScenes.ParkingSchool, GameScenes.ParkingSchoolName, s => ParkingSchoolScene.Build(s, new Random(1)))
            .Add(GameScenes.FreeCity, GameScenes.FreeCityName, s => FreeCityScene.Build(s, new Random(1), Sounds))
            .Add(GameScenes.CoastTrack, GameScenes.CoastTrackName, s => TrackScenes.BuildCoast(s, new Random(1), Sounds))
            .Add(GameScenes.MountainTrack, GameScenes.MountainTrackName, s => TrackScenes.BuildMountain(s, new Random(1), Sounds))
            .Add(Elsewhere, "elsewhere", _ => { }));
        // Asked for before the banners have loaded; the request is kept and they appear once
        // loading ends.
        rig.Manager.showBannerTop();
        Assert.True(rig.Host.RunUntil(() => rig.Ads.smallBannerLoaded && rig.Ads.smallRightBannerLoaded, 5f));
        rig.Host.RunFrames(1);
        // Without this check, banners that never appeared would pass the lesson checks below.
        Assert.True(rig.Ads.topCenterBannerPubex!.IsOnScreen && rig.Ads.topRightBannerPubex!.IsOnScreen);

        rig.Host.Runtime.Scenes.Load(lessonScene);
        rig.Host.RunFrames(3);
        Assert.False(rig.Ads.topCenterBannerPubex.IsOnScreen);
        Assert.False(rig.Ads.topRightBannerPubex.IsOnScreen);

        // A closed interstitial asks for the top banner again; inside the lesson it stays away.
        rig.Manager.showBannerTop();
        rig.Host.Advance(1f);
        Assert.False(rig.Ads.topCenterBannerPubex.IsOnScreen);
        Assert.False(rig.Ads.topRightBannerPubex.IsOnScreen);

        // Nothing asks for the banners again here, so their return shows that the lesson only held
        // them back and did not drop the request.
        rig.Host.Runtime.Scenes.Load(Elsewhere);
        rig.Host.RunFrames(3);
        Assert.True(rig.Ads.topCenterBannerPubex.IsOnScreen);
        Assert.True(rig.Ads.topRightBannerPubex.IsOnScreen);
    }
}
