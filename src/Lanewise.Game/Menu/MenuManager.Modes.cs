using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Shell;

namespace Lanewise.Game.Menu;

/// <summary>Mode and lesson choice: the mode panel, the two lesson lists with their locks, the tracks.</summary>
public sealed partial class MenuManager
{
    public const int ParkingLessons = 15;

    /// <summary>Build indices of the four tracks.</summary>
    public static readonly int[] TrackScenes = [4, 5, 6, 7];

    public UiButton?[] levels_Button = [];
    public UiButton?[] levels_Parking = [];
    public SceneObject?[] handLevel = [];
    public SceneObject?[] handParking = [];
    public string currentLevel = "";
    public string passLevel = "";
    public int levelID;
    public int parkingLevelID;
    public SceneObject? vipGrage;
    public SceneObject? oldGarage;

    /// <summary>Whether the last refresh of a list showed every lesson passed (progress past the list's end).</summary>
    public bool AllDrivingPassed { get; private set; }

    public bool AllParkingPassed { get; private set; }

    /// <summary>The play panel's PLAY: the mode panel over home.</summary>
    public void ModeSelectionStart_fun() => Panels.Push(new ModePanel(this));

    /// <summary>The garage's drive button with no lesson chosen: the mode panel over the garage.</summary>
    public void ModeSelection_fun() => Panels.Push(new ModePanel(this));

    /// <summary>A mode card: 0 the driving lessons, 1 the tracks, 2 the parking lessons (each asks for an interstitial).</summary>
    public void Mode_fun(int mode)
    {
        MenuPanel? list = mode switch
        {
            0 => new DrivingListPanel(this),
            1 => new TrackListPanel(this),
            2 => new ParkingListPanel(this),
            _ => null,
        };

        if (list != null)
        {
            modeNum = mode;
            LeadBackThroughGarage();
            Panels.Push(list);
        }

        admanager.Instance?.ShowGenericVideoAd(mode switch { 0 => "lesson-list", 1 => "track-list", _ => "parking-list" });
    }

    /// <summary>Shows the driving lessons (the list opened from the mode panel, or back to it from the garage).</summary>
    public void SelectLevel_fun()
    {
        if (Panels.Top is DrivingListPanel list)
        {
            list.Return();
        }
        else
        {
            Panels.Push(new DrivingListPanel(this));
        }
    }

    // Back from a list always runs through the mode panel and the garage, as on the route that starts in
    // the garage: a mode panel opened from home gets the garage put under it.
    private void LeadBackThroughGarage()
    {
        if (Panels.Top is ModePanel { Below: HomePanel })
        {
            Panels.InsertUnderTop(GarageScreenPanel.PassedThrough(this));
        }
    }

    /// <summary>Shows which driving lessons are open, passed and current.</summary>
    public void Lock_Fun()
    {
        levelID = Runtime.Preferences.GetInt(PrefKeys.drivingID);
        AllDrivingPassed = LevelLocks.Show(levels_Button, handLevel, levelID, passLevel, currentLevel);
    }

    /// <summary>Shows which parking lessons are open, passed and current.</summary>
    public void Lock_Parking()
    {
        parkingLevelID = Runtime.Preferences.GetInt(PrefKeys.parkingID);
        AllParkingPassed = LevelLocks.Show(levels_Parking, handParking, parkingLevelID, passLevel, currentLevel);
    }

    public void LevelSelection_fun(int value)
    {
        if (!LevelLocks.IsOpen(value, levels_Button.Length, Runtime.Preferences.GetInt(PrefKeys.drivingID)))
        {
            return;
        }

        Runtime.Preferences.SetInt(PrefKeys.levelID, value);
        LevelLocks.Pulse(levels_Button, value);
        Hide(selectionPanel);
        Analytics("lesson_chosen", ("school", "driving"), ("lesson", (value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Garage_fun();
    }

    public void LevelSelection_Parking(int value)
    {
        if (!LevelLocks.IsOpen(value, levels_Parking.Length, Runtime.Preferences.GetInt(PrefKeys.parkingID)))
        {
            return;
        }

        Runtime.Preferences.SetInt(PrefKeys.levelID, value);
        Runtime.Preferences.SetInt(PrefKeys.LoadScene, 4);
        LevelLocks.Pulse(levels_Parking, value);
        Hide(parkingMode);
        Analytics("lesson_chosen", ("school", "parking"), ("lesson", (value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Garage_fun();
    }

    public void RaceTrack_fun(int track)
    {
        if (track >= 0 && track < TrackScenes.Length)
        {
            Runtime.Preferences.SetInt(PrefKeys.LoadScene, TrackScenes[track]);
        }

        admanager.Instance?.ShowGenericVideoAd("track");
        Show(loadingPanel);
    }

    /// <summary>The garage's play button: starts the chosen lesson.</summary>
    public void playGame()
    {
        if (modeNum == 0)
        {
            SelectFun();
        }

        if (modeNum == 2)
        {
            Show(loadingPanel);
        }
    }

    /// <summary>Stores the driving scene for the chosen lesson and shows the loading overlay.</summary>
    public void SelectFun()
    {
        int v = Runtime.Preferences.GetInt(PrefKeys.levelID);
        Runtime.Preferences.SetInt(PrefKeys.LoadScene, LessonRoute(v));
        Show(loadingPanel);
    }

    /// <summary>The scene a driving lesson starts in: the intro for lessons 0 to 5 and 7, the lesson scene otherwise.</summary>
    public static int LessonRoute(int levelId) => levelId is >= 0 and <= 5 or 7 ? 2 : 3;

    public void vipMode()
    {
        admanager.Instance?.ShowGenericVideoAd("vip-hall");
        Title("Vip Garage");
        Show(vipGrage);
        Hide(oldGarage);
    }

    public void vipLevelLoad()
    {
        Runtime.Preferences.SetInt(PrefKeys.LoadScene, 5);
        Show(loadingPanel);
    }
}
