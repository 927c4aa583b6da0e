/*
 * Turns a lesson layout into a tree of scene objects by resolving its planned route points to
 * places on the road and hanging objects there. Build makes an inactive root and a Context around
 * it, then runs the camera, checkpoint, zone, light, prop and U-turn steps, which share that
 * Context and record their results in the LevelHolder or the SignalTimeCount. Context.Place is the
 * common gate: a point off the route is logged and comes back null, and the caller skips that
 * piece and carries on. Context.Trigger makes the box triggers that checkpoints, zones and light
 * checks have in common.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Game.School.Layouts;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Art;
using Lanewise.Game.Shared.Decor;
using Lanewise.Game.Shared.Lesson;
using Lanewise.Packages.traffic;

namespace Lanewise.Game.School;

/// <summary>
/// Turns a <see cref="LessonLayout"/> into its lesson object: a switched-off object carrying the
/// <see cref="LevelHolder"/> and <see cref="SignalTimeCount"/>, with the start, the camera points, the
/// checkpoints (the finish line last), the rule zones, the watched lights' check zones and the sign
/// boards as children. A reference that does not resolve is logged and left out.
/// </summary>
public static partial class LessonBuilder
{
    private static readonly Material FinishMaterial = new("finish line", Color.Hex("#f4f4f4"));
    private static readonly Material PostMaterial = new("sign post", Color.Hex("#8a9096"));
    private static readonly Material MarkMaterial = new("turn mark", Color.Hex("#ffd23f"), glow: true);

    /// <summary>Builds the lesson object for <paramref name="layout"/> on the city's roads.</summary>
    public static SceneObject Build(LessonLayout layout, RoadGraph graph, TrafficNetwork? network)
    {
        var root = new SceneObject($"Level_{layout.LevelId}");
        // Off before anything is attached, so the lesson takes shape while inactive. Build does
        // not switch it on again; the caller must do that to start the lesson.
        root.SetActive(false);
        var holder = root.AddComponent(new LevelHolder
        {
            speedLimit = layout.SpeedLimit,
            instruction = layout.Instruction,
        });

        var ctx = new Context(layout, graph, network, root);
        // Null when the start does not resolve, so readers of the holder must allow for a lesson
        // without a start marker.
        holder.carPostion = ctx.Marker("CarStart", layout.Start, 0.02f);
        BuildCamera(ctx, holder);
        BuildCheckPoints(ctx, holder);
        var zones = root.AddChild("Zones");
        // Only the top-level plans are walked here; Zone builds each plan's children itself.
        foreach (var plan in layout.Zones)
        {
            ctx.Zone(zones, plan);
        }

        BuildLights(ctx, root.AddComponent(new SignalTimeCount()));
        BuildProps(ctx, holder);
        BuildUTurn(ctx, holder);
        // A layout without a mark stops at the first test and logs nothing; a mark that is set but
        // off the route is warned about by Place.
        if (layout.IndicatorMark is { } mark && ctx.Place(mark, "indicator mark") is { } at)
        {
            var m = root.AddChild("LeftTurnMark");
            m.Position = at.Position + new Vector3(0, 0.03f, 0);
            m.Rotation = at.Rotation;
            m.AddComponent(new MeshRenderer(Mesh.Box, MarkMaterial));
            m.LocalScale = new Vector3(1.2f, 0.02f, 3f);
            // Starts hidden; the holder keeps the reference so that the mark can be shown later.
            m.SetActive(false);
            holder.leftIndicatorCheckPoint = m;
        }

        return root;
    }

    private static void BuildCamera(Context ctx, LevelHolder holder)
    {
        var points = new List<SceneObject>();
        // Unresolved points are dropped before numbering, so names stay gapless and "next" means
        // the next point that was really placed. With three points and the middle one off the
        // route, Camera_0 looks at the third point's place, which becomes Camera_1.
        var placed = ctx.Layout.Camera.Select(c => (c, place: ctx.Place(c.At, "camera point"))).Where(x => x.place != null).ToList();
        for (int i = 0; i < placed.Count; i++)
        {
            var (c, place) = placed[i];
            var o = ctx.Root.AddChild($"Camera_{i}");
            o.Position = place!.Value.Position + new Vector3(0, c.Height, 0);
            // Each camera aims at the road under the next one, and the last aims 20 m ahead along
            // its own lane. The target is not raised by the camera's height, so the view tips
            // down: a last camera 5 m up looks about 14 degrees below level.
            var look = i + 1 < placed.Count ? placed[i + 1].place!.Value.Position : place.Value.Position + place.Value.Forward * 20f;
            o.Rotation = LookRotation(look - o.Position);
            points.Add(o);
        }

        holder.cameraAnimation = points.ToArray();
        holder.camStartPos = points.FirstOrDefault();

        // The following camera starts behind and above the car.
        if (ctx.Place(ctx.Layout.Start, "start") is { } start)
        {
            var end = ctx.Root.AddChild("CamEnd");
            // 7 m back and 3 m up, aimed at a point 1 m above the start: a drop of 2 m over 7 m,
            // about 16 degrees down.
            end.Position = start.Position - start.Forward * 7f + new Vector3(0, 3f, 0);
            end.Rotation = LookRotation(start.Position + new Vector3(0, 1f, 0) - end.Position);
            holder.camEndPos = end;
            // Used only when no camera point was placed, so the opening shot then begins where it
            // ends. If the start fails to resolve as well, both stay null.
            holder.camStartPos ??= end;
        }
    }

    /// <summary>
    /// Appends to the holder's list in layout order, then the finish line, each one switched off.
    /// If the finish does not resolve, the list ends with an ordinary checkpoint.
    /// </summary>
    private static void BuildCheckPoints(Context ctx, LevelHolder holder)
    {
        var group = ctx.Root.AddChild("CheckPoints");
        int n = 0;
        foreach (var p in ctx.Layout.CheckPoints)
        {
            if (ctx.Place(p, "checkpoint") is not { } at)
            {
                continue;
            }

            // The number rises only for checkpoints that were placed, so a skipped one leaves no
            // gap in the names.
            var cp = ctx.Trigger(group, $"CheckPoint_{n++}", ZoneTags.CheckPoint, Across(at), new Vector3(RoadWidth(at), 4f, 2f));
            var gate = cp.AddChild("Gate");
            // Raised by half its 4 m height so that the gate stands on the road. It is only 0.3 m
            // thick, inside a trigger 2 m deep.
            gate.LocalPosition = new Vector3(0, 2f, 0);
            gate.LocalScale = new Vector3(RoadWidth(at), 4f, 0.3f);
            gate.AddComponent(new MeshRenderer(Mesh.Box, SafeMaterials.Current.Gate));
            cp.SetActive(false);
            holder.checkPoints.Add(cp);
        }

        if (ctx.Place(ctx.Layout.FinishPoint, "finish line") is { } fin)
        {
            var finish = ctx.Trigger(group, "FinishLine", ZoneTags.FinishLine, Across(fin), new Vector3(RoadWidth(fin), 4f, 2f));
            var celebration = finish.AddChild("Celebration");
            celebration.LocalPosition = new Vector3(0, 3f, 0);
            Effects.Confetti(celebration);
            // Switched off separately from the finish line, so that activating the finish does not
            // set off the confetti too.
            celebration.SetActive(false);
            var stripe = finish.AddChild("Stripe");
            stripe.LocalPosition = new Vector3(0, 0.02f, 0);
            stripe.LocalScale = new Vector3(RoadWidth(fin), 0.02f, 1.2f);
            stripe.AddComponent(new MeshRenderer(Mesh.Box, FinishMaterial));
            finish.SetActive(false);
            holder.checkPoints.Add(finish);
        }
    }

    private static void BuildLights(Context ctx, SignalTimeCount timer)
    {
        var group = ctx.Root.AddChild("Lights");
        var zones = new List<SceneObject?>();
        var counts = new List<float>();
        foreach (var light in ctx.Layout.Lights)
        {
            // The check zone covers the last 6 m before the stop line and faces the arriving drivers.
            if (ctx.Place(RoutePoint.BeforeJunction(light.Leg, 3f), "watched light") is not { } at)
            {
                continue;
            }

            // A negative ToIntersection means that the lane ends at no junction; it is tested
            // first because it would otherwise index the list. LampsFor also gives null without a
            // network or when the junction is not found in it.
            var lamps = at.Lane.ToIntersection < 0 ? null : LampsFor(ctx.Network, ctx.Graph.Intersections[at.Lane.ToIntersection].Name, at.Lane.ToRoad);
            if (lamps == null)
            {
                Log.Warn($"Lesson {ctx.Layout.LevelId}: no signal head at the end of leg {light.Leg}; light skipped.");
                continue;
            }

            // Centred 3 m before the stop line and 6 m deep, so it reaches from the line itself to
            // 6 m back.
            var zone = ctx.Trigger(group, $"Light_{light.Leg}", ZoneTags.TrafficLight, Across(at), new Vector3(RoadWidth(at), 4f, 6f), facingBack: true);
            zone.AddComponent(new TrafficLightHolder
            {
                red = lamps.Red,
                yellow = lamps.Yellow,
                green = lamps.Green,
                signals = [zone],
                Signal = ctx.Network?.Find(ctx.Graph.Intersections[at.Lane.ToIntersection].Name),
                Road = at.Lane.ToRoad,
            });
            zones.Add(zone);
            counts.Add(light.Count);
        }

        // Parallel arrays: entry i of both belongs to the same light. Zone and count are added
        // together after all the checks, so a skipped light shortens both equally.
        timer.signalTimeCheck = zones.ToArray();
        timer.count = counts.ToArray();
    }

    // The signal head the arriving driver faces; a town without heads gets a plain one, so the light can be judged.
    private static SignalLamps? LampsFor(TrafficNetwork? network, string junction, int road)
    {
        var intersection = network?.Find(junction);
        if (intersection == null)
        {
            return null;
        }

        if (intersection.Heads(road).FirstOrDefault() is { } lamps)
        {
            return lamps;
        }

        // The new head hangs under the intersection, not the lesson root, so it does not switch on
        // and off with the lesson. AddHead registers it for this road.
        var head = intersection.Object.AddChild($"LessonHead_{road}");
        lamps = TrafficBuilder.AddLampObjects(head);
        intersection.AddHead(road, lamps);
        return lamps;
    }

    /// <summary>
    /// The driver's half of the road, not its full width. Pair it with Across, which moves the
    /// centre to the middle of that half; a box of this width at the lane's own position could sit
    /// off to one side.
    /// </summary>
    private static float RoadWidth(RoutePlace at) => at.HalfWidth;

    // Gates and light zones span the driver's whole half of the road.
    private static RoutePlace Across(RoutePlace at) => at with { Position = at.HalfCentre };

    /// <summary>
    /// Rotation that points +Z along dir with no roll. (1, 0, 0) gives a yaw of 90 degrees; (0, -1,
    /// 1) gives a pitch of +45, since a positive turn about X tips +Z downwards, hence the minus
    /// sign below.
    /// </summary>
    internal static Quaternion LookRotation(Vector3 dir)
    {
        // Too short to have a direction; normalising a zero vector would give NaN.
        if (dir.LengthSquared() < 1e-8f)
        {
            return Quaternion.Identity;
        }

        dir = Vector3.Normalize(dir);
        float yaw = MathF.Atan2(dir.X, dir.Z);
        // Rounding can leave Y just beyond 1 after normalising, and Asin would then return NaN.
        float pitch = -MathF.Asin(Math.Clamp(dir.Y, -1f, 1f));
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }

    private sealed class Context(LessonLayout layout, RoadGraph graph, TrafficNetwork? network, SceneObject root)
    {
        // A turn hint's hand above the foot of the sign's post: its fingertip clears the 2.5 m sign's top at the low of its bob.
        private const float HintHeight = 4f;

        /// <summary>
        /// Counts named, unnamed and nested zones alike, and lives for one build.
        /// </summary>
        private int _zoneCount;

        public LessonLayout Layout { get; } = layout;

        public RoadGraph Graph { get; } = graph;

        public TrafficNetwork? Network { get; } = network;

        public SceneObject Root { get; } = root;

        public RoutePlace? Place(RoutePoint p, string what)
        {
            var place = RoutePlace.Resolve(Graph, Layout.Route, p);
            if (place == null)
            {
                Log.Warn($"Lesson {Layout.LevelId}: {what} on leg {p.Leg} is not on the route; skipped.");
            }

            return place;
        }

        public SceneObject? Marker(string name, RoutePoint p, float lift)
        {
            if (Place(p, name) is not { } at)
            {
                return null;
            }

            var o = Root.AddChild(name);
            o.Position = at.Position + new Vector3(0, lift, 0);
            o.Rotation = at.Rotation;
            return o;
        }

        /// <summary>
        /// Size runs across the road in X, up in Y and along it in Z. The box is raised by half its
        /// height to stand on the road. Being centred in X and Z, it covers the same ground when
        /// facingBack turns it round.
        /// </summary>
        public SceneObject Trigger(SceneObject parent, string name, string tag, RoutePlace at, Vector3 size, bool facingBack = false)
        {
            var o = parent.Add(new SceneObject(name, tag));
            o.Position = at.Position;
            o.Rotation = facingBack ? RoadGraph.Facing(at.Heading + 2) : at.Rotation;
            o.AddComponent(new BoxCollider { IsTrigger = true, Size = size, Center = new Vector3(0, size.Y / 2f, 0) });
            return o;
        }

        /// <summary>
        /// Builds a zone and, by recursion, its children, each placed by its own route point rather
        /// than relative to the parent. Null only when the plan's own point does not resolve, in
        /// which case its children are not built either.
        /// </summary>
        public SceneObject? Zone(SceneObject parent, ZonePlan plan)
        {
            if (Place(plan.At, $"zone {plan.Tag}") is not { } at)
            {
                return null;
            }

            // An unnamed zone takes the running count: after two zones, named or not, it ends in
            // _2. The count rises before the children are built, so a parent numbers lower than
            // they do.
            string name = plan.Name.Length > 0 ? plan.Name : $"{plan.Tag}_{_zoneCount}";
            _zoneCount++;
            // Across replaces only the width: a size of (3, 4, 2) on a 7 m half becomes (7, 4, 2).
            var size = plan.Across ? plan.Size with { X = at.HalfWidth } : plan.Size;
            var zone = Trigger(parent, name, plan.Tag, plan.Across ? Across(at) : at, size, plan.FacingBack);
            var data = zone.AddComponent(new messageHolder
            {
                messageDisplay = plan.Text,
                signImage = plan.Sign,
                speedLimit = plan.SpeedLimit,
            });
            foreach (var child in plan.Children)
            {
                // A child that does not resolve still takes its place, so later child numbers hold.
                var built = Zone(zone, child) ?? zone.AddChild($"{child.Tag}_missing");
                // Applied to the placeholder too. StartsOff is read here for children only, not
                // for the plan this call was given.
                built.SetActive(!child.StartsOff);
            }

            if (plan.Tag == ZoneTags.LightBrake)
            {
                WatchLight(this, zone, at);
            }

            if (plan.Hint)
            {
                // Over the sign at the kerb, pointing down at it: clear of the lane, where the chase camera
                // would fly through a hand hung at its own height.
                var hand = Root.AddChild($"{name}_Hint");
                hand.Position = BoardSpot(at) + new Vector3(0, HintHeight, 0);
                FloatingHint.Show(hand, HudPictures.PointingHand, 1.1f, roll: 180f);
                // A child of the root, so it does not follow the zone's on and off state; it has
                // to be shown through handAnm.
                hand.SetActive(false);
                data.handAnm = hand;
            }

            if (plan.Board && plan.Sign.Length > 0)
            {
                Board(at, plan.Sign, name);
            }

            return zone;
        }

        // The foot of a sign board's post: at the kerb on the driver's right.
        private static Vector3 BoardSpot(RoutePlace at) => at.HalfCentre + at.Right * (at.HalfWidth / 2f + 1.2f);

        public void Board(RoutePlace at, string picture, string name)
        {
            // At the kerb on the driver's right, facing the arriving car.
            var board = Root.AddChild($"{name}_Sign");
            // Half the driver's side plus 1.2 m from its centre: with a 7 m half, 4.7 m to the
            // right, which is 1.2 m beyond the edge.
            board.Position = BoardSpot(at);
            board.Rotation = RoadGraph.Facing(at.Heading + 2);
            board.AddComponent(new SignBoard { Picture = picture });
            var post = board.AddChild("Post");
            post.LocalPosition = new Vector3(0, 1.1f, 0);
            post.LocalScale = new Vector3(0.08f, 2.2f, 0.08f);
            post.AddComponent(new MeshRenderer(Mesh.Cylinder, PostMaterial) { IsStatic = true });
            var face = board.AddChild("Face");
            // The board is turned towards the arriving car, so positive Z is the driver's side.
            // The face spans 2.05 to 2.95 m in height and hides the top of the 2.2 m post.
            face.LocalPosition = new Vector3(0, 2.5f, 0.06f);
            face.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            face.AddComponent(new MeshRenderer(Mesh.Quad, SignFaces.Front(picture)) { IsStatic = true });
            var back = board.AddChild("Back");
            back.LocalPosition = new Vector3(0, 2.5f, 0.05f);
            // Turned half round to be seen from behind, and set 1 cm behind the face so that the
            // two quads do not share a plane.
            back.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            back.LocalScale = new Vector3(0.9f, 0.9f, 1f);
            back.AddComponent(new MeshRenderer(Mesh.Quad, SignFaces.Back(picture)) { IsStatic = true });
        }
    }
}
