using System.Numerics;
using Lanewise.Packages.vehicle;
using DriveType = Lanewise.Packages.vehicle.DriveType;

namespace Lanewise.Game.Shared.Cars;

/// <summary>How each garage car drives: its controller settings, fitted to its model's measurements.</summary>
public static class CarTuning
{
    public static VehicleBuild For(int index)
    {
        var s = CarModels.Shape(index);
        var (mass, top, power, drive) = s.Name switch
        {
            "Hatchback" => (1050f, 150f, 48f, DriveType.FrontWheel),
            "Saloon" => (1300f, 175f, 66f, DriveType.FrontWheel),
            "SUV" => (1750f, 165f, 85f, DriveType.AllWheel),
            "Pickup" => (1900f, 155f, 90f, DriveType.RearWheel),
            "SportsCar" => (1250f, 240f, 150f, DriveType.RearWheel),
            "Van" => (1800f, 140f, 70f, DriveType.FrontWheel),
            _ => (1350f, 200f, 95f, DriveType.RearWheel),
        };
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
        };
    }

    /// <summary>The driver's eye in the car's own space (the cockpit camera's place).</summary>
    public static Vector3 CockpitPoint(int index) => Cockpit.Eye(CarModels.Shape(index));
}
