using System.Globalization;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Preferences;
using Lanewise.Game.Shared;

namespace Lanewise.Game.Garage;

/// <summary>
/// A garage purchase as one step across the two files that hold it: the coins are a preference
/// (preferences.json), the car, paint or rim is in the save record (SaveFile.json). It lands in both or in
/// neither, whatever write fails and wherever the game is killed:
/// <list type="number">
/// <item>the coins are taken and the purchase noted under <see cref="PendingKey"/>, and preferences.json is written;</item>
/// <item>the item is marked owned and SaveFile.json is written;</item>
/// <item>the note is cleared.</item>
/// </list>
/// A failed write undoes what went before. A kill between the steps leaves the note on disk, and
/// <see cref="Settle"/> (when the garage next loads the save file) keeps the purchase if the item is in the
/// record and gives the coins back if it is not.
/// </summary>
public static class GaragePurchase
{
    /// <summary>The preference that holds a purchase under way: "car number:item:index:price".</summary>
    public const string PendingKey = "garagePurchase";

    /// <summary>Buys <paramref name="item"/> of car <paramref name="car"/>; true when it is owned and paid for on disk.</summary>
    public static bool TryBuy(PreferenceStore prefs, SaveLoadManager saves, int car, PurchaseItem item, int index, int price)
    {
        if (Flag(car, item, index) is not { } owned || owned)
        {
            return false;
        }

        // A store that is never kept in a file (tests, the demo) has no disk to agree with.
        bool onDisk = prefs.FilePath != null;
        prefs.SetString(PendingKey, Note(car, item, index, price));
        Coins.AddTo(prefs, PrefKeys.totalCoins, -price);
        if (onDisk && !prefs.SaveNow())
        {
            Undo(prefs, car, item, index, price, "the preferences can't be written");
            return false;
        }

        SetFlag(car, item, index, true);
        if (!saves.SaveGame())
        {
            SetFlag(car, item, index, false);
            Undo(prefs, car, item, index, price, "the save file can't be written");
            return false;
        }

        prefs.Delete(PendingKey);
        prefs.SaveNow();
        return true;
    }

    /// <summary>Finishes or undoes a purchase a killed run left half done, by what the loaded save record holds.</summary>
    public static void Settle(PreferenceStore prefs, SaveLoadManager saves)
    {
        string note = prefs.GetString(PendingKey);
        if (note.Length == 0 || saves.NotSavedReason != null)
        {
            return; // nothing under way, or the record on disk can't be read yet to tell
        }

        if (!TryParse(note, out int car, out var item, out int index, out int price))
        {
            Log.Warn($"Garage: the pending purchase \"{note}\" can't be read; it is dropped.");
        }
        else if (Flag(car, item, index) == true)
        {
            Log.Info($"Garage: the purchase of {item} {index} of car {car} was saved before the game ended; it is kept.");
        }
        else
        {
            Coins.AddTo(prefs, PrefKeys.totalCoins, price);
            Log.Warn($"Garage: the purchase of {item} {index} of car {car} did not reach the save file before the game ended; {price} coins are given back.");
        }

        prefs.Delete(PendingKey);
        prefs.SaveNow();
    }

    private static void Undo(PreferenceStore prefs, int car, PurchaseItem item, int index, int price, string why)
    {
        Coins.AddTo(prefs, PrefKeys.totalCoins, price);
        prefs.Delete(PendingKey);
        prefs.SaveNow(); // if this fails too, the note on disk gives the coins back at the next start
        Log.Warn($"Garage: {item} {index} of car {car} is not bought ({why}); the coins are kept.");
    }

    private static string Note(int car, PurchaseItem item, int index, int price) =>
        string.Join(':', car.ToString(CultureInfo.InvariantCulture), item.ToString(), index.ToString(CultureInfo.InvariantCulture), price.ToString(CultureInfo.InvariantCulture));

    private static bool TryParse(string note, out int car, out PurchaseItem item, out int index, out int price)
    {
        string[] parts = note.Split(':');
        car = index = price = 0;
        item = default;
        return parts.Length == 4
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out car)
            && Enum.TryParse(parts[1], out item) && Enum.IsDefined(item)
            && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out index)
            && int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out price);
    }

    // The item's flag in the save record; null when the record has no such car or item.
    private static bool? Flag(int car, PurchaseItem item, int index)
    {
        var cars = SaveData.Instance.carData;
        if (car < 0 || car >= cars.Count)
        {
            return null;
        }

        var flags = item switch
        {
            PurchaseItem.Paint => cars[car].paintUnlocked,
            PurchaseItem.Rim => cars[car].rimsUnlocked,
            _ => null,
        };
        return item == PurchaseItem.Car ? cars[car].carUnlock : flags != null && index >= 0 && index < flags.Count ? flags[index] : null;
    }

    private static void SetFlag(int car, PurchaseItem item, int index, bool owned)
    {
        var record = SaveData.Instance.carData[car];
        switch (item)
        {
            case PurchaseItem.Car:
                record.carUnlock = owned;
                break;
            case PurchaseItem.Paint:
                record.paintUnlocked![index] = owned;
                break;
            default:
                record.rimsUnlocked![index] = owned;
                break;
        }
    }
}
