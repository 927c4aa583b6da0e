namespace Lanewise.Tests.Architecture;

/// <summary>
/// The game project is split by feature: features use the shared parts and never each other, the shared
/// parts use no feature, and only the game's root namespace (the composition root that builds the scene
/// table) sees everything.
/// </summary>
public class FeatureBoundaryTests
{
    private const string Shared = "Shared";

    private static readonly string[] s_features = ["School", "Parking", "FreeRoam", "Garage", "Showroom", "Menu"];

    [Fact]
    public void The_reader_sees_the_references_in_method_bodies()
    {
        // The lesson controller builds shared things in its code; a reader that missed bodies would pass everything.
        var school = GameDependencies.Edges["Lanewise.Game.School.Lesson"];
        Assert.Contains("Lanewise.Game.Shared.Audio", school);
        Assert.Contains("Lanewise.Game.School", GameDependencies.Edges[GameDependencies.Root].Select(AreaPath));
    }

    [Fact]
    public void Every_namespace_belongs_to_shared_or_a_feature()
    {
        var stray = GameDependencies.Edges.Keys
            .Where(ns => ns != GameDependencies.Root)
            .Where(ns => Area(ns) is not { } area || area != Shared && !s_features.Contains(area)
                || ns.Split('.').Any(part => !char.IsUpper(part[0])))
            .ToList();
        Assert.Empty(stray);
    }

    [Fact]
    public void Features_use_shared_parts_only_and_shared_parts_use_no_feature()
    {
        var crossings = new List<string>();
        foreach (var (from, uses) in GameDependencies.Edges)
        {
            if (from == GameDependencies.Root)
            {
                continue;
            }

            string area = Area(from)!;
            foreach (var to in uses)
            {
                string? target = to == GameDependencies.Root ? null : Area(to);
                bool allowed = target == Shared || target == area;
                if (!allowed)
                {
                    crossings.Add($"{from} -> {to}");
                }
            }
        }

        Assert.Empty(crossings);
    }

    [Fact]
    public void No_two_namespaces_use_each_other_even_through_others()
    {
        var edges = GameDependencies.Edges;
        var cycles = new List<string>();
        foreach (var start in edges.Keys)
        {
            // Walks everything reachable from start; reaching start again closes a cycle.
            var seen = new HashSet<string>();
            var stack = new Stack<string>(edges[start]);
            while (stack.Count > 0)
            {
                string ns = stack.Pop();
                if (ns == start)
                {
                    cycles.Add(start);
                    break;
                }

                if (seen.Add(ns) && edges.TryGetValue(ns, out var next))
                {
                    foreach (var n in next)
                    {
                        stack.Push(n);
                    }
                }
            }
        }

        Assert.Empty(cycles);
    }

    // The one scene made of two features on purpose: the main menu over the garage, joined by the root.
    private static readonly string[] s_sceneCompositions = ["Lanewise.Game.Shared.IGarage"];

    [Fact]
    public void No_feature_reaches_another_at_run_time_through_a_shared_interface()
    {
        // A shared interface that only one feature implements and another feature calls is a feature talking to
        // a feature; the root lending one feature's parts to another through a shared interface is the same.
        var types = GameDependencies.Types;
        var channels = new List<string>();
        foreach (var contract in types.Where(t => t.IsInterface && Area(t.Namespace) == Shared && !s_sceneCompositions.Contains(t.Name)))
        {
            var implementors = types.Where(t => t.Implements.Contains(contract.Name)).ToList();
            var implementedBy = implementors.Select(t => Area(t.Namespace) ?? "root").ToHashSet();
            channels.AddRange(implementors.Where(t => t.Namespace == GameDependencies.Root).Select(t => $"{t.Name} lends through {contract.Name}"));
            var calledFrom = types
                .Where(t => t.Uses.Contains(contract.Name) && !t.Implements.Contains(contract.Name))
                .Select(t => Area(t.Namespace))
                .Where(a => a != null && a != Shared && !implementedBy.Contains(a))
                .Distinct();
            channels.AddRange(calledFrom.Select(a => $"{a} calls {string.Join("/", implementedBy)} through {contract.Name}"));
        }

        Assert.Empty(channels);
    }

    // "Lanewise.Game.School.Hud" -> "School"; the root has no area.
    private static string? Area(string ns) =>
        ns.Length > GameDependencies.Root.Length ? ns[(GameDependencies.Root.Length + 1)..].Split('.')[0] : null;

    private static string AreaPath(string ns) => Area(ns) is { } a ? $"{GameDependencies.Root}.{a}" : ns;
}
