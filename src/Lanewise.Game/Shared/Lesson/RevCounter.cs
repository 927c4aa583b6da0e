using Lanewise.Engine.Core;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Art;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// A manual car's rev counter: the needle at the engine's revs, the selected gear (N, 1 … 5, R) in its
/// middle and a warning while the engine is stalled. <see cref="Dial"/> shows only while the player's car
/// has a manual gearbox; this component stays on the dial's parent, so it keeps watching.
/// </summary>
public sealed class RevCounter : Component
{
    public SceneObject? Dial { get; set; }

    public UiRect? Needle { get; set; }

    public UiText? Gear { get; set; }

    public SceneObject? StallWarning { get; set; }

    protected override void OnFrame()
    {
        var car = VehicleSettings.Of(Runtime).ActivePlayerVehicle;
        bool manual = car is { IsManual: true };
        if (Dial != null && Dial.ActiveSelf != manual)
        {
            Dial.SetActive(manual);
        }

        if (car == null || !manual)
        {
            return;
        }

        var drive = car.Drivetrain;
        if (Needle != null)
        {
            // The needle's picture points up: 0° is the dial's top, which is 270° on the face.
            Needle.Rotation = HudPictures.RevDegrees(drive.Rpm) - 270f;
        }

        if (Gear != null)
        {
            Gear.Text = GearName(drive.Gear);
        }

        StallWarning?.SetActive(drive.Stalled && !car.EngineRunning);
    }

    public static string GearName(int gear) => gear switch
    {
        < 0 => "R",
        0 => "N",
        _ => gear.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };
}
