using Lanewise.Engine.Scenes;
using Lanewise.Game.audio;
using Lanewise.Game.content.city;
using Lanewise.Game.content.scenes;
using Lanewise.Game.content.sounds;

namespace Lanewise.Game.content;

/// <summary>The build table: every scene of the game by build index and name.</summary>
public static class GameScenes
{
    public const int Splash = 0;
    public const int MainMenu = 1;
    public const string MainMenuName = "garagescene";
    public const int LessonIntro = 2;
    public const int DrivingSchool = 3;
    public const string DrivingSchoolName = "DrivingSchool";
    public const int ParkingSchool = 4;
    public const string ParkingSchoolName = "ParkingSchool";
    public const int FreeCity = 5;
    public const string FreeCityName = "FreeCity";

    /// <summary>
    /// The table. Every scene carries the sound service object (the first one to start stays for the
    /// whole run); <paramref name="random"/> picks the small variations (loading tips) scenes show.
    /// </summary>
    public static SceneTable BuildTable(GameOptions options, Random random)
    {
        var sounds = new Lazy<SoundLibrary>(() => SoundLibrary.ForAssets(options.AssetsFolder));
        var table = new SceneTable();
        table.Add(Splash, "Splash", WithSound(SplashScene.Build));
        table.Add(MainMenu, MainMenuName, WithSound(s => Composition.MainMenuScene.Build(s, random)));
        table.Add(LessonIntro, "LessonIntro", WithSound(s => LessonBriefingScene.Build(s, random)));
        table.Add(DrivingSchool, DrivingSchoolName, WithSound(s => lesson.DrivingSchoolScene.Build(s, random)));
        table.Add(FreeCity, FreeCityName, WithSound(CityScenes.BuildFreeCity));
        table.Add(AdsDemoScene.BuildIndex, AdsDemoScene.Name, AdsDemoScene.Build);
        return table;

        Action<Scene> WithSound(Action<Scene> build) => scene =>
        {
            scene.Add(SoundServiceObject.Build(sounds.Value));
            build(scene);
        };
    }
}
