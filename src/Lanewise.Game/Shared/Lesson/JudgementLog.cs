using System.Text.Json;

namespace Lanewise.Game.Shared.Lesson;

/// <summary>
/// The judgements of one lesson run, in the order they were made, and the run's report as it is written to
/// the data folder: {"lesson": 1, "result": "finished", "coins": 268, "stars": 3, "judgements": [...]}.
/// </summary>
public sealed class JudgementLog
{
    private readonly List<Judgement> _all = [];

    public IReadOnlyList<Judgement> All => _all;

    public void Add(Judgement judgement) => _all.Add(judgement);

    /// <summary>The report of the run: lesson number (from 1), how it ended, the coins it earned and its stars.</summary>
    public byte[] Report(int lesson, string result, int coins, int stars)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("lesson", lesson);
            json.WriteString("result", result);
            json.WriteNumber("coins", coins);
            json.WriteNumber("stars", stars);
            json.WriteStartArray("judgements");
            foreach (var j in _all)
            {
                json.WriteStartObject();
                json.WriteNumber("t", Math.Round(j.T, 1));
                json.WriteString("rule", j.Rule);
                json.WriteString("text", j.Text);
                json.WriteNumber("coins", j.Coins);
                json.WriteString("measured", j.Measured);
                json.WriteString("threshold", j.Threshold);
                json.WriteString("zone", j.Zone);
                json.WriteNumber("speed", Math.Round(j.Speed, 1));
                json.WriteNumber("x", Math.Round(j.X, 2));
                json.WriteNumber("z", Math.Round(j.Z, 2));
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return buffer.ToArray();
    }
}
