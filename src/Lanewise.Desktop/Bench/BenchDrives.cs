using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.FreeRoam.Race;
using Lanewise.Game.FreeRoam.Tracks;
using Lanewise.Game.Menu;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Lesson;

namespace Lanewise.Desktop.Bench;

/// <summary>
/// The scenes the scene benchmarks time, each started and brought to a moment where something moves: the
/// instructor driving a lesson or parking, the race bot in the free city's race and round the tracks, the
/// VIP hall's greeting. Each builder takes "headless" and returns the started runtime.
/// </summary>
public static class BenchDrives
{
    /// <summary>Every scene by the name its figures are printed under.</summary>
    public static readonly IReadOnlyList<(string Name, Func<bool, Runtime> Start)> All =
    [
        ("menu", Menu),
        ("lesson", h => Lesson(h, 3)),
        ("nightlesson", h => Lesson(h, 6)),
        ("rainlesson", h => Lesson(h, 11)),
        ("parking", Parking),
        ("freecity", FreeCityRace),
        ("coast", h => Track(h, GameScenes.CoastTrack)),
        ("mountain", h => Track(h, GameScenes.MountainTrack)),
        ("vip", VipHall),
    ];

    public static Runtime New(bool headless, bool autopilot)
    {
        var runtime = LanewiseGame.Create(new GameOptions { DataFolder = BenchFolders.New(), Headless = headless, WriteLogFile = false });
        runtime.Input.ScreenSize = new System.Numerics.Vector2(DesktopHost.Width, DesktopHost.Height);
        AutopilotChoice.Of(runtime).Always = autopilot;
        return runtime;
    }

    /// <summary>The main menu as a returning player sees it: the showroom with its car, the play panel and the top bar.</summary>
    public static Runtime Menu(bool headless)
    {
        var runtime = New(headless, autopilot: false);
        ReturningPlayer(runtime);
        runtime.Start(GameScenes.MainMenu);
        runtime.Frame(HeadlessLoop.FrameDuration);
        return runtime;
    }

    /// <summary>A driving lesson with the instructor at the wheel, straight to the driving view (no flight, the walk-in skipped).</summary>
    public static Runtime Lesson(bool headless, int level)
    {
        var runtime = New(headless, autopilot: true);
        runtime.Preferences.SetInt(PrefKeys.levelID, level);
        runtime.Start(GameScenes.DrivingSchool);
        runtime.Frame(HeadlessLoop.FrameDuration);
        if (DrivingManager.LiveIn(runtime) is { } dm)
        {
            dm.viewCamera?.SetActive(false);
            dm.Skip_fun();
        }

        // Under way: the instructor has started the engine and pulled off.
        Until(runtime, 20f, () => DrivingManager.LiveIn(runtime)?.playerCar?.GetComponent<Lanewise.Packages.vehicle.CarController>() is { SpeedKmh: > 10f });
        return runtime;
    }

    /// <summary>Parking lesson 6 (the street with parked cars) with the instructor parking, past the fly-in.</summary>
    public static Runtime Parking(bool headless)
    {
        var runtime = New(headless, autopilot: true);
        runtime.Preferences.SetInt(PrefKeys.levelID, 5);
        runtime.Start(GameScenes.ParkingSchool);
        Until(runtime, 15f, () => Lanewise.Game.Parking.ParkingManager.LiveIn(runtime) is { engineCeneterButton.ActiveInHierarchy: true });
        Until(runtime, 5f, () => false);
        return runtime;
    }

    /// <summary>The free city with its traffic and pick-ups, the race bot driving the player's car in the race against both racers.</summary>
    public static Runtime FreeCityRace(bool headless)
    {
        var runtime = New(headless, autopilot: true);
        runtime.Start(GameScenes.FreeCity);
        Until(runtime, 15f, () => racemanager.instance is { Running: true } rm && rm.Runtime == runtime);
        return runtime;
    }

    /// <summary>A track with the bot driving the player's car round it.</summary>
    public static Runtime Track(bool headless, int scene)
    {
        var runtime = New(headless, autopilot: true);
        runtime.Start(scene);
        Until(runtime, 20f, () => runtime.FindComponent<TrackBot>() is { Driver: not null });
        return runtime;
    }

    /// <summary>The VIP hall from the menu's mode panel: the car drives in, the driver steps out and the host greets.</summary>
    public static Runtime VipHall(bool headless)
    {
        var runtime = Menu(headless);
        MenuManager.LiveIn(runtime)?.Drives.vipMode();

        // The hall opens behind a short video; close it as the player would.
        if (Until(runtime, 10f, () => runtime.Find("HouseAdClose") != null))
        {
            runtime.Find("HouseAdClose")?.GetComponent<Lanewise.Engine.Ui.UiButton>()?.Click();
        }

        runtime.Frame(HeadlessLoop.FrameDuration);
        return runtime;
    }

    public static void ReturningPlayer(Runtime runtime)
    {
        var prefs = runtime.Preferences;
        prefs.SetInt(PrefKeys.SetGDPRonce, 1);
        prefs.SetString(PrefKeys.PRIVACY, "Yes");
        prefs.SetString(Packages.consent.HouseConsent.AnswerKey, "personalised");
    }

    /// <summary>Runs frames until <paramref name="done"/> or <paramref name="seconds"/> of game time; true when it came true.</summary>
    private static bool Until(Runtime runtime, float seconds, Func<bool> done)
    {
        for (float t = 0; t < seconds; t += HeadlessLoop.FrameDuration)
        {
            if (done())
            {
                return true;
            }

            runtime.Frame(HeadlessLoop.FrameDuration);
        }

        return done();
    }
}
