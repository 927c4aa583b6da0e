using System.Numerics;
using Lanewise.Engine.Animation;
using Lanewise.Engine.Core;
using Lanewise.Engine.Physics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Shared.Driver;

/// <summary>
/// Sets up the walk-in on a school car: the walk-in object (inactive) with the walking figure, its two walk
/// targets, the door zone, the three staged cameras, the unlocking sound and the blink image; the seated driver
/// (inactive) with its pedals; blinking for the indicator lamps; and a driver door that swings open when the
/// figure arrives. Placeholder figures the car model put in its "WalkDriver" and "Driver" objects are replaced.
/// Positions are in the car's frame: +Z forward, the driver's side at +X.
/// </summary>
public static class WalkInStage
{
    /// <summary>Car measurements the stage is placed by.</summary>
    /// <remarks><paramref name="PaintMaterial"/>, when given, is the body's own paint, so the door wears the garage's colour.</remarks>
    public sealed record CarSize(float HalfWidth = 0.9f, float Length = 4.2f, float Height = 1.45f, Color Paint = default, Material? PaintMaterial = null);

    /// <summary>Builds everything on <paramref name="car"/> and fills the driver fields of its <see cref="PlayerHolder"/>.</summary>
    public static DriverCutScene Build(SceneObject car, PlayerHolder holder, CarSize? size = null)
    {
        var s = size ?? new CarSize();
        float side = s.HalfWidth;
        var paint = s.Paint == default ? new Color(0.85f, 0.85f, 0.88f) : s.Paint;

        var seatAt = holder.driver?.LocalPosition ?? new Vector3(side * 0.42f, 0.45f, -0.1f);
        var door = BuildDoor(car, s, paint, seatAt.Z);
        holder.driver = BuildSeatedDriver(car, holder.driver, seatAt);
        Blinker(holder.leftIndecator);
        Blinker(holder.rightIndecator);

        var walk = holder.walkDriver ?? car.AddChild("WalkDriver");
        Clear(walk);
        walk.SetActive(false);
        var doorPoint = Marker(walk, "DoorPoint", new Vector3(side + 0.75f, 0, seatAt.Z + 0.2f), 270f);
        var seat = Marker(walk, "SeatPoint", new Vector3(seatAt.X, seatAt.Y - 0.3f, seatAt.Z), 0f);

        var character = DriverFigure.BuildWalker("Character", new Color(0.2f, 0.55f, 0.85f));
        walk.Add(character);
        character.LocalPosition = new Vector3(side + 4.2f, 0, s.Length * 0.5f + 2.5f);
        character.LocalRotation = MathUtil.LookRotation(doorPoint.LocalPosition - character.LocalPosition);
        character.AddComponent(new CharacterWalk1());
        var doorZone = walk.AddChild("DoorZone", "Target");
        doorZone.LocalPosition = doorPoint.LocalPosition + new Vector3(0, 0.9f, 0);
        doorZone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.6f, 1.8f, 0.6f) });

        var cam1 = StagedCamera(walk, "vCamera1", new Vector3(side + 7f, 2.6f, 9f), new Vector3(side * 0.5f, 0.9f, 0.5f));
        var cam2 = StagedCamera(walk, "vCamera2", new Vector3(side + 4.5f, 1.7f, -3.2f), new Vector3(side + 1.4f, 1f, 1.6f));
        var cam3 = StagedCamera(walk, "vCamera3", new Vector3(side + 2.6f, 1.6f, 1.6f), new Vector3(side * 0.4f, 1f, -0.1f));
        cam2.SetActive(false);
        cam3.SetActive(false);

        var sound = walk.AddChild("CarOpeningSound");
        sound.AddComponent(new SoundOnEnable { cue = SoundType.carUnLockSound });
        sound.SetActive(false);

        var canvas = walk.AddChild("BlinkCanvas");
        canvas.AddComponent(new UiCanvas { Order = 90 });
        var blink = canvas.AddChild("ScreenFade");
        blink.AddComponent(new UiRect().Fill());
        var image = blink.AddComponent(new UiImage { Color = new Color(0, 0, 0, 0), CatchesPointer = false });

        var scene = walk.AddComponent(new DriverCutScene
        {
            player = car,
            target = doorPoint,
            target2 = seat,
            carOpeningSound = sound,
            character = character,
            jumpMan = character,
            vCamera1 = cam1,
            vCamera2 = cam2,
            vCamera3 = cam3,
            screenFade = image,
            door = door,
        });

        holder.walkDriver = walk;
        return scene;
    }

    private static SceneObject BuildSeatedDriver(SceneObject car, SceneObject? placeholder, Vector3 seatAt)
    {
        var seated = placeholder ?? car.AddChild("Driver");
        Clear(seated);
        seated.LocalPosition = seatAt;
        var pedals = car.AddChild("Pedals");
        var left = Marker(pedals, "LeftPedal", new Vector3(seatAt.X + 0.1f, seatAt.Y - 0.2f, seatAt.Z + 0.9f), 0f);
        var right = Marker(pedals, "RightPedal", new Vector3(seatAt.X - 0.1f, seatAt.Y - 0.2f, seatAt.Z + 0.9f), 0f);
        left.LocalEulerAngles = right.LocalEulerAngles = new Vector3(-30, 0, 0);
        seated.Add(DriverFigure.BuildSeated("SeatedDriver", new Color(0.2f, 0.55f, 0.85f), left, right));
        seated.SetActive(false);
        return seated;
    }

    // Gives an indicator lamp a blinking animator (switched off) unless it has one: child 0 is the lit lamp.
    private static void Blinker(SceneObject? lamp)
    {
        if (lamp == null || lamp.GetComponent<Animator>() != null || lamp.Child(0) is not { } lit)
        {
            return;
        }

        lamp.AddComponent(new Animator { Enabled = false })
            .AddState(new AnimationClip("Blink", loop: true).Active(lit.Name, (0f, true), (0.35f, false), (0.7f, false)));
    }

    // Moves a placeholder's children out of the car, so the stage's own figure takes its place.
    private static void Clear(SceneObject o)
    {
        var bin = new SceneObject("Discarded");
        while (o.ChildCount > 0)
        {
            bin.Add(o.Children[0]);
        }
    }

    // The driver door, hinged at its front edge; "open" swings it out and back.
    private static SceneObject BuildDoor(SceneObject car, CarSize s, Color paint, float seatZ)
    {
        var hinge = car.AddChild("DriverDoor");
        hinge.LocalPosition = new Vector3(s.HalfWidth + 0.015f, 0, seatZ + 0.75f);
        var panel = hinge.AddChild("Panel");
        panel.LocalPosition = new Vector3(0, s.Height * 0.42f, -0.55f);
        panel.LocalScale = new Vector3(0.03f, s.Height * 0.45f, 1f);
        panel.AddComponent(new MeshRenderer(Mesh.Box, s.PaintMaterial ?? new Material("driver door", paint)));
        var animator = hinge.AddComponent(new Animator());
        animator.AddState(new AnimationClip("Closed", 0.1f).Rotation("", (0f, Vector3.Zero)), isDefault: true);
        animator.AddState(new AnimationClip("Open")
            .Rotation("", (0f, Vector3.Zero), (0.45f, new Vector3(0, -62, 0)), (1.3f, new Vector3(0, -62, 0)), (1.9f, Vector3.Zero)));
        animator.AddAnyTransition("Open", TransitionCondition.Trigger("open"));
        return hinge;
    }

    private static SceneObject Marker(SceneObject parent, string name, Vector3 at, float yaw)
    {
        var m = parent.AddChild(name);
        m.LocalPosition = at;
        m.LocalEulerAngles = new Vector3(0, yaw, 0);
        return m;
    }

    private static SceneObject StagedCamera(SceneObject parent, string name, Vector3 at, Vector3 lookAt)
    {
        var cam = parent.AddChild(name);
        cam.LocalPosition = at;
        cam.LocalRotation = MathUtil.LookRotation(lookAt - at);
        cam.AddComponent(new CameraView { FieldOfView = 50f, Depth = 5 });
        return cam;
    }
}
