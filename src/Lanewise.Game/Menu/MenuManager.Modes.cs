/*
 * Takes the player from the mode panel through a lesson or track choice to the loading overlay.
 * Mode_fun records modeNum and opens the driving list, the track panel or the parking list. The
 * two list handlers store the chosen lesson and go on to Garage_fun, and playGame then starts it
 * according to modeNum. Opening the mode panel, a list or the tracks sets backCount, which
 * BackButton reads to find the way back, so panel and number must change together. The scene to
 * start travels through PrefKeys.LoadScene.
 */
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
    /// <summary>
    /// The lock checks here take their lesson count from levels_Parking.Length, not from this
    /// number.
    /// </summary>
    public const int ParkingLessons = 15;

    /// <summary>Build indices of the four tracks.</summary>
    public static readonly int[] TrackScenes = [4, 5, 6, 7];

    public SceneObject? modeSelectButton;
    public SceneObject? selectButton;
    /// <summary>
    /// The index in this array is the zero-based lesson number, and its length is the upper bound
    /// given to LevelLocks.IsOpen.
    /// </summary>
    public UiButton?[] levels_Button = [];
    public UiButton?[] levels_Parking = [];
    public SceneObject?[] handLevel = [];
    public SceneObject?[] handParking = [];
    public string currentLevel = "";
    public string passLevel = "";
    /// <summary>
    /// Holds the driving progress read from PrefKeys.drivingID by Lock_Fun. The lesson the player
    /// picked is a different value, kept under PrefKeys.levelID.
    /// </summary>
    public int levelID;
    /// <summary>
    /// The parking counterpart, read from PrefKeys.parkingID by Lock_Parking.
    /// </summary>
    public int parkingLevelID;
    public SceneObject? vipGrage;
    public SceneObject? oldGarage;

    /// <summary>Whether the last refresh of a list showed every lesson passed (progress past the list's end).</summary>
    public bool AllDrivingPassed { get; private set; }

    /// <summary>
    /// Set by Lock_Parking, so it is false until the parking list has been refreshed once.
    /// </summary>
    public bool AllParkingPassed { get; private set; }

    /// <summary>
    /// Opens the mode panel from the play panel. The value 10 makes BackButton return to the play
    /// panel, where ModeSelection_fun uses 3 to return to the garage.
    /// </summary>
    public void ModeSelectionStart_fun()
    {
        Hide(playPanel);
        Show(modePanel);
        Hide(settingButton);
        Show(backButton);
        SetBackImage(backPanelImage);
        Sound?.PlaySingleSFX(SoundType.CurrencyItemPurchase);
        backCount = 10;
        Hide(topAvatar);
        Show(topAvatar2);
        Hide(profileBar);
        Hide(privacyButton);
        Title("MODE");
        Lock_Fun();
    }

    /// <summary>
    /// Opens the mode panel from the garage, so the garage's pickers and its own two back buttons
    /// must go first.
    /// </summary>
    public void ModeSelection_fun()
    {
        Hide(garagePanel);
        Show(modePanel);
        Garage?.ClosePickers();
        Hide(backButton1);
        Hide(backbuttongarage);
        if (mainCamera != null && camPostion != null)
        {
            // The camera jumps home at once instead of gliding there over several frames as
            // OnFrame does with the move flag.
            mainCamera.Position = camPostion.Position;
            mainCamera.Rotation = camPostion.Rotation;
        }

        Show(orbitImage);
        backCount = 3;
        Hide(profileBar);
        Hide(privacyButton);
        Title("MODE");
        Hide(settingButton);
        Hide(topAvatar);
        Show(modeBackBtn);
        Show(backButton);
        SetBackImage(backPanelImage);
    }

    /// <summary>
    /// Opens what belongs to a mode: 0 the driving list, 1 the tracks, 2 the parking list. The
    /// number is kept in modeNum because playGame needs it later, after the garage. Any other
    /// number only shows an ad and leaves panels, modeNum and backCount as they are.
    /// </summary>
    public void Mode_fun(int mode)
    {
        switch (mode)
        {
            case 2:
                modeNum = 2;
                Lock_Parking();
                Show(parkingMode);
                Hide(modePanel);
                Title("LEVELS");
                backCount = 12;
                break;
            case 1:
                modeNum = 1;
                Show(trackPanel);
                Hide(modePanel);
                backCount = 7;
                break;
            case 0:
                modeNum = 0;
                // SelectLevel_fun hides the mode panel and sets backCount to 6 itself, so this
                // case does neither.
                Sound?.PlaySingleSFX(SoundType.carUnLockSound);
                SelectLevel_fun();
                Title("LEVELS");
                break;
            default:
                admanager.Instance?.ShowGenericVideoAd();
                return;
        }

        Hide(modeBackBtn);
        Show(backLevelBtn);
        Show(backButton);
        admanager.Instance?.ShowGenericVideoAd();
    }

    /// <summary>
    /// Also called by GarageBack_fun to return to the list, which is why it refreshes the locks
    /// each time.
    /// </summary>
    public void SelectLevel_fun()
    {
        Hide(modePanel);
        Show(backButton);
        Show(selectionPanel);
        Hide(modeSelectButton);
        backCount = 6;
        Lock_Fun();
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

    /// <summary>
    /// Button handler of the driving list; value is the zero-based lesson. The lock is checked
    /// against the stored progress, because the levelID field is only as fresh as the last
    /// Lock_Fun.
    /// </summary>
    public void LevelSelection_fun(int value)
    {
        if (!LevelLocks.IsOpen(value, levels_Button.Length, Runtime.Preferences.GetInt(PrefKeys.drivingID)))
        {
            return;
        }

        Runtime.Preferences.SetInt(PrefKeys.levelID, value);
        LevelLocks.Pulse(levels_Button, value);
        Hide(selectionPanel);
        // Analytics counts lessons from 1, so stored lesson 0 is reported as "1".
        Analytics("lesson_chosen", ("school", "driving"), ("lesson", (value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Garage_fun();
    }

    /// <summary>
    /// Like LevelSelection_fun for the parking list, with its own progress key. Both lists store
    /// the choice under the same PrefKeys.levelID, so modeNum is what tells them apart afterwards.
    /// </summary>
    public void LevelSelection_Parking(int value)
    {
        if (!LevelLocks.IsOpen(value, levels_Parking.Length, Runtime.Preferences.GetInt(PrefKeys.parkingID)))
        {
            return;
        }

        Runtime.Preferences.SetInt(PrefKeys.levelID, value);
        // Parking lessons share one scene, so it can be stored now; for driving lessons SelectFun
        // works it out later.
        Runtime.Preferences.SetInt(PrefKeys.LoadScene, 4);
        LevelLocks.Pulse(levels_Parking, value);
        Hide(parkingMode);
        Analytics("lesson_chosen", ("school", "parking"), ("lesson", (value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Garage_fun();
    }

    /// <summary>
    /// Starts a track straight from the track panel, without the garage. The argument is an index
    /// into TrackScenes, so track 2 stores scene 6.
    /// </summary>
    public void RaceTrack_fun(int track)
    {
        if (track >= 0 && track < TrackScenes.Length)
        {
            Runtime.Preferences.SetInt(PrefKeys.LoadScene, TrackScenes[track]);
        }

        admanager.Instance?.ShowGenericVideoAd();
        Show(loadingPanel);
    }

    /// <summary>The garage's play button: starts the chosen lesson.</summary>
    public void playGame()
    {
        // Mode 1 has no branch here because RaceTrack_fun starts the tracks itself.
        if (modeNum == 0)
        {
            SelectFun();
        }

        if (modeNum == 2)
        {
            // LevelSelection_Parking has already stored the scene, so only the overlay is left to
            // show.
            Show(loadingPanel);
        }
    }

    /// <summary>Stores the driving scene for the chosen lesson and shows the loading overlay.</summary>
    public void SelectFun()
    {
        int v = Runtime.Preferences.GetInt(PrefKeys.levelID);
        // In LessonRoute "and" binds tighter than "or", so lesson 5 gives scene 2, lesson 6 scene
        // 3 and lesson 7 scene 2 again.
        Runtime.Preferences.SetInt(PrefKeys.LoadScene, LessonRoute(v));
        Show(loadingPanel);
    }

    /// <summary>The scene a driving lesson starts in: the intro for lessons 0 to 5 and 7, the lesson scene otherwise.</summary>
    public static int LessonRoute(int levelId) => levelId is >= 0 and <= 5 or 7 ? 2 : 3;

    public void internationalModeClick()
    {
        Hide(modeBackBtn);
        Show(internationalModeBack);
        Title("International");
    }

    /// <summary>
    /// Swaps the garage objects by showing vipGrage and hiding oldGarage; backCount stays
    /// unchanged.
    /// </summary>
    public void vipMode()
    {
        admanager.Instance?.ShowGenericVideoAd();
        Hide(modeBackBtn);
        Show(vipModeBack);
        Title("Vip Garage");
        Show(vipGrage);
        Hide(oldGarage);
    }

    /// <summary>
    /// Stores scene 5, the same index as the second entry of TrackScenes.
    /// </summary>
    public void vipLevelLoad()
    {
        Runtime.Preferences.SetInt(PrefKeys.LoadScene, 5);
        Show(loadingPanel);
    }
}
