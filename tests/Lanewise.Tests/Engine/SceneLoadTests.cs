/*
 * Checks scene loading by build index and by name: a load held back until it is released, the
 * fallback for unknown scenes, and objects that outlive a change of scene. Loads are requested
 * first and their results checked after a frame has run.
 */
using Lanewise.Engine.Core;
using Lanewise.Engine.Scenes;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Engine;

public class SceneLoadTests
{
    /// <summary>
    /// Each scene holds one object with its own name, so finding that object tells which scene is
    /// loaded.
    /// </summary>
    private static SceneTable ThreeScenes() => new SceneTable()
        .Add(0, "zero", s => s.Add("InZero"))
        .Add(1, "menu", s => s.Add("InMenu"))
        .Add(2, "two", s => s.Add("InTwo"));

    [Fact]
    public void Held_load_stays_at_ninety_percent_until_released()
    {
        using var host = TestHost.Custom(ThreeScenes());
        var load = host.Runtime.Scenes.LoadAsync(2, allowActivation: false);
        // Even after five seconds the old scene stays in place, because the load may not activate.
        host.Advance(5f);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.NotNull(host.Runtime.Find("InZero"));

        load.AllowActivation = true;
        host.RunFrames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Null(host.Runtime.Find("InZero"));
        Assert.NotNull(host.Runtime.Find("InTwo"));
    }

    [Fact]
    public void Unknown_build_index_falls_back_to_the_main_menu_and_is_logged()
    {
        using var host = TestHost.Custom(ThreeScenes());
        host.Runtime.Scenes.Load(42);
        host.RunFrames(1);
        Assert.Equal(1, host.Runtime.ActiveScene.BuildIndex);
        Assert.Contains(Lanewise.Engine.Diagnostics.Log.Recent(), l => l.Contains("42"));

        // An unknown name must not throw or leave the menu, which is already active here.
        host.Runtime.Scenes.Load("nowhere");
        host.RunFrames(1);
        Assert.Equal(1, host.Runtime.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Objects_kept_across_scene_loads_survive_and_the_rest_is_destroyed()
    {
        using var host = TestHost.Custom(ThreeScenes());
        var keeper = host.Runtime.Spawn(new SceneObject("Keeper"));
        host.Runtime.KeepAcrossScenes(keeper);
        // Taken before the load, since a lookup by name could not return the object once it is
        // destroyed.
        var doomed = host.Runtime.Find("InZero")!;

        host.Runtime.Scenes.Load("two");
        host.RunFrames(1);

        Assert.Same(keeper, host.Runtime.Find("Keeper"));
        Assert.True(doomed.IsDestroyed);
        Assert.NotNull(host.Runtime.Find("InTwo"));
    }
}
