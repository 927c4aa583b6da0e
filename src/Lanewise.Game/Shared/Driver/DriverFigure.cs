using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;

namespace Lanewise.Game.Shared.Driver;

/// <summary>
/// Builds the lesson's people from simple shapes: a walking figure with an idle sway and a walk cycle (triggers
/// "isWalk" / "walk" start it, "idle" stops it), and the seated driver whose legs reach the pedals.
/// Limbs hang from pivots at the shoulders and hips, so a rotation about X swings them.
/// </summary>
public static class DriverFigure
{
    private const float HipHeight = 0.92f;
    private const float LegLength = 0.88f;
    private const float ArmLength = 0.66f;

    private static readonly Material Skin = new("figure skin", new Color(0.93f, 0.76f, 0.62f));
    private static readonly Material Trousers = new("figure trousers", new Color(0.18f, 0.22f, 0.34f));
    private static readonly Material Shoes = new("figure shoes", new Color(0.12f, 0.1f, 0.09f));
    private static readonly Material Hair = new("figure hair", new Color(0.22f, 0.15f, 0.1f));
    private static readonly Material Shadow = new("figure shadow", new Color(0f, 0f, 0f, 0.35f));

    /// <summary>
    /// A standing figure facing +Z with its feet at the origin. Child 0 is its ground shadow. It carries a
    /// kinematic body with a zone-sized box, so zones see it arrive; being a zone itself, it pushes nothing
    /// (not even the car it climbs into).
    /// </summary>
    public static SceneObject BuildWalker(string name, Color shirt)
    {
        var root = new SceneObject(name, "Player");
        var shadow = root.AddChild("Shadow");
        shadow.LocalPosition = new Vector3(0, 0.01f, 0);
        shadow.LocalScale = new Vector3(0.6f, 0.005f, 0.45f);
        shadow.AddComponent(new MeshRenderer(Mesh.Cylinder, Shadow));

        var body = root.AddChild("Body");
        body.LocalPosition = new Vector3(0, HipHeight, 0);
        AddUpperBody(body, new Material($"{name} shirt", shirt));
        AddLeg(body, "LeftLeg", 0.1f);
        AddLeg(body, "RightLeg", -0.1f);

        root.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        root.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0, 0.9f, 0), Size = new Vector3(0.5f, 1.8f, 0.35f) });
        var animator = root.AddComponent(new Animator());
        animator.AddState(IdleClip(), isDefault: true).AddState(WalkClip());
        animator.AddAnyTransition("Walk", TransitionCondition.Trigger("isWalk"));
        animator.AddAnyTransition("Walk", TransitionCondition.Trigger("walk"));
        animator.AddAnyTransition("Idle", TransitionCondition.Trigger("idle"));
        return root;
    }

    /// <summary>
    /// The driver in the seat: hips at the origin, facing +Z, hands forward on the wheel. Its legs are posed onto
    /// <paramref name="leftPedal"/> and <paramref name="rightPedal"/> by a <see cref="DriverHolder"/>.
    /// </summary>
    public static SceneObject BuildSeated(string name, Color shirt, SceneObject leftPedal, SceneObject rightPedal)
    {
        var root = new SceneObject(name);
        var body = root.AddChild("Body");
        AddUpperBody(body, new Material($"{name} shirt", shirt));
        body.FindDescendant("LeftArm")!.LocalEulerAngles = new Vector3(-70, 0, 0);
        body.FindDescendant("RightArm")!.LocalEulerAngles = new Vector3(-70, 0, 0);
        AddLeg(body, "LeftLeg", 0.1f).LocalEulerAngles = new Vector3(-80, 0, 0);
        AddLeg(body, "RightLeg", -0.1f).LocalEulerAngles = new Vector3(-80, 0, 0);

        var animator = root.AddComponent(new Animator());
        animator.AddState(new AnimationClip("Drive", loop: true)
            .Rotation("Body/Head", (0f, Vector3.Zero), (2f, new Vector3(0, 6, 0)), (4f, Vector3.Zero), (6f, new Vector3(0, -6, 0)), (8f, Vector3.Zero)));
        root.AddComponent(new DriverHolder { player = root, animator = animator, leftFoot = leftPedal, rightFoot = rightPedal });
        return root;
    }

    private static void AddUpperBody(SceneObject body, Material shirt)
    {
        Part(body, "Torso", new Vector3(0, 0.3f, 0), new Vector3(0.42f, 0.6f, 0.24f), Mesh.Box, shirt);
        var head = body.AddChild("Head");
        head.LocalPosition = new Vector3(0, 0.78f, 0);
        Part(head, "Face", Vector3.Zero, new Vector3(0.24f, 0.27f, 0.25f), Mesh.Sphere, Skin);
        Part(head, "Hair", new Vector3(0, 0.06f, -0.02f), new Vector3(0.25f, 0.17f, 0.25f), Mesh.Sphere, Hair);
        AddArm(body, "LeftArm", 0.27f, shirt);
        AddArm(body, "RightArm", -0.27f, shirt);
    }

    private static void AddArm(SceneObject body, string name, float x, Material sleeve)
    {
        var arm = body.AddChild(name);
        arm.LocalPosition = new Vector3(x, 0.56f, 0);
        Part(arm, "Sleeve", new Vector3(0, -0.2f, 0), new Vector3(0.11f, 0.4f, 0.12f), Mesh.Box, sleeve);
        Part(arm, "Hand", new Vector3(0, -ArmLength + 0.14f, 0), new Vector3(0.09f, 0.28f, 0.1f), Mesh.Box, Skin);
    }

    private static SceneObject AddLeg(SceneObject body, string name, float x)
    {
        var leg = body.AddChild(name);
        leg.LocalPosition = new Vector3(x, 0, 0);
        var foot = leg.Add(new SceneObject("Foot"), 0);
        foot.LocalPosition = new Vector3(0, -LegLength + 0.04f, 0);
        Part(foot, "Shoe", new Vector3(0, 0, 0.06f), new Vector3(0.12f, 0.08f, 0.26f), Mesh.Box, Shoes);
        Part(leg, "Trouser", new Vector3(0, -LegLength / 2, 0), new Vector3(0.15f, LegLength - 0.06f, 0.16f), Mesh.Box, Trousers);
        return leg;
    }

    private static void Part(SceneObject parent, string name, Vector3 at, Vector3 size, Mesh mesh, Material material)
    {
        var part = parent.AddChild(name);
        part.LocalPosition = at;
        part.LocalScale = size;
        part.AddComponent(new MeshRenderer(mesh, material));
    }

    // A slow sway of the arms and a little breathing.
    private static AnimationClip IdleClip() => new AnimationClip("Idle", loop: true)
        .Rotation("Body/LeftArm", (0f, new Vector3(0, 0, -4)), (1.5f, new Vector3(3, 0, -6)), (3f, new Vector3(0, 0, -4)))
        .Rotation("Body/RightArm", (0f, new Vector3(0, 0, 4)), (1.5f, new Vector3(3, 0, 6)), (3f, new Vector3(0, 0, 4)))
        .Rotation("Body/LeftLeg", (0f, Vector3.Zero), (3f, Vector3.Zero))
        .Rotation("Body/RightLeg", (0f, Vector3.Zero), (3f, Vector3.Zero))
        .Position("Body", (0f, new Vector3(0, HipHeight, 0)), (1.5f, new Vector3(0, HipHeight + 0.008f, 0)), (3f, new Vector3(0, HipHeight, 0)));

    // One stride a second: legs swing ±26°, arms against them, the hips bob at each footfall.
    private static AnimationClip WalkClip()
    {
        const float Stride = 26f;
        const float Swing = 22f;
        var front = new Vector3(-Stride, 0, 0);
        var back = new Vector3(Stride, 0, 0);
        var armFront = new Vector3(-Swing, 0, -4);
        var armBack = new Vector3(Swing, 0, -4);
        var low = new Vector3(0, HipHeight - 0.035f, 0);
        var high = new Vector3(0, HipHeight + 0.01f, 0);
        return new AnimationClip("Walk", loop: true)
            .Rotation("Body/LeftLeg", (0f, front), (0.5f, back), (1f, front))
            .Rotation("Body/RightLeg", (0f, back), (0.5f, front), (1f, back))
            .Rotation("Body/LeftArm", (0f, armBack), (0.5f, armFront), (1f, armBack))
            .Rotation("Body/RightArm", (0f, Mirror(armFront)), (0.5f, Mirror(armBack)), (1f, Mirror(armFront)))
            .Position("Body", (0f, low), (0.25f, high), (0.5f, low), (0.75f, high), (1f, low));
    }

    private static Vector3 Mirror(Vector3 e) => new(e.X, e.Y, -e.Z);
}
