/*
 * Turns the prop list and U-turn plan of a lesson layout into scene objects while the lesson is
 * being built. BuildProps asks PropPlace for a position and heading, then builds the shape or
 * hands the place to a helper; WatchLight and BuildUTurn work from the same Context but do not
 * depend on the props. What play must switch later is left on the LevelHolder (girl, stopTraffic,
 * beforeTurn, afterTurn) or in components such as Walk and TrafficLightHolder. A plan that cannot
 * be placed is skipped, so one bad entry does not stop the rest of the lesson.
 */
using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Cars;
using Lanewise.Game.Shared.Geometry;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School;

// The lesson's scenery: cones, barriers, bumps, object markers, boom barriers, the pedestrian, extra
// sign boards, the scripted cross car and the road arrows around a U-turn.
public static partial class LessonBuilder
{
    /// <summary>
    /// These are the state names BoomBarrier gives the arm's animator, so code that plays the arm
    /// by name must use them.
    /// </summary>
    public const string BoomUp = "BoomBarrier";
    public const string BoomDown = "BoomBarrierDown";

    private static readonly Material ConeMaterial = new("cone", Color.Hex("#ff7a1a"));
    private static readonly Material StripeRed = new("barrier red", Color.Hex("#d7262e"));
    private static readonly Material StripeWhite = new("barrier white", Color.Hex("#f4f4f4"));
    private static readonly Material StripeYellow = new("marker yellow", Color.Hex("#ffd23f"));
    private static readonly Material StripeBlack = new("marker black", Color.Hex("#1d1d1f"));
    private static readonly Material ObstacleMaterial = new("obstacle", Color.Hex("#9aa0a6"));
    private static readonly Material ArrowMaterial = new("road arrow", Color.Hex("#ffd23f").WithAlpha(0.8f), glow: true);

    private static void BuildProps(Context ctx, LevelHolder holder)
    {
        if (ctx.Layout.Props.Count == 0)
        {
            return;
        }

        // Simple shapes and the boom barrier hang under this group; the pedestrian, her target and
        // blocker, and the cross car are given the lesson root instead.
        var group = ctx.Root.AddChild("Props");
        int n = 0;
        foreach (var prop in ctx.Layout.Props)
        {
            if (PropPlace(ctx, prop) is not { } at)
            {
                continue;
            }

            // The number runs across all kinds and advances only for a prop that found its place:
            // cone, unplaceable bump, cone gives Cone_0 and Cone_1.
            string name = $"{prop.Kind}_{n++}";
            // A new PropKind needs its own case here; without one it uses up a number and builds
            // nothing.
            switch (prop.Kind)
            {
                case PropKind.Cone:
                    Shapes.Cylinder(group, name, at.Position + new Vector3(0, 0.35f, 0), 0.4f, 0.7f, ConeMaterial);
                    break;
                case PropKind.Barrier:
                    // Centred on the driver's half and as wide as that half, so the other half of
                    // the road stays open.
                    RoadsideShapes.Stripes(group, name, at.HalfCentre + new Vector3(0, 0.8f, 0), at, at.HalfWidth, 0.45f, StripeRed, StripeWhite);
                    break;
                case PropKind.Bump:
                    RoadsideShapes.Bump(group, name, at);
                    break;
                case PropKind.Marker:
                    Shapes.Box(group, name, at.Position + new Vector3(0, 0.5f, 0), new Vector3(1.2f, 1f, 1.2f), ObstacleMaterial);
                    // The block is 1.2 m deep, so its face is 0.6 m from the centre; setting the
                    // board back 0.65 m keeps it just clear on the approach side.
                    RoadsideShapes.Stripes(group, name + "_Board", at.Position - at.Forward * 0.65f + new Vector3(0, 1.4f, 0), at, 1.2f, 0.5f, StripeYellow, StripeBlack);
                    break;
                case PropKind.BoomBarrier:
                    BoomBarrier(ctx, group, name, at);
                    break;
                case PropKind.Pedestrian:
                    Pedestrian(ctx, holder, name, at);
                    break;
                case PropKind.CrossCar:
                    CrossCar.Build(ctx.Root, ctx.Graph, holder, at, ctx.Layout.LevelId);
                    break;
                case PropKind.Sign:
                    ctx.Board(at, prop.Sign, name);
                    break;
                case PropKind.Hill:
                    HillShape.Build(group, name, at);
                    break;
            }
        }
    }

