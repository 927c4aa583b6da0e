
namespace Lanewise.Game.Shared;

/// <summary>Every scene of the game by build index and name (the table itself is built by <c>GameSceneTable</c>).</summary>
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
    public const int CoastTrack = 6;
    public const string CoastTrackName = "CoastTrack";
    public const int MountainTrack = 7;
    public const string MountainTrackName = "MountainTrack";
}
