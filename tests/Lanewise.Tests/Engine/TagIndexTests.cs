using Lanewise.Engine.Core;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Engine;

public class TagIndexTests
{
    [Fact]
    public void Tag_searches_follow_retagging_activation_destruction_and_tree_order()
    {
        using var host = TestHost.Scene(s =>
        {
            s.Add("Car", "Player");
            var holder = s.Add("Holder");
            holder.AddChild("A", "Traffic");
            holder.AddChild("B", "Traffic");
        });
        var rt = host.Runtime;
        var car = rt.FindAny("Car")!;
        Assert.Same(car, rt.FindWithTag("Player"));

        // Retagged: found under the new tag only, also when it joined the scene afterwards.
        car.Tag = "Parked";
        Assert.Null(rt.FindWithTag("Player"));
        var spawned = rt.ActiveScene.Add("Spawned");
        spawned.Add(new SceneObject("Late", "Player"));
        Assert.Equal("Late", rt.FindWithTag("Player")!.Name);
        Assert.Same(car, rt.FindWithTag("Parked"));

        // Several active: tree order, as the walk gives it; an inactive parent hides its children.
        Assert.Equal(["A", "B"], rt.FindAllWithTag("Traffic").Select(o => o.Name));
        rt.FindAny("A")!.SetActive(false);
        Assert.Equal("B", rt.FindWithTag("Traffic")!.Name);
        rt.FindAny("Holder")!.SetActive(false);
        Assert.Null(rt.FindWithTag("Traffic"));
        Assert.Empty(rt.FindAllWithTag("Traffic"));

        rt.DestroyNow(spawned);
        Assert.Null(rt.FindWithTag("Player"));
        Assert.Empty(rt.Tags.With("Player"));
    }
}
