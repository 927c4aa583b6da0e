using System.Globalization;
using Lanewise.Engine.Core;
using Lanewise.Engine.Diagnostics;
using Lanewise.Engine.Rendering;
using Lanewise.Engine.Ui;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Audio;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Game.Garage;

/// <summary>
/// The garage of the main menu: one car at a time on the stand, stepping through the cars, buying a car with
/// coins or a video, and the car driven ("CarSelect"). Its parts own the rest: <see cref="Paint"/> and
/// <see cref="Rims"/> (the pickers), <see cref="Picker"/> (the pickers' save-record operations) and
/// <see cref="StatsCard"/>; the front keeps the names the buttons and lessons know. Ownership lives in the save
/// file; colours, rims and coins in the preference store. The fields are set by the scene builder; every
/// operation does nothing where a field it needs is missing, and never reaches past an array.
/// </summary>
public sealed partial class GarageManager : Component
{
    public const int ColourCount = CarPaints.Count;
    public const int RimCount = RimDesigns.Count;

    /// <summary>The garage of this thread's runtime; it registers itself with its scene whenever it is enabled.</summary>
    public static GarageManager? Instance => Lanewise.Engine.Runtime.Current is { } runtime ? LiveIn(runtime) : null;

    /// <summary>The garage of <paramref name="runtime"/>'s loaded scene, while it is there.</summary>
    public static GarageManager? LiveIn(Lanewise.Engine.Runtime runtime) =>
        runtime.SceneServices.Get<GarageManager>() is { } found && !found.Object.IsDestroyed ? found : null;

    // ---- designer-set ------------------------------------------------------------------------

    /// <summary>One model per car number; only the one shown is active.</summary>
    public SceneObject?[] totalCars = [];
    public int[] carPrice = GaragePrices.Cars;
    public Material?[] carMaterials = [];
    public Material?[] rimsMaterials = [];
    public Material?[] tmprimsMaterials = [];

    /// <summary>The daily calendar's day buttons, and the picture a claimed day shows.</summary>
    public SceneObject?[] rewardButtons = [];
    public string claimedDayPicture = "";

    public SceneObject? carLockImage;
    public SceneObject? carPriceImg;
    public SceneObject? selectButton;

    /// <summary>The buy button; its child 0 carries the price label.</summary>
    public SceneObject? buyButton;
    public SceneObject? playBtn;
    /// <summary>The burst played when the shown car changes; its children 0 to 2 take the car's colour.</summary>
    public SceneObject? particle;
    public UiText? totalTxt;

    // ---- the menu's objects, given by the scene that holds both ---------------------------------

    public SceneObject? colorButton;
    public SceneObject? wheelButton;
    public SceneObject? notCoinPanel;
    public SceneObject? freeCoinsPanel;
    public SceneObject? congratsCoinP;
    public SceneObject? freeColorPanel;
    public SceneObject? freeRimsPanel;

    /// <summary>The random numbers of the first-run car stats (the runtime's seeded generator unless set).</summary>
    public Random? random;

    /// <summary>Called after every change of the shown car or its look (the showroom refreshes its labels).</summary>
    public event Action? Changed;

    // ---- state ---------------------------------------------------------------------------------

    public int currentCarID;
    public int totalCoins;

    private SaveLoadManager _saves = null!;

    public GarageManager()
    {
        Paint = new GaragePaint(this);
        Rims = new GarageRims(this);
        Picker = new SaveRecordPicker(this);
    }

    /// <summary>The paint picker, the rim picker and the save-record picker.</summary>
    public GaragePaint Paint { get; }

    public GarageRims Rims { get; }

    public SaveRecordPicker Picker { get; }

    /// <summary>The stats card of the shown car.</summary>
    public CarStatsCard StatsCard { get; } = new();

