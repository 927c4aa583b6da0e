using Lanewise.Engine.Scenes;
using Lanewise.Game.Parking;
using Lanewise.Game.School;
using Lanewise.Game.School.Demo;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Saving;
using Lanewise.Game.Shared.Shell;
using Lanewise.Game.Shared.Sounds;
using Lanewise.Game.Shared.World;

namespace Lanewise.Game;

/// <summary>The build table: every scene of the game by build index and name, and what builds it.</summary>
public static class GameSceneTable
{
    /// <summary>
    /// The table. Every scene carries the sound service object (the first one to start stays for the
    /// whole run); <paramref name="random"/> picks the small variations (loading tips) scenes show.
    /// </summary>
    public static SceneTable Build(GameOptions options, Random random)
    {
        var sounds = new Lazy<SoundLibrary>(() => SoundLibrary.ForAssets(options.AssetsFolder));
        var table = new SceneTable();
        table.Add(GameScenes.Splash, "Splash", WithSound(SplashScene.Build));
        table.Add(GameScenes.MainMenu, GameScenes.MainMenuName, WithSound(s => MainMenuScene.Build(s, random, sounds.Value)));
        table.Add(GameScenes.LessonIntro, "LessonIntro", WithSound(s => IntroScene.Build(s, random)));
        table.Add(GameScenes.DrivingSchool, GameScenes.DrivingSchoolName, WithSound(s =>
        {
            DrivingSchoolScene.Build(s, random);
            s.Add(GameplayMusic.Build(sounds.Value));
        }));
        table.Add(GameScenes.ParkingSchool, GameScenes.ParkingSchoolName, WithSound(s => Parking.ParkingSchoolScene.Build(s, random)));
        table.Add(GameScenes.FreeCity, GameScenes.FreeCityName, WithSound(s => FreeRoam.City.FreeCityScene.Build(s, random, sounds.Value)));
        table.Add(GameScenes.CoastTrack, GameScenes.CoastTrackName, WithSound(s => FreeRoam.Tracks.TrackScenes.BuildCoast(s, random, sounds.Value)));
        table.Add(GameScenes.MountainTrack, GameScenes.MountainTrackName, WithSound(s => FreeRoam.Tracks.TrackScenes.BuildMountain(s, random, sounds.Value)));
        table.Add(AdsDemoScene.BuildIndex, AdsDemoScene.Name, AdsDemoScene.Build);
        return table;

        Action<Scene> WithSound(Action<Scene> build) => scene =>
        {
            scene.Add(SoundServiceObject.Build(sounds.Value));
            scene.Add(SaveNotice.Build());
            build(scene);
            scene.Add(Shared.Quality.AutoQuality.Build());
        };
    }
}
