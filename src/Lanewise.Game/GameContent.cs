/*
 * Fills a Runtime with the game's device, advert, consent and analytics services and its pictures,
 * then applies the player's stored control settings to the runtime's input. Install does it all in
 * one pass, reading the options for the data folder, headless running and an optional clock.
 */
using Lanewise.Engine;
using Lanewise.Game.School.Hud;
using Lanewise.Game.Shared.Ads;
using Lanewise.Game.Shared.Art;
using Lanewise.Packages.ads;
using Lanewise.Packages.analytics;
using Lanewise.Packages.consent;
using Lanewise.Packages.device;

namespace Lanewise.Game;

/// <summary>Content and services shared by every scene, installed once per runtime.</summary>
public static class GameContent
{
    public static void Install(Runtime runtime, GameOptions options, bool useDataFolder = true)
    {
        runtime.Services.Set<IDeviceServices>(new DesktopDevice(runtime) { LaunchBrowser = !options.Headless });
        GamePictures.Register(runtime.Pictures);
        LessonPictures.Register(runtime.Pictures);
        AdPictures.Register(runtime.Pictures);
        // With useDataFolder false the advert settings are plain defaults and no settings file is
        // touched; the analytics below are given the data folder either way.
        var adSettings = useDataFolder ? HouseAdSettings.LoadOrCreate(Path.Combine(options.DataFolder, HouseAdSettings.FileName)) : new HouseAdSettings();
        runtime.Services.Set(new HouseAdNetwork(runtime, adSettings, AdPromotions.All));
        runtime.Services.Set(new HouseConsent(runtime));
        runtime.Services.Set(new LocalAnalytics(options.DataFolder) { WriteCheck = runtime.Options.WriteCheck });
        // Without a clock in the options, no IWallClock is set here.
        if (options.Clock != null)
        {
            runtime.Services.Set<IWallClock>(options.Clock);
        }

        Menu.MenuPictures.Register(runtime.Pictures);
        FreeRoam.Drive.SpotLabels.Register(runtime.Pictures);
        Shared.ControlBindings.Apply(runtime.Preferences, runtime.Input.Remap);
        Shared.PadBindings.Apply(runtime.Preferences, runtime.Input.PadRemap);
        Shared.WheelSettings.Apply(runtime.Preferences, runtime.Input);
    }
}
