using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;

namespace Lanewise.Packages.vehicle;

/// <summary>
/// Builds the on-screen driving controls on a canvas laid out for 1920×1080 (it scales to any 16:9 window):
/// steering arrows or wheel bottom left; handbrake, brake and accelerator bottom right; the two dashboard
/// gear buttons above the pedals. Object names: "SteerArrows" ("SteerLeft", "SteerRight"), "SteeringWheel",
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
        set.SteerLeft = Pedal(arrows, "SteerLeft", PedalRole.SteerLeft, ControlIcons.ArrowLeft, new Vector2(0, 1), new Vector2(70, -70), new Vector2(210, 210));
        set.SteerRight = Pedal(arrows, "SteerRight", PedalRole.SteerRight, ControlIcons.ArrowRight, new Vector2(0, 1), new Vector2(320, -70), new Vector2(210, 210));
        set.ArrowGroup = arrows;

        var wheel = root.AddChild("SteeringWheel");
        wheel.AddComponent(new UiRect().At(new Vector2(0, 1), new Vector2(260, -250), new Vector2(380, 380), new Vector2(0.5f, 0.5f)));
        wheel.AddComponent(new UiImage { Picture = ControlIcons.SteeringWheel, Color = Color.White.WithAlpha(0.9f) });
        set.SteeringWheel = wheel.AddComponent(new SteeringWheelControl());

        set.Accelerator = Pedal(root, "GasPedal", PedalRole.Accelerator, ControlIcons.Accelerator, new Vector2(1, 1), new Vector2(-60, -60), new Vector2(180, 300));
        set.BrakePedal = Pedal(root, "BrakePedal", PedalRole.Brake, ControlIcons.Brake, new Vector2(1, 1), new Vector2(-270, -60), new Vector2(230, 220));
        set.Handbrake = Pedal(root, "Handbrake", PedalRole.Handbrake, ControlIcons.Handbrake, new Vector2(1, 1), new Vector2(-530, -60), new Vector2(150, 150));

        set.GearUp = Gear(root, "GearUp", DashboardAction.GearUp, new Vector2(-60, -400));
        set.GearDown = Gear(root, "GearDown", DashboardAction.GearDown, new Vector2(-200, -400));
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
        var o = Plated(parent, name, new Vector2(1, 1), offset, new Vector2(120, 100), ControlIcons.ForAction(action)!, 14);
        return o.AddComponent(new DashboardButton { Action = action, Icon = o.Child(0)!.GetComponent<UiImage>() });
    }
}
