using Lanewise.Engine.Input;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class IntroTests
{
    [Theory]
    [InlineData(false, 5.2f, 5.8f)]
    [InlineData(true, 0f, 0.3f)]
    public void The_intro_hands_over_to_the_city_controller_when_it_ends_or_is_skipped(bool skip, float from, float to)
    {
        using var host = TestHost.Game(GameScenes.FreeCity);
        host.RunFrames(2);
        var manager = host.Find(DriveWorld.ManagerName);
        Assert.False(manager.ActiveSelf);
        Assert.True(host.Find("IntroCamera").ActiveSelf);
        double t0 = host.Runtime.Time.Now;
        if (skip)
        {
            host.Tap(Key.Enter);
        }

        Assert.True(host.RunUntil(() => manager.ActiveSelf, 8f));
        Assert.InRange(host.Runtime.Time.Now - t0, from, to);
        host.RunFrames(2);
        Assert.False(host.Find("IntroCamera").ActiveSelf);
        Assert.False(host.Find("IntroStage").ActiveSelf);
        Assert.True(gameManager.instance!.cars[gameManager.instance.carnumber].ActiveSelf);
    }
}
