using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.School.Lesson;
using Lanewise.Game.Shared.Access;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.School.Hud;

/// <summary>
/// The traffic-light panel on the left: a copy of the light the car is approaching. Children 0, 1, 2 are
/// the red, yellow and green lamps, child 3 the red phase's countdown. The lamps take the colours of the
/// player's colour-vision mode; in the safe modes each also has its own shape (square, diamond, disc).
/// </summary>
public static class HudLights
{
    /// <summary>The panel's plate behind the lamps.</summary>
    public static readonly Color PanelColour = Color.Hex("#15191fe0");

    public static void Build(SceneObject hud, DrivingManager dm)
    {
        var palette = SafePalette.Current;
        var panel = UiBuild.Panel(hud, "SignalPanel", UiBuild.Left, new Vector2(40, -60), new Vector2(120, 330), PanelColour, ImageShape.Rounded, 0.3f);
        dm.red = Lamp(panel, "Red", -100, palette.SignalRed, palette.LampPicture(0));
        dm.yellow = Lamp(panel, "Yellow", 0, palette.SignalYellow, palette.LampPicture(1));
        dm.green = Lamp(panel, "Green", 100, palette.SignalGreen, palette.LampPicture(2));
        var count = UiBuild.Panel(panel, "Countdown", UiBuild.Bottom, new Vector2(0, 60), new Vector2(140, 52), Color.Hex("#000000d0"), ImageShape.Rounded, 0.3f);
        // The countdown's text sits on child 3 itself, over its dark plate.
        count.AddComponent(new UiText { Text = "00:00", FontSize = 34, Color = palette.SignalRed, Bold = true });
        panel.SetActive(false);
        dm.signal = panel;
    }

    // A dark socket with the lit lamp as its child; the lamp object is what the game switches.
    private static SceneObject Lamp(SceneObject panel, string name, float y, Color lit, string picture)
    {
        var socket = UiBuild.Box(panel, name + "Socket", UiBuild.Center, new Vector2(0, y), new Vector2(86, 86));
        UiBuild.Image(socket, lit.Scaled(0.22f), ImageShape.Circle, picture).CatchesPointer = false;
        var lamp = UiBuild.Stretch(socket, name, 4);
        UiBuild.Image(lamp, lit, ImageShape.Circle, picture).CatchesPointer = false;
        lamp.SetActive(false);
        return lamp;
    }
}
