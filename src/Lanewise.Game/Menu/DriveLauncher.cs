using Lanewise.Engine.Core;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;

namespace Lanewise.Game.Menu;

/// <summary>
/// Starting a drive from the menu: the chosen lesson, a track or the VIP city. Each stores the scene to load
/// ("LoadScene") and shows the loading overlay, which loads it.
/// </summary>
public sealed class DriveLauncher(MenuManager menu) : MenuPart(menu)
{
    /// <summary>Build indices of the four tracks.</summary>
    public static readonly int[] TrackScenes = [4, 5, 6, 7];

    /// <summary>The VIP hall, and the menu canvas it stands in for while it is open.</summary>
    public SceneObject? vipGrage;
    public SceneObject? oldGarage;

    /// <summary>The scene a driving lesson starts in: the intro for lessons 0 to 5 and 7, the lesson scene otherwise.</summary>
    public static int LessonRoute(int levelId) => levelId is >= 0 and <= 5 or 7 ? 2 : 3;

    /// <summary>The parking lesson progress <paramref name="parkingId"/> leads to; the last one once all are passed.</summary>
    public static int ParkingLessonReached(int parkingId) => Math.Clamp(parkingId, 0, LessonLists.ParkingLessons - 1);

    public void RaceTrack_fun(int track)
    {
        if (track >= 0 && track < TrackScenes.Length)
        {
            Prefs.SetInt(PrefKeys.LoadScene, TrackScenes[track]);
            if (TrackScenes[track] == GameScenes.ParkingSchool)
            {
                // The parking scene reads "levelID", which a driving lesson may have left behind.
                Prefs.SetInt(PrefKeys.levelID, ParkingLessonReached(Prefs.GetInt(PrefKeys.parkingID)));
            }
        }

        admanager.Instance?.ShowGenericVideoAd("track");
        Show(Menu.loadingPanel);
    }

    /// <summary>The garage's play button: starts the chosen lesson.</summary>
    public void playGame()
    {
        if (Menu.modeNum == 0)
        {
            SelectFun();
        }

        if (Menu.modeNum == 2)
        {
            Show(Menu.loadingPanel);
        }
    }

    /// <summary>Stores the driving scene for the chosen lesson and shows the loading overlay.</summary>
    public void SelectFun()
    {
        int v = Prefs.GetInt(PrefKeys.levelID);
        Prefs.SetInt(PrefKeys.LoadScene, LessonRoute(v));
        Show(Menu.loadingPanel);
    }

    public void vipMode()
    {
        admanager.Instance?.ShowGenericVideoAd("vip-hall");
        Menu.Title("Vip Garage");
        Show(vipGrage);
        Hide(oldGarage);
    }

    public void vipLevelLoad()
    {
        Prefs.SetInt(PrefKeys.LoadScene, 5);
        Show(Menu.loadingPanel);
    }
}
