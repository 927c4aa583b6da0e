/*
 * Checks that the accessibility preferences (colour mode, display scale, subtitles) are stored by
 * the settings menu and take effect in play. The menu test clicks through the page and compares
 * both the stored preferences and what the page shows. The lesson and parking tests skip the menu:
 * they write the colour mode as an integer while the host starts, then compare lamps, notices and
 * the damage bar with the matching SafePalette. Each test works on its own host or in-memory
 * store, so no preference carries over from one to the next.
 */
using Lanewise.Engine.Input;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Art;
using Lanewise.Tests.Hosting;
using Lanewise.Tests.Lesson;
using Lanewise.Tests.Menu;

namespace Lanewise.Tests.Access;

public class AccessibilitySettingsTests
{
    [Fact]
    public void The_accessibility_page_stores_its_three_settings_and_goes_back_to_the_main_page()
    {
        using var host = MenuSteps.Menu();
        var m = MenuSteps.Manager(host);
        host.Click("SettingButton");
        host.Click("AccessibilityButton");
        var page = m.Settings.accessibilityPage!;
        Assert.True(page.ActiveInHierarchy);
        // Child 0 of the settings panel is its main page, which has to hide while the
        // accessibility page is open. Child 0 of an option button is its selection marker, so the
        // checks below read the defaults from the markers.
        Assert.False(m.settingPanel!.Child(0)!.ActiveSelf);
        Assert.True(host.Find("Colours_OFF").Child(0)!.ActiveSelf);
        Assert.True(host.Find("SubtitlesOn").Child(0)!.ActiveSelf);
        Assert.Equal("100 %", host.Find("ScaleValue").GetComponent<UiText>()!.Text);

        host.Click("Colours_RED-GREEN");
        for (int i = 0; i < 8; i++)
        {
            host.Click("ScaleUp"); // stops at the top of the range
        }

        host.Click("SubtitlesOff");
        var p = host.Runtime.Preferences;
        Assert.Equal(ColourVision.RedGreen, AccessSettings.Colours(p));
        Assert.Equal(AccessSettings.MaxScale, p.GetInt(PrefKeys.HudScale));
        Assert.False(AccessSettings.Subtitles(p));
        Assert.True(host.Find("Colours_RED-GREEN").Child(0)!.ActiveSelf);
        Assert.False(host.Find("Colours_OFF").Child(0)!.ActiveSelf);
        Assert.Equal("150 %", host.Find("ScaleValue").GetComponent<UiText>()!.Text);
        // The preview has to follow the click at once, with the page still open.
        Assert.Equal(SafePalette.RedGreen.SignalGreen, host.Find("PreviewLamp_2").GetComponent<UiImage>()!.Color);
        Assert.Equal(AccessPictures.Cross, host.Find("PreviewBad").FindDescendant("Symbol")!.GetComponent<UiImage>()!.Picture);

        // Ten clicks have to cover the whole way from 150 down to 80, so a fixed step under 7
        // would end above the minimum and fail here.
        for (int i = 0; i < 10; i++)
        {
            host.Click("ScaleDown");
        }

        Assert.Equal(AccessSettings.MinScale, p.GetInt(PrefKeys.HudScale));
        // The page can be left in two ways, Escape and the Done button; each must bring the main
        // page back, so the page is opened a second time.
        host.Tap(Key.Escape);
        Assert.False(page.ActiveSelf);
        Assert.True(m.settingPanel.Child(0)!.ActiveSelf);
        host.Click("AccessibilityButton");
        host.Click("AccessibilityDone");
        Assert.False(page.ActiveSelf);
        Assert.True(m.settingPanel.Child(0)!.ActiveSelf);
    }

