using System.Numerics;
using Lanewise.Packages.vehicle;
using DriveType = Lanewise.Packages.vehicle.DriveType;

namespace Lanewise.Game.Shared.Cars;

/// <summary>How each garage car drives: its controller settings from its record, fitted to its model's measurements.</summary>
public static class CarTuning
{
    public static VehicleBuild For(int index)
    {
        var car = CarCatalog.Car(index);
        var s = car.Shape;
        var (mass, top, power, drive) = car.Drive;
        float bodyHeight = s.BodyHeight + s.CabinHeight;
        return new VehicleBuild
        {
            Mass = mass,
            BodySize = new Vector3(s.Width, bodyHeight, s.Length),
            BodyCenter = new Vector3(0, s.Ride + bodyHeight / 2, 0),
            WheelPositions = VehicleBuild.WheelLayout(s.Width - 0.34f, s.WheelBase, s.WheelRadius),
            WheelRadius = s.WheelRadius,
            TopSpeed = top,
            PowerKw = power,
            DriveType = drive,
            Gears = car.Gears,
        };
    }

    /// <summary>The driver's eye in the car's own space (the cockpit camera's place).</summary>
    public static Vector3 CockpitPoint(int index) => Cockpit.Eye(CarModels.Shape(index));
}
