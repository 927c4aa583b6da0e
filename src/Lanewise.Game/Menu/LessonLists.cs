using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.Menu;

/// <summary>
/// The driving and parking lesson lists: which lessons are open, passed and current, and choosing one (which
/// opens the garage over the list).
/// </summary>
public sealed class LessonLists(MenuManager menu) : MenuPart(menu)
{
    public const int ParkingLessons = 15;

    /// <summary>The plate on a lesson's face that shows its best run (its label is its child).</summary>
    public const string GradeName = "Grade";

    public UiButton?[] levels_Button = [];
    public UiButton?[] levels_Parking = [];
    public SceneObject?[] handLevel = [];
    public SceneObject?[] handParking = [];
    public string currentLevel = "";
    public string passLevel = "";
    public int levelID;
    public int parkingLevelID;

    /// <summary>Whether the last refresh of a list showed every lesson passed (progress past the list's end).</summary>
    public bool AllDrivingPassed { get; private set; }

    public bool AllParkingPassed { get; private set; }

    /// <summary>Reads both lists' progress as the menu starts.</summary>
    public void ReadProgress()
    {
        levelID = Prefs.GetInt(PrefKeys.drivingID);
        parkingLevelID = Prefs.GetInt(PrefKeys.parkingID);
    }

    /// <summary>Shows which driving lessons are open, passed and current.</summary>
    public void Lock_Fun()
    {
        levelID = Prefs.GetInt(PrefKeys.drivingID);
        AllDrivingPassed = LevelLocks.Show(levels_Button, handLevel, levelID, passLevel, currentLevel);
        ShowGrades(levels_Button, LessonGrade.DrivingSchool);
    }

    /// <summary>Shows which parking lessons are open, passed and current.</summary>
    public void Lock_Parking()
    {
        parkingLevelID = Prefs.GetInt(PrefKeys.parkingID);
        AllParkingPassed = LevelLocks.Show(levels_Parking, handParking, parkingLevelID, passLevel, currentLevel);
        ShowGrades(levels_Parking, LessonGrade.ParkingSchool);
    }

    /// <summary>The plate across the top of a lesson's face that shows its best run, hidden until there is one.</summary>
    public static void AddGradePlate(SceneObject face, float width)
    {
        var plate = UiBuild.Panel(face, GradeName, UiBuild.Top, new Vector2(0, 4), new Vector2(width - 26, 36), Color.Hex("#0f1c30c0"), ImageShape.Rounded, 0.5f);
        plate.GetComponent<UiImage>()!.CatchesPointer = false;
        UiBuild.FillLabel(plate, "Text", "", 26, Theme.Accent);
        plate.SetActive(false);
    }

    // Each tile's best run, where one is stored and sound; a missing or damaged one shows nothing.
    private void ShowGrades(UiButton?[] buttons, string school)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i]?.Object.Child(0)?.FindDescendant(GradeName) is not { } plate || plate.GetComponentInChildren<UiText>() is not { } label)
            {
                continue;
            }

            var grade = LessonGrade.Read(Prefs, school, i);
            label.Text = grade?.Caption() ?? "";
            plate.SetActive(grade != null);
        }
    }

    public void LevelSelection_fun(int value)
    {
        if (!LevelLocks.IsOpen(value, levels_Button.Length, Prefs.GetInt(PrefKeys.drivingID)))
        {
            return;
        }

        Prefs.SetInt(PrefKeys.levelID, value);
        LevelLocks.Pulse(levels_Button, value);
        Hide(Menu.selectionPanel);
        Menu.Analytics("lesson_chosen", ("school", "driving"), ("lesson", (value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Menu.Garage_fun();
    }

    public void LevelSelection_Parking(int value)
    {
        if (!LevelLocks.IsOpen(value, levels_Parking.Length, Prefs.GetInt(PrefKeys.parkingID)))
        {
            return;
        }

        Prefs.SetInt(PrefKeys.levelID, value);
        Prefs.SetInt(PrefKeys.LoadScene, 4);
        LevelLocks.Pulse(levels_Parking, value);
        Hide(Menu.parkingMode);
        Menu.Analytics("lesson_chosen", ("school", "parking"), ("lesson", (value + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Menu.Garage_fun();
    }
}
