using System.Globalization;
using Lanewise.Desktop.Hosting;
using Lanewise.Engine;
using Lanewise.Game;
using Lanewise.Game.Garage;
using Lanewise.Game.Shared;
using Lanewise.Game.Shared.Cars;

namespace Lanewise.Bench;

/// <summary>
/// The purchase side of tools/kill-test.sh. "purchases buy DIR SEED" opens the main menu headless on the data
/// folder DIR (taking its lock, as the game does) and buys cars, paints and rims in the garage, one a frame, at
/// random, until everything is owned or it is killed. "purchases value DIR" opens the menu once (so a purchase
/// a kill cut short is settled) and prints the folder's worth: the coins plus the price of everything bought.
/// Buying never changes the worth, so it must stay the same across any kill.
/// </summary>
public static class PurchaseLoop
{
    public static int Run(string[] args)
    {
        if (args.Length < 2 || args[0] is not ("buy" or "value"))
        {
            Console.Error.WriteLine("usage: Lanewise.Bench purchases buy DIR SEED | purchases value DIR");
            return 2;
        }

        using var gate = DataFolderGate.Open(args[1], () => args[1], out int refusal, out string message);
        if (gate == null)
        {
            Console.Error.WriteLine(message);
            return refusal;
        }

        var runtime = LanewiseGame.Create(new GameOptions { DataFolder = gate.Folder, Headless = true, WriteCheck = gate.Confirm });
        try
        {
            runtime.Start(GameScenes.MainMenu);
            while (GarageManager.Live() is not { } garage || runtime.Time.FrameCount < 3)
            {
                runtime.Frame(HeadlessLoop.FrameDuration);
            }

            if (args[0] == "value")
            {
                Console.WriteLine("worth " + Worth(runtime).ToString(CultureInfo.InvariantCulture));
                return 0;
            }

            var random = new Random(args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1);
            while (BuySomething(GarageManager.Live()!, random))
            {
                runtime.Frame(HeadlessLoop.FrameDuration);
            }

            return 0;
        }
        finally
        {
            runtime.Dispose();
        }
    }

    // Buys one item nobody owns yet; false when everything is owned (or the coins ran out).
    private static bool BuySomething(GarageManager g, Random random)
    {
        var choices = new List<Action>();
        for (int k = 0; k < g.totalCars.Length && g.Record(k) is { } car; k++)
        {
            int shown = k;
            if (!car.carUnlock && g.Coins >= g.PriceOf(k))
            {
                choices.Add(() => { g.ShowSelectedCar(shown); g.CarBuy_fun(); });
            }

            if (!car.carUnlock)
            {
                continue;
            }

            for (int i = 0; i < (car.paintUnlocked?.Count ?? 0); i++)
            {
                int paint = i;
                if (!car.paintUnlocked![i] && g.Coins >= g.Paint.colorPrice)
                {
                    choices.Add(() => { g.ShowSelectedCar(shown); g.Color_fun(paint); g.BuyColor(); });
                }
            }

            for (int i = 0; i < (car.rimsUnlocked?.Count ?? 0); i++)
            {
                int rim = i;
                if (!car.rimsUnlocked![i] && g.Coins >= g.Rims.rimPrice)
                {
                    choices.Add(() => { g.ShowSelectedCar(shown); g.tmpNumber = rim; g.RimBuy_fun(); });
                }
            }
        }

        if (choices.Count == 0)
        {
            return false;
        }

        choices[random.Next(choices.Count)]();
        return true;
    }

    // Coins plus the price of every car, paint and rim owned beyond what a first start gives.
    private static long Worth(Runtime runtime)
    {
        var g = GarageManager.Live()!;
        long worth = runtime.Preferences.GetInt(PrefKeys.totalCoins);
        for (int k = 0; k < g.totalCars.Length && g.Record(k) is { } car; k++)
        {
            bool free = k == 0 || (k < CarCatalog.Cars.Count && CarCatalog.Cars[k].Unlock == CarUnlock.OwnedFromStart);
            if (car.carUnlock && !free)
            {
                worth += g.PriceOf(k);
            }

            worth += (long)g.Paint.colorPrice * (car.paintUnlocked?.Skip(1).Count(f => f) ?? 0);
            worth += (long)g.Rims.rimPrice * (car.rimsUnlocked?.Count(f => f) ?? 0);
        }

        return worth;
    }
}
