/*
 * Builds the slow-motion controller as a scene object of its own and gives it a label on the
 * drive's display to use as its indicator.
 */
using System.Numerics;
using Lanewise.Engine.Core;
using Lanewise.Engine.Input;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Scenes;
using Lanewise.Game.Shared.Ui;

namespace Lanewise.Game.FreeRoam.Drive;

/// <summary>The open drives' slow-motion switch on T (Space is the handbrake), with its "SLOW MOTION" label on the display.</summary>
public static class SlowMotionKey
{
    public const string Name = "SlowMotion";
    public const string LabelName = "SlowMotionLabel";

    public static SlowMotionController Build(Scene scene, DriveWorld world, gameManager gm)
    {
        var label = UiBuild.Label(world.Hud.Main, LabelName, "SLOW MOTION", 44, UiBuild.Top, new Vector2(0, 150), new Vector2(600, 64), color: Color.Hex("#8fd3ff"), bold: true);
        label.Shadow = true;
        label.Object.SetActive(false);
        // Paused is a delegate, so the panels are read at each call and not once here; a missing
        // panel counts as closed, since null compared with true gives false.
        return scene.Add(Name).AddComponent(new SlowMotionController
        {
            ToggleKey = Key.T,
            Paused = () => gm.pausedPanel?.ActiveSelf == true || gm.settingPanel?.ActiveSelf == true,
            Indicator = label.Object,
        });
    }
}
