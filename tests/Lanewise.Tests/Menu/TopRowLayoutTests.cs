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
