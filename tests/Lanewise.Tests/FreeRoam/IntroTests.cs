/*
 * Follows the free-city intro to the moment the city's manager object becomes active, which both
 * tests treat as the hand-over. One test times it, with and without a key press, and checks what
 * is left on screen. The other watches the fade image's alpha before and after that moment. Each
 * starts its own game and runs two frames before looking anything up.
 */
using Lanewise.Engine.Input;
using Lanewise.Game.FreeRoam.Drive;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.FreeRoam;

public sealed class IntroTests
{
    /// <summary>
    /// Left alone, the intro must end 5.2 to 5.8 s after the second frame; with Enter tapped,
    /// within 0.3 s.
    /// </summary>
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
        // The wait stops as soon as the manager is active, so two more frames pass before the
        // intro's objects must be gone.
        host.RunFrames(2);
        Assert.False(host.Find("IntroCamera").ActiveSelf);
        Assert.False(host.Find("IntroStage").ActiveSelf);
        Assert.True(gameManager.instance!.cars[gameManager.instance.carnumber].ActiveSelf);
    }

    // The screen goes black as the door comes down, the city takes over in the dark, and the black fades
    // back off over the city.
    [Fact]
    public void The_fade_to_black_clears_again_over_the_city()
    {
        using var host = TestHost.Game(GameScenes.FreeCity);
        host.RunFrames(2);
        var manager = host.Find(DriveWorld.ManagerName);
        var fade = host.Find("Fade");
        var image = fade.GetComponent<Lanewise.Engine.Ui.UiImage>()!;
        Assert.True(host.RunUntil(() => manager.ActiveSelf, 8f));
        Assert.True(fade.ActiveInHierarchy, "the fade is not on screen as the city takes over");
        Assert.True(image.Color.A > 0.9f, $"the screen is not dark at the hand-over (alpha {image.Color.A:0.00})");
        // Alpha must drop below half while the fade is still active, so hiding a black image at
        // once would not pass.
        Assert.True(host.RunUntil(() => image.Color.A < 0.5f && fade.ActiveInHierarchy, 2f), "the black never faded back over the city");
        Assert.True(host.RunUntil(() => !fade.ActiveSelf, 2f));
    }
}
