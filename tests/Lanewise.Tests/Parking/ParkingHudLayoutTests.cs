/*
 * Starts the second parking lesson, switches on the panels that otherwise appear in the slot or
 * after a hit, and hands the named controls to UiLayoutCheck together, so that they are checked at
 * their most crowded.
 */
using Lanewise.Game.Parking;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Parking;

public sealed class ParkingHudLayoutTests
{
    [Fact]
    public void The_driving_display_fits_every_window_shape_without_overlaps()
    {
        using var host = ParkingLesson.Start(1);
        host.StartEngine();
        var pm = host.Pm();
        pm.parkingFinishPanel!.SetActive(true);
        pm.warningPanel!.SetActive(true);
        pm.autoDriveButton!.SetActive(true);
        string[] names =
        [
            "PauseButton", "SettingButton", "LevelNo", "DamagePlate", "ParkingFinishPanel", "WarningPanel",
            "LeftIndecatorButton", "EngineBtn2", "GearControl", "SeatBeltBtn", "RightIndecatorButton", "LightBtn", "CameraBtn", "AutoDriveButton",
            "SteeringWheel", "GasPedal", "BrakePedal", "Handbrake", "GearUp", "GearDown", "CabinColumn",
        ];
        // A missing control throws by name here, because dropping it from the list would let the
        // layout check pass without it.
        var shown = names.Select(n => host.Runtime.Find(n) ?? throw new InvalidOperationException($"{n} is not shown")).ToList();
        var problems = UiLayoutCheck.Problems(host, shown);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
