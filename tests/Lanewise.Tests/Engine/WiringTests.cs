/*
 * Checks what Wiring.Need does when a component is present, destroyed or never registered: the
 * test host's runtime throws, while a Runtime built directly with these options logs and returns
 * null.
 */
using Lanewise.Engine;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Engine.Scenes;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Engine;

public class WiringTests
{
    private sealed class Needed : Component
    {
    }

    [Fact]
    public void A_needed_service_is_found_in_the_scene_and_counts_as_missing_once_destroyed()
    {
        using var host = TestHost.Scene(s => s.Add("Holder").AddComponent(new Needed()));
        var needed = host.Runtime.FindAny("Holder")!.GetComponent<Needed>()!;
        host.Runtime.SceneServices.Set(needed);
        Assert.Same(needed, host.Runtime.Wiring.Need<Needed>("the test"));

        // The test leaves the service registered, so Need has to notice for itself that the
        // component is destroyed.
        host.Runtime.DestroyNow(needed.Object);
        var fault = Assert.Throws<InvalidOperationException>(() => host.Runtime.Wiring.Need<Needed>("the test"));
        Assert.Equal("the test needs a Needed, and the scene has none.", fault.Message);
    }

    [Fact]
    public void In_the_game_a_missing_service_is_logged_once_per_user_and_play_goes_on()
    {
        var table = new SceneTable();
        table.Add(0, "Empty", _ => { });
        using var runtime = new Runtime(table, new PreferenceStore(), new RuntimeOptions { Headless = true });
        // Repeated requests by one user must leave a single log line, while another user gets its
        // own. The user names need to be unique among logged messages, or Assert.Single would
        // count entries from elsewhere.
        for (int i = 0; i < 3; i++)
        {
            Assert.Null(runtime.Wiring.Need<Needed>("the race gate"));
        }

        Assert.Null(runtime.Wiring.Need<Needed>("the finish"));
        Assert.Single(Log.Recent(), l => l.Contains("the race gate needs a Needed"));
        Assert.Single(Log.Recent(), l => l.Contains("the finish needs a Needed"));
    }
}
