/*
 * Checks the gearbox choice from the stored number to the car that uses it. The first test reads
 * StoredSettings.Gearbox over a bare store; the second changes the setting in the menu, closes
 * that game, and starts a lesson on the same data folder to see the choice carried over.
 */
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Packages.vehicle;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

public class GearboxSettingTests
{
    [Theory]
    [InlineData(null, GearboxMode.Automatic)]
    [InlineData(0, GearboxMode.Automatic)]
    [InlineData(1, GearboxMode.Manual)]
    [InlineData(2, GearboxMode.Automatic)]
    [InlineData(-1, GearboxMode.Automatic)]
    [InlineData(int.MaxValue, GearboxMode.Automatic)]
    public void Anything_but_manual_reads_automatic(int? stored, GearboxMode mode)
    {
        // A null row writes nothing, so it stands for a player who has never chosen.
        var prefs = new PreferenceStore();
        if (stored is { } v)
        {
            prefs.SetInt(PrefKeys.Gearbox, v);
        }

        Assert.Equal(mode, StoredSettings.Gearbox(prefs));
        // Reading also repairs the store: after a stored 2 has been read as automatic, the
        // preference itself is 0.
        Assert.Equal(mode == GearboxMode.Manual ? 1 : 0, prefs.GetInt(PrefKeys.Gearbox));
    }

    [Fact]
    public void The_keyboard_page_switches_the_gearbox_and_the_lesson_car_takes_it()
    {
        // Both hosts share this folder, and it is the only way the choice can reach the second
        // one.
        string folder = TestHost.NewDataFolder();
        using (var host = TestHost.Game(1, MenuSteps.Returning(), dataFolder: folder))
        {
            host.RunFrames(3);
            host.Click("SettingButton");
            host.Click("ControlsButton");
            // The label is fetched once and read again after the click, so the row must update
            // this same text.
            var value = host.Find("GearboxRow").FindDescendant("Value")!.GetComponent<UiText>()!;
            Assert.Equal("AUTOMATIC", value.Text);

            host.Click("GearboxRow");
            Assert.Equal("MANUAL", value.Text);
            Assert.Equal(1, host.Runtime.Preferences.GetInt(PrefKeys.Gearbox));
            host.RunFrames(1); // preferences are written at the end of the frame
        }

        // The using block above has ended by now, so the menu's host is disposed before the lesson
        // opens the folder.
        using var lesson = TestHost.Game(3, p => p.SetInt(PrefKeys.levelID, 2), dataFolder: folder);
        lesson.RunFrames(3);
        var car = Lanewise.Game.School.Lesson.DrivingManager.LiveIn(lesson.Runtime)!.playerCar!.GetComponent<CarController>()!;
        Assert.Equal(GearboxMode.Manual, car.Drivetrain.Mode);
        Assert.Equal(0, car.Drivetrain.Gear);
    }
}
