/*
 * Checks which lessons are open, passed or locked for a stored progress. The progress is written
 * before the menu starts, a list is opened, and AssertLocks compares each button with its index.
 * Progress is the index of the lesson to play next; at or past the end of the list there is no
 * current lesson and the all-passed flag is set.
 */
using Lanewise.Engine.Ui;
using Lanewise.Game.Menu;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Shell;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

public class LessonLockTests
{
    /// <summary>
    /// There are 24 driving lessons, 0 to 23, so a progress of 24 has none left and the current
    /// lesson is given as -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    [InlineData(24, -1)]
    public void Driving_locks_follow_the_progress(int drivingId, int current)
    {
        using var host = MenuSteps.Menu(p => p.SetInt(PrefKeys.drivingID, drivingId));
        var m = MenuSteps.Manager(host);
        m.ModeSelectionStart_fun();
        m.Mode_fun(0);
        host.RunFrames(1);
        AssertLocks(m.levels_Button, m.handLevel, drivingId, current);
        Assert.Equal(current < 0, m.AllDrivingPassed);
    }

    /// <summary>
    /// The last parking lesson is 14. Progress 15 is just past the list and 40 far past it, and
    /// both must simply mean all passed.
    /// </summary>
    [Theory]
    [InlineData(14, 14)]
    [InlineData(15, -1)]
    [InlineData(40, -1)]
    public void Parking_locks_never_reach_past_the_list(int parkingId, int current)
    {
        using var host = MenuSteps.Menu(p => p.SetInt(PrefKeys.parkingID, parkingId));
        var m = MenuSteps.Manager(host);
        m.ModeSelectionStart_fun();
        m.Mode_fun(2);
        host.RunFrames(1);
        AssertLocks(m.levels_Parking, m.handParking, parkingId, current);
        Assert.Equal(current < 0, m.AllParkingPassed);
    }

    [Fact]
    public void A_locked_lesson_does_not_react_and_the_list_scrolls_to_the_progress()
    {
        using var host = MenuSteps.Menu(p => p.SetInt(PrefKeys.drivingID, 12));
        var m = MenuSteps.Manager(host);
        host.Click("PlayButton");
        host.Click("DrivingMode");
        var slider = m.selectionPanel!.GetComponent<SliderController>()!;
        // Progress 12 of 24 is 0.5, and the added 0.05 makes the target 0.55.
        Assert.Equal(12f / 24f + 0.05f, slider.Target, 3);
        Assert.True(host.RunUntil(() => slider.Scrollbar!.Value >= slider.Target, 2f));

        // Called directly to get past the disabled button: lesson 13 is one beyond the progress,
        // so the method itself must refuse it.
        m.LevelSelection_fun(13);
        Assert.False(host.Runtime.Preferences.HasKey(PrefKeys.levelID));
        Assert.False(m.garagePanel!.ActiveSelf);
    }

    /// <summary>
    /// Buttons and hands share an index. With progress 5, lessons 0 to 4 look passed, 5 is current
    /// and has the hand, and later ones are locked; a current of -1 matches no index, so no hand
    /// shows.
    /// </summary>
    private static void AssertLocks(UiButton?[] buttons, Lanewise.Engine.Core.SceneObject?[] hands, int progress, int current)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i]!;
            bool open = i <= progress;
            Assert.Equal(open, b.Interactable);
            // Relies on the order of the button's children: the first shows on an open lesson, the
            // second on a locked one.
            Assert.Equal(open, b.Object.Child(0)!.ActiveSelf);
            Assert.Equal(!open, b.Object.Child(1)!.ActiveSelf);
            Assert.Equal(i == current, hands[i]!.ActiveSelf);
            string look = b.GetComponent<UiImage>()!.Picture;
            Assert.Equal(i == current ? MenuPictures.LevelCurrent : open ? MenuPictures.LevelPassed : MenuPictures.LevelLocked, look);
        }
    }
}
