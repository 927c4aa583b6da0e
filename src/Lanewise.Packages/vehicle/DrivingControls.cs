using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// Builds the on-screen driving controls on a canvas laid out for 1920×1080 (it scales to any 16:9 window):
/// steering arrows or wheel bottom left; brake and accelerator bottom right with the handbrake over the brake;
/// the two dashboard gear buttons stacked over the accelerator's left edge. Each corner group stays within
/// 440 units of its edge so a centred 540-unit dashboard fits between them even in a 4:3 window. Object names: "SteerArrows" ("SteerLeft", "SteerRight"), "SteeringWheel",
/// "Handbrake", "BrakePedal", "GasPedal", "GearUp", "GearDown".
/// </summary>
public static class DrivingControls
{
    private static readonly Color Plate = new(0.07f, 0.09f, 0.13f, 0.42f);

    /// <summary>Turns <paramref name="root"/> into the controls' canvas and returns the control set on it.</summary>
    public static DrivingControlSet Build(SceneObject root, int canvasOrder = 5)
    {
        if (root.Runtime != null)
        {
            ControlIcons.Register(root.Runtime.Pictures);
        }

        root.AddComponent(new UiCanvas { ReferenceSize = new Vector2(1920, 1080), MatchHeight = 1f, Order = canvasOrder });
        var set = root.AddComponent(new DrivingControlSet());

        var arrows = root.AddChild("SteerArrows");
        arrows.AddComponent(new UiRect().Fill());
        set.SteerLeft = Pedal(arrows, "SteerLeft", PedalRole.SteerLeft, ControlIcons.ArrowLeft, new Vector2(0, 1), new Vector2(40, -40), new Vector2(180, 180));
        set.SteerRight = Pedal(arrows, "SteerRight", PedalRole.SteerRight, ControlIcons.ArrowRight, new Vector2(0, 1), new Vector2(236, -40), new Vector2(180, 180));
        set.ArrowGroup = arrows;

        var wheel = root.AddChild("SteeringWheel");
        wheel.AddComponent(new UiRect().At(new Vector2(0, 1), new Vector2(230, -210), new Vector2(340, 340), new Vector2(0.5f, 0.5f)));
        wheel.AddComponent(new UiImage { Picture = ControlIcons.SteeringWheel, Color = Color.White.WithAlpha(0.9f) });
        set.SteeringWheel = wheel.AddComponent(new SteeringWheelControl());

        set.Accelerator = Pedal(root, "GasPedal", PedalRole.Accelerator, ControlIcons.Accelerator, new Vector2(1, 1), new Vector2(-40, -40), new Vector2(170, 280));
        set.BrakePedal = Pedal(root, "BrakePedal", PedalRole.Brake, ControlIcons.Brake, new Vector2(1, 1), new Vector2(-230, -40), new Vector2(200, 210));
        set.Handbrake = Pedal(root, "Handbrake", PedalRole.Handbrake, ControlIcons.Handbrake, new Vector2(1, 1), new Vector2(-290, -264), new Vector2(140, 140));

        set.GearUp = Gear(root, "GearUp", DashboardAction.GearUp, new Vector2(-146, -436));
        set.GearDown = Gear(root, "GearDown", DashboardAction.GearDown, new Vector2(-146, -332));
        return set;
    }

    private static SceneObject Plated(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string picture, float inset)
    {
        var o = parent.AddChild(name);
        o.AddComponent(new UiRect().At(anchor, offset, size));
        o.AddComponent(new UiImage { Shape = ImageShape.Rounded, Roundness = 0.22f, Color = Plate });
        var icon = o.AddChild("Icon");
        icon.AddComponent(new UiRect().Fill(inset));
        icon.AddComponent(new UiImage { Picture = picture, CatchesPointer = false });
        return o;
    }

    private static PedalButton Pedal(SceneObject parent, string name, PedalRole role, string picture, Vector2 anchor, Vector2 offset, Vector2 size) =>
        Plated(parent, name, anchor, offset, size, picture, 18).AddComponent(new PedalButton { Role = role });

    private static DashboardButton Gear(SceneObject parent, string name, DashboardAction action, Vector2 offset)
    {
        var o = Plated(parent, name, new Vector2(1, 1), offset, new Vector2(120, 96), ControlIcons.ForAction(action)!, 14);
        return o.AddComponent(new DashboardButton { Action = action, Icon = o.Child(0)!.GetComponent<UiImage>() });
    }
}
