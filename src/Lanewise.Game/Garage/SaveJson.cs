using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lanewise.Game.Garage;

/// <summary>
/// The JSON forms of the save record. Both are indented, with the members in their declared order. The digest
/// form carries every member (the salt included); the file form leaves the salt out, and ignores a "Password"
/// key when reading, so the salt always comes from the build setting.
/// </summary>
internal static class SaveJson
{
    public static readonly JsonSerializerOptions Digest = Options(withSalt: true);

    public static readonly JsonSerializerOptions File = Options(withSalt: false);

    private static JsonSerializerOptions Options(bool withSalt)
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        if (!withSalt)
        {
            resolver.Modifiers.Add(info =>
            {
                if (info.Type == typeof(SaveData))
                {
                    for (int i = info.Properties.Count - 1; i >= 0; i--)
                    {
                        if (info.Properties[i].Name == nameof(SaveData.Password))
                        {
                            info.Properties.RemoveAt(i);
                        }
                    }
                }
            });
        }

        var options = new JsonSerializerOptions { IncludeFields = true, WriteIndented = true, TypeInfoResolver = resolver };
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// Reads the members a save file holds, without touching any record yet. Keys the record lacks are ignored;
    /// a missing member, a value of the wrong shape, or a missing list or entry, throws <see cref="JsonException"/>.
    /// </summary>
    public static List<(JsonPropertyInfo member, object? value)> ReadMembers(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            utf8 = utf8[3..];
        }

        var reader = new Utf8JsonReader(utf8);
        using var doc = JsonDocument.ParseValue(ref reader);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the file does not hold a JSON object");
        }

        var members = new List<(JsonPropertyInfo, object?)>();
        foreach (var member in File.GetTypeInfo(typeof(SaveData)).Properties)
        {
            if (!doc.RootElement.TryGetProperty(member.Name, out var element))
            {
                if (member.Name == nameof(SaveData.hashedSaveData))
                {
                    continue; // no digest: the check after reading finds the changes
                }

                // The game writes every member; one missing (a damaged key name, say) would quietly drop what
                // it held, the cars or a purchase, at the next save.
                throw new JsonException($"\"{member.Name}\" is missing");
            }

            object? value = element.Deserialize(member.PropertyType, File);
            CheckShape(member.Name, value);
            members.Add((member, value));
        }

        return members;
    }

    /// <summary>Writes the members read by <see cref="ReadMembers"/> into <paramref name="record"/>.</summary>
    public static void Apply(SaveData record, IReadOnlyList<(JsonPropertyInfo Member, object? Value)> members)
    {
        foreach (var (member, value) in members)
        {
            member.Set!(record, value);
        }
    }

    // The record's lists, its cars and its digest text are never null (a car's short or missing flag lists are
    // mended by the garage, which knows how many there should be).
    private static void CheckShape(string name, object? value)
    {
        switch (value)
        {
            case null when name is nameof(SaveData.isPlayerUnlocked) or nameof(SaveData.carData) or nameof(SaveData.hashedSaveData):
                throw new JsonException($"\"{name}\" is null");
            case List<CarData> cars:
                for (int i = 0; i < cars.Count; i++)
                {
                    if (cars[i] == null)
                    {
                        throw new JsonException($"car {i} of \"{name}\" is null");
                    }
                }

                break;
        }
    }
}
