using System.Globalization;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared.Cars;
using Lanewise.Packages.vehicle;

namespace Lanewise.Game.Garage;

/// <summary>The four stats the stand shows per car: texts, and a blue and a yellow bar (0.1 longer) for each.</summary>
public sealed class CarStatsCard
{
    /// <summary>Speed, acceleration, handling and brake of every garage car, with the blue bar of each, worked out from its record.</summary>
    public static readonly (string Speed, string Acceleration, string Handling, string Brake, float SpeedBar, float AccelerationBar, float HandlingBar, float BrakeBar)[] Stats =
        [.. Enumerable.Range(0, CarCatalog.Cars.Count).Select(Figures)];

    /// <summary>
    /// One car's figures as it drives: top speed in km/h; seconds from rest to 100 km/h under the engine's
    /// pull (its low-speed limit, then its power); the turning circle in metres at full lock; full braking in g.
    /// </summary>
    public static (string, string, string, string, float, float, float, float) Figures(int car)
    {
        var build = CarTuning.For(car);
        float seconds = SecondsTo100(build);
        float circle = 2f * CarCatalog.Cars[car].Shape.WheelBase / MathF.Sin(build.MaxSteerAngle * MathF.PI / 180f);
        float g = build.BrakeDeceleration / 9.81f;
        var c = CultureInfo.InvariantCulture;
        return (
            build.TopSpeed.ToString("0", c),
            seconds.ToString("0.0", c),
            circle.ToString("0", c) + "M",
            g.ToString("0.00", c) + "GS",
            Math.Clamp(build.TopSpeed / 270f, 0.1f, 0.9f),
            Math.Clamp(8f / seconds, 0.1f, 0.9f),
            Math.Clamp(7f / circle, 0.1f, 0.9f),
            Math.Clamp(g, 0.1f, 0.9f));
    }

    // Full pull up to the speed where the power runs out, then the power alone: m·a = P / v.
    private static float SecondsTo100(VehicleBuild build)
    {
        const float target = 100f / 3.6f;
        float power = build.PowerKw * 1000f;
        float limit = power / (build.Mass * build.Acceleration);
        return limit >= target
            ? target / build.Acceleration
            : (limit / build.Acceleration) + (build.Mass * ((target * target) - (limit * limit)) / (2f * power));
    }

    public UiText? speedTxt;
    public UiText? accelerationTxt;
    public UiText? handlingTxt;
    public UiText? brakeTxt;
    public UiImage? speedBlueLine;
    public UiImage? speedYellowLine;
    public UiImage? accelerationBlueLine;
    public UiImage? accelerationYellowLine;
    public UiImage? handlingBlueLine;
    public UiImage? handlingYellowLine;
    public UiImage? brakingBlueLine;
    public UiImage? brakingYellowLine;

    /// <summary>Shows the stats of car <paramref name="car"/>; a number past the cars leaves the card as it was.</summary>
    public void Show(int car)
    {
        if (car < 0 || car >= Stats.Length)
        {
            return;
        }

        var s = Stats[car];
        Set(speedTxt, s.Speed, speedBlueLine, speedYellowLine, s.SpeedBar);
        Set(accelerationTxt, s.Acceleration, accelerationBlueLine, accelerationYellowLine, s.AccelerationBar);
        Set(handlingTxt, s.Handling, handlingBlueLine, handlingYellowLine, s.HandlingBar);
        Set(brakeTxt, s.Brake, brakingBlueLine, brakingYellowLine, s.BrakeBar);
    }

    private static void Set(UiText? label, string text, UiImage? blue, UiImage? yellow, float fill)
    {
        if (label != null)
        {
            label.Text = text;
        }

        if (blue != null)
        {
            blue.Fill = fill;
        }

        if (yellow != null)
        {
            yellow.Fill = fill + 0.1f;
        }
    }
}