    /// <summary>
    /// A negative Junction means the prop is measured along the lesson's route; otherwise it stands
    /// on the named road leaving that junction, which need not be on the route. Null tells
    /// BuildProps to skip it.
    /// </summary>
    private static RoutePlace? PropPlace(Context ctx, PropPlan prop)
    {
        if (prop.Junction < 0)
        {
            return ctx.Place(prop.At, $"{prop.Kind}");
        }

        // Both indices are checked before use, and a road with no outgoing lanes, null or empty,
        // falls into the same warning below.
        var lanes = prop.Junction < ctx.Graph.Intersections.Count && prop.Road is >= 0 and < RoadGraph.RoadCount
            ? ctx.Graph.Intersections[prop.Junction].Outgoing[prop.Road]
            : null;
        if (lanes is not { Length: > 0 })
        {
            Log.Warn($"Lesson {ctx.Layout.LevelId}: {prop.Kind} on road {prop.Road} of junction {prop.Junction} is not on a road; skipped.");
            return null;
        }

        var lane = lanes[0];
        // Metres beyond the lane stop at its end: 95 on an 80 m lane gives 80. Side then shifts
        // the prop sideways, positive towards the next heading, which is the driver's right.
        var pos = lane.PointAt(Math.Clamp(prop.At.Metres, 0f, lane.Length)) + RoadGraph.Direction(prop.Road + 1) * prop.At.Side;
        return new RoutePlace(pos, prop.Road, lane, lanes.Length);
    }

    // The arm lies across the driver's half from a post at the kerb; the sensor before it lifts it and lowers it once the car is through.
    private static void BoomBarrier(Context ctx, SceneObject parent, string name, RoutePlace at)
    {
        var post = parent.AddChild(name);
        // The post stands 0.4 m outside the half's edge and the bar is 0.4 m longer than the half.
        // With a 7 m half, the post is 3.9 m right of its centre and the bar ends 3.5 m left of
        // it, exactly at the other edge.
        post.Position = at.HalfCentre + at.Right * (at.HalfWidth / 2f + 0.4f);
        post.Rotation = at.Rotation;
        Shapes.Box(post, "Post", new Vector3(0, 0.55f, 0), new Vector3(0.35f, 1.1f, 0.35f), StripeWhite);
        // The bar hangs from this pivot at the post, so turning the pivot swings the whole bar
        // about its kerb end.
        var pivot = post.AddChild("Arm");
        pivot.LocalPosition = new Vector3(0, 1f, 0);
        float length = at.HalfWidth + 0.4f;
        RoadsideShapes.Stripes(pivot, "Bar", post.Position + new Vector3(0, 1f, 0) - at.Right * (length / 2f), at, length, 0.12f, StripeRed, StripeWhite);
        var anim = pivot.AddComponent(new Animator());
        anim.AddState(new AnimationClip(BoomDown, 1.5f).Rotation("", (0f, new Vector3(0, 0, -80f)), (1.5f, Vector3.Zero)), isDefault: true);
        anim.AddState(new AnimationClip(BoomUp, 1.5f).Rotation("", (0f, Vector3.Zero), (1.5f, new Vector3(0, 0, -80f))));
        // The default state is the lowering clip, which begins with the arm raised at -80 degrees.
        // Keeping the animator off leaves the arm lying closed as built until something enables
        // it.
        anim.Enabled = false;

        // From 14 m before the arm to 4 m past it.
        var sensorAt = at with { Position = at.HalfCentre - at.Forward * 5f };
        var sensor = ctx.Trigger(parent, name + "_Sensor", ZoneTags.Sensor, sensorAt, new Vector3(at.HalfWidth, 3f, 18f));
        // The handler gets the pivot, not the post, because the pivot carries the animator.
        sensor.AddComponent(new AnimatorHandler { boomBarriers = [pivot] });
    }