    /// <summary>
    /// Both ends of the range, 80 and 150, are accepted as stored. A value outside falls back to
    /// 100 and is not clamped to the nearer end: 79 reads as 100, not 80.
    /// </summary>
    [Theory]
    [InlineData(-3, 100)]
    [InlineData(0, 100)]
    [InlineData(79, 100)]
    [InlineData(80, 80)]
    [InlineData(150, 150)]
    [InlineData(151, 100)]
    public void A_stored_scale_out_of_range_reads_as_100(int stored, int read)
    {
        var p = Lanewise.Engine.Preferences.PreferenceStore.InMemory("test");
        p.SetInt(PrefKeys.HudScale, stored);
        Assert.Equal(read, AccessSettings.HudScale(p));
    }

    public static TheoryData<int> Modes => new() { 0, 1, 2 };

    // The lesson builds its signals and display for the stored mode: the safe modes shape the lamps and mark the notices.
    [Theory]
    [MemberData(nameof(Modes))]
    public void A_lesson_shows_signals_and_notices_in_the_chosen_mode(int mode)
    {
        using var host = Lesson.Lesson.Start(0, p => p.SetInt(PrefKeys.ColourVision, mode));
        var palette = SafePalette.For((ColourVision)mode);
        var dm = host.Dm();
        Assert.Equal(palette.SignalRed, dm.red!.GetComponent<UiImage>()!.Color);
        Assert.Equal(palette.SignalGreen, dm.green!.GetComponent<UiImage>()!.Color);
        Assert.Equal(palette.LampPicture(0), dm.red.GetComponent<UiImage>()!.Picture);
        Assert.Equal(palette.LampPicture(2), dm.green.GetComponent<UiImage>()!.Picture);

        var head = host.Find("Intersection_0").FindDescendant("Lamps")!;
        // Assert.Same compares references, so the lamps must use the shared Mesh.Box and
        // Mesh.Sphere objects; an equal copy would fail. Only the red lamp changes shape, which is
        // enough to tell it from green.
        Assert.Same(palette.ShowsShapes ? Mesh.Box : Mesh.Sphere, head.FindDescendant("Red")!.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Same(Mesh.Sphere, head.FindDescendant("Green")!.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Equal(palette.SignalGreen, head.FindDescendant("Green")!.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(palette.Arrow, dm.playerCar!.FindDescendant("Arrow")!.FindDescendant("Head")!.GetComponent<MeshRenderer>()!.Material.Color);

        var mark = dm.statusNotifaction!.FindDescendant("Mark")!;
        dm.CrossLine_fun();
        Assert.Equal(palette.Bad, dm.statusText!.Color);
        Assert.Equal(palette.ShowsShapes, mark.ActiveSelf);
        // Raised straight after the bad notice on the same objects, so colour and symbol must be
        // replaced, not just set once.
        dm.GiveWay_fun();
        Assert.Equal(palette.Good, dm.statusText.Color);
        if (palette.ShowsShapes)
        {
            Assert.Equal(AccessPictures.Tick, mark.FindDescendant("Symbol")!.GetComponent<UiImage>()!.Picture);
            Assert.Equal(palette.Good, mark.GetComponent<UiImage>()!.Color);
        }
    }

    [Fact]
    public void The_parking_damage_bar_uses_the_safe_colours()
    {
        using var host = Parking.ParkingLesson.Start(1, p => p.SetInt(PrefKeys.ColourVision, (int)ColourVision.BlueYellow));
        var pm = Parking.ParkingLesson.Pm(host);
        Assert.Equal(SafePalette.BlueYellow.Good, pm.fillerBar!.Color);
        Parking.ParkingLesson.StartEngine(host);
        var referee = pm.playerCar!.GetComponent<Lanewise.Game.Parking.ParkingReferee>()!;
        // The colour is read only after the sixth hit, so the test does not fix which hit turns
        // the bar.
        for (int i = 0; i < 6; i++)
        {
            referee.HitParkedCar(pm.CurrentLevel!.FindDescendant("ParkedCar")!);
        }

        Assert.Equal(SafePalette.BlueYellow.Bad, pm.fillerBar.Color);
    }
}
