using Lanewise.Engine.Ui;

namespace Lanewise.Game.Garage;

/// <summary>The four stats the stand shows per car: texts, and a blue and a yellow bar (0.1 longer) for each.</summary>
public sealed class CarStatsCard
{
    /// <summary>Speed, acceleration, handling and brake, with the blue bar of each; cars past the table keep what was shown.</summary>
    public static readonly (string Speed, string Acceleration, string Handling, string Brake, float SpeedBar, float AccelerationBar, float HandlingBar, float BrakeBar)[] Stats =
    [
        ("240", "4.7", "8M", "1.07GS", 0.6f, 0.8f, 0.5f, 0.75f),
        ("260", "3.7", "6M", "2.07GS", 0.7f, 0.75f, 0.7f, 0.7f),
        ("270", "4.3", "9M", "2.02GS", 0.8f, 0.7f, 0.6f, 0.8f),
        ("290", "4.8", "8M", "1.04GS", 0.6f, 0.8f, 0.5f, 0.75f),
        ("280", "4.5", "7M", "2.05GS", 0.75f, 0.7f, 0.8f, 0.75f),
    ];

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

    /// <summary>Shows the stats of car <paramref name="car"/>; a car past the table leaves the card as it was.</summary>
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