    // The pedestrian waits at the right-hand kerb beside the zebra beyond the stop line at At; her walk's
    // target is the far kerb. The traffic blocker over the zebra is switched on while she crosses.
    private static void Pedestrian(Context ctx, LevelHolder holder, string name, RoutePlace at)
    {
        // Half a half-width to the left of the half's centre is the middle of the whole road, so
        // the kerb offsets below mirror each other.
        var zebra = at.HalfCentre + at.Forward * 3f - at.Right * (at.HalfWidth / 2f);
        var girl = ctx.Root.AddChild("Girl");
        girl.Position = zebra + at.Right * (at.HalfWidth + 1.8f);
        girl.Rotation = RoadGraph.Facing(at.Heading - 1);
        Figures.Standing(girl);
        var anim = girl.AddComponent(new Animator());
        anim.AddState(new AnimationClip("idle", 1f, loop: true), isDefault: true);
        // This clip only bobs the figure by 5 cm; Walk moves her across. With a 7 m half she
        // covers 2 × (7 + 1.8) = 17.6 m, about 12 s at 1.5 m/s.
        anim.AddState(new AnimationClip("walk", 0.8f, loop: true).Position("Figure", (0f, Vector3.Zero), (0.4f, new Vector3(0, 0.05f, 0)), (0.8f, Vector3.Zero)));
        anim.AddAnyTransition("walk", TransitionCondition.Trigger("walk"));
        // Walk fires this trigger by name when she arrives, so the two strings must match.
        anim.AddAnyTransition("idle", TransitionCondition.Trigger("idle"));
        var target = ctx.Root.AddChild("GirlTarget");
        target.Position = zebra - at.Right * (at.HalfWidth + 1.8f);
        girl.AddComponent(new Walk { target = target });
        holder.girl = girl;

        var block = ctx.Root.AddChild($"{name}_StopTraffic");
        block.Position = zebra;
        block.Rotation = at.Rotation;
        // Twice the half-width covers both directions of traffic, for 4 m along the road.
        block.AddComponent(new TrafficBlocker { Size = new Vector3(at.HalfWidth * 2f, 2f, 4f) });
        block.SetActive(false);
        // Walk switches the blocker off through this reference once she has crossed.
        holder.stopTraffic = block;
    }

    // A zebra zone waits on the light at the end of its leg, the one the arriving driver faces.
    private static void WatchLight(Context ctx, SceneObject zone, RoutePlace at)
    {
        if (at.Lane.ToIntersection < 0)
        {
            return; // a dead end has no light to wait on (the U-turn demonstration only lights the brake lamps there)
        }

        // Lamps and signal are looked up with the same junction and road, so the colour judged and
        // the countdown shown belong to one head.
        if (LampsFor(ctx.Network, ctx.Graph.Intersections[at.Lane.ToIntersection].Name, at.Lane.ToRoad) is not { } lamps)
        {
            Log.Warn($"Lesson {ctx.Layout.LevelId}: no signal head for {zone.Name}; it cannot judge.");
            return;
        }

        zone.AddComponent(new TrafficLightHolder
        {
            red = lamps.Red,
            yellow = lamps.Yellow,
            green = lamps.Green,
            signals = [zone],
            Signal = ctx.Network?.Find(ctx.Graph.Intersections[at.Lane.ToIntersection].Name),
            Road = at.Lane.ToRoad,
        });
    }

    // Arrows on the road: before the U-turn shown from the start, after it switched on by the "VoiceUTurn" zone.
    private static void BuildUTurn(Context ctx, LevelHolder holder)
    {
        // Without a U-turn leg the holder's two arrow groups are left unset.
        if (ctx.Layout.UTurnLeg is not { } turn)
        {
            return;
        }

        holder.beforeTurn = Arrows(ctx, "BeforeTurn", 0, turn);
        // A route of n junctions has n - 1 legs, numbered from 0, so the last is Count - 2. With
        // five junctions and the turn on leg 1, legs 0 and 1 are marked before it, 2 and 3 after.
        holder.afterTurn = Arrows(ctx, "AfterTurn", turn + 1, ctx.Layout.Route.Count - 2);
        holder.afterTurn.SetActive(false);
    }

    /// <summary>
    /// Both leg bounds are inclusive. If the first lies beyond the last, the group comes back empty
    /// rather than null, so the caller can still switch it off.
    /// </summary>
    private static SceneObject Arrows(Context ctx, string name, int firstLeg, int lastLeg)
    {
        var group = ctx.Root.AddChild(name);
        for (int leg = firstLeg; leg <= lastLeg; leg++)
        {
            foreach (float d in new[] { 20f, 45f })
            {
                // Only the arrow that has no place is dropped; the leg's other distance is still
                // tried.
                if (ctx.Place(RoutePoint.After(leg, d), "road arrow") is not { } at)
                {
                    continue;
                }

                var arrow = group.AddChild($"Arrow_{leg}_{d:0}");
                // Raised 3 cm so the flat arrow does not lie in the same plane as the road
                // surface.
                arrow.Position = at.Position + new Vector3(0, 0.03f, 0);
                arrow.Rotation = at.Rotation;
                Shapes.Box(arrow, "Shaft", new Vector3(0, 0, -0.6f), new Vector3(0.35f, 0.02f, 2f), ArrowMaterial);
                Shapes.Box(arrow, "Left", new Vector3(-0.3f, 0, 0.55f), new Vector3(0.3f, 0.02f, 1.1f), ArrowMaterial, yaw: -0.7f);
                Shapes.Box(arrow, "Right", new Vector3(0.3f, 0, 0.55f), new Vector3(0.3f, 0.02f, 1.1f), ArrowMaterial, yaw: 0.7f);
            }
        }

        return group;
    }
}
