/*
 * Holds the fixed data behind each garage car and derives two views from it when the type is first
 * used: the showroom list and the plain array of shapes. Static fields initialise in the order
 * they are written, so Cars has to stay above the two that read it. CarFinishes makes one set of
 * materials per entry of Shapes, and CarModels builds bodies from the same array, so a position
 * means the same car everywhere. Lookup by index wraps both ways: Car(-1) gives ((-1 % 7) + 7) % 7
 * = 6, the coupe. The traffic paints stand apart; CarModels draws one at random for each traffic
 * body.
 */
using Lanewise.Engine.Rendering;
using Lanewise.Packages.vehicle;
using DriveType = Lanewise.Packages.vehicle.DriveType;

namespace Lanewise.Game.Shared.Cars;

/// <summary>
/// The seven garage cars, by garage index: one record per car with its shape, how it drives (its gearing is
/// what a manual gearbox uses), its price and how it is unlocked. The garage, the lessons, the parking school and the showroom all read this table.
/// </summary>
public static class CarCatalog
{
    /// <summary>
    /// Position in the list is the garage index, so the first argument of each entry must equal its
    /// place. CarModels.Count is a separate constant of 7, so adding or removing a car means
    /// changing it too. Paint and Rim here are the car's own finish, which CarFinishes.Restore
    /// falls back to when no applied colour or rim is found in the preferences. Shape distances
    /// along the car run from its middle, with the nose at plus half the length.
    /// </summary>
    public static readonly IReadOnlyList<GarageCar> Cars =
    [
        new(0, new CarShape
        {
            Name = "Hatchback", Length = 3.95f, Width = 1.75f, Ride = 0.28f, BodyHeight = 0.62f, NoseSlope = 0.45f, TailSlope = 0.1f,
            Cabin = (-1.85f, 0.75f), CabinHeight = 0.62f, Rake = (0.12f, 0.7f), WheelBase = 2.5f, WheelRadius = 0.31f,
            Paint = Color.Hex("#e2562b"), Rim = Color.Hex("#c9ccd1"),
        },
        new(1050f, 150f, 48f, DriveType.FrontWheel))
        {
            // This is the one entry that sets Unlock; the others keep the default of GarageCar.
            // The gear set names no engine speeds, so those of GearSet apply.
            Price = 0,
            Gears = new GearSet { Forward = [3.45f, 1.95f, 1.28f, 0.95f, 0.76f], Reverse = 3.3f, FinalDrive = 4.1f },
            Unlock = CarUnlock.OwnedFromStart,
        },
        new(1, new CarShape
        {
            Name = "Saloon", Length = 4.7f, Width = 1.8f, Ride = 0.27f, BodyHeight = 0.6f, NoseSlope = 0.4f, TailSlope = 0.2f,
            Cabin = (-1.2f, 1.0f), CabinHeight = 0.56f, Rake = (0.5f, 0.65f), WheelBase = 2.8f, WheelRadius = 0.32f,
            Paint = Color.Hex("#2e5c9a"), Rim = Color.Hex("#d7d9dc"),
        },
        new(1300f, 175f, 66f, DriveType.FrontWheel))
        {
            // Prices rise with the index, starting from the free car at 0.
            Price = 1500,
            Gears = new GearSet { Forward = [3.58f, 2.05f, 1.36f, 1.03f, 0.82f], Reverse = 3.5f, FinalDrive = 3.9f },
        },
        new(2, new CarShape
        {
            Name = "SUV", Length = 4.65f, Width = 1.92f, Ride = 0.45f, BodyHeight = 0.78f, NoseSlope = 0.3f, TailSlope = 0.05f,
            Cabin = (-2.05f, 0.95f), CabinHeight = 0.72f, Rake = (0.1f, 0.55f), WheelBase = 2.8f, WheelRadius = 0.39f,
            Paint = Color.Hex("#3d5a45"), Rim = Color.Hex("#8d9399"),
        },
        new(1750f, 165f, 85f, DriveType.AllWheel))
        {
            // First flagged car in table order, so it is showroom number 0 although its garage
            // index is 2.
            Price = 3000,
            Gears = new GearSet { Forward = [3.82f, 2.16f, 1.41f, 1.03f, 0.8f], Reverse = 3.6f, FinalDrive = 4.3f, PeakPowerRpm = 5200f, RedlineRpm = 5900f },
            InShowroom = true,
        },
        new(3, new CarShape
        {
            Name = "Pickup", Length = 5.25f, Width = 1.95f, Ride = 0.48f, BodyHeight = 0.78f, NoseSlope = 0.25f, TailSlope = 0.02f,
            Cabin = (-0.35f, 1.1f), CabinHeight = 0.75f, Rake = (0.05f, 0.45f), WheelBase = 3.2f, WheelRadius = 0.4f, LoadBed = true,
            Paint = Color.Hex("#b8b1a2"), Rim = Color.Hex("#40444a"),
        },
        new(1900f, 155f, 90f, DriveType.RearWheel))
        {
            // First gear with the final drive gives 4.0 * 3.9 = 15.6 engine turns per wheel turn,
            // fifth 0.8 * 3.9 = 3.12.
            Price = 4500,
            Gears = new GearSet { Forward = [4.0f, 2.2f, 1.4f, 1.0f, 0.8f], Reverse = 3.7f, FinalDrive = 3.9f, IdleRpm = 750f, PeakPowerRpm = 4500f, RedlineRpm = 5200f },
        },
        new(4, new CarShape
        {
            Name = "SportsCar", Length = 4.4f, Width = 1.95f, Ride = 0.16f, BodyHeight = 0.5f, NoseSlope = 0.7f, TailSlope = 0.3f,
            Cabin = (-1.05f, 0.7f), CabinHeight = 0.44f, Rake = (0.55f, 0.65f), WheelBase = 2.6f, WheelRadius = 0.34f, Spoiler = true,
            Paint = Color.Hex("#f2c12e"), Rim = Color.Hex("#2b2d31"),
        },
        new(1250f, 240f, 150f, DriveType.RearWheel))
        {
            // Showroom number 1, because the unflagged pickup before it is skipped. Its first gear
            // multiplies to only 3.2 * 3.7 = 11.84, the lowest in the table.
            Price = 6000,
            Gears = new GearSet { Forward = [3.2f, 2.1f, 1.5f, 1.15f, 0.92f], Reverse = 3.2f, FinalDrive = 3.7f, IdleRpm = 900f, PeakPowerRpm = 6500f, RedlineRpm = 7200f },
            InShowroom = true,
        },
        new(5, new CarShape
        {
            Name = "Van", Length = 4.95f, Width = 1.96f, Ride = 0.36f, BodyHeight = 0.8f, NoseSlope = 0.35f, TailSlope = 0.02f,
            Cabin = (-2.4f, 1.3f), CabinHeight = 1.1f, Rake = (0.02f, 0.45f), WheelBase = 3.0f, WheelRadius = 0.34f, PaintedCabin = true,
            Paint = Color.Hex("#f4f4f0"), Rim = Color.Hex("#9aa0a6"),
        },
        new(1800f, 140f, 70f, DriveType.FrontWheel))
        {
            // Ratios fall from gear to gear, so an upshift lowers the engine speed: first to
            // second at 5200 rpm lands at 5200 * 2.1 / 3.9 = 2800.
            Price = 8000,
            Gears = new GearSet { Forward = [3.9f, 2.1f, 1.35f, 0.95f, 0.75f], Reverse = 3.6f, FinalDrive = 4.2f, IdleRpm = 750f, PeakPowerRpm = 4500f, RedlineRpm = 5200f },
        },
        new(6, new CarShape
        {
            Name = "Coupe", Length = 4.45f, Width = 1.82f, Ride = 0.22f, BodyHeight = 0.55f, NoseSlope = 0.55f, TailSlope = 0.25f,
            Cabin = (-1.25f, 0.65f), CabinHeight = 0.5f, Rake = (0.85f, 0.6f), WheelBase = 2.65f, WheelRadius = 0.33f,
            Paint = Color.Hex("#7a2a4a"), Rim = Color.Hex("#d0d3d6"),
        },
        new(1350f, 200f, 95f, DriveType.RearWheel))
        {
            // Showroom number 2 and the last that Take(3) lets in. Flagging an earlier car as well
            // would shift the numbers after it and push this one out.
            Price = 10000,
            Gears = new GearSet { Forward = [3.4f, 2.05f, 1.4f, 1.07f, 0.86f], Reverse = 3.3f, FinalDrive = 3.9f, PeakPowerRpm = 6000f, RedlineRpm = 6800f },
            InShowroom = true,
        },
    ];

    /// <summary>The VIP showroom's three cars: the table's showroom cars in table order (showroom number = position).</summary>
    public static readonly IReadOnlyList<GarageCar> ShowroomCars = Cars.Where(c => c.InShowroom).Take(3).ToArray();

    /// <summary>The cars' shapes, by garage index.</summary>
    public static readonly CarShape[] Shapes = Cars.Select(c => c.Shape).ToArray();

    /// <summary>The car at <paramref name="index"/>, wrapped into the table (the garage steps round it).</summary>
    public static GarageCar Car(int index) => Cars[((index % Cars.Count) + Cars.Count) % Cars.Count];

    /// <summary>Paint colours for the town's traffic.</summary>
    public static readonly Color[] TrafficPaints =
    [
        Color.Hex("#d9d9d6"), Color.Hex("#2b2d31"), Color.Hex("#9a2b2b"), Color.Hex("#2f4f7f"), Color.Hex("#7f8a93"),
        Color.Hex("#e8e4da"), Color.Hex("#3f6b4f"), Color.Hex("#c77d2e"), Color.Hex("#5a86b5"), Color.Hex("#efefef"),
    ];
}
