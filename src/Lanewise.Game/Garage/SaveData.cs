using System.Text.Json.Serialization;

namespace Lanewise.Game.Garage;

/// <summary>
/// The saved-game record: which garage cars are owned, with their paint and rim flags, plus a few values
/// carried for the integrity digest. One record per runtime, <see cref="Instance"/> (the thread's current
/// runtime's); a reset replaces it, so read <see cref="Instance"/> at each use rather than keeping a reference.
/// </summary>
public sealed class SaveData
{
    // The record when no runtime is running on this thread (the save file's own tests).
    [ThreadStatic]
    private static SaveData? t_loose;

    public static SaveData Instance
    {
        get => Lanewise.Engine.Runtime.Current is { } runtime ? Slot(runtime).Record : t_loose ??= new SaveData();
        set
        {
            if (Lanewise.Engine.Runtime.Current is { } runtime)
            {
                Slot(runtime).Record = value;
            }
            else
            {
                t_loose = value;
            }
        }
    }

    public SaveData()
    {
    }

    /// <summary>Defaults first, then these six members in this order. <paramref name="players"/> is shared, not copied.</summary>
    public SaveData(int coins, int levels, List<bool> players, bool Privacy, int currentLevel, int selectedCar)
    {
        UserCoins = coins;
        LevelUnlocked = levels;
        isPlayerUnlocked = players;
        PrivacyPolicy = Privacy;
        CurrentLevel = currentLevel;
        SelectedCar = selectedCar;
    }

    [JsonPropertyOrder(0)]
    public bool removeAds;

    /// <summary>The integrity salt, from the build setting. Mixed into the digest; never written to the file.</summary>
    [JsonPropertyOrder(1)]
    public string Password = SaveSalt.Value;

    [JsonPropertyOrder(2)]
    public int UserCoins = 1500;

    [JsonPropertyOrder(3)]
    public int LevelUnlocked;

    [JsonPropertyOrder(4)]
    public List<bool> isPlayerUnlocked = [true, true, true];

    /// <summary>True once the garage has built the per-car records.</summary>
    [JsonPropertyOrder(5)]
    public bool PrivacyPolicy;

    [JsonPropertyOrder(6)]
    public int CurrentLevel;

    [JsonPropertyOrder(7)]
    public int SelectedCar;

    /// <summary>One entry per garage car, by car number.</summary>
    [JsonPropertyOrder(8)]
    public List<CarData> carData = [];

    /// <summary>The digest written by the last save.</summary>
    [JsonPropertyOrder(9)]
    public string hashedSaveData = "";

    /// <summary>
    /// The reduced copy the digest is computed on: the six covered members of this record, with every other
    /// member at its default (no cars, no digest, the salt from the setting).
    /// </summary>
    public SaveData ClassObject() => new(UserCoins, LevelUnlocked, isPlayerUnlocked, PrivacyPolicy, CurrentLevel, SelectedCar);

    private static RecordSlot Slot(Lanewise.Engine.Runtime runtime)
    {
        if (runtime.Services.Get<RecordSlot>() is not { } slot)
        {
            slot = new RecordSlot();
            runtime.Services.Set(slot);
        }

        return slot;
    }

    private sealed class RecordSlot
    {
        public SaveData Record { get; set; } = new();
    }
}
