using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School;

/// <summary>
/// Checks the references a built lesson object must hold for the referee: what follows each checkpoint,
/// the child 0 that stop, give-way, lane and turn zones switch, the camera chain, the watched lights'
/// countdowns and the finish line. Problems come back as plain lines; nothing is thrown.
/// </summary>
public static class LayoutCheck
{
    /// <summary>Zone tags that need a child 0, with the tags that child may carry (empty: any).</summary>
    public static readonly IReadOnlyDictionary<string, string[]> ChildZero = new Dictionary<string, string[]>
    {
        [ZoneTags.CheckStop] = [ZoneTags.NotStop],
        [ZoneTags.GiveWay] = [],
        [ZoneTags.InLine] = [ZoneTags.DoubleCross],
        [ZoneTags.CheckTurn] = [ZoneTags.ExitTurn, ZoneTags.RightTurn],
    };

    /// <summary>Problems of the route itself: legs between stops that no road joins.</summary>
    public static List<string> Route(LessonLayout layout, RoadGraph graph)
    {
        var problems = new List<string>();
        if (layout.Route.Count < 2)
        {
            problems.Add("the route needs at least two junctions");
        }

        for (int leg = 0; leg + 1 < layout.Route.Count; leg++)
        {
            if (RoutePlace.LegLanes(graph, layout.Route, leg) == null)
            {
                problems.Add($"leg {leg} ({RouteStop.Describe(layout.Route[leg])} → {RouteStop.Describe(layout.Route[leg + 1])}) is not a road");
            }
        }

        UTurn(layout, graph, problems);
        Hills(layout, graph, problems);
        return problems;
    }

    /// <summary>Metres a hill keeps clear of the junction at either end of its leg.</summary>
    public const float HillClearance = 8f;

    // A hill stands wholly on its leg, clear of both junctions; a hill-start zone lies on a hill's climb.
    private static void Hills(LessonLayout layout, RoadGraph graph, List<string> problems)
    {
        var hills = layout.Props.Where(p => p.Kind == PropKind.Hill).ToList();
        foreach (var hill in hills)
        {
            float from = hill.At.Metres;
            float length = RoutePlace.LegLanes(graph, layout.Route, hill.At.Leg)?[0].Length ?? 0f;
            if (hill.Junction >= 0 || from < HillClearance || from + HillShape.Length > length - HillClearance)
            {
                problems.Add($"the hill at {from:0} m on leg {hill.At.Leg} does not fit on its {length:0} m leg clear of the junctions");
            }
        }

        foreach (var zone in layout.Zones.Where(z => z.Tag == ZoneTags.HillStart))
        {
            float start = zone.At.Metres - zone.Size.Z / 2f, end = zone.At.Metres + zone.Size.Z / 2f;
            bool onClimb = hills.Any(h => h.Junction < 0 && h.At.Leg == zone.At.Leg && start >= h.At.Metres - 0.01f && end <= h.At.Metres + HillShape.UpLength + 0.01f);
            if (!onClimb)
            {
                problems.Add($"the hill start at {zone.At.Metres:0} m on leg {zone.At.Leg} is not on a hill's climb");
            }
        }
    }

    // A U-turn is taken where the road ends, or in a junction the lesson holds green for the car's arrival;
    // the leg the arrows turn round after is the one the route really turns round after.
    private static void UTurn(LessonLayout layout, RoadGraph graph, List<string> problems)
    {
        var route = layout.Route;
        // A turn-round shows as the same junction two places apart: in 5, 8, 5 leg 0 runs to
        // junction 8 and the next leg returns to 5.
        for (int leg = 0; leg + 2 < route.Count; leg++)
        {
            if (route[leg] != route[leg + 2])
            {
                continue;
            }

            // An unset U-turn leg also differs from the leg number, so it is reported too. The
            // layout holds only one such leg, so a route that turns round twice always gives at
            // least one line.
            if (layout.UTurnLeg != leg)
            {
                problems.Add($"the route turns round after leg {leg}, but the U-turn leg is {layout.UTurnLeg?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "not set"}");
            }

            int at = route[leg + 1];
            // A leg without a road is passed over here because Route has already reported it. For
            // 5, 8, 5 the green list must hold junction 8 paired with the road on which leg 0
            // arrives.
            if (!RouteStop.IsDeadEnd(at) && RoutePlace.LegLanes(graph, route, leg) is { } lanes && !layout.GreenRoads.Contains((at, lanes[0].ToRoad)))
            {
                problems.Add($"the U-turn at Intersection_{at} is not held green for the arrival by road {lanes[0].ToRoad}");
            }
        }

        // The reverse check: the loop above cannot see a U-turn leg set where the route runs on.
        // The range test comes first so that the route is not read past its end; with five stops,
        // leg 3 is reported without reading route[5].
        if (layout.UTurnLeg is { } u && (u + 2 >= route.Count || route[u] != route[u + 2]))
        {
            problems.Add($"leg {u} is the U-turn leg, but the route does not come back after it");
        }
    }

