using System.Text.Json.Serialization.Metadata;

namespace Lanewise.Game.Garage;

/// <summary>The outcome of <see cref="SaveLoadManager.Check"/>: the verdict, why, and the members read from a file that parsed.</summary>
public sealed record SaveFileCheck(SaveFileVerdict Verdict, string Reason, IReadOnlyList<(JsonPropertyInfo Member, object? Value)> Members)
{
    /// <summary>A new record holding what the file holds (a default record when it did not parse).</summary>
    public SaveData Record()
    {
        var record = new SaveData();
        SaveJson.Apply(record, Members);
        return record;
    }
}
