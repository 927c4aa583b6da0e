using System.Text.Json.Serialization;

namespace Lanewise.Game.Garage;

/// <summary>One garage car in the save file: owned or not, and which paints and rims are owned.</summary>
public sealed class CarData
{
    public CarData()
    {
    }

    public CarData(List<bool> pu, int paint, bool carCu, List<bool> rimLock, int rim, float engineVl, float brakeVl, float accelerationVl, float handlingVl)
    {
        paintUnlocked = pu;
        currentPaint = paint;
        carUnlock = carCu;
        rimsUnlocked = rimLock;
        currentrim = rim;
        engineValue = engineVl;
        brakeValue = brakeVl;
        accelerationValue = accelerationVl;
        handlingValue = handlingVl;
    }

    /// <summary>One flag per paint colour, by colour number; true = owned.</summary>
    [JsonPropertyOrder(0)]
    public List<bool>? paintUnlocked;

    /// <summary>One flag per rim design, by rim number; true = owned.</summary>
    [JsonPropertyOrder(1)]
    public List<bool>? rimsUnlocked;

    [JsonPropertyOrder(2)]
    public bool carUnlock;

    [JsonPropertyOrder(3)]
    public int currentPaint;

    [JsonPropertyOrder(4)]
    public int currentrim;

    [JsonPropertyOrder(5)]
    public float engineValue;

    [JsonPropertyOrder(6)]
    public float brakeValue;

    [JsonPropertyOrder(7)]
    public float accelerationValue;

    [JsonPropertyOrder(8)]
    public float handlingValue;
}
