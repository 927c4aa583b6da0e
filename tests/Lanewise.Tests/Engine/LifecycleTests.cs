/*
 * Pins down the order in which the runtime calls a component's lifecycle methods. A probe
 * component writes one line per callback into a list that all probes of a test share, so the list
 * shows the order across objects as well as within one. The tests build a scene, run frames or
 * change active states, and compare the list, often clearing it first to look at a single step.
 * Changing the order of calls in the engine will show up here as a different list.
 */
using System.Collections;
using Lanewise.Engine.Core;
using Lanewise.Engine.Timing;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// The id tells apart the entries of several probes that write to the same list.
    /// </summary>
    private sealed class Probe(string id, List<string> log) : Component
    {
        public bool SequenceOnStart { get; init; }

        protected override void OnCreated() => log.Add($"{id}.created");

        protected override void OnEnabled() => log.Add($"{id}.enabled");

        protected override void OnStarted()
        {
            log.Add($"{id}.started");
            // Off by default, so tests that look only at the plain callbacks get no sequence or
            // delayed entries in their lists.
            if (SequenceOnStart)
            {
                StartSequence(Steps());
                CallLater(nameof(Delayed), 0f);
            }
        }

        protected override void OnPhysicsStep() => log.Add($"{id}.physics");

        protected override void OnFrame() => log.Add($"{id}.frame");

        protected override void OnAfterFrame() => log.Add($"{id}.after");

        protected override void OnDisabled() => log.Add($"{id}.disabled");

        protected override void OnDestroyed() => log.Add($"{id}.destroyed");

        private IEnumerator Steps()
        {
            // The loop has no end of its own, so the sequence goes on until something stops it;
            // the deactivation test relies on this.
            while (true)
            {
                // Waiting before logging means the first entry appears one frame after the start.
                yield return Wait.NextFrame;
                log.Add($"{id}.sequence");
            }
        }

        private void Delayed() => log.Add($"{id}.delayed");
    }

    [Fact]
    public void Scene_is_created_and_enabled_parent_first_before_anything_starts()
    {
        var log = new List<string>();
        using var host = TestHost.Scene(s =>
        {
            var a = s.Add("A");
            a.AddComponent(new Probe("a", log));
            a.AddChild("A1").AddComponent(new Probe("a1", log));
            var hidden = s.Add("Hidden");
            // Deactivated before the probe is added, so the probe is neither created nor enabled
            // until the object is activated below.
            hidden.SetActive(false);
            hidden.AddComponent(new Probe("h", log));
            s.Add("B").AddComponent(new Probe("b", log));
        });

        Assert.Equal(["a.created", "a.enabled", "a1.created", "a1.enabled", "b.created", "b.enabled"], log);

        log.Clear();
        host.Find("Hidden").SetActive(true);
        Assert.Equal(["h.created", "h.enabled"], log);
        host.RunFrames(1);
        // Skips the two entries logged on activation. Hidden was added before B but starts after
        // it, since it became active later, and all four starts come before any physics or frame
        // entry.
        Assert.Equal(["a.started", "a1.started", "b.started", "h.started"], log.Skip(2).Take(4));
    }

    [Fact]
    public void One_frame_runs_physics_then_frame_then_sequences_then_delayed_calls_then_after_frame()
    {
        var log = new List<string>();
        using var host = TestHost.Scene(s => s.Add("P").AddComponent(new Probe("p", log) { SequenceOnStart = true }));
        host.FrameDuration = 0.02f; // exactly one physics step per frame

        host.RunFrames(2);

        // The first frame ends at the first p.after. The zero-delay call runs within that frame
        // and does not repeat, while the sequence waits until the second frame and then runs
        // between the frame and after-frame callbacks.
        Assert.Equal(
            ["p.created", "p.enabled", "p.started", "p.physics", "p.frame", "p.delayed", "p.after",
             "p.physics", "p.frame", "p.sequence", "p.after"],
            log);
    }

    [Fact]
    public void Deactivation_disables_children_first_stops_sequences_and_destroy_reports_once()
    {
        var log = new List<string>();
        using var host = TestHost.Scene(s =>
        {
            var root = s.Add("Root");
            root.AddComponent(new Probe("r", log) { SequenceOnStart = true });
            root.AddChild("Kid").AddComponent(new Probe("k", log));
        });
        host.RunFrames(2);
        log.Clear();

        var rootObj = host.Find("Root");
        rootObj.SetActive(false);
        // These two frames must add nothing to the list, which shows that frames and the endless
        // sequence stopped with the deactivation.
        host.RunFrames(2);
        Assert.Equal(["k.disabled", "r.disabled"], log);
        Assert.Equal(0, host.Runtime.Sequences.Count);

        log.Clear();
        rootObj.SetActive(true);
        // No frame runs between activation and destruction, so the list holds only state changes:
        // disabling goes child first, destruction parent first, and each is reported once.
        host.Runtime.DestroyNow(rootObj);
        Assert.Equal(["r.enabled", "k.enabled", "k.disabled", "r.disabled", "r.destroyed", "k.destroyed"], log);
        Assert.Null(host.Runtime.FindAny("Root"));
    }

    [Fact]
    public void Component_added_while_running_starts_before_its_first_frame()
    {
        var log = new List<string>();
        using var host = TestHost.Scene(s => s.Add("Holder"));
        host.RunFrames(1);
        host.Find("Holder").AddComponent(new Probe("late", log));
        // Creation and enabling happen inside the call that adds the component; the start waits
        // for the next frame.
        Assert.Equal(["late.created", "late.enabled"], log);
        host.RunFrames(1);
        Assert.Equal("late.started", log[2]);
        Assert.Contains("late.frame", log);
        Assert.True(log.IndexOf("late.started") < log.IndexOf("late.frame"));
    }

    [Fact]
    public void Disabling_the_component_alone_stops_its_frames_but_keeps_its_state()
    {
        var log = new List<string>();
        using var host = TestHost.Scene(s => s.Add("P").AddComponent(new Probe("p", log)));
        host.RunFrames(1);
        var probe = host.Find("P").GetComponent<Probe>()!;
        log.Clear();
        probe.Enabled = false;
        host.RunFrames(3);
        // Only the first entry is compared here; the next line covers the three frames that
        // follow.
        Assert.Equal(["p.disabled"], log.Take(1));
        Assert.DoesNotContain("p.frame", log);
        probe.Enabled = true;
        host.RunFrames(1);
        Assert.Contains("p.enabled", log);
        // Enabling again does not start the component a second time, so set-up done on start keeps
        // its state.
        Assert.DoesNotContain("p.started", log);
        Assert.Contains("p.frame", log);
    }
}
