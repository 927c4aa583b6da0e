using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Packages.calendar;

namespace Lanewise.Game.Menu;

/// <summary>
/// The menu's pages, each keeping its own widgets and state, and the names other code reads on the menu,
/// passed on to them. The delayed calls stay here: they are made on the menu.
/// </summary>
public sealed partial class MenuManager
{
    public SettingsPage Settings { get; }

    public BenchmarkPage Benchmark { get; }

    public PrivacyPrompts Privacy { get; }

    public ProfilePage Profile { get; }

    public DailyReward Reward { get; }

    public ShopPage Shop { get; }

    public VideoOffers Offers { get; }

    public LessonLists Lessons { get; }

    public DriveLauncher Drives { get; }

    public EscapeKey Escape { get; }

    // Settings.
    public UiSlider? soundSlider => Settings.soundSlider;

    public UiSlider? musicSlider => Settings.musicSlider;

    public UiImage? steeringBtn => Settings.steeringBtn;

    public UiImage? tiltBtn => Settings.tiltBtn;

    public SceneObject? lowQualityBtn => Settings.lowQualityBtn;

    public SceneObject? controlsPage => Settings.controlsPage;

    public string storeAddress => Settings.storeAddress;

    public void RateUS_fun() => Settings.RateUS_fun();

    public void Link_fun(string url) => Settings.Link_fun(url);

    // The lesson lists.
    public UiButton?[] levels_Button => Lessons.levels_Button;

    public UiButton?[] levels_Parking => Lessons.levels_Parking;

    public SceneObject?[] handLevel => Lessons.handLevel;

    public SceneObject?[] handParking => Lessons.handParking;

    public bool AllDrivingPassed => Lessons.AllDrivingPassed;

    public bool AllParkingPassed => Lessons.AllParkingPassed;

    public void LevelSelection_fun(int value) => Lessons.LevelSelection_fun(value);

    // The daily reward.
    public DailyCalendar? Calendar => Reward.Calendar;

    /// <summary>The play panel's DAILY tile.</summary>
    public void Rewarded_fun() => Panels.Push(new DailyRewardPanel(this));

    /// <summary>Two seconds after a claim: the reward panel closes itself unless back already closed it.</summary>
    public void CloseRewardLater()
    {
        if (!selected && Panels.Top is DailyRewardPanel)
        {
            BackButton();
        }
    }

    // The video offers' congratulations, taken away a little later.
    public void d() => Offers.HideCarCongrats();

    public void HideCoinsCongrats() => Offers.HideCoinsCongrats();
}