    /// <summary>The runtime's one save-file keeper; a save that fails shows the player's "can't be saved" notice.</summary>
    public static SaveLoadManager SavesOf(Lanewise.Engine.Runtime runtime)
    {
        if (runtime.Services.Get<SaveLoadManager>() is { } saves)
        {
            return saves;
        }

        var time = runtime.Time;
        saves = new SaveLoadManager(runtime.Options.DataFolder, () => time.RealNow) { WriteCheck = runtime.Options.WriteCheck };
        runtime.Services.Set(saves);
        runtime.SaveProblems.Watch(() => saves.Problem);
        runtime.Exiting += saves.SaveIfBehind;
        runtime.DataFolderReturned += _ => saves.SaveAgain();
        return saves;
    }

    protected override void OnCreated() => _saves = SavesOf(Runtime);

    protected override void OnFrame() => _saves.RetryIfDue();

    protected override void OnEnabled()
    {
        Runtime.SceneServices.Set(this);
        if (admanager.Instance is { } ads)
        {
            ads.rewards.Set(RewardKind.FreeCoins, () => Live()?.Reward_fun());
            ads.rewards.Set(RewardKind.Colour, () => Live()?.UnlocokColorVideo());
            ads.rewards.Set(RewardKind.Rim, () => Live()?.UnlocokRimVideo());
        }
    }

    protected override void OnStarted()
    {
        _saves.LoadGame();
        GaragePurchase.Settle(Runtime.Preferences, _saves);
        AddDataFirstTime();
        RefreshTotal();
        CarON();
        CarLock_fun();
        GetCarColors();
        GetCarRims();
    }

    /// <summary>The garage instance if it belongs to a live scene (video rewards reach it through this).</summary>
    public static GarageManager? Live() => Instance is { Object.Runtime: not null } g ? g : null;

    /// <summary>The car list, built once: every car with paint 0 owned and no rims, car 0 owned; stats random.</summary>
    public void AddDataFirstTime()
    {
        var record = SaveData.Instance;
        if (!record.PrivacyPolicy)
        {
            var rnd = random ?? Runtime.Random;
            for (int i = 0; i < totalCars.Length; i++)
            {
                List<bool> paints = [true, .. new bool[ColourCount - 1]];
                List<bool> rimFlags = [.. new bool[RimCount]];
                record.carData.Add(new CarData(paints, 11, false, rimFlags, 11, Stat(rnd, i), Stat(rnd, i), Stat(rnd, i), Stat(rnd, i)));
            }

            // Car 0, and any other car the table says comes with the game.
            for (int i = 0; i < record.carData.Count; i++)
            {
                record.carData[i].carUnlock |= i == 0 || (i < CarCatalog.Cars.Count && CarCatalog.Cars[i].Unlock == CarUnlock.OwnedFromStart);
            }

            _saves.SaveGame();
            record.PrivacyPolicy = true;
            _saves.SaveGame();
        }

        if (SaveRecordRepair.Mend(record, totalCars.Length))
        {
            _saves.SaveGame();
        }

        Log.Info("id car" + currentCarID.ToString(CultureInfo.InvariantCulture));
    }

    // Uniform in 0.01 … 0.1, both ends included, times the car number plus one.
    private static float Stat(Random rnd, int i) => (0.01f + rnd.Next(0, 90001) * 0.000001f) * (i + 1);

    /// <summary>Puts the car named by "CarSelect" on the stand.</summary>
    public void CarON()
    {
        int chosen = ChosenCar();
        foreach (var car in totalCars)
        {
            car?.SetActive(false);
        }

        Car(chosen)?.SetActive(true);
        currentCarID = chosen;
        VehicleCustomization();
        RememberLook();
        Changed?.Invoke();
    }

