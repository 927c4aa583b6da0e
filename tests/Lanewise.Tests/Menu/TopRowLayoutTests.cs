using Lanewise.Game;
using Lanewise.Game.Menu;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Sounds;
using Lanewise.Tests.Ads;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Menu;

public class TopRowLayoutTests
{
    // The two small top banners sit in the top corners of the menu; the avatar, the name strip and the
    // top-right buttons must stay clear of them and of each other at every window shape.
    [Fact]
    public void The_menu_top_row_stays_clear_of_the_top_banners()
    {
        var sounds = SoundLibrary.ForAssets(Path.Combine(AppContext.BaseDirectory, "assets"));
        using var rig = AdRig.Start(moreScenes: table => table
            .Add(GameScenes.MainMenu, GameScenes.MainMenuName, s => MainMenuScene.Build(s, new Random(1), sounds)));
        rig.Host.Runtime.Scenes.Load(GameScenes.MainMenu);
        rig.Manager.showBannerTop();
        Assert.True(rig.Host.RunUntil(() => rig.Ads.topCenterBannerPubex?.IsOnScreen == true && rig.Ads.topRightBannerPubex?.IsOnScreen == true, 10f));

        var banners = rig.Host.Find("HouseAds").FindDescendant("Banners")!.Children.Where(b => b.ActiveSelf).ToList();
        Assert.Equal(2, banners.Count);
        var row = new[] { "TopAvatar", "ProfileBar", "ShopTopButton", "PrivacyButton", "SettingButton", "CoinsPill" }.Select(n => rig.Host.Find(MenuSceneBuilder.TopBarName).FindDescendant(n)!);
        Assert.Empty(UiLayoutCheck.Problems(rig.Host, [.. banners, .. row]));
    }
}

public class SettingsSheetLayoutTests
{
    // The settings sheet is taller than the room under the top bar: while it is up nothing of the bar shows
    // through or beside it, and closing it (BACK or Esc) brings the bar back.
    [Theory]
    [InlineData("BackSettingButton")]
    [InlineData("Escape")]
    public void The_top_bar_steps_aside_for_the_settings_sheet_and_comes_back(string close)
    {
        using var host = MenuSteps.Menu();
        var bar = host.Find(MenuSceneBuilder.TopBarName);
        host.Click("SettingButton");
        var frame = host.Find("SettingPanel").FindDescendant("Frame")!;
        var sheet = host.Runtime.Ui.RectOf(frame);
        var showing = bar.GetComponentsInChildren<Lanewise.Engine.Ui.UiRect>().Select(r => r.Object).Where(o => o.ActiveInHierarchy)
            .Where(o => host.Runtime.Ui.RectOf(o) is var r && r.X < sheet.X + sheet.W && sheet.X < r.X + r.W && r.Y < sheet.Y + sheet.H && sheet.Y < r.Y + r.H)
            .Select(o => o.Name).ToList();
        Assert.True(showing.Count == 0, "over the sheet: " + string.Join(", ", showing));

        if (close == "Escape")
        {
            host.Tap(Lanewise.Engine.Input.Key.Escape);
        }
        else
        {
            host.Click(close);
        }

        Assert.True(bar.ActiveInHierarchy, "the top bar did not come back");
        Assert.True(host.Find("SettingButton").ActiveInHierarchy);
    }
}

public class MenuTitleLayoutTests
{
    // The title pill of the inner pages sits between the back arrow and avatar on its left and the coins on its right.
    [Theory]
    [InlineData("TopAvatar")] // the profile
    [InlineData("PlayButton")] // the mode panel
    public void The_page_title_keeps_clear_of_the_coins_and_the_left_buttons(string open)
    {
        using var host = MenuSteps.Menu();
        host.Click(open);
        host.RunFrames(2);
        var bar = host.Find(MenuSceneBuilder.TopBarName);
        var title = bar.FindDescendant("ProfileTxt")!;
        Assert.True(title.ActiveInHierarchy);
        var others = new[] { "CoinsPill", "BackButton", "BackProfileButton", "TopAvatar", "TopAvatar2", "ShopTopButton" }
            .Select(n => bar.FindDescendant(n)!).Where(o => o.ActiveInHierarchy).ToList();
        Assert.Empty(UiLayoutCheck.Problems(host, [title, .. others]));
    }
}