    /// <summary>Problems of a built lesson object.</summary>
    public static List<string> Built(SceneObject level, int levelID)
    {
        var problems = new List<string>();
        var holder = level.GetComponent<LevelHolder>();
        if (holder == null)
        {
            // The checks below read the holder, so this is the one problem that ends the pass
            // early.
            problems.Add("no LevelHolder");
            return problems;
        }

        if (holder.carPostion == null)
        {
            problems.Add("no start position");
        }

        CheckPoints(holder, problems);
        var zones = new List<SceneObject>();
        level.Visit(o =>
        {
            // An object whose box is not a trigger stays out of the list, so none of the zone
            // checks below see it.
            if (o.GetComponent<BoxCollider>() is { IsTrigger: true })
            {
                zones.Add(o);
            }
        });
        foreach (var z in zones)
        {
            Zone(z, problems);
        }

        // Missing entries are not counted because the flight skips them: three entries with two
        // missing count as one point and are reported.
        if (LessonLayouts.For(levelID) is { HasFlight: true } && holder.cameraAnimation.Count(c => c != null) < 2)
        {
            problems.Add("the camera flight needs at least two points");
        }

        if (zones.Any(z => z.Tag == ZoneTags.Cross) && holder.car?.GetComponent<Lanewise.Engine.Animation.Animator>() == null)
        {
            problems.Add("a cross zone without the scripted car it starts");
        }

        Lights(level, zones, problems);
        return problems;
    }

    private static void CheckPoints(LevelHolder holder, List<string> problems)
    {
        var list = holder.checkPoints;
        // An empty list is reported here and again by the range check at the end, since no
        // starting index fits it.
        if (list.Count == 0 || list[^1].Tag != ZoneTags.FinishLine)
        {
            problems.Add("the checkpoints do not end in a finish line");
        }

        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Tag == ZoneTags.CheckPoint && i + 1 >= list.Count)
            {
                problems.Add($"checkpoint {list[i].Name} is not followed by another entry");
            }

            // Those still ahead wait switched off until the one before them is reached.
            if (i > holder.chekPointCount && list[i].ActiveSelf)
            {
                problems.Add($"checkpoint {list[i].Name} is switched on before its turn");
            }
        }

        if (holder.chekPointCount < 0 || holder.chekPointCount >= list.Count)
        {
            problems.Add($"the first checkpoint {holder.chekPointCount} is not in the list");
        }
    }

    private static void Zone(SceneObject z, List<string> problems)
    {
        if (ChildZero.TryGetValue(z.Tag, out var tags))
        {
            var child = z.Child(0);
            // A child without a box counts as missing, and its tag is then not examined.
            if (child == null || child.GetComponent<BoxCollider>() == null)
            {
                problems.Add($"{z.Name} [{z.Tag}] has no child 0 zone");
            }
            else if (tags.Length > 0 && !tags.Contains(child.Tag))
            {
                problems.Add($"{z.Name} [{z.Tag}]: child 0 is [{child.Tag}], wanted {string.Join(" or ", tags)}");
            }
        }

        if (!CollisionHandler.RuleTags.Contains(z.Tag))
        {
            problems.Add($"{z.Name} [{z.Tag}]: the referee has no rule for this tag");
        }

        var data = z.GetComponent<messageHolder>();
        // The comparison is negated so that a zone without a message holder fails as well; testing
        // for zero or less would let it through.
        if (z.Tag == ZoneTags.Speedlimit && !(data?.speedLimit > 0))
        {
            problems.Add($"{z.Name}: a speed-limit zone without its new limit");
        }

        if (data is { signImage.Length: > 0 } && !LessonSigns.Names.Contains(data.signImage))
        {
            problems.Add($"{z.Name}: unknown sign picture '{data.signImage}'");
        }

        // The pattern also fails when the holder itself is missing, so one line covers that and
        // any absent lamp.
        if (z.Tag is ZoneTags.TrafficLight or ZoneTags.LightBrake && z.GetComponent<TrafficLightHolder>() is not { red: not null, yellow: not null, green: not null })
        {
            problems.Add($"{z.Name}: a light zone without its lamps");
        }
    }

    private static void Lights(SceneObject level, List<SceneObject> zones, List<string> problems)
    {
        var timer = level.GetComponent<SignalTimeCount>();
        // Without a timer the watched list is empty, so each traffic light zone is reported below.
        var watched = timer?.signalTimeCheck ?? [];
        if (timer != null && timer.count.Length < watched.Length)
        {
            problems.Add("fewer signal counts than watched lights");
        }

        foreach (var z in zones.Where(z => z.Tag == ZoneTags.TrafficLight))
        {
            if (!watched.Contains(z))
            {
                problems.Add($"{z.Name}: a watched light without its signal count");
            }
        }
    }
}
