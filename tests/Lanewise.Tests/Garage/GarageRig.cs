using Lanewise.Engine.Preferences;
using Lanewise.Game.Garage;
using Lanewise.Game.Shared;
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Garage;

/// <summary>The main menu scene with its garage started, as on a fresh install unless the test prepares preferences.</summary>
public sealed class GarageRig : IDisposable
{
    private GarageRig(TestHost host)
    {
        Host = host;
    }

    public TestHost Host { get; }

    public GarageManager Garage => GarageManager.Instance!;

    public PreferenceStore Prefs => Host.Runtime.Preferences;

    public int Coins => Prefs.GetInt(PrefKeys.totalCoins);

    public static GarageRig Start(Action<PreferenceStore>? prepare = null, string? dataFolder = null, Lanewise.Engine.Storage.DataFolderLock? folderLock = null)
    {
        SaveData.Instance = new SaveData(); // a new run of the game

        // The cars' materials are shared by every run in this process: a new run starts from the catalogue's look.
        for (int i = 0; i < Lanewise.Game.Shared.Cars.CarCatalog.Shapes.Length; i++)
        {
            Lanewise.Game.Shared.Cars.CarFinishes.Paint(i).Color = Lanewise.Game.Shared.Cars.CarCatalog.Shapes[i].Paint;
            Lanewise.Game.Shared.Cars.CarFinishes.ShowFactoryRim(Lanewise.Game.Shared.Cars.CarFinishes.Rim(i), i);
        }

        var host = TestHost.Game(GameScenes.MainMenu, prepare, dataFolder, folderLock: folderLock);
        host.RunFrames(2);

        // The first start's questions over the menu (the ad network's consent form, the privacy notice) are answered.
        foreach (var answer in new[] { "ConsentYes", "PrivacyAccept" })
        {
            if (host.Runtime.Find(answer) != null)
            {
                host.Click(answer);
            }
        }
        return new GarageRig(host);
    }

    /// <summary>Shows car <paramref name="k"/> on the stand (the browse arrows' way, without the random wrap).</summary>
    public void Show(int k)
    {
        Garage.ShowSelectedCar(k);
        Garage.GetCarColors();
        Garage.GetCarRims();
    }

    public void Own(int car)
    {
        SaveData.Instance.carData[car].carUnlock = true;
    }

    public void Dispose()
    {
        Host.Dispose();
        SaveData.Instance = new SaveData();
    }
}
