/*
 * Opens the garage in four states and passes the objects that should be on screen to
 * UiLayoutCheck, which must report no problems. GarageRig supplies a fresh start, so car 0 is
 * owned and car 1 is locked.
 */
using Lanewise.Tests.Hosting;

namespace Lanewise.Tests.Garage;

public class GarageLayoutTests
{
    private static readonly string[] Always = ["GarageBack", "GarageTitle", "CarName", "CoinsPill", "FreeCoinsButton", "StatsCard"];

    [Theory]
    [InlineData("owned", new[] { "PreButton", "NextButton", "selectButton", "playBtn", "ColorButton", "WheelButton" })]
    [InlineData("locked", new[] { "PreButton", "NextButton", "carLockImage", "carPriceImg", "buyButton" })]
    [InlineData("paint", new[] { "ColourPicker", "selectButton", "playBtn" })]
    [InlineData("rims", new[] { "RimPicker", "selectButton", "playBtn" })]
    public void The_garage_screen_fits_every_window_shape(string state, string[] shown)
    {
        using var rig = GarageRig.Start();
        var host = rig.Host;
        host.Click("GarageButton");
        // The owned state needs no click, because the garage opens on car 0.
        switch (state)
        {
            case "locked": host.Click("NextButton"); break;
            case "paint": host.Click("ColorButton"); break;
            case "rims": host.Click("WheelButton"); break;
        }

        // A missing object throws with its name; leaving it out would let the layout check pass
        // without it.
        var objects = Always.Concat(shown).Select(n => host.Runtime.Find(n) ?? throw new InvalidOperationException(n + " is not shown")).ToList();
        if (state is "paint" or "rims")
        {
            objects.Add(host.Runtime.Find("Done")!);
        }

        Assert.Empty(UiLayoutCheck.Problems(host, objects));
    }
}