    /// <summary>The next car, wrapping to car 0 after the last.</summary>
    public void Next_fun()
    {
        int k = currentCarID + 1;
        if (k >= totalCars.Length)
        {
            k = 0;
        }

        ShowCar(k);
        GetCarColors();
        GetCarRims();
        AfterShow();
        Log.Info("id car" + k.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The previous car, wrapping to car 6 below car 0 (the last car when there are fewer).</summary>
    public void Pre_fun()
    {
        int k = currentCarID - 1;
        if (k < 0)
        {
            k = Math.Min(6, totalCars.Length - 1);
        }

        ShowCar(k);
        GetCarColors();
        GetCarRims();
        AfterShow();
    }

    /// <summary>Shows car <paramref name="k"/> (a negative number shows car 4).</summary>
    public void ShowSelectedCar(int k)
    {
        if (k < 0)
        {
            k = 4;
        }

        if (k >= totalCars.Length)
        {
            Log.Warn($"Garage: there is no car {k}; the stand is unchanged.");
            return;
        }

        ShowCar(k);
        RimLock_fun();
        AfterShow();
    }

    private void ShowCar(int k)
    {
        currentCarID = k;
        SoundManager.Instance?.PlaySingleSFX(SoundType.startEngine);
        foreach (var car in totalCars)
        {
            car?.SetActive(false);
        }

        Car(k)?.SetActive(true);
        CarLock_fun();
        if (Record(k)?.carUnlock == true)
        {
            // Choosing in the garage replaces the showroom's choice for the open drives.
            Runtime.Preferences.Delete(PrefKeys.CutScenecar);
        }
    }

    private void AfterShow()
    {
        VehicleCustomization();
        PlayBurst(PaintOf(currentCarID)?.Color ?? Color.White);
        RememberLook();
        Changed?.Invoke();
    }

    private void RememberLook()
    {
        Rims.RememberApplied();
        Paint.RememberApplied();
    }

    /// <summary>Lock, price and buy controls for the shown car; an owned car becomes the one driven.</summary>
    public void CarLock_fun()
    {
        bool owned = Record(currentCarID)?.carUnlock == true;
        wheelButton?.SetActive(owned);
        colorButton?.SetActive(owned);
        selectButton?.SetActive(owned);
        carLockImage?.SetActive(!owned);
        buyButton?.SetActive(!owned);
        carPriceImg?.SetActive(!owned);
        playBtn?.SetActive(owned);
        if (owned)
        {
            Runtime.Preferences.SetInt(PrefKeys.CarSelect, currentCarID);
        }
        else if (buyButton?.Child(0)?.GetComponent<UiText>() is { } label)
        {
            label.Text = PriceOf(currentCarID).ToString("N0", CultureInfo.InvariantCulture);
        }

        Changed?.Invoke();
    }

    /// <summary>Buys the shown car with coins, or shows the not-enough-coins panel.</summary>
    public void CarBuy_fun()
    {
        if (Record(currentCarID) == null)
        {
            return;
        }

        int price = PriceOf(currentCarID);
        if (Coins < price)
        {
            notCoinPanel?.SetActive(true);
            return;
        }

        if (!GaragePurchase.TryBuy(Runtime.Preferences, _saves, currentCarID, PurchaseItem.Car, 0, price))
        {
            return;
        }

        RefreshTotal();
        SoundManager.Instance?.PlaySingleSFX(SoundType.carUnLockSound);
        CarLock_fun();
        Runtime.Preferences.Delete(PrefKeys.CutScenecar);
    }

    /// <summary>The free-car video's reward: the shown car becomes owned and selected, without coins or sound.</summary>
    public void CarUNLockWatch()
    {
        BuyCafun();
        CarLock_fun();
    }

    /// <summary>The first car, by number, that the player does not own; -1 when every car is owned.</summary>
    public int FirstLockedCar()
    {
        for (int i = 0; i < totalCars.Length; i++)
        {
            if (Record(i) is { carUnlock: false })
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Car <paramref name="car"/> becomes owned (a video's reward); the stand's buttons follow when it is the car shown.</summary>
    public void GrantCar(int car)
    {
        if (Record(car) is not { } record)
        {
            Log.Warn($"Garage: there is no car {car} to grant.");
            return;
        }

        record.carUnlock = true;
        _saves.SaveGame();
        if (car == currentCarID)
        {
            CarLock_fun();
        }
    }

    private void BuyCafun()
    {
        if (Record(currentCarID) is { } car)
        {
            car.carUnlock = true;
            _saves.SaveGame();
        }
    }

    public void CoinsGet_fun(int coin) => AddCoins(coin);

    /// <summary>The free-coins video's reward: 500 coins and the congratulation panel for 3 s.</summary>
    public void Reward_fun()
    {
        AddCoins(GaragePrices.VideoCoins);
        freeCoinsPanel?.SetActive(false);
        congratsCoinP?.SetActive(true);
        CallLater(nameof(d), 3f);
    }

    public void d() => congratsCoinP?.SetActive(false);

    public void WatchVideo() => RefreshTotal();

    /// <summary>
    /// The first "reward" days of the daily calendar show their claimed picture; a day that can be claimed
    /// now (its button enabled) is never shown as claimed, and neither is any day after it.
    /// </summary>
    public void RewardButtons()
    {
        for (int j = 0; j < Runtime.Preferences.GetInt(PrefKeys.reward) && j < rewardButtons.Length; j++)
        {
            if (rewardButtons[j]?.GetComponent<UiButton>() is { Interactable: true })
            {
                break;
            }

            if (rewardButtons[j]?.GetComponent<UiImage>() is { } image && claimedDayPicture.Length > 0)
            {
                image.Picture = claimedDayPicture;
            }
        }
    }

    /// <summary>The coin balance, kept in the preference store.</summary>
    public int Coins => Runtime.Preferences.GetInt(PrefKeys.totalCoins);

    /// <summary>Adds <paramref name="delta"/> coins (negative to spend) and refreshes the label.</summary>
    internal void AddCoins(int delta)
    {
        Shared.Coins.AddTo(Runtime.Preferences, PrefKeys.totalCoins, delta);
        RefreshTotal();
    }

    public void RefreshTotal()
    {
        totalCoins = Runtime.Preferences.GetInt(PrefKeys.totalCoins);
        if (totalTxt != null)
        {
            totalTxt.Text = totalCoins.ToString("N0", CultureInfo.InvariantCulture);
        }

        Changed?.Invoke();
    }

    public int PriceOf(int car) => car >= 0 && car < carPrice.Length ? carPrice[car] : 0;

    /// <summary>The shown car's record in the save file, or null when the record has no such car.</summary>
    public CarData? Record(int car) => car >= 0 && car < SaveData.Instance.carData.Count ? SaveData.Instance.carData[car] : null;

    internal void NotifyChanged() => Changed?.Invoke();

    internal void SaveGame() => _saves.SaveGame();

    /// <summary>Buys <paramref name="item"/> number <paramref name="number"/> for the car on show, in both files or neither.</summary>
    internal bool TryBuy(PurchaseItem item, int number, int price)
    {
        if (!GaragePurchase.TryBuy(Runtime.Preferences, _saves, currentCarID, item, number, price))
        {
            return false;
        }

        RefreshTotal();
        return true;
    }

    private SceneObject? Car(int k) => k >= 0 && k < totalCars.Length ? totalCars[k] : null;

    internal Material? PaintOf(int k) => k >= 0 && k < carMaterials.Length ? carMaterials[k] : null;

    internal Material? RimOf(int k) => k >= 0 && k < rimsMaterials.Length ? rimsMaterials[k] : null;

    internal Material? RimPreviewOf(int k) => k >= 0 && k < tmprimsMaterials.Length ? tmprimsMaterials[k] : null;

    // "CarSelect" as the lessons read it; a number outside the cars is logged and car 0 shown.
    private int ChosenCar()
    {
        var prefs = Runtime.Preferences;
        int k = prefs.GetInt(PrefKeys.CarSelect);
        if (k == 0)
        {
            k = (int)prefs.GetFloat(PrefKeys.CarSelect); // the first-run default is written as a float
        }

        if (k < 0 || k >= totalCars.Length)
        {
            Log.Warn($"Garage: \"CarSelect\" holds {k}, which is no car; showing car 0.");
            return 0;
        }

        return k;
    }
}
