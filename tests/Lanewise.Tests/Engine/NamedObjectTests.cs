/*
 * Checks that a lookup by name gives its object only while that object is active, and does not
 * cling to one that has been destroyed.
 */
using Lanewise.Engine.Core;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Engine;

public class NamedObjectTests
{
    [Fact]
    public void A_named_object_is_seen_only_while_active_and_found_again_after_it_is_replaced()
    {
        using var host = TestHost.Scene(s => s.Add("Button"));
        var lookup = new NamedObject("Button");
        var first = host.Runtime.FindAny("Button")!;
        Assert.Same(first, lookup.ActiveIn(host.Runtime));

        first.SetActive(false);
        Assert.Null(lookup.ActiveIn(host.Runtime));

        host.Runtime.DestroyNow(first);
        var second = host.Runtime.ActiveScene.Add("Button");
        // The same lookup is reused, so it has to search again.
        Assert.Same(second, lookup.ActiveIn(host.Runtime));
    }
}
