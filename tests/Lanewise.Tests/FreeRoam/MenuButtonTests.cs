/*
 * Covers the buttons at the top of the free-roam display. It clicks the menu button in each
 * driving scene and follows the load to the splash, sends vipSceneManager words it must ignore,
 * and checks the layout of the top row.
 */
using Lanewise.Game.FreeRoam.Intro;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class MenuButtonTests
{
    [Theory]
    [InlineData(GameScenes.FreeCity)]
    [InlineData(GameScenes.CoastTrack)]
    [InlineData(GameScenes.MountainTrack)]
    public void The_display_menu_button_leads_straight_to_the_splash_without_the_loading_screen(int buildIndex)
    {
        using var host = FreeCity.Start(buildIndex: buildIndex);
        host.RunFrames(2);
        host.Click("MenuButton");
        bool overlayShown = false;
        Assert.True(host.RunUntil(() =>
        {
            // The overlay is sampled on each poll and the result kept, since a panel that came and
            // went would be missed by one look at the end.
            overlayShown |= host.Runtime.Find("LoadingPanel") is { ActiveInHierarchy: true };
            return host.Runtime.ActiveScene.BuildIndex == GameScenes.Splash;
        }, 5f));
        Assert.False(overlayShown);
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("home")]
    [InlineData("")]
    [InlineData(null)]
    public void Any_other_word_leaves_the_city_as_it_is(string? word)
    {
        using var host = FreeCity.Start();
        int loads = host.Runtime.Scenes.LoadCount;
        host.Find("vipSceneManager").GetComponent<vipSceneManager>()!.mutiFuntion(word);
        host.Advance(2f);
        Assert.Equal(GameScenes.FreeCity, host.Runtime.ActiveScene.BuildIndex);
        // The load count also catches a reload of the same city, which the build index alone would
        // not show.
        Assert.Equal(loads, host.Runtime.Scenes.LoadCount);
    }

    [Fact]
    public void The_top_of_the_display_fits_every_window_shape()
    {
        using var host = FreeCity.Start();
        host.RunFrames(2);
        string[] names = ["PauseButton", "SettingButton", "MenuButton", "Totals", "MiniMapBg", "MapButton", "LeftButtonsPanel"];
        // Problems returns what it finds wrong with the listed elements, so an empty result is a
        // pass.
        Assert.Empty(UiLayoutCheck.Problems(host, names.Select(host.Find).ToList()));
    }
}
